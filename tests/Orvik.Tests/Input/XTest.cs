using System;
using System.Runtime.InteropServices;

namespace Orvik.Tests.Input;

/// <summary>Real input for a window on the X display: key presses, pointer moves and clicks through the XTest extension.</summary>
static partial class XTest
{
    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(nint display, nuint keysym);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, int isPress, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    /// <summary>Runs <paramref name="send"/> on a connection of its own and flushes it.</summary>
    public static void Send(Action<Sender> send)
    {
        nint display = XOpenDisplay(0);
        if (display == 0)
            throw new InvalidOperationException("The X display could not be opened.");
        try
        {
            send(new Sender(display));
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    public readonly struct Sender(nint display)
    {
        /// <summary>Presses or releases the key of an X key symbol (a letter's code, 0xff0d Return, 0xffe1 left Shift).</summary>
        public void Key(uint keysym, bool press) => XTestFakeKeyEvent(display, XKeysymToKeycode(display, keysym), press ? 1 : 0, 0);

        public void MoveTo(int x, int y) => XTestFakeMotionEvent(display, -1, x, y, 0);

        /// <summary>X buttons: 1 left, 2 middle, 3 right, 4 and 5 the wheel.</summary>
        public void Button(uint button, bool press) => XTestFakeButtonEvent(display, button, press ? 1 : 0, 0);
    }
}
