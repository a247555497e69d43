namespace KilnEngine.Orvik3D.Tiles;

/// <summary>The name of a spawn or house tile and the node it is shown at.</summary>
public class TileNameParameters : TileParameters
{
    public Transform? showAtTransform;
    public string? Name = "Name";
    [NotInPropertyJson] public string? NameLabel = "NameLabel";

    /// <summary>The name record's own set-up, called where its tile says so; it stores the flag.</summary>
    public virtual void InitOwn(bool inEditor) => this.inEditor = inEditor;

    public void DoSetName(string? value) => Name = value;
}
