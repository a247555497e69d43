/*
 * Opens the window, draws and shows one black frame, then tears everything down, in a single pass
 * through Run. Its result serves as an exit code: 0 once the frame is finished, 1 with SDL's error
 * text when a step of the set-up fails.
 */
using System;
using Silk.NET.OpenGL;
using SDL;
using static SDL.SDL3;

namespace Orvik.Bench;

/// <summary>The yardstick of start-up: a bare SDL window with an OpenGL 3.3 core context that clears and shows one frame.</summary>
static unsafe class BareWindow
{
    public const string Argument = "--bare-window";

    public static int Run()
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine("bare window: " + SDL_GetError());
            return 1;
        }
        // SDL reads these attributes when it creates the window and context, so they must be set
        // first.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        var window = SDL_CreateWindow("bare window", 1280, 720, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var context = SDL_GL_CreateContext(window);
        if (window == null || context == null)
        {
            Console.Error.WriteLine("bare window: " + SDL_GetError());
            return 1;
        }
        var gl = GL.GetApi(static name => SDL_GL_GetProcAddress(name));
        SDL_PumpEvents();
        gl.ClearColor(0f, 0f, 0f, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        SDL_GL_SwapWindow(window);
        // Waits until the drawing is done, so that the run includes the frame itself.
        gl.Finish();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }
}
