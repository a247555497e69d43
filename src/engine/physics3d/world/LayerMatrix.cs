namespace KilnEngine;

/// <summary>Which of the 32 layers touch each other; every pair touches until told otherwise. Kept symmetric.</summary>
sealed class LayerMatrix
{
    // Bit b of row a is set when layers a and b ignore each other.
    readonly uint[] ignored = new uint[32];

    public static bool IsLayer(int layer) => (uint)layer < 32;

    public bool Ignores(int a, int b) => IsLayer(a) && IsLayer(b) && (ignored[a] & (1u << b)) != 0;

    public void Set(int a, int b, bool ignore)
    {
        if (!IsLayer(a) || !IsLayer(b))
            throw new System.ArgumentOutOfRangeException(nameof(a), $"Layers are numbered 0 to 31, not {a} and {b}.");
        if (ignore)
        {
            ignored[a] |= 1u << b;
            ignored[b] |= 1u << a;
        }
        else
        {
            ignored[a] &= ~(1u << b);
            ignored[b] &= ~(1u << a);
        }
    }
}
