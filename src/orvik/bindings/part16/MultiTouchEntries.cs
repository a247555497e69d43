using Orvik.Android;

namespace NativeScript;

/// <summary>The touch relay: this frame's touches reach the native side before the entry returns.</summary>
[Entries(Part = 16)]
static class MultiTouchEntries
{
    [Entry(502, "G14857")] public static void DoUpdate() => MultiTouch.DoUpdate();
}
