/*
 * Keeps a joint's values inline in three fields that Get and Set reach by index, so each copy of
 * the struct has its own.
 */
using System;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Up to three values of an articulation joint in reduced coordinates, one per degree of freedom.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ArticulationReducedSpace
{
    public float x;
    public float y;
    public float z;
    public int dofCount;

    /// <summary>
    /// A single value fills x and zeroes the rest: 0.5 gives (0.5, 0, 0) with dofCount 1.
    /// </summary>
    public ArticulationReducedSpace(float a) : this(a, 0, 0, 1) { }

    public ArticulationReducedSpace(float a, float b, float c, int count)
    {
        x = a;
        y = b;
        z = c;
        dofCount = count;
    }

    /// <summary>
    /// The index is checked against the three fields, not dofCount: with dofCount 1, Get(2) returns
    /// z and Get(3) throws.
    /// </summary>
    public readonly float Get(int i) => i switch
    {
        0 => x,
        1 => y,
        2 => z,
        _ => throw new ArgumentOutOfRangeException(nameof(i), i, "A joint has at most three degrees of freedom."),
    };

    /// <summary>
    /// Writing a value leaves dofCount unchanged.
    /// </summary>
    public void Set(int i, float value)
    {
        switch (i)
        {
            case 0: x = value; break;
            case 1: y = value; break;
            case 2: z = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(i), i, "A joint has at most three degrees of freedom.");
        }
    }
}
