using KilnEngine;
using Xunit.Abstractions;

namespace Orvik.Tests.Fixture;

/// <summary>
/// A camera screen for particle pictures: a front view of the origin and systems whose particles stand still where
/// they are put, read back in the view's units.
/// </summary>
public abstract class ParticleScreen(ITestOutputHelper output) : CameraScreen(output)
{
    /// <summary>A 32-pixel orthographic view from the front, 8 pixels a unit with the origin at pixel (16, 16), on black.</summary>
    protected static RenderTexture FrontView() => CameraOnTarget(32, 32, new Vector3(0f, 0f, -5f), orthographicSize: 2f, name: "eye").Target;

    /// <summary>Whether the view shows something bright at (<paramref name="x"/>, <paramref name="y"/>) in world units.</summary>
    protected static bool Lit(RenderTexture target, float x, float y)
    {
        Color c = PixelOf(target, (int)(16f + 8f * x), (int)(16f + 8f * y));
        return c.r + c.g + c.b > 0.5f;
    }

    /// <summary>
    /// The holder's particle system (added if it has none), stopped and empty, drawn with the transparent material
    /// (or the renderer's default soft dot): particles start <paramref name="size"/> across in <paramref name="colour"/>
    /// at <paramref name="speed"/>, at the system's own place (no shape). It emits nothing until told.
    /// </summary>
    internal static ParticleSystem StillSystem(SceneObject holder, Color colour, float size = 2f, float speed = 0f, bool transparent = true)
    {
        ParticleSystem system = holder.GetComponent<ParticleSystem>() ?? holder.AddComponent<ParticleSystem>();
        system.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        if (transparent)
            holder.GetComponent<ParticleSystemRenderer>()!.SharedMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Transparent));
        ParticleMainModule main = system.Main;
        main.StartSpeedMultiplier = speed;
        main.StartSizeMultiplier = size;
        main.StartColor = ParticleGradient.Of(colour);
        ParticleShapeModule shape = system.Shape;
        shape.Enabled = false;
        return system;
    }

    /// <summary>One particle of <paramref name="colour"/>, size 2, that stands still where its system is, playing.</summary>
    protected static ParticleSystem StillParticle(SceneObject holder, Color colour, bool transparent = true)
    {
        ParticleSystem system = StillSystem(holder, colour, transparent: transparent);
        system.Emit(1);
        system.Play();
        return system;
    }
}
