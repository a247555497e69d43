using System.Diagnostics.CodeAnalysis;

// Private members that no code reads and that must stay, each with why.

// A stored field is part of the kind's stored description: copies, JSON and templates in archives carry it by name.
[assembly: SuppressMessage("Style", "IDE0052", Scope = "member", Target = "~F:KilnEngine.Orvik3D.Tiles.TileHouse.ZWriteMat",
    Justification = "Stored field: copies, JSON and templates carry it by name.")]
