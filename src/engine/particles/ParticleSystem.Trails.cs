using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class ParticleSystem
{
    // Seconds of trail time; the points of a trail carry it so that old ones can go.
    internal float trailClock;
    readonly ParticleLooseTrails looseTrails = new();
    // Simulation space to the world, as of the step under way.
    Matrix4 stepToWorld = Matrix4.Identity;

    /// <summary>Trails that outlive their particles, until their points are older than the trail's life.</summary>
    internal ParticleLooseTrails LooseTrails => looseTrails;

    /// <summary>How long particle <paramref name="i"/>'s trail points last, in seconds: a share of its life, and of its size when asked.</summary>
    internal float TrailKeep(ParticleBuffer b, int i)
    {
        float keep = trailLifetime.Evaluate(b.age[i], ParticleRandom.Of(b.seed[i], 141)) * b.startLife[i];
        return trailSizeAffectsLifetime ? keep * b.sizeX[i] : keep;
    }

    /// <summary>A particle about to go hands its trail on to the loose trails, unless trails die with their particles.</summary>
    internal void Retire(ParticleBuffer b, int i)
    {
        if (!trailEnabled || trailDieWithParticles || trailTrailMode == ParticleTrailMode.Ribbon || !b.HasTrails || i >= b.TrailRoom)
            return;
        Vector3 head = stepToWorld.MultiplyPoint3x4(new Vector3(b.px[i], b.py[i], b.pz[i]));
        looseTrails.Take(b, i, head, TrailKeep(b, i), trailClock);
    }

    /// <summary>The trail clock, in seconds: each trail point carries the value it was laid at.</summary>
    internal float TrailClock => trailClock;

    /// <summary>The trails as a record, in new lists.</summary>
    public ParticleTrails GetTrails()
    {
        var trails = new ParticleTrails();
        GetTrails(ref trails);
        return trails;
    }

    /// <summary>Fills the lists of <paramref name="trails"/> (made where missing) with the current trails; gives the number of points.</summary>
    public int GetTrails(ref ParticleTrails trails)
    {
        trails.EnsureLists();
        List<Vector4> positions = trails.positions!;
        positions.Clear();
        trails.frontPositions!.Clear();
        trails.backPositions!.Clear();
        trails.positionCounts!.Clear();
        trails.textureOffsets!.Clear();
        ParticleBuffer b = particles;
        if (b.HasTrails)
        {
            for (int i = 0; i < b.Count; i++)
            {
                int n = i < b.TrailRoom ? b.trailCount[i] : 0, at = i * ParticleBuffer.TrailPoints;
                trails.frontPositions.Add(positions.Count);
                for (int p = 0; p < n; p++)
                    positions.Add(new Vector4(b.tx[at + p], b.ty[at + p], b.tz[at + p], b.tt[at + p]));
                trails.backPositions.Add(positions.Count - 1);
                trails.positionCounts.Add(n);
                trails.textureOffsets.Add(0f);
            }
        }
        trails.maxTrailCount = b.Count;
        trails.maxPositionsPerTrail = ParticleBuffer.TrailPoints;
        return positions.Count;
    }

    /// <summary>Puts the trails of a record back on the live particles, in order; points beyond a trail's room are left out.</summary>
    public void SetTrails(in ParticleTrails trails)
    {
        if (trails.positions is null || trails.positionCounts is null || trails.frontPositions is null)
            return;
        ParticleBuffer b = particles;
        b.EnsureTrails();
        int count = Math.Min(Math.Min(b.Count, b.TrailRoom), trails.positionCounts.Count);
        for (int i = 0; i < count; i++)
        {
            int front = trails.frontPositions.Count > i ? trails.frontPositions[i] : 0;
            int n = Math.Clamp(trails.positionCounts[i], 0, ParticleBuffer.TrailPoints);
            int at = i * ParticleBuffer.TrailPoints, kept = 0;
            for (int p = 0; p < n && front + p < trails.positions.Count && front + p >= 0; p++, kept++)
            {
                Vector4 v = trails.positions[front + p];
                b.tx[at + p] = v.x; b.ty[at + p] = v.y; b.tz[at + p] = v.z; b.tt[at + p] = v.w;
            }
            b.trailCount[i] = kept;
        }
    }
}
