using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The empty value that groups the scalar math functions; one byte that means nothing.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ScalarMath
{
}
