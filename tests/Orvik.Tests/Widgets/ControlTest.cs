using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Objects;

namespace Orvik.Tests.Widgets;

/// <summary>
/// A headless engine with the bridge open, an overlay canvas the size of the screen (so canvas units are screen
/// pixels, from the bottom left) and an event system; the library's component messages are collected.
/// </summary>
public abstract unsafe class ControlTest : SceneTest
{
    protected static readonly List<(string Name, string Text)> Messages = [];
    protected readonly SceneObject CanvasObject;
    protected readonly EventSystem Events;

    protected ControlTest()
    {
        Messages.Clear();
        NativeSide.Export("MessageReceiveFromComponent", (nint)(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, void>)&Receive);
        CanvasObject = new SceneObject("canvas");
        CanvasObject.AddComponent<Canvas>();
        var system = new SceneObject("events");
        Events = system.AddComponent<EventSystem>();
        Frame();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Receive(byte* name, int nameLength, byte* text, int textLength) =>
        Messages.Add((Marshal.PtrToStringUTF8((nint)name)!, Marshal.PtrToStringUTF8((nint)text)!));

    /// <summary>A rectangle under <paramref name="parent"/> (the canvas by default) with its lower left corner at (x, y).</summary>
    protected RectangleTransform Box(string name, float x, float y, float width, float height, Transform? parent = null)
    {
        var made = new SceneObject(name);
        var rect = made.AddComponent<RectangleTransform>();
        rect.SetParent(parent ?? CanvasObject.Transform, keepWorldPose: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    protected static RectangleTransform Filling(string name, Transform parent)
    {
        var made = new SceneObject(name);
        var rect = made.AddComponent<RectangleTransform>();
        rect.SetParent(parent, keepWorldPose: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>Pointer event data of the left button at a screen point, as a handle.</summary>
    protected int Pointer(float x, float y, PointerButton button = PointerButton.Left)
    {
        var data = new PointerEventData(Events) { Position = new Vector2(x, y), PressPosition = new Vector2(x, y), Button = button };
        return Bindings.ObjectStore.Store(data);
    }

    protected int Plain() => Bindings.ObjectStore.Store(new UiEventData(Events));

    protected static int V2(float x, float y) => Bindings.StructStore<Vector2>.Store(new Vector2(x, y));

    protected static Vector2 ReadV2(int handle) => Bindings.StructStore<Vector2>.Get(handle);

    /// <summary>The handle at the end of a kind,value item.</summary>
    protected static int HandleIn(string item) => int.Parse(item[(item.LastIndexOf(',') + 1)..]);

    protected static void Call(int part, int slot, int self) => ((delegate* unmanaged[Cdecl]<int, void>)Slot(part, slot))(self);

    protected static void Call(int part, int slot, int self, int argument) => ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(part, slot))(self, argument);

    protected static void CallF(int part, int slot, int self, float argument) => ((delegate* unmanaged[Cdecl]<int, float, void>)Slot(part, slot))(self, argument);

    protected static int Get(int part, int slot, int self) => ((delegate* unmanaged[Cdecl]<int, int>)Slot(part, slot))(self);

    protected static float GetF(int part, int slot, int self) => ((delegate* unmanaged[Cdecl]<int, float>)Slot(part, slot))(self);
}
