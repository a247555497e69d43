using KilnEngine;

namespace Zell3D.Editor;

/// <summary>One placed tile instance of a map.</summary>
public class ZellEditorObject
{
    public Vector3 position;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotationEuler;
    public Vector3 scale;

    /// <summary>The tile's number in its map: the key of its properties.</summary>
    public int tileNumber;
    public string layerName = "";
}
