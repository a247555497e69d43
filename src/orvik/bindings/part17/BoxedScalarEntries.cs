namespace NativeScript;

/// <summary>Scalars as objects and back: the unbox entries want the scalar's exact type (or an enumeration over it).</summary>
[Entries(Part = 17)]
[BoxPair(7, typeof(bool))]
[BoxPair(9, typeof(sbyte))]
[BoxPair(11, typeof(byte))]
[BoxPair(13, typeof(short))]
[BoxPair(15, typeof(ushort))]
[BoxPair(17, typeof(int))]
[BoxPair(19, typeof(uint))]
[BoxPair(21, typeof(long))]
[BoxPair(23, typeof(ulong))]
[BoxPair(25, typeof(char))]
[BoxPair(27, typeof(float))]
[BoxPair(29, typeof(double))]
static class BoxedScalarEntries
{
}
