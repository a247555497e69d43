using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Rendering;

/// <summary>
/// What a library sets in rendering in one run of the engine is gone in the next: each case sets it through the
/// slots, stops the engine, starts it again and reads it back through the slots.
/// </summary>
public class NextRunTests
{
    static void Run(Action during)
    {
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        try
        {
            NativeSide.OpenBridge();
            during();
        }
        finally
        {
            KilnEngine.Engine.Shutdown();
        }
    }

    static int Rec<T>(T value) where T : struct => Bindings.StructStore<T>.Store(value);

    static Color ColorAt(int handle) => Bindings.StructStore<Color>.Get(handle);

    [Fact]
    public void The_render_settings_of_one_run_are_a_fresh_scenes_in_the_next()
    {
        Color subtractive = default, fog = default;
        Run(() =>
        {
            subtractive = ColorAt(Part12.RenderSettings_GetSubtractiveShadowColor());
            fog = ColorAt(Part12.RenderSettings_GetFogColor());
            Part12.RenderSettings_SetSubtractiveShadowColor(Rec(new Color(1f, 0f, 0f, 1f)));
            Part12.RenderSettings_SetFogColor(Rec(new Color(0f, 1f, 0f, 1f)));
            Part12.RenderSettings_SetFog(1);
            Assert.Equal(new Color(1f, 0f, 0f, 1f), ColorAt(Part12.RenderSettings_GetSubtractiveShadowColor()));
        });

        Run(() =>
        {
            Assert.Equal(subtractive, ColorAt(Part12.RenderSettings_GetSubtractiveShadowColor()));
            Assert.Equal(fog, ColorAt(Part12.RenderSettings_GetFogColor()));
            Assert.Equal(0, Part12.RenderSettings_GetFog());
        });
    }
}
