using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Rendering;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Cameras;

/// <summary>Sprites made and arranged through the raw slots, drawn by an orthographic camera and read back.</summary>
public sealed unsafe class SpritePictureTests(ITestOutputHelper output) : CameraScreen(output)
{
    static int H(object o) => Bindings.ObjectStore.Store(o);
    static int Rec<T>(T value) where T : struct => Bindings.StructStore<T>.Store(value);

    /// <summary>A sprite of a 2 x 1 texture, left half red and right half green, 8 pixels a unit, pivot at its centre, made by slot 810.</summary>
    internal static int TwoColourSprite()
    {
        var texture = new Texture2D(2, 1) { FilterMode = TextureFilter.Point };
        texture.SetPixel(0, 0, new Color(1f, 0f, 0f, 1f));
        texture.SetPixel(1, 0, new Color(0f, 1f, 0f, 1f));
        texture.Apply();
        return Part12.Sprite_CreateWithPixelsPerUnit(
            H(texture), Rec(new Rect(0f, 0f, 2f, 1f)), Rec(new Vector2(0.5f, 0.5f)), 0.25f);
    }

    /// <summary>A white sprite 8 units square (one texel at 0.125 pixels a unit), made through its slot, drawn at the origin.</summary>
    internal static void WhiteSpriteAtOrigin()
    {
        var texture = new Texture2D(1, 1);
        texture.SetPixel(0, 0, new Color(1f, 1f, 1f, 1f));
        texture.Apply();
        int sprite = Part12.Sprite_CreateWithPixelsPerUnit(
            H(texture), Rec(new Rect(0f, 0f, 1f, 1f)), Rec(new Vector2(0.5f, 0.5f)), 0.125f);
        SpriteRendererAt(sprite, Vector3.Zero);
    }

    internal static int SpriteRendererAt(int sprite, Vector3 position)
    {
        int renderer = Part14.SpriteRenderer_New();
        var holder = new SceneObject("sprite");
        holder.Transform.Position = position;
        holder.AddComponent(typeof(SpriteRenderer));
        var made = holder.GetComponent<SpriteRenderer>()!;
        Part14.SpriteRenderer_SetSprite(H(made), sprite);
        Assert.NotEqual(0, renderer);
        return H(made);
    }

    [DisplayFact]
    public void A_sprite_lands_where_the_orthographic_projection_says_with_its_tint_and_flip()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = SpriteView();
            // 2 x 1 texture pixels at 0.25 pixels a unit: 8 x 4 units, 64 x 32 screen pixels, centred at (0, 1) units.
            int renderer = SpriteRendererAt(TwoColourSprite(), new Vector3(0f, 1f, 0f));
            camera.Render();
            AssertColor(new Color(1f, 0f, 0f, 1f), PixelOf(target, 16, 40));
            AssertColor(new Color(0f, 1f, 0f, 1f), PixelOf(target, 48, 40));
            AssertColor(Black, PixelOf(target, 32, 20));
            AssertColor(new Color(1f, 0f, 0f, 1f), PixelOf(target, 32 - 1, 55));
            AssertColor(Black, PixelOf(target, 32, 58));

