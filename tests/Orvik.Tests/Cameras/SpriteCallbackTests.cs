/*
 * Registers a throwing and a listening callback on one sprite renderer, then changes its sprite
 * twice inside a simulated update, unregistering the listener in between. The assertions run after
 * the update. They read what the listener collected, the sprite the renderer ends up with and the
 * exceptions logged.
 */
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Engine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Cameras;

/// <summary>The callbacks a sprite renderer runs when its sprite changes, registered and unregistered through the slots.</summary>
public sealed class SpriteCallbackTests : EngineTest
{
    public SpriteCallbackTests() => NativeSide.OpenBridge();

    static int H(object value) => Bindings.ObjectStore.Store(value);

    [Fact]
    public void A_sprite_change_runs_each_callback_with_the_renderer_until_it_is_unregistered_and_a_failing_one_stops_no_other()
    {
        var renderer = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        var texture = new Texture2D(4, 4);
        Sprite first = Sprite.Create(texture, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f), 4f);
        Sprite second = Sprite.Create(texture, new Rect(0f, 0f, 2f, 4f), new Vector2(0.5f, 0.5f), 4f);
        var heard = new List<SpriteRenderer>();
        UiActionSpriteCallback failing = _ => throw new System.InvalidOperationException("the callback fails");
        UiActionSpriteCallback listening = heard.Add;
        // The listener's handle is kept because registering and unregistering must name the same
        // stored callback.
        int self = H(renderer), callback = H(listening);
        NativeSide.DuringUpdate(() =>
        {
            // The failing callback goes in first, so the listener is heard only if the exception
            // does not end the round.
            Part14.SpriteRenderer_RegisterSpriteChangeCallback(self, H(failing));
            Part14.SpriteRenderer_RegisterSpriteChangeCallback(self, callback);
            Part14.SpriteRenderer_SetSprite(self, H(first));
            Part14.SpriteRenderer_UnregisterSpriteChangeCallback(self, callback);
            Part14.SpriteRenderer_SetSprite(self, H(second));
        });
        Assert.Equal([renderer], heard);
        Assert.Same(second, renderer.Sprite);
        // The failing callback is never unregistered, so both changes log it, while the listener
        // heard just the first.
        Assert.Equal(2, Logged.FindAll(l => l.Kind == LogKind.Exception && l.Text.Contains("the callback fails")).Count);
    }
}
