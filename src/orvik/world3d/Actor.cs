using KilnEngine;

namespace Orvik.Brevel;

/// <summary>A player or NPC of the server as the exchange record lists it.</summary>
public class Actor
{
    public Vector2 position;
    public string? name;
    public ActorType type;
}