            Part14.SpriteRenderer_SetFlipX(renderer, 1);
            Part14.SpriteRenderer_SetColor(renderer, Rec(new Color(0.5f, 0.5f, 0.5f, 1f)));
            camera.Render();
            AssertColor(new Color(0f, 0.5f, 0f, 1f), PixelOf(target, 16, 40));
            AssertColor(new Color(0.5f, 0f, 0f, 1f), PixelOf(target, 48, 40));
        });
    }

    [DisplayTheory]
    [InlineData(1, 0, 0f)]
    [InlineData(0, 1, 1f)]
    public void Sorting_order_decides_which_sprite_is_on_top(int firstOrder, int secondOrder, float expectedGreen)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = SpriteView();
            int sprite = TwoColourSprite();
            // The second sprite is shifted half its width left: its green half lies over the first one's red half.
            int first = SpriteRendererAt(sprite, Vector3.Zero);
            int second = SpriteRendererAt(sprite, new Vector3(-4f, 0f, -1f));
            Part13.Renderer_SetSortingOrder(first, firstOrder);
            Part13.Renderer_SetSortingOrder(second, secondOrder);
            camera.Render();
            Color c = PixelOf(target, 16, 32);
            Assert.Equal(expectedGreen, c.g, 2);
            Assert.Equal(1f - expectedGreen, c.r, 2);
        });
    }

    [DisplayFact]
    public void A_higher_renderer_priority_draws_later_than_a_nearer_sprite_of_the_same_order()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = SpriteView();
            int sprite = TwoColourSprite();
            int first = SpriteRendererAt(sprite, Vector3.Zero);
            SpriteRendererAt(sprite, new Vector3(-4f, 0f, -1f));
            // The nearer second sprite is on top by distance: its green over the first one's red.
            camera.Render();
            Assert.Equal(1f, PixelOf(target, 16, 32).g, 2);
            Part13.Renderer_SetRendererPriority(first, 5);
            camera.Render();
            Assert.Equal(1f, PixelOf(target, 16, 32).r, 2);
        });
    }

    [DisplayFact]
    public void A_sorting_group_sorts_its_renderers_as_one_unit()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = SpriteView();
            int sprite = TwoColourSprite();
            int first = SpriteRendererAt(sprite, Vector3.Zero);
            int second = SpriteRendererAt(sprite, new Vector3(-4f, 0f, 0f));
            // The first renderer's own order is far above, but its group's order is below the second renderer's.
            Part13.Renderer_SetSortingOrder(first, 100);
            Part13.Renderer_SetSortingOrder(second, 5);
            var group = ((Renderer)Bindings.ObjectStore.GetObject(first)!).SceneObject!.AddComponent<SortingGroup>();
            Part14.SortingGroup_SetSortingOrder(H(group), 1);
            camera.Render();
            Assert.Equal(1f, PixelOf(target, 16, 32).g, 2);
            Part14.SortingGroup_SetSortingOrder(H(group), 6);
            camera.Render();
            Assert.Equal(1f, PixelOf(target, 16, 32).r, 2);

            // Switched off, the group leaves the renderer its own order; switched on again, the group's counts.
            Part14.SortingGroup_SetSortingOrder(H(group), 1);
            group.Enabled = false;
            camera.Render();
            Assert.Equal(1f, PixelOf(target, 16, 32).r, 2);
            group.Enabled = true;
            camera.Render();
            Assert.Equal(1f, PixelOf(target, 16, 32).g, 2);
        });
    }

    [DisplayFact]
    public void A_group_nested_in_another_sorts_as_one_unit_among_its_siblings_there()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = SpriteView();
            int sprite = TwoColourSprite();
            Renderer Made(int handle) => (Renderer)Bindings.ObjectStore.GetObject(handle)!;
            Renderer first = Made(SpriteRendererAt(sprite, Vector3.Zero));
            Renderer second = Made(SpriteRendererAt(sprite, new Vector3(-4f, 0f, 0f)));
            // outer group { first (order 5), inner group (order 1) { second (order 100) } }: the inner group sorts as
            // order 1 against the first renderer's 5, so the first is on top in spite of the second's 100.
            var outer = new SceneObject("outer");
            outer.AddComponent<SortingGroup>();
            var inner = new SceneObject("inner");
            inner.Transform.SetParent(outer.Transform, true);
            var innerGroup = inner.AddComponent<SortingGroup>();
            innerGroup.SortingOrder = 1;
            first.Transform.SetParent(outer.Transform, true);
            second.Transform.SetParent(inner.Transform, true);
            Part13.Renderer_SetSortingOrder(H(first), 5);
            Part13.Renderer_SetSortingOrder(H(second), 100);
            camera.Render();
            Assert.Equal(1f, PixelOf(target, 16, 32).r, 2);
            innerGroup.SortingOrder = 6;
            camera.Render();
            Assert.Equal(1f, PixelOf(target, 16, 32).g, 2);
        });
    }

    [DisplayFact]
    public void Two_dimensional_lights_light_sprites_within_their_reach()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = SpriteView();
            WhiteSpriteAtOrigin();

            // A point light at the left edge reaching 3 units: the left lit, the right beyond its reach dark.
            var holder = new SceneObject("light");
            holder.Transform.Position = new Vector3(-4f, 0f, 0f);
            int light = H(holder.AddComponent<Light2D>());
            Part15.Light2D_SetPointLightOuterRadius(light, 3f);
            Part15.Light2D_SetPointLightInnerRadius(light, 1f);
            Part15.Light2D_SetColor(light, Rec(new Color(1f, 0.5f, 0f, 1f)));
            camera.Render();
            AssertColor(new Color(1f, 0.5f, 0f, 1f), PixelOf(target, 2, 32));
            AssertColor(Black, PixelOf(target, 48, 32));
            Color between = PixelOf(target, 12, 32);
            Assert.InRange(between.r, 0.02f, 0.98f);

            // A global light lights it all, at its intensity.
            var sky = new SceneObject("global").AddComponent<Light2D>();
            Part15.Light2D_SetKind(H(sky), (int)Light2DKind.Global);
            Part15.Light2D_SetIntensity(H(sky), 0.25f);
            camera.Render();
            AssertColor(new Color(0.25f, 0.25f, 0.25f, 1f), PixelOf(target, 48, 32));
        });
    }
    [DisplayTheory]
    [InlineData(Light2DOverlap.Additive, 1f)]
    [InlineData(Light2DOverlap.AlphaBlend, 0f)]
    public void An_alpha_blended_2D_light_covers_the_lights_below_it_where_an_additive_one_adds(Light2DOverlap overlap, float red)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = SpriteView();
            WhiteSpriteAtOrigin();
            // A red light below (order 0) and a green one above it (order 1), both reaching all of the sprite fully.
            int Light(Color colour, int order)
            {
                int light = H(new SceneObject("light").AddComponent<Light2D>());
                Part15.Light2D_SetPointLightInnerRadius(light, 20f);
                Part15.Light2D_SetPointLightOuterRadius(light, 21f);
                Part15.Light2D_SetColor(light, Rec(colour));
                Part15.Light2D_SetLightOrder(light, order);
                return light;
            }
            Light(new Color(1f, 0f, 0f, 1f), 0);
            int green = Light(new Color(0f, 1f, 0f, 1f), 1);
            Part15.Light2D_SetOverlapOperation(green, (int)overlap);
            camera.Render();
            AssertColor(new Color(red, 1f, 0f, 1f), PixelOf(target, 32, 32));
        });
    }
}
