/*
 * Enters a world through WorldHost, steps its frames by hand and checks where world-space text and
 * camera-facing objects end up. The label test compares two pictures from the same camera, one
 * taken before the label is added and one a frame later, so that the label accounts for the
 * difference; it needs a window for this, if a hidden one. The look-at test reads only transforms
 * and runs without a window.
 */
using System;
using KilnEngine;
using KilnEngine.Orvik3D;
using Orvik.Tests.Fixture;
using Orvik3D;
using Xunit;

namespace Orvik.Tests.World3D;

/// <summary>The 3D text labels of the base assets, drawn on their world-space canvas, and objects that turn to the camera.</summary>
public sealed class TextLabelTests
{
    [DisplayFact]
    public void A_label_draws_its_glyphs_where_the_followed_object_stands()
    {
        using var world = new WorldHost(EngineDisplay.HiddenWindow);
        world.Enter(24f, 24f);
        world.Host.Frames(5);
        var manager = TextManager.Instance!;
        var camera = PlayerCamera.Instance!.cam!;
        Assert.Same(camera, manager.canvasWorldSpace!.WorldCamera);
        Assert.Same(camera, manager.canvasScreenSpace!.WorldCamera);

        var marker = new SceneObject("signpost");
        // Four units straight ahead of the camera puts the label in the middle of the picture. The
        // marker has no renderer, so it adds nothing to either picture itself.
        marker.Transform.Position = camera.Transform.Position + camera.Transform.Forward * 4f;
        var before = CameraShot.Take(camera);
        var label = TextManager.AddText("WELCOME", marker, new Vector3(0f, 1f, 0f), false, false);
        world.Host.Frames(1);
        Assert.Same(manager.canvasWorldSpace.Transform, label.textObject!.Transform.Parent);
        // Before show is set below, the label stands at the marker's own position, without the
        // offset of one unit up.
        Assert.Equal(marker.Transform.Position, label.textObject.Transform.Position);
        Assert.Equal(("WELCOME", Orvik3DText.FontSize), (label.text!.Text, label.text.FontSize));
        Assert.Contains(label, manager.orvikTexts);
        var after = CameraShot.Take(camera);
        // The white glyphs show in the middle of the picture, and nowhere near its edges.
        int changed = 0, bright = 0;
        for (var y = 0; y < 90; y++)
        {
            for (var x = 0; x < 160; x++)
            {
                Color a = before.GetPixel(x, y), b = after.GetPixel(x, y);
                // The three channel differences are summed: a pixel going from mid grey to white
                // gives 0.5 * 3 = 1.5, while slight shifts up to 0.3 in total are ignored.
                if (MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b) > 0.3f)
                {
                    changed++;
                    Assert.InRange(x, 30, 130);
                    if (b.r > 0.8f && b.g > 0.8f && b.b > 0.8f)
                        bright++;
                }
            }
        }
        Assert.True(changed > 20 && bright > 10, $"{changed} pixels changed, {bright} bright");

        // Shown, it follows the object with its offset, standing upright.
        label.show = true;
        // Moving the marker after the label was placed tells following from a position copied
        // once: a label left behind would be a whole unit off.
        marker.Transform.Position += new Vector3(1f, 0f, 0f);
        world.Host.Frames(1);
        Assert.True(Vector3.Distance(marker.Transform.Position + label.offset, label.textObject.Transform.Position) < 1e-4f);
        Assert.True(MathF.Abs(label.textObject.Transform.Up.y) > 0.9f);

        // A label needs an object to follow.
        Assert.Throws<InvalidOperationException>(() => TextManager.AddText("nobody", "no such object", Vector3.Zero, false, false));
    }

    [Fact]
    public void An_object_that_looks_at_the_camera_turns_about_the_vertical_only()
    {
        using var world = new WorldHost();
        world.Enter(24f, 24f);
        var camera = PlayerCamera.Instance!.cam!;
        var sign = new SceneObject("sign");
        sign.Transform.Position = new Vector3(24f, 0.5f, 30f);
        sign.AddComponent<LookAtCam>();
        // One height above the sign and one below it. Both rounds expect the same direction, (-4,
        // 0, -10) normalised to about (-0.37, 0, -0.93), since the camera's height must not tilt
        // the sign.
        foreach (var height in new[] { 12f, -6f })
        {
            camera.Transform.Position = new Vector3(20f, height, 20f);
            world.Host.Frames(1);
            Assert.Equal(0.5f, sign.Transform.Position.y);
            var forward = sign.Transform.Forward;
            Assert.Equal(0f, forward.y, 4);
            var towards = new Vector3(20f - 24f, 0f, 20f - 30f).Normalized;
            Assert.True(Vector3.Dot(forward, towards) > 0.999f, forward.ToString());
        }
    }
}
