using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// The dense Jacobian of an articulation: <see cref="rows"/> by <see cref="columns"/> entries, row after row,
/// in a list that every copy of the record shares.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct ArticulationJacobian
{
    public int rows;
    public int columns;
    public List<float>? elements;

    public ArticulationJacobian(int rows, int columns)
    {
        this.rows = rows;
        this.columns = columns;
        elements = new List<float>(new float[rows * columns]);
    }

    public float this[int row, int column]
    {
        readonly get => elements![row * columns + column];
        set => elements![row * columns + column] = value;
    }
}
