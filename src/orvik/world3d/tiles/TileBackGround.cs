using Orvik3D;
using System.Collections.Generic;
using System.Text.Json.Nodes;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>The sky of a map.</summary>
public partial class TileBackGround : Tile
{
    /// <summary>What TileBackGround keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        /// <summary>Sky materials to choose from; nothing in the program fills it.</summary>
        public List<Material>? BackGroundTemplates;
        public bool skyboxesTemplatesLoaded;
    }

    static Kept State => AreaState<HostWorld3DState>.Current.TileBackGround;
    public static List<Material>? BackGroundTemplates { get => State.BackGroundTemplates; set => State.BackGroundTemplates = value; }
    public static bool skyboxesTemplatesLoaded { get => State.skyboxesTemplatesLoaded; set => State.skyboxesTemplatesLoaded = value; }

    protected override void KindInit(bool inEditor)
    {
        tileType = TileType.TILEBACKGROUND;
        tileParameters = new TileBackGroundParameters();
        tileParameters.Init(inEditor);
    }

    public TileBackGroundParameters? GetBackGroundParameters() => RecordOrNone<TileBackGroundParameters>();

    public void BindTileBackGroundParameters() { }

    public override void ReadParameters(JsonObject? json)
    {
        tileParameters = ReadRecord<TileBackGroundParameters>(json);
        tileParameters.Init(inEditor);
    }

    public override JsonObject WriteParameters() => WriteRecord();

    /// <summary>The name of the sky material the record shows.</summary>
    public class TileBackGroundParameters : TileParameters
    {
        public string? BackGroundTemplatesName;
        public List<Material>? BackGroundTemplates;

        /// <summary>A missing or destroyed material changes nothing; otherwise it becomes the scene's sky.</summary>
        public void SetBackGroundTemplates(Material? material)
        {
            if (material is not { IsAlive: true })
                return;
            BackGroundTemplatesName = material.Name;
            RenderSettings.SkyBox = material;
        }

        public override void CopyParametersTo(TileParameters? other)
        {
            var to = Same<TileBackGroundParameters>(other);
            var list = BackGroundTemplates ?? throw new System.InvalidOperationException("the background record has no sky materials");
            foreach (var m in list)
            {
                if (m is { IsAlive: true } && m.Name == BackGroundTemplatesName)
                {
                    to.SetBackGroundTemplates(m);
                    return;
                }
            }
        }
    }
}
