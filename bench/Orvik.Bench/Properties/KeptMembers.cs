using System.Diagnostics.CodeAnalysis;

// Private members that no code reads and that must stay, each with why.

// The game runs on the device its manager makes; the field holds the manager for the game's life.
[assembly: SuppressMessage("Style", "IDE0052", Scope = "member", Target = "~F:Orvik.Bench.SpriteBatchYardstick.device",
    Justification = "Holds the device manager the game draws through.")]
