/*
 * Hands the handle work of each delegate type to Relays, one generic method per operation,
 * repeated for the kinds in CallbackKinds.
 */
namespace NativeScript;

/// <summary>Release, constructor, add and remove of every relay kind; the call entries are in <see cref="RelayInvokeEntries"/>.</summary>
[Entries(Part = 17)]
static class RelayEntries
{
    /// <summary>
    /// Kind n, counted from 0, takes 607 + 5n, so the second gets 612 to 615 here and 616 for its
    /// call.
    /// </summary>
    [Family(607, typeof(CallbackKinds), Stride = 5)]
    public static void Release<T>(int handle, int classHandle) where T : System.Delegate => Relays.Release<T>(handle, classHandle);

    [Family(608, typeof(CallbackKinds), Stride = 5)]
    public static void Constructor<T>(int nativeHandle, out int handle, out int classHandle) where T : System.Delegate => Relays.Construct<T>(nativeHandle, out handle, out classHandle);

    [Family(609, typeof(CallbackKinds), Stride = 5)]
    public static void Add<T>(int thisHandle, int delHandle) where T : System.Delegate => Relays.Add<T>(thisHandle, delHandle);

    [Family(610, typeof(CallbackKinds), Stride = 5)]
    public static void Remove<T>(int thisHandle, int delHandle) where T : System.Delegate => Relays.Remove<T>(thisHandle, delHandle);
}
