namespace KilnEngine;

/// <summary>
/// One command as recorded: its kind, a few numbers, up to three objects (by index into the buffer's object list),
/// a range of the buffer's number store (matrices, arrays, colours) and up to two render-target ids.
/// Plain data, so that a buffer of them is recorded and replayed without allocating.
/// </summary>
public struct RecordedCommand
{
    public CommandKind Kind;
    public int A, B, C, D, E, F;
    public float X, Y, Z, W;
    public int Object0, Object1, Object2;
    public int Data, DataCount;
    public RenderTargetId Target0, Target1;
}
