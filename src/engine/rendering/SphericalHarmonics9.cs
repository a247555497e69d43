/*
 * Keeps 27 floats in memory in the order they are declared, so moving or inserting a field shifts
 * the offsets of those after it.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Second-order spherical-harmonics lighting: nine coefficients per colour channel, red first.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct SphericalHarmonics9
{
    public float r0;
    public float r1;
    public float r2;
    public float r3;
    public float r4;
    public float r5;
    public float r6;
    public float r7;
    public float r8;
    /// <summary>
    /// Green starts at byte 36, after nine red floats of four bytes.
    /// </summary>
    public float g0;
    public float g1;
    public float g2;
    public float g3;
    public float g4;
    public float g5;
    public float g6;
    public float g7;
    public float g8;
    /// <summary>
    /// Blue starts at byte 72 (18 * 4), and the struct ends at 108.
    /// </summary>
    public float b0;
    public float b1;
    public float b2;
    public float b3;
    public float b4;
    public float b5;
    public float b6;
    public float b7;
    public float b8;
}
