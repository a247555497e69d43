namespace Orvik.Brevel;

/// <summary>The kinds of actor in the exchange record.</summary>
public enum ActorType
{
    NPC = 0,
    ServerPlayer = 1,
    Player = 2,
}
