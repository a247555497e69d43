/*
 * Makes event data for a move, from an event system that may be null, and forwards its vector and
 * direction.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 13)]
static class AxisEventDataEntries
{
    [Entry(1056, "G11741", NewHandle = true)] public static AxisEventData New(EventSystem? eventSystem) => new(eventSystem);
    [Entry(1057, "G11742")] public static Vector2 GetMoveVector(AxisEventData self) => self.MoveVector;
    [Entry(1058, "G11743")] public static void SetMoveVector(AxisEventData self, Vector2 value) => self.MoveVector = value;
    [Entry(1059, "G11745")] public static MoveDirection GetMoveDir(AxisEventData self) => self.MoveDir;
    /// <summary>
    /// Assigns the direction alone; this entry doesn't derive it from the move vector, so a caller
    /// changing one should consider the other.
    /// </summary>
    [Entry(1060, "G11746")] public static void SetMoveDir(AxisEventData self, MoveDirection value) => self.MoveDir = value;
}
