using System;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>Marks a record field that the tile property JSON leaves out: editor labels.</summary>
[AttributeUsage(AttributeTargets.Field)]
sealed class NotInPropertyJsonAttribute : Attribute;
