namespace Zell3D.Utils;

/// <summary>The kind of map object a door stands in or leads to.</summary>
public enum TempHouseType
{
    HOUSE = 0,
    INTERIOR = 1,
}
