using KilnEngine;

/// <summary>The map editor's tag on a placed tile object.</summary>
public class mteTagObject : ScriptComponent
{
    public string objPath = "";
    public bool isStatic;
    public bool isTC;
    public string? layerName;
    public bool isPattern;
    public int editorNoCollision;
    public Zell3D.Bounding.PartitionSystem? buildTilesToMapPartitionSystem;
}
