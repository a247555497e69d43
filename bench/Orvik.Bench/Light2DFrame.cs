using System;
using System.Collections.Generic;
using System.Diagnostics;
using KilnEngine;

namespace Orvik.Bench;

/// <summary>
/// What a steady frame of a sprite lit by shaped 2D lights allocates: a parametric, a freeform and a sprite light and
/// a point light that uses normal maps over one normal-mapped sprite (target: no bytes); then the same with a scene's
/// worth of lights more: 100 point lights, a freeform light of 300 outline points and 12 sprite lights, each with a
/// cookie of its own. The time a frame takes, drawing finished, goes beside each.
/// </summary>
static class Light2DFrame
{
    const int WarmFrames = 60, TimedFrames = 100;

    // A list rather than an iterator: a failure to start (no display) then reaches the caller as this benchmark's own.
    public static List<Figure> Figures()
    {
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        Engine.Start(new EngineOptions { Display = EngineDisplay.HiddenWindow, Width = 256, Height = 256, Title = "bench" });
        (long Bytes, double Milliseconds) first, many;
        try
        {
            var target = new RenderTexture(256, 256, 24);
            var holder = new SceneObject("camera");
            holder.Transform.Position = new Vector3(0f, 0f, -10f);
            var camera = holder.AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = 4f;
            camera.TargetTexture = target;

            Texture2D white = Plain(Color.White), relief = Plain(new Color(0.854f, 0.5f, 0.854f, 1f));
            var sprite = Sprite.Create(white, new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f), 0.25f, 0, SpriteMeshKind.FullRect,
                Vector4.Zero, false, [new SpriteExtraTexture { name = "_NormalMap", texture = relief }]);
            new SceneObject("sprite").AddComponent<SpriteRenderer>().Sprite = sprite;

            Light2D Light(Light2DKind kind, string json)
            {
                var light = new SceneObject("light").AddComponent<Light2D>();
                light.Kind = kind;
                StoredJson.FromJsonOverwrite(json, light);
                return light;
            }
            Light(Light2DKind.Parametric, "{\"parametricSides\":6,\"parametricRadius\":2}");
            Light(Light2DKind.Freeform, "{}").SetShapePath([new(-3f, -3f, 0f), new(3f, -3f, 0f), new(3f, -1f, 0f), new(-1f, -1f, 0f), new(-1f, 3f, 0f)]);
            Light(Light2DKind.Sprite, "{}").LightCookieSprite = Sprite.Create(white, new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f), 1f);
            Light(Light2DKind.Point, "{\"normalMapQuality\":1,\"normalMapDistance\":1,\"outerRadius\":5}");

            first = Frames(camera, target);

            for (int k = 0; k < 100; k++)
            {
                var point = Light(Light2DKind.Point, "{\"innerRadius\":0.2,\"outerRadius\":0.6}");
                point.Transform.Position = new Vector3(-3.6f + 0.8f * (k % 10), -3.6f + 0.8f * (k / 10), 0f);
            }
            var outline = new Vector3[300];
            for (int k = 0; k < outline.Length; k++)
            {
                // A star of 150 points.
                float angle = k * MathF.Tau / outline.Length, radius = k % 2 == 0 ? 3f : 2f;
                outline[k] = new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), 0f);
            }
            Light(Light2DKind.Freeform, "{}").SetShapePath(outline);
            for (int k = 0; k < 12; k++)
            {
                Texture2D cookie = Plain(new Color(k / 12f, 1f - k / 12f, 0.5f, 1f));
                var light = Light(Light2DKind.Sprite, "{}");
                light.LightCookieSprite = Sprite.Create(cookie, new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f), 2f);
                light.Transform.Position = new Vector3(-3f + 2f * (k % 4), -2f + 2f * (k / 4), 0f);
            }
            many = Frames(camera, target);
        }
        finally
        {
            Engine.Shutdown();
        }
        return
        [
            new Figure("Shaped 2D lights frame, bytes per frame", first.Bytes, 0, " B", $"{first.Milliseconds:F2} ms a frame"),
            new Figure("Frame with 116 more 2D lights, bytes per frame", many.Bytes, 0, " B", $"{many.Milliseconds:F2} ms a frame"),
        ];
    }

    /// <summary>Bytes a steady frame allocates, and the best time of a frame whose drawing is finished by reading a pixel back.</summary>
    static (long Bytes, double Milliseconds) Frames(Camera camera, RenderTexture target)
    {
        for (int i = 0; i < WarmFrames; i++)
            camera.Render();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < TimedFrames; i++)
            camera.Render();
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / TimedFrames;
        var probe = new Texture2D(1, 1, TextureDataFormat.RGBAFloat, 1, linear: true);
        double best = double.MaxValue;
        for (int round = 0; round < 5; round++)
        {
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < 10; i++)
                camera.Render();
            RenderTexture? was = RenderTexture.Active;
            RenderTexture.Active = target;
            probe.ReadPixels(new Rect(0f, 0f, 1f, 1f), 0, 0, false);
            RenderTexture.Active = was;
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds / 10);
        }
        EngineObject.DestroyNow(probe);
        return (bytes, best);
    }

    static Texture2D Plain(Color colour)
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixels([colour, colour, colour, colour]);
        texture.Apply();
        return texture;
    }
}
