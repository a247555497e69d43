using Orvik.Brevel;

namespace NativeScript;

/// <summary>Boxing of the exchange record's actor kinds.</summary>
[Entries(Part = 16)]
[BoxPair(565, typeof(ActorType))]
static class ActorTypeEntries
{
}
