using System.Collections;
using System.Collections.Generic;
using KilnEngine;

namespace Orvik;

/// <summary>
/// The input component: turns the engine's key changes and typed text into key events for the native side,
/// with modifier masks, virtual-key codes, scan codes and its own key repeat, and answers the native side's
/// mouse, modifier and axis queries. Its handlers are attached when it starts and detached at quit.
/// </summary>
sealed partial class KilnInputs : ScriptComponent
{
    /// <summary>What KilnInputs keeps in one engine run, part of <see cref="HostInputState"/>.</summary>
    internal sealed partial class Kept
    {
        public KilnInputs? Instance;
        /// <summary>Read position of <see cref="GetStringInput"/> in the frame's typed text; never reset.</summary>
        public int currentIndex;
    }

    static Kept State => AreaState<HostInputState>.Current.KilnInputs;
    public static KilnInputs? Instance { get => State.Instance; private set => State.Instance = value; }


    /// <summary>Set once a keyboard is found; while unset every modifier mask is 0.</summary>
    public bool m_registeredKeyboard;

    readonly List<char> keyCharacters = [];
    readonly List<KeyChange> controlsTemp = [];
    readonly List<KeyChange> controls = [];
    readonly Dictionary<Key, KeyState2> listRepeat2 = [];
    // Held keys in the order they went down, so that repeats and masks go in a fixed order.
    readonly List<Key> heldOrder = [];
    public Key lastRepeatKey = Key.None;
    public KeyState2? lastRepeatKeyState;
    public string keyCharacters2 = "";
    bool attached;

    protected override void OnCreate() => State.Instance = this;

    protected override void OnStart()
    {
        Input.Updated += OnAfterInputUpdate;
        Input.KeyChanged += KeyboardKeyPressPerformed;
        attached = true;
        StartTask(EnableTrackKeyboardInput());
    }

    /// <summary>Each frame the input runs one more update, as the native side's key events expect.</summary>
    protected override void OnFrame() => Input.Update();

    protected override void OnDestroy()
    {
        DetachInputHandlers();
        if (State.Instance == this)
            State.Instance = null;
    }

    /// <summary>Takes the key pipeline off the input updates (the main component's quit step).</summary>
    public void DetachInputHandlers()
    {
        if (!attached)
            return;
        Input.Updated -= OnAfterInputUpdate;
        Input.KeyChanged -= KeyboardKeyPressPerformed;
        Input.CharacterTyped -= RecordKey;
        attached = false;
    }

    /// <summary>Waits for a keyboard, then takes its typed text (registered once).</summary>
    IEnumerator EnableTrackKeyboardInput()
    {
        while (!Input.HasKeyboard)
            yield return null;
        m_registeredKeyboard = true;
        Input.CharacterTyped -= RecordKey;
        if (attached)
            Input.CharacterTyped += RecordKey;
    }

    void KeyboardKeyPressPerformed(Key key, bool pressed, int scanCode) => controlsTemp.Add(new KeyChange(key, pressed, scanCode));

    public void RecordKey(char character) => keyCharacters.Add(character);

    /// <summary>The native side's hook for this frame's keys; the pipeline runs on the input updates instead.</summary>
    public void InputUpdate()
    {
    }

    /// <summary>The next character of this frame's typed text, or 0 once the read position is at its end.</summary>
    public static char GetStringInput()
    {
        var text = Input.InputString;
        return State.currentIndex < text.Length ? text[State.currentIndex++] : '\0';
    }
}
