using Orvik3D;
using System.Collections.Generic;
using System.Text.Json.Nodes;
using Zell3D.Client;
using Zell3D.Utils;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>An effect: a particle template placed under a node of the tile.</summary>
public partial class TileParticles : Tile
{
    public Transform? particleTransform;
    /// <summary>What TileParticles keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public List<SceneObject>? particlesTemplates;
        public bool particlesTemplatesLoaded;
    }

    static Kept State => AreaState<HostWorld3DState>.Current.TileParticles;
    public static List<SceneObject>? particlesTemplates { get => State.particlesTemplates; set => State.particlesTemplates = value; }
    public static bool particlesTemplatesLoaded { get => State.particlesTemplatesLoaded; set => State.particlesTemplatesLoaded = value; }

    protected override void KindInit(bool inEditor)
    {
        tileType = TileType.TILEPARTICLES;
        tileParameters = new TileParticlesParameters();
        BindTileParticlesParameters();
        tileParameters.Init(inEditor);
    }

    /// <summary>The templates of the effects folder are found once per run and shared by every particle record.</summary>
    public void BindTileParticlesParameters()
    {
        var record = Record<TileParticlesParameters>();
        record.particleTransform = particleTransform;
        if (!State.particlesTemplatesLoaded)
        {
            State.particlesTemplates = [.. ResourcesSystem.LoadAll<SceneObject>(ZellFileUtilities.GetAssetPathFromResources(DirUtils.ParticlesDirectory, true))];
            State.particlesTemplatesLoaded = true;
        }
        record.ParticlesTemplates = State.particlesTemplates;
    }

    public override void ReadParameters(JsonObject? json)
    {
        tileParameters = ReadRecord<TileParticlesParameters>(json);
        BindTileParticlesParameters();
        tileParameters.Init(inEditor);
    }

    public override JsonObject WriteParameters() => WriteRecord();
}
