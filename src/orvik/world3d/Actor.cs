namespace Orvik.Brevel;

/// <summary>A player or NPC of the server as the exchange record lists it.</summary>
public class Actor
{
}
