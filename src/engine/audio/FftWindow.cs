namespace KilnEngine;

/// <summary>The window of a spectrum analysis.</summary>
public enum FftWindow
{
    Rectangular = 0,
    Triangle = 1,
    Hamming = 2,
    Hanning = 3,
    Blackman = 4,
    BlackmanHarris = 5,
}
