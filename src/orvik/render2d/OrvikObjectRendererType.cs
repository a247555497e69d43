namespace Orvik.Rendering;

/// <summary>The kinds of game object that the object renderer turns into scene objects.</summary>
public enum OrvikObjectRendererType
{
    LEVELNPC = 0,
    NPC = 1,
    PLAYER = 2,
    SERVERPLAYER = 3,
    TRANI = 4,
    SHOWIMG = 5,
}
