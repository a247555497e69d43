using System.Collections.Generic;
using System.Text.Json.Nodes;
using Zell3D.Client;
using Zell3D.Utils;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>An effect: a particle template placed under a node of the tile.</summary>
public partial class TileParticles : Tile
{
    public Transform? particleTransform;
    public static List<SceneObject>? particlesTemplates;
    public static bool particlesTemplatesLoaded;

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
        if (!particlesTemplatesLoaded)
        {
            particlesTemplates = [.. ResourcesSystem.LoadAll<SceneObject>(ZellFileUtilities.GetAssetPathFromResources(DirUtils.ParticlesDirectory, true))];
            particlesTemplatesLoaded = true;
        }
        record.ParticlesTemplates = particlesTemplates;
    }

    public override void ReadParameters(JsonObject? json)
    {
        tileParameters = ReadRecord<TileParticlesParameters>(json);
        BindTileParticlesParameters();
        tileParameters.Init(inEditor);
    }

    public override JsonObject WriteParameters() => WriteRecord();
}
