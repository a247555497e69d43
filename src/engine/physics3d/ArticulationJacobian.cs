using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The Jacobian matrix of an articulation, row by row.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ArticulationJacobian
{
    public int rows;
    public int columns;
    // The shared list of float entries: an id for now; the articulation area makes it a reference.
    public int elements;
}
