/*
 * Plays one looked-up sound object around a place and keeps its audio source in step with a saved
 * record. The tile makes or reads the record, binds the sound's transform and the template list to
 * it, and then calls Init, which finds the template by name and instantiates it. The binding has
 * to come before Init, because a freshly made or parsed record has no templates to search. The
 * template list is loaded once and shared through the state kept for the engine run.
 */
using Orvik3D;
using System;
using System.Collections.Generic;
using System.Text.Json.Nodes;
using Zell3D.Bounding;
using Zell3D.Client;
using Zell3D.Utils;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A sound that plays around a place of the map, fading with distance.</summary>
public partial class TileAmbientSound : Tile
{
    public Transform? ambientSoundTransform;
    /// <summary>What TileAmbientSound keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public List<SceneObject>? ambientSoundTemplates;
        public bool ambientSoundTemplatesLoaded;
    }

    /// <summary>
    /// Looked up at each use instead of being cached, so the static members follow whichever state
    /// is current.
    /// </summary>
    static Kept State => AreaState<HostWorld3DState>.Current.TileAmbientSound;
    public static List<SceneObject>? ambientSoundTemplates { get => State.ambientSoundTemplates; set => State.ambientSoundTemplates = value; }
    public static bool ambientSoundTemplatesLoaded { get => State.ambientSoundTemplatesLoaded; set => State.ambientSoundTemplatesLoaded = value; }

    protected override void KindInit(bool inEditor)
    {
        tileType = TileType.TILEAMBIENTSOUND;
        tileParameters = new TileAmbientSoundParameters();
        BindTileAmbientSoundParameters();
        tileParameters.Init(inEditor);
    }

    public void BindTileAmbientSoundParameters()
    {
        var record = Record<TileAmbientSoundParameters>();
        record.ambientSoundTransform = ambientSoundTransform;
        // The flag, not the list, decides whether to load, so a folder that yields no templates is
        // not searched again for every tile.
        if (!State.ambientSoundTemplatesLoaded)
        {
            State.ambientSoundTemplates = [.. ResourcesSystem.LoadAll<SceneObject>(ZellFileUtilities.GetAssetPathFromResources(DirUtils.ambientSoundsDirectory, true))];
            State.ambientSoundTemplatesLoaded = true;
        }
        // Every record bound under this state gets the same list object, so changing it through
        // one record changes it for the others.
        record.AmbientSoundTemplates = State.ambientSoundTemplates;
    }

    public override void ReadParameters(JsonObject? json)
    {
        tileParameters = ReadRecord<TileAmbientSoundParameters>(json);
        BindTileAmbientSoundParameters();
        tileParameters.Init(inEditor);
    }

    public override JsonObject WriteParameters() => WriteRecord();

    /// <summary>Which sound template plays, how loud, and how far it carries.</summary>
    public class TileAmbientSoundParameters : TileParameters
    {
        public List<SceneObject>? AmbientSoundTemplates;
        public SceneObject? ambientSoundSceneObject;
        public AudioSource? audioSource;
        public Transform? ambientSoundTransform;
        public string? AmbientSoundTemplatesName;
        public float Volume = 1f;
        public float RollOffMinDistance = 1f;
        public float RollOffMaxDistance = 1f;

        public override void Init(bool inEditor)
        {
            base.Init(inEditor);
            SceneObject? chosen = null;
            foreach (var t in AmbientSoundTemplates ?? [])
            {
                // The first live template with exactly this name wins; case counts, so "Wind" does
                // not match "wind".
                if (t is { IsAlive: true } && string.Equals(t.Name, AmbientSoundTemplatesName, StringComparison.Ordinal))
                {
                    chosen = t;
                    break;
                }
            }
            // With no match this passes null and returns early: no sound object is made, and the
            // stored name stays as it was read.
            SetAmbientSoundTemplates(chosen);
            // Set before Update, which in the editor also works out the bounds.
            hasDynamicBounds = true;
            Update();
        }

        public void SetAmbientSoundTemplates(SceneObject? template)
        {
            if (template is not { IsAlive: true })
                return;
            AmbientSoundTemplatesName = template.Name;
            // The record holds one sound object at a time, so the former one goes before its
            // replacement is made.
            if (ambientSoundSceneObject is { IsAlive: true })
                EngineObject.Destroy(ambientSoundSceneObject);
            var made = EngineObject.Instantiate(template, ambientSoundTransform is { IsAlive: true } ? ambientSoundTransform : null);
            // Centres the sound on its parent, or on the world origin when there is no live parent
            // transform.
            made.Transform.LocalPosition = Vector3.Zero;
            made.SetActive(true);
            ambientSoundSceneObject = made;
            audioSource = made.GetComponent<AudioSource>();
        }

        public override void Update()
        {
            // A template without an audio source leaves this null, and the volume and distances
            // are then only stored.
            if (audioSource is { IsAlive: true })
            {
                audioSource.RolloffMode = AudioRolloffMode.Logarithmic;
                audioSource.MinDistance = RollOffMinDistance;
                audioSource.MaxDistance = RollOffMaxDistance;
                audioSource.Volume = Volume;
            }
            if (inEditor)
                RecalculateDynamicBounds();
        }

        public override void RecalculateDynamicBounds()
        {
            if (ambientSoundSceneObject is not { IsAlive: true })
                return;
            var p = ambientSoundSceneObject.Transform.Position;
            // The box reaches the maximum distance along each axis: a sound at (10, 0, 5) with a
            // maximum of 4 spans (6, -4, 1) to (14, 4, 9).
            var r = new Vector3(RollOffMaxDistance, RollOffMaxDistance, RollOffMaxDistance);
            dynamicBounds = new ZellBounds(p - r, p + r);
        }

        public override void CopyParametersTo(TileParameters? other) => Same<TileAmbientSoundParameters>(other).hasDynamicBounds = true;
    }
}
