using KilnEngine;


/// <summary>Gives its button new normal, highlighted and pressed colours when told to.</summary>
public class ColorActivity : ScriptComponent
{
    public Button? theButton;
    public UiColorBlock theColor;

    protected override void OnCreate()
    {
        theButton = SceneObject!.GetComponent<Button>() ?? throw new System.InvalidOperationException("The colour switch needs a button on its object.");
        theColor = theButton.Colors;
    }

    public void ButtonTransitionColors()
    {
        theColor.normalColor = new Color(0f, 1f, 1f, 1f);
        theColor.highlightedColor = new Color(0f, 0f, 1f, 1f);
        theColor.pressedColor = new Color(0f, 1f, 0f, 1f);
        theButton!.Colors = theColor;
        Log.Write("Cliked");
    }
}
