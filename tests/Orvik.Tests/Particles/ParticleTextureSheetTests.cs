using System.Collections.Generic;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Particles;

/// <summary>Which tile of the texture sheet a particle draws, set through the sheet module's slots.</summary>
public sealed unsafe class ParticleTextureSheetTests : ParticleTest
{
    [Theory]
    // A sheet of 2 by 2 tiles played as single rows; rows count from the top, so row 0 starts at v 0.5 and row 1 at v 0.
    [InlineData(ParticleAnimationRowMode.Custom, 1, -1, UvChannelFlags.Uv0, 0f, 0.5f)]
    [InlineData(ParticleAnimationRowMode.MeshIndex, 0, 1, UvChannelFlags.Uv0, 0f, 0.5f)]
    [InlineData(ParticleAnimationRowMode.MeshIndex, 1, -1, UvChannelFlags.Uv0, 0.5f, 0.5f)]
    [InlineData(ParticleAnimationRowMode.MeshIndex, 0, 7, UvChannelFlags.Uv0 | UvChannelFlags.Uv2, 0f, 0.5f)]
    // The sheet leaves a particle's one texture channel alone when that channel is not among the ones it animates.
    [InlineData(ParticleAnimationRowMode.Custom, 1, -1, UvChannelFlags.Uv1, 0f, 1f)]
    public void The_row_mode_and_channels_pick_the_tile_a_particle_draws(ParticleAnimationRowMode mode, int rowIndex, int meshIndex, UvChannelFlags channels, float v, float height)
    {
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 0f);
            int sheet = Module(system, 456);
            SetInt(2, 792, sheet, 1);
            SetInt(2, 800, sheet, 2);
            SetInt(2, 802, sheet, 2);
            SetInt(2, 804, sheet, (int)ParticleAnimationKind.SingleRow);
            SetInt(2, 806, sheet, (int)mode);
            SetInt(2, 818, sheet, rowIndex);
            SetInt(2, 820, sheet, (int)channels);
            Assert.Equal((int)channels, GetInt(2, 819, sheet));
            ParticleSystem s = SystemOf(system);
            s.Emit(1);
            if (meshIndex >= 0)
            {
                var all = new List<Particle>();
                s.GetParticles(all);
                Particle p = all[0];
                p.SetMeshIndex(meshIndex);
                all[0] = p;
                s.SetParticles(all);
            }
            s.SheetFrame(0, out Vector2 uv0, out Vector2 uv1);
            Assert.Equal(v, uv0.y, 4);
            Assert.Equal(height, uv1.y - uv0.y, 4);
        });
    }
}
