using KilnEngine;

namespace Orvik;

/// <summary>A data asset of a player's health, magic and place.</summary>
public class PlayerData : DataAsset
{
    public float health;
    public float magic;
    public Vector3 currentPosition;
}
