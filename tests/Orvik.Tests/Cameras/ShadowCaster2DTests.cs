using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Rendering;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Cameras;

/// <summary>2D shadow casters between a 2D light and a lit backdrop, driven through their slots, seen in the pixels.</summary>
public sealed unsafe class ShadowCaster2DTests(ITestOutputHelper output) : GlTest(output)
{
    static int H(object o) => Bindings.ObjectStore.Store(o);
    static void Set(int slot, int self, int value) => ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(15, slot))(self, value);
    static int Get(int slot, int self) => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(15, slot))(self);

    const int SetCastingOption = 320, GetCastingOption = 319, SetSelfShadows = 322, SetCastsShadows = 324, FromCollider = 325;
    const int SetShadowsEnabled = 339, SetShadowIntensity = 335;

    /// <summary>
    /// An orthographic camera 8 units high over 64 x 64 pixels (8 a unit, the origin at the middle), a white backdrop
    /// sprite 8 units wide, and a point light at x = -3 reaching 8 units with shadows on.
    /// </summary>
    static (Camera, RenderTexture, Light2D) Stage()
    {
        var target = new RenderTexture(64, 64, 24);
        var holder = new SceneObject("camera");
        holder.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = holder.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 4f;
        camera.TargetTexture = target;
        camera.ClearFlags = CameraClearFlags.SolidColour;
        camera.BackgroundColor = new Color(0f, 0f, 0f, 1f);
        var white = new Texture2D(1, 1);
        white.SetPixel(0, 0, Color.White);
        white.Apply();
        var backdrop = new SceneObject("backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = Sprite.Create(white, new Rect(0f, 0f, 1f, 1f), new Vector2(0.5f, 0.5f), 0.125f);
        var light = new SceneObject("light").AddComponent<Light2D>();
        light.Transform.Position = new Vector3(-3f, 0f, 0f);
        light.PointLightInnerRadius = 8f;
        light.PointLightOuterRadius = 9f;
        Set(SetShadowsEnabled, H(light), 1);
        return (camera, target, light);
    }

    /// <summary>A caster on its own object: a square from -0.5 to 0.5 at x = -1, shadowing the backdrop towards +x.</summary>
    static ShadowCaster2D Caster()
    {
        var holder = new SceneObject("caster");
        holder.Transform.Position = new Vector3(-1f, 0f, 0f);
        var caster = holder.AddComponent<ShadowCaster2D>();
        caster.SetShapePath([new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f)]);
        return caster;
    }

    // Beyond the caster from the light (x = 2) and beside it (x = 2, y = 3).
    static (float Behind, float Open) Look(Camera camera, RenderTexture target)
    {
        camera.Render();
        return (PixelOf(target, 48, 32).r, PixelOf(target, 48, 56).r);
    }

    [Fact]
    public void A_caster_darkens_what_lies_beyond_it_from_the_light_as_deep_as_the_shadow_intensity()
    {
        if (!Ready)
            return;
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target, light) = Stage();
            (float behind, float open) = Look(camera, target);
            Assert.InRange(behind, open - 0.02f, open + 0.02f);
            ShadowCaster2D caster = Caster();
            (behind, open) = Look(camera, target);
            Assert.True(open > 0.9f && behind < 0.3f, $"behind {behind}, open {open}");

            ((delegate* unmanaged[Cdecl]<int, float, void>)NativeSide.Slot(15, SetShadowIntensity))(H(light), 0.5f);
            (behind, _) = Look(camera, target);
            Assert.InRange(behind, 0.45f, 0.55f);

            // A caster with no shadow, and a light with shadows off, leave the backdrop lit.
            Set(SetCastingOption, H(caster), (int)ShadowCaster2DOptions.NoShadow);
            Assert.True(Look(camera, target).Behind > 0.9f);
            Set(SetCastingOption, H(caster), (int)ShadowCaster2DOptions.CastShadowOnly);
            Set(SetShadowsEnabled, H(light), 0);
            Assert.True(Look(camera, target).Behind > 0.9f);
        });
    }

    [Fact]
    public void A_caster_that_only_shadows_itself_casts_nothing_on_the_backdrop()
    {
        if (!Ready)
            return;
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target, _) = Stage();
            ShadowCaster2D caster = Caster();
            Set(SetCastingOption, H(caster), (int)ShadowCaster2DOptions.SelfShadowOnly);
            Assert.True(Look(camera, target).Behind > 0.9f);
        });
    }

    [Fact]
    public void The_two_flags_move_the_casting_option_and_a_collider_gives_the_shape()
    {
        NativeSide.OpenBridge();
        var caster = new SceneObject("caster").AddComponent<ShadowCaster2D>();
        int h = H(caster);
        Set(SetCastingOption, h, (int)ShadowCaster2DOptions.NoShadow);
        Set(SetSelfShadows, h, 2);
        Assert.Equal((int)ShadowCaster2DOptions.SelfShadowOnly, Get(GetCastingOption, h));
        Set(SetCastsShadows, h, 1);
        Assert.Equal((int)ShadowCaster2DOptions.CastAndSelfShadow, Get(GetCastingOption, h));
        Set(SetSelfShadows, h, 0);
        Assert.Equal((int)ShadowCaster2DOptions.CastShadowOnly, Get(GetCastingOption, h));

        // The edge collider wins over the polygon collider; its offset moves the points.
        var polygon = caster.SceneObject!.AddComponent<PolygonCollider2D>();
        polygon.Points = [new(0f, 0f), new(1f, 0f), new(0f, 1f)];
        var edge = caster.SceneObject.AddComponent<EdgeCollider2D>();
        edge.Points = [new(0f, 0f), new(2f, 0f), new(2f, 2f)];
        edge.Offset = new Vector2(1f, 0f);
        int hash = caster.ShapePathHash;
        ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(15, FromCollider))(h);
        Assert.Equal([new Vector3(1f, 0f, 0f), new Vector3(3f, 0f, 0f), new Vector3(3f, 2f, 0f)], caster.ShapePath);
        Assert.NotEqual(hash, caster.ShapePathHash);
        var mesh = (Mesh)Bindings.ObjectStore.Get(((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(15, 313))(h))!;
        Assert.Equal(3, mesh.VertexCount);
        // A caster with no scene object has no collider to read: a clear failure.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(15, FromCollider))(H(new ShadowCaster2D()))));
    }
}
