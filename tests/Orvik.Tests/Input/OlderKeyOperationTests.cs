/*
 * Checks static helpers of `KilnInputs` that turn engine key codes into virtual keys, keep a
 * modifier bit mask and name control characters. No host is booted, since the helpers are called
 * directly with plain values. The shared state touched is the static log event, which one test
 * subscribes to and leaves again.
 */
using System.Collections.Generic;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Input;

/// <summary>The input component's older operations on the engine's key codes.</summary>
public sealed class OlderKeyOperationTests
{
    /// <summary>
    /// Several codes may share a virtual key: the keypad's Enter gives 13, the code of the main
    /// Enter key. `KeyId.None` maps to 253 and not to 0, which is the answer for an unmapped code.
    /// </summary>
    [Theory]
    [InlineData(KeyId.None, 253)]
    [InlineData(KeyId.Clear, 12)]
    [InlineData(KeyId.Alpha7, 55)]
    [InlineData(KeyId.Hash, 223)]
    [InlineData(KeyId.KeypadPlus, 107)]
    [InlineData(KeyId.Z, 90)]
    [InlineData(KeyId.Keypad0, 96)]
    [InlineData(KeyId.Keypad9, 105)]
    [InlineData(KeyId.KeypadEnter, 13)]
    [InlineData(KeyId.F15, 126)]
    [InlineData(KeyId.AltGr, 165)]
    [InlineData(KeyId.RightWindows, 92)]
    [InlineData(KeyId.LeftMeta, 91)]
    [InlineData(KeyId.Menu, 18)]
    public void Key_codes_map_to_virtual_keys(KeyId code, int virtualKey) =>
        Assert.Equal(virtualKey, KilnInputs.toVirtualKeyCode(code));

    [Fact]
    public void A_code_without_a_virtual_key_gives_0_and_logs_its_name()
    {
        var logged = new List<(string, LogKind)>();
        void Note(string text, string stack, LogKind kind) => logged.Add((text, kind));
        Log.Logged += Note;
        // The log event is static, so the handler is removed even when the assertion fails;
        // otherwise it would go on collecting messages from other tests.
        try
        {
            Assert.Equal(0, KilnInputs.toVirtualKeyCode(KeyId.Exclaim));
        }
        finally
        {
            Log.Logged -= Note;
        }
        Assert.Contains(("keycode=Exclaim not found", LogKind.Error), logged);
    }

    [Fact]
    public void Modifiers_are_set_and_cleared_as_bits_and_only_Shift_answers_true()
    {
        int mask = 0;
        // The result tells whether the key was Shift, not whether the mask changed: Right Alt sets
        // its bit and still gives false.
        Assert.True(KilnInputs.AddModifier(ref mask, KeyId.LeftShift));
        Assert.False(KilnInputs.AddModifier(ref mask, KeyId.RightAlt));
        Assert.False(KilnInputs.AddModifier(ref mask, KeyId.RightControl));
        // A second report of one modifier leaves the mask as it is.
        KilnInputs.AddModifier(ref mask, KeyId.LeftShift);
        Assert.False(KilnInputs.AddModifier(ref mask, KeyId.A));
        // Left Shift gives 0x01, Right Alt 0x20 and Right Control 0x08. The letter A adds nothing.
        Assert.Equal(0x01 | 0x20 | 0x08, mask);

        KilnInputs.RemoveModifier(ref mask, KeyId.RightAlt);
        // Left Meta's bit was never set and Space is no modifier, so neither call may disturb the
        // remaining bits.
        KilnInputs.RemoveModifier(ref mask, KeyId.LeftMeta);
        KilnInputs.RemoveModifier(ref mask, KeyId.Space);
        Assert.Equal(0x01 | 0x08, mask);
    }

    /// <summary>
    /// The rows cover the edges of the named range: 0 to 32 and 127 have names, while a printable
    /// letter and 128 get the fallback text.
    /// </summary>
    [Theory]
    [InlineData(0, "Null")]
    [InlineData(17, "Device Control 1")]
    [InlineData(23, "Eng of Trans. Block")]
    [InlineData(31, "Unit Separator")]
    [InlineData(32, "Space")]
    [InlineData(127, "Delete")]
    [InlineData('a', "Printable Descriptor not found")]
    [InlineData(128, "Printable Descriptor not found")]
    public void Control_characters_are_named(int character, string name) =>
        Assert.Equal(name, KilnInputs.StringForNonPrintable((char)character));
}
