using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace KilnEngine;

public partial class Renderer
{
    /// <summary>
    /// What a camera's culling needs of one enabled renderer, kept beside it in the order of the enabled renderers: its
    /// world box and, for a mesh renderer, what the box was worked out from. Bringing the boxes up to date then reads
    /// one run of memory and, for each mesh renderer, only its transform and its mesh filter; the renderer and its
    /// scene object are read only for the few whose box the view touches. Any other renderer, and one whose bounds are
    /// set by hand, is asked for its bounds each time.
    /// </summary>
    internal struct CullRecord
    {
        /// <summary>The world box, as <see cref="Bounds"/> gave it when the records were last brought up to date.</summary>
        public Bounds Box;
        SceneObject? owner;
        Transform? pose;
        MeshFilter? filter;
        long poseVersion;
        long geometry;
        int overrides;

        public void Update(Renderer renderer, int overridesNow)
        {
            if (overrides == overridesNow && pose is { } transform && filter is { IsAlive: true } kept
                && ReferenceEquals(transform.SceneObject, owner) && ReferenceEquals(kept.SceneObject, owner)
                && transform.PoseVersion == poseVersion && StampOf(kept.SharedMesh) == geometry)
                return;
            this = default;
            Box = renderer.Bounds;
            // Only a mesh renderer's box follows from its transform and its filter's mesh alone.
            if (renderer.GetType() != typeof(MeshRenderer) || renderer.localBounds is not null || renderer.worldBounds is not null
                || renderer.SceneObject is not { } by || ((MeshRenderer)renderer).KeptFilter is not { } from)
                return;
            owner = by;
            pose = renderer.poseSource;
            filter = from;
            poseVersion = renderer.boundsPose;
            geometry = renderer.boundsGeometry;
            overrides = overridesNow;
        }

        /// <summary>The geometry stamp of a mesh renderer drawing <paramref name="mesh"/>.</summary>
        internal static long StampOf(Mesh? mesh) => mesh is { } m ? ((long)m.InstanceId << 32) + m.ShapeVersion : 0;
    }

    /// <summary>
    /// Brings the box of every enabled renderer up to date, in one pass of its own: a pass that only reads and compares
    /// keeps many renderers' transforms and filters on their way from memory at once.
    /// </summary>
    internal static Span<CullRecord> UpdateCullRecords()
    {
        Kept state = State;
        List<Renderer> renderers = state.enabledRenderers;
        int overrides = state.boundsOverrides, changes = state.enabledChanges;
        Span<CullRecord> records = CollectionsMarshal.AsSpan(state.cullRecords);
        for (int i = 0; i < renderers.Count; i++)
        {
            // Bounds worked out by a renderer may switch others on or off: the records are taken again when they have.
            if (changes != state.enabledChanges)
            {
                records = CollectionsMarshal.AsSpan(state.cullRecords);
                changes = state.enabledChanges;
            }
            records[i].Update(renderers[i], overrides);
        }
        return CollectionsMarshal.AsSpan(state.cullRecords);
    }

    /// <summary>Counts each switch of a renderer on or off, so that a pass over the records sees one made meanwhile.</summary>
    internal static int EnabledChanges => State.enabledChanges;

    /// <summary>Counts every setting of bounds by hand: a record kept before such a setting is worked out again.</summary>
    internal static int BoundsOverrides => State.boundsOverrides;

    static void OverridesChanged() => State.boundsOverrides++;

    static void AddEnabled(Renderer renderer)
    {
        Kept state = State;
        if (state.enabledRenderers.Contains(renderer))
            return;
        state.enabledRenderers.Add(renderer);
        state.cullRecords.Add(default);
        state.enabledChanges++;
    }

    static void RemoveEnabled(Renderer renderer)
    {
        Kept state = State;
        int at = state.enabledRenderers.IndexOf(renderer);
        if (at < 0)
            return;
        state.enabledRenderers.RemoveAt(at);
        state.cullRecords.RemoveAt(at);
        state.enabledChanges++;
    }
}
