using KilnEngine;

namespace Orvik;

/// <summary>A component kind that templates may name; it does nothing.</summary>
sealed class KilnFixMissingPrimitiveType : ScriptComponent
{
}
