namespace KilnEngine.Orvik3D.Tiles;

/// <summary>The tile kinds of the 3D world; the tile properties file names them.</summary>
public enum TileType
{
    TILE = 0,
    TILESPAWN = 1,
    TILEDOOR = 2,
    TILELIGHT = 3,
    TILEPARTICLES = 4,
    TILEHOUSE = 5,
    TILETESTSPAWN = 6,
    TILECOMPOSITE = 7,
    TILEDIRECTIONALLIGHT = 8,
    TILEAMBIENTLIGHT = 9,
    TILECAMERA = 10,
    TILEBACKGROUND = 11,
    TILEFLOWER = 12,
    TILETREE = 13,
    TILEDECAL = 14,
    TILERIGIDBODY = 15,
    TILEWARP = 16,
    TILEAMBIENTSOUND = 17,
    TILEPARTICLE = 18,
}
