using KilnEngine;

namespace Zell3D.Utils;

/// <summary>
/// Plays a sprite sheet on its renderer's material: cells from the first to the last, one every so many
/// milliseconds, read from an "ANIMATED-X4-Y4-B0-E15-S100" piece of the texture's name.
/// </summary>
public class AnimatedTexture : ScriptComponent
{
    public int numberOfHorizontalTilesInTexture = 1;
    public int numberOfVerticalTilesInTexture = 1;
    public int firstTileOffset = -1;
    public int lastTileOffset = -1;
    public int timeForTileSwitchInMs = -1;
    public Vector2 size;
    public string? textureparams;
    public MeshRenderer? meshRenderer;
    public bool parametersOk;
    public bool alreadyInitialized;

    static readonly int MainTexture = ShaderProperties.ToId("_MainTex");

    public void Init(string text)
    {
        parametersOk = GraphicUtils.RetrieveAnimatedTextureParamsFromTextureName(text, this);
        textureparams = text;
        alreadyInitialized = true;
    }

    protected override void OnStart()
    {
        if (!alreadyInitialized)
            Init(SceneObject!.Name);
        meshRenderer = SceneObject!.GetComponent<MeshRenderer>();
        size = new Vector2(1f / numberOfHorizontalTilesInTexture, 1f / numberOfVerticalTilesInTexture);
    }

    protected override void OnFrame()
    {
        if (!parametersOk || meshRenderer?.Material is not { } material)
            return;
        var cell = Cell(Time.TimeSinceLevelLoad);
        var column = cell - cell / numberOfHorizontalTilesInTexture * numberOfHorizontalTilesInTexture;
        // The row divides the cell by the number of columns: row r holds cells r × columns onwards.
        var row = cell / numberOfHorizontalTilesInTexture;
        material.SetTextureOffset(MainTexture, new Vector2(size.x * column, 1f - size.y - size.y * row));
        material.SetTextureScale(MainTexture, size);
    }

    /// <summary>The cell shown at a time in seconds; a sheet of no cells or no period stays on its first cell.</summary>
    public int Cell(float seconds)
    {
        var f = seconds / (timeForTileSwitchInMs / 1000f);
        var frames = float.IsFinite(f) && System.MathF.Abs(f) < int.MaxValue ? (int)f : 0;
        var count = lastTileOffset - firstTileOffset + 1;
        return firstTileOffset + (count == 0 ? frames : frames - frames / count * count);
    }
}
