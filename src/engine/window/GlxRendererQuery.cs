using System;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// Asks the GLX driver of the current context what it knows of its device (the renderer query that Mesa's
/// drivers give: video memory and PCI numbers). Nothing is asked where the context is not a GLX one (EGL, as on
/// Wayland) or the driver does not name the query among its extensions; the answer is then silent.
/// </summary>
static unsafe class GlxRendererQuery
{
    const int VendorIdName = 0x8183;
    const int DeviceIdName = 0x8184;
    const int VideoMemoryName = 0x8187;
    const int ScreenName = 0x800C;

    // What the query answers for a device that has no PCI number (a software renderer).
    const uint NoPciNumber = 0xFFFFFFFF;

    /// <summary>The driver's answer for the context current on this thread.</summary>
    public static DriverReport Read()
    {
        // A context that SDL made through EGL has no GLX driver to ask; a GLX one was made through the GL client,
        // which is then loaded already and stays so.
        if (!OperatingSystem.IsLinux() || Sdl.SDL_EGL_GetCurrentDisplay() != 0
            || !NativeLibrary.TryLoad("libGL.so.1", out nint library))
            return DriverReport.Silent;
        return Read(library);
    }

    static DriverReport Read(nint library)
    {
        if (!NativeLibrary.TryGetExport(library, "glXGetCurrentContext", out nint currentContext)
            || !NativeLibrary.TryGetExport(library, "glXGetCurrentDisplay", out nint currentDisplay)
            || !NativeLibrary.TryGetExport(library, "glXQueryContext", out nint queryContext)
            || !NativeLibrary.TryGetExport(library, "glXQueryExtensionsString", out nint extensionsOf)
            || !NativeLibrary.TryGetExport(library, "glXGetProcAddressARB", out nint procAddress))
            return DriverReport.Silent;
        nint context = ((delegate* unmanaged<nint>)currentContext)();
        nint display = ((delegate* unmanaged<nint>)currentDisplay)();
        if (context == 0 || display == 0)
            return DriverReport.Silent;
        int screen = 0;
        if (((delegate* unmanaged<nint, nint, int, int*, int>)queryContext)(display, context, ScreenName, &screen) != 0)
            screen = 0;
        string extensions = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)extensionsOf)(display, screen)) ?? "";
        // The lookup answers every name with some function, so only a query the driver names may be called.
        if (Array.IndexOf(extensions.Split(' ', StringSplitOptions.RemoveEmptyEntries), "GLX_MESA_query_renderer") < 0)
            return DriverReport.Silent;
        delegate* unmanaged<int, uint*, int> query;
        fixed (byte* name = "glXQueryCurrentRendererIntegerMESA\0"u8)
            query = (delegate* unmanaged<int, uint*, int>)((delegate* unmanaged<byte*, nint>)procAddress)(name);
        if (query == null)
            return DriverReport.Silent;
        return new DriverReport(
            (int)Math.Min(Ask(query, VideoMemoryName), int.MaxValue),
            PciNumber(Ask(query, VendorIdName)),
            PciNumber(Ask(query, DeviceIdName)));
    }

    static uint Ask(delegate* unmanaged<int, uint*, int> query, int attribute)
    {
        uint* value = stackalloc uint[3];
        return query(attribute, value) != 0 ? value[0] : 0;
    }

    static int PciNumber(uint told) => told == NoPciNumber ? 0 : (int)told;
}
