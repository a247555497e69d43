namespace KilnEngine.Orvik3D;

public delegate void OnButtonClickDelegate();
public delegate void OnButtonClickDelegateFloat(float value);
public delegate void OnButtonClickDelegateObject(DelegateSimpleTest component);
public delegate void OnButtonClickDelegateTemplate<T>(T value);
public delegate void OnButtonClickDelegateTemplate2<T>(T first, T second);

/// <summary>
/// Tries out callables handed over from outside: each cell holds one until the next frame, which calls it once
/// and clears it; <see cref="action"/> is called every frame until replaced. The cells are the run's, shared
/// by every instance: a callable of one run's library is never called in the next.
/// </summary>
public class DelegateSimpleTest : ScriptComponent
{
    /// <summary>The cells of one run of the engine, shared by every instance.</summary>
    internal sealed class Kept
    {
        public OnButtonClickDelegate? buttonClickDelegate;
        public OnButtonClickDelegateFloat? buttonClickDelegateFloat;
        public OnButtonClickDelegateObject? buttonClickDelegateObject;
        public OnButtonClickDelegateTemplate<string>? buttonClickDelegateTemplate;
        public OnButtonClickDelegateTemplate<float>? buttonClickDelegateTemplate2;
        public OnButtonClickDelegateTemplate2<float>? buttonClickDelegateTemplate3;
        public UiActionCallback? action;
    }

    static Kept State => AreaState<global::KilnEngine.Orvik.HostComponentsState>.Current.DelegateSimpleTest;

    public static OnButtonClickDelegate? buttonClickDelegate { get => State.buttonClickDelegate; set => State.buttonClickDelegate = value; }
    public static OnButtonClickDelegateFloat? buttonClickDelegateFloat { get => State.buttonClickDelegateFloat; set => State.buttonClickDelegateFloat = value; }
    public static OnButtonClickDelegateObject? buttonClickDelegateObject { get => State.buttonClickDelegateObject; set => State.buttonClickDelegateObject = value; }
    public static OnButtonClickDelegateTemplate<string>? buttonClickDelegateTemplate { get => State.buttonClickDelegateTemplate; set => State.buttonClickDelegateTemplate = value; }
    public static OnButtonClickDelegateTemplate<float>? buttonClickDelegateTemplate2 { get => State.buttonClickDelegateTemplate2; set => State.buttonClickDelegateTemplate2 = value; }
    public static OnButtonClickDelegateTemplate2<float>? buttonClickDelegateTemplate3 { get => State.buttonClickDelegateTemplate3; set => State.buttonClickDelegateTemplate3 = value; }
    public static UiActionCallback? action { get => State.action; set => State.action = value; }

    // The handlers of the button and the slider: made once for the process, doing nothing.
    static readonly UiActionCallback clicked = static () => { };
    static readonly UiActionFloatCallback slid = static _ => { };

    public static void SetDelegate(OnButtonClickDelegate callable)
    {
        System.ArgumentNullException.ThrowIfNull(callable);
        buttonClickDelegate = callable;
        Log.Write("buttonClickDelegate2.type=" + callable.GetType());
    }

    public static void SetDelegateFloat(OnButtonClickDelegateFloat? callable) => buttonClickDelegateFloat = callable;
    public static void SetDelegateObject(OnButtonClickDelegateObject? callable) => buttonClickDelegateObject = callable;
    public static void SetDelegateTemplate(OnButtonClickDelegateTemplate<string>? callable) => buttonClickDelegateTemplate = callable;
    public static void SetDelegateTemplate2(OnButtonClickDelegateTemplate<float>? callable) => buttonClickDelegateTemplate2 = callable;
    public static void SetDelegateTemplate3(OnButtonClickDelegateTemplate2<float>? callable) => buttonClickDelegateTemplate3 = callable;
    public static void SetDelegateTemplate4(UiActionCallback? callable) => action = callable;

    protected override void OnStart()
    {
        _ = new global::Orvik.Android.AndroidInterfaceProxy("");
        SceneObject owner = SceneObject!;
        (owner.GetComponent<Button>() ?? throw new System.InvalidOperationException("The callable test needs a button on its object.")).Clicked.AddListener(clicked);
        (owner.GetComponent<Slider>() ?? throw new System.InvalidOperationException("The callable test needs a slider on its object.")).ValueChanged.AddListener(slid);
    }

    protected override void OnFrame()
    {
        if (buttonClickDelegate is { } plain)
        {
            Log.Write("buttonClickDelegate.Invoke()");
            plain();
            buttonClickDelegate = null;
        }
        if (buttonClickDelegateFloat is { } withFloat)
        {
            Log.Write("buttonClickDelegateFloat.Invoke()");
            withFloat(Time.GameTime);
            buttonClickDelegateFloat = null;
        }
        if (buttonClickDelegateObject is { } withObject)
        {
            Log.Write("buttonClickDelegateObject.Invoke()");
            withObject(this);
            buttonClickDelegateObject = null;
        }
        if (buttonClickDelegateTemplate is { } withText)
        {
            withText(":D");
            buttonClickDelegateTemplate = null;
        }
        if (buttonClickDelegateTemplate2 is { } withNumber)
        {
            withNumber(3.14f);
            buttonClickDelegateTemplate2 = null;
        }
        if (buttonClickDelegateTemplate3 is { } withTwo)
        {
            withTwo(3.14f, 2.0f);
            buttonClickDelegateTemplate3 = null;
        }
        action?.Invoke();
    }
}
