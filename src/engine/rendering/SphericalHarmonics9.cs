using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Second-order spherical-harmonics lighting: nine coefficients per colour channel, red first.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct SphericalHarmonics9
{
    public float R0;
    public float R1;
    public float R2;
    public float R3;
    public float R4;
    public float R5;
    public float R6;
    public float R7;
    public float R8;
    public float G0;
    public float G1;
    public float G2;
    public float G3;
    public float G4;
    public float G5;
    public float G6;
    public float G7;
    public float G8;
    public float B0;
    public float B1;
    public float B2;
    public float B3;
    public float B4;
    public float B5;
    public float B6;
    public float B7;
    public float B8;
}
