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
        var (column, row) = Place(Cell(Time.TimeSinceLevelLoad));
        material.SetTextureOffset(MainTexture, new Vector2(size.x * column, 1f - size.y - size.y * row));
        material.SetTextureScale(MainTexture, size);
    }

    /// <summary>
    /// The column and row of a cell. The row divides the cell by the number of columns: row r holds cells
    /// r × columns onwards. A sheet of no columns keeps every cell in column 0 of row 0.
    /// </summary>
    public (int Column, int Row) Place(int cell)
    {
        var row = Quotient(cell, numberOfHorizontalTilesInTexture);
        return (cell - row * numberOfHorizontalTilesInTexture, row);
    }

    /// <summary>The cell shown at a time in seconds; a sheet of no cells or no period stays on its first cell.</summary>
    public int Cell(float seconds)
    {
        var f = seconds / (timeForTileSwitchInMs / 1000f);
        var frames = float.IsFinite(f) && System.MathF.Abs(f) < int.MaxValue ? (int)f : 0;
        var count = lastTileOffset - firstTileOffset + 1;
        return firstTileOffset + frames - Quotient(frames, count) * count;
    }

    // Integer division truncating toward zero, where a zero divisor gives 0 (and the one overflowing quotient wraps).
    static int Quotient(int dividend, int divisor) => divisor switch
    {
        0 => 0,
        -1 => unchecked(-dividend),
        _ => dividend / divisor,
    };
}
