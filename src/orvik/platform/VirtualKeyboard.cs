using Orvik;
using System.Text;
using KilnEngine;
using NativeScript;

namespace Orvik.Android;

/// <summary>
/// Opens the on-screen keyboard for the native side and hands the entered text back: when the player is done,
/// cancels or leaves it, when the native side closes it, and when the program pauses. Every way out hands back
/// exactly one text, but a close asked without text and a second open, which replaces the keyboard.
/// </summary>
sealed class VirtualKeyboard : ScriptComponent
{
    /// <summary>What VirtualKeyboard keeps in one engine run, part of <see cref="HostPlatformState"/>.</summary>
    internal sealed partial class Kept
    {
        public VirtualKeyboard? Instance;
        /// <summary>The open keyboard, or none.</summary>
        public ScreenKeyboard? mobileKeys;
    }

    static Kept State => AreaState<HostPlatformState>.Current.VirtualKeyboard;
    public static VirtualKeyboard? Instance { get => State.Instance; private set => State.Instance = value; }
    public static ScreenKeyboard? mobileKeys { get => State.mobileKeys; set => State.mobileKeys = value; }

    protected override void OnCreate() => State.Instance = this;

    protected override void OnDestroy()
    {
        if (State.Instance == this)
            State.Instance = null;
    }

    public static void OpenVirtualKeyboard(string? text, string? inputType)
    {
        var kind = inputType switch
        {
            "numbers" => ScreenKeyboardKind.DecimalPad,
            "email" => ScreenKeyboardKind.EmailAddress,
            "password" => ScreenKeyboardKind.Default,
            "url" => ScreenKeyboardKind.Url,
            _ => ScreenKeyboardKind.AsciiCapable,
        };
        State.mobileKeys = ScreenKeyboard.Open(text ?? "", kind, autocorrection: true, multiline: false, secure: inputType == "password");
    }

    protected override void OnFrame()
    {
        var keyboard = State.mobileKeys;
        if (keyboard is null)
            return;
        switch (keyboard.Status)
        {
            case ScreenKeyboardStatus.Done:
                State.mobileKeys = null;
                SetVirtualKeyboardText(keyboard.Text);
                break;
            case ScreenKeyboardStatus.Canceled:
            case ScreenKeyboardStatus.LostFocus:
                State.mobileKeys = null;
                SetVirtualKeyboardText("");
                break;
        }
    }

    public static void ForceCloseVirtualKeyboard(bool withText)
    {
        var keyboard = State.mobileKeys;
        if (keyboard is null)
            return;
        if (withText)
            SetVirtualKeyboardText(keyboard.Text);
        State.mobileKeys = null;
        keyboard.Active = false;
    }

    /// <summary>Closes the open keyboard and hands back "" (the main component's pause step).</summary>
    public static void ForceCloseVirtualKeyboardWithNothing()
    {
        var keyboard = State.mobileKeys;
        if (keyboard is null)
            return;
        SetVirtualKeyboardText("");
        State.mobileKeys = null;
        keyboard.Active = false;
    }

    /// <summary>Hands the text to the native side as UTF-8 with its byte count; nothing reaches it before the bridge is open.</summary>
    public static void SetVirtualKeyboardText(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.SetVirtualKeyboardText(bytes);
    }
}
