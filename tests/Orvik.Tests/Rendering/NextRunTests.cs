/*
 * Checks that rendering state set through the slots in one engine run does not reach the next.
 * Each test calls Run twice: the first run notes or changes some state, the second looks for what
 * is left of it. What must cross from one run to the other is kept in locals that the lambdas
 * capture, as plain values or, for the mesh data, as a handle that the second run must refuse. The
 * engine starts without a display, so the tests read state back and look at no pixels.
 */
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
    /// <summary>
    /// The bridge is opened after the start, inside the try, so a failure there or in the test body
    /// still shuts the engine down and the next run can start afresh.
    /// </summary>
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

    /// <summary>
    /// Copies the colour out of the store, so the value can be kept after the run that made the
    /// handle has ended.
    /// </summary>
    static Color ColorAt(int handle) => Bindings.StructStore<Color>.Get(handle);

    [Fact]
    public void The_render_settings_of_one_run_are_a_fresh_scenes_in_the_next()
    {
        Color subtractive = default, fog = default;
        Run(() =>
        {
            // The starting colours are read before they are changed, so the second run is compared
            // with what this one began with and not with colours written into the test.
            subtractive = ColorAt(Part12.RenderSettings_GetSubtractiveShadowColor());
            fog = ColorAt(Part12.RenderSettings_GetFogColor());
            Part12.RenderSettings_SetSubtractiveShadowColor(Rec(new Color(1f, 0f, 0f, 1f)));
            Part12.RenderSettings_SetFogColor(Rec(new Color(0f, 1f, 0f, 1f)));
            Part12.RenderSettings_SetFog(1);
            // Shows that the setter took effect; otherwise a setter that did nothing would let the
            // second run pass.
            Assert.Equal(new Color(1f, 0f, 0f, 1f), ColorAt(Part12.RenderSettings_GetSubtractiveShadowColor()));
        });

        Run(() =>
        {
            Assert.Equal(subtractive, ColorAt(Part12.RenderSettings_GetSubtractiveShadowColor()));
            Assert.Equal(fog, ColorAt(Part12.RenderSettings_GetFogColor()));
            Assert.Equal(0, Part12.RenderSettings_GetFog());
        });
    }

    [Fact]
    public void The_graphics_tier_a_library_chose_in_one_run_is_the_devices_in_the_next()
    {
        int tier = 0;
        Run(() =>
        {
            tier = Part9.Graphics_GetActiveTier();
            // Tier 1 differs from the Tier 3 expected at the start, so a choice that lingered
            // would show in the second run.
            Part9.Graphics_SetActiveTier((int)GraphicsTier.Tier1);
            Assert.Equal((int)GraphicsTier.Tier1, Part9.Graphics_GetActiveTier());
        });

        Run(() => Assert.Equal(tier, Part9.Graphics_GetActiveTier()));
        Assert.Equal((int)GraphicsTier.Tier3, tier);
    }

    [Fact]
    public void A_library_that_tints_the_default_sprite_material_tints_only_its_own_runs_sprites()
    {
        static int DefaultSpriteMaterial()
        {
            // No material is assigned, so the renderer reports the default one. A new sprite is
            // made on each call.
            int sprite = Part12.SceneObject_AddComponentOf_SpriteRenderer(Part12.SceneObject_New(NativeSide.StringNew("sprite")));
            return Part13.Renderer_GetSharedMaterial(sprite);
        }
        static Color Tint(int material) => ColorAt(Part12.Material_GetColorNamed(material, NativeSide.StringNew("_Color")));

        Color tint = default;
        Run(() =>
        {
            int material = DefaultSpriteMaterial();
            tint = Tint(material);
            Part12.Material_SetColorNamed(material, NativeSide.StringNew("_Color"), Rec(new Color(1f, 0f, 0f, 1f)));
            // A second sprite shows the same tint, so the material is shared within the run and
            // the change was not confined to one renderer.
            Assert.Equal(new Color(1f, 0f, 0f, 1f), Tint(DefaultSpriteMaterial()));
        });

        Run(() => Assert.Equal(tint, Tint(DefaultSpriteMaterial())));
    }

    /// <summary>Mesh data that a run took and never gave back cannot be applied to the next run's meshes; the next run's own can.</summary>
    [Fact]
    public void Mesh_data_left_by_one_run_is_not_the_next_runs()
    {
        int data = 0;
        Run(() =>
        {
            var strip = new Mesh();
            strip.SetVertices(new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0) });
            data = Part12.Mesh_AcquireReadOnlyMeshData(Bindings.ObjectStore.GetHandle(strip));
        });

        Run(() =>
        {
            var fresh = new Mesh();
            int mesh = Bindings.ObjectStore.GetHandle(fresh);
            // Both the stale handle and a mesh of the current run are passed, so only the data can
            // be the cause of the failure.
            var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part12.Mesh_ApplyAndDisposeWritableMeshData(data, mesh, 0)));
            Assert.Contains("applied or disposed", failure.Message);
            // The refused call must not have put the strip's three vertices into the mesh.
            Assert.Equal(0, fresh.VertexCount);
            // Data allocated in this run is accepted for the same mesh, which shows that the
            // refusal above was not about the mesh.
            int next = Part12.Mesh_AllocateWritableMeshData(1);
            NativeSide.DuringUpdate(() => Part12.Mesh_ApplyAndDisposeWritableMeshData(next, mesh, 0));
        });
    }

    /// <summary>The global keywords that a run turned on are neither on nor listed as known in the next run.</summary>
    [Fact]
    public void Global_keywords_of_one_run_are_not_known_in_the_next()
    {
        // Asks the slot again on each call, so the list is that of the run in progress.
        static GlobalKeyword[] Known() => (GlobalKeyword[])Bindings.ObjectStore.GetObject(Part12.Shader_GetGlobalKeywords())!;

        Run(() =>
        {
            Part12.Shader_EnableKeyword(NativeSide.StringNew("LEFT_BY_THE_LAST_RUN"));
            Assert.Contains(Known(), k => k.name == "LEFT_BY_THE_LAST_RUN");
        });

        Run(() =>
        {
            Assert.DoesNotContain(Known(), k => k.name == "LEFT_BY_THE_LAST_RUN");
            // Being listed and being enabled are separate: a keyword can be known and off, so both
            // are checked.
            Assert.False(ShaderGlobals.IsKeywordEnabled("LEFT_BY_THE_LAST_RUN"));
        });
    }
}
