namespace Orvik3D;

/// <summary>What a 3D text label is placed by.</summary>
public enum Orvik3DTextType
{
    WORLDPOS = 0,
    SCENEOBJECT = 1,
    SCREENPOS = 2,
}
