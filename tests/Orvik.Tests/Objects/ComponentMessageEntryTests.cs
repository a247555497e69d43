/*
 * Sends messages by method name through the raw slots and through named entries, and checks which
 * scene objects hear them. Forms gives each slot number its argument form and the expected
 * hearers; the theory builds a chain of three objects and hands the form to Send, which picks the
 * matching native signature. Listeners write to one static list, so a test clears it after setting
 * up and before sending.
 */
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Objects;

/// <summary>The twelve message entries of a component, through the raw slots: their receivers, argument and options.</summary>
public sealed unsafe class ComponentMessageEntryTests : SceneTest
{
    /// <summary>Writes down each call it receives, with the scene object it lives on.</summary>
    public sealed class Listener : ScriptComponent
    {
        /// <summary>
        /// Shared by the listeners of a test, so its order is the order of delivery across objects.
        /// </summary>
        public static readonly List<string> Heard = [];

        public void Ping() => Heard.Add(SceneObject!.Name);

        /// <summary>
        /// A null value would leave a trailing space, as in "host ", which tells this overload from
        /// the one above.
        /// </summary>
        public void Ping(object? value) => Heard.Add(SceneObject!.Name + " " + value);
    }

    // What each slot takes after the component and the method name: an argument ("v"), options ("o"), both or neither.
    public static TheoryData<int, string, string[]> Forms => new()
    {
        { 435, "vo", ["mid A", "top A"] },
        { 436, "v", ["mid A", "top A"] },
        { 437, "", ["mid", "top"] },
        { 438, "o", ["mid", "top"] },
        { 439, "v", ["mid A"] },
        { 440, "", ["mid"] },
        { 441, "vo", ["mid A"] },
        { 442, "o", ["mid"] },
        { 443, "vo", ["mid A", "low A"] },
        { 444, "v", ["mid A", "low A"] },
        { 445, "", ["mid", "low"] },
        { 446, "o", ["mid", "low"] },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void A_message_reaches_the_objects_of_its_direction_with_its_argument(int slot, string form, string[] heard)
    {
        var top = new SceneObject("top");
        var mid = new SceneObject("mid");
        var low = new SceneObject("low");
        mid.Transform.SetParent(top.Transform);
        low.Transform.SetParent(mid.Transform);
        foreach (SceneObject o in new[] { top, mid, low })
            o.AddComponent<Listener>();
        // The handle is the renderer's, not the listener's, so delivery has to go through the
        // scene object.
        int self = H(mid.AddComponent<MeshRenderer>()), name = Text("Ping"), value = Text("A"), nobody = Text("Nobody");
        Listener.Heard.Clear();

        Send(slot, form, self, name, value, 1);
        Assert.Equal(heard, Listener.Heard);

        // With no receiver, options 0 (the forms without options too) report it as an error, options 1 do not.
        Logged.Clear();
        Send(slot, form, self, nobody, value, 0);
        Assert.Contains(Logged, l => l.Kind == LogKind.Error && l.Text.Contains("Nobody"));
        if (form.Contains('o'))
        {
            Logged.Clear();
            Send(slot, form, self, nobody, value, 1);
            Assert.DoesNotContain(Logged, l => l.Kind == LogKind.Error);
        }
    }

    /// <summary>
    /// Forms "v" and "o" share a native signature and differ in what the third number means, so a
    /// wrong form in the table would go unnoticed here.
    /// </summary>
    static void Send(int slot, string form, int self, int name, int value, int options)
    {
        nint entry = Slot(12, slot);
        switch (form)
        {
            case "vo": ((delegate* unmanaged[Cdecl]<int, int, int, int, void>)entry)(self, name, value, options); break;
            case "v": ((delegate* unmanaged[Cdecl]<int, int, int, void>)entry)(self, name, value); break;
            case "o": ((delegate* unmanaged[Cdecl]<int, int, int, void>)entry)(self, name, options); break;
            default: ((delegate* unmanaged[Cdecl]<int, int, void>)entry)(self, name); break;
        }
    }

    [Fact]
    public void A_message_without_an_argument_calls_the_form_without_one_and_an_inactive_object_hears_nothing()
    {
        var host = new SceneObject("host");
        host.AddComponent<Listener>();
        int self = H(host.AddComponent<MeshRenderer>()), name = Text("Ping");
        Listener.Heard.Clear();

        // Value handle 0 must choose the parameterless Ping, which writes "host" without the
        // trailing space.
        Part12.Component_SendMessageValue(self, name, 0);
        host.SetActive(false);
        Part12.Component_SendMessageWithOptions(self, name, 1);

        Assert.Equal(["host"], Listener.Heard);
        // A scene object's handle is refused: the entry takes a component.
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.Component_SendMessage(H(host), name)));
    }
}
