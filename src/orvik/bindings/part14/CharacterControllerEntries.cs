/*
 * Presents the character controller as flat static entries: its shape, its movement limits, the
 * state it reports, and its two movement calls. Each entry except New takes the controller as self
 * and forwards to the member of that name, with no range check or stored state. A caller typically
 * configures the shape and limits, calls Move or SimpleMove, and then reads grounding, velocity or
 * collision flags.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 14)]
static class CharacterControllerEntries
{
    [Entry(517, "G12396", NewHandle = true)] public static CharacterController New() => new();
    /// <summary>
    /// Velocity, grounding and collision flags have getters only; the controller reports them and
    /// callers cannot overwrite them here.
    /// </summary>
    [Entry(518, "G12397")] public static Vector3 GetVelocity(CharacterController self) => self.Velocity;
    [Entry(519, "G12398")] public static bool GetIsGrounded(CharacterController self) => self.IsGrounded;
    [Entry(520, "G12399")] public static CharacterCollisionFlags GetCollisionFlags(CharacterController self) => self.CollisionFlags;
    [Entry(521, "G12400")] public static float GetRadius(CharacterController self) => self.Radius;
    /// <summary>
    /// Radius, height, center, step offset and the other settings are written one at a time, so the
    /// controller sees each intermediate combination when several are changed in a row.
    /// </summary>
    [Entry(522, "G12401")] public static void SetRadius(CharacterController self, float value) => self.Radius = value;
    [Entry(523, "G12402")] public static float GetHeight(CharacterController self) => self.Height;
    [Entry(524, "G12403")] public static void SetHeight(CharacterController self, float value) => self.Height = value;
    [Entry(525, "G12404")] public static Vector3 GetCenter(CharacterController self) => self.Center;
    [Entry(526, "G12405")] public static void SetCenter(CharacterController self, Vector3 value) => self.Center = value;
    [Entry(527, "G12406")] public static float GetSlopeLimit(CharacterController self) => self.SlopeLimit;
    [Entry(528, "G12407")] public static void SetSlopeLimit(CharacterController self, float value) => self.SlopeLimit = value;
    [Entry(529, "G12409")] public static float GetStepOffset(CharacterController self) => self.StepOffset;
    [Entry(530, "G12410")] public static void SetStepOffset(CharacterController self, float value) => self.StepOffset = value;
    [Entry(531, "G12412")] public static float GetSkinWidth(CharacterController self) => self.SkinWidth;
    [Entry(532, "G12413")] public static void SetSkinWidth(CharacterController self, float value) => self.SkinWidth = value;
    [Entry(533, "G12415")] public static float GetMinMoveDistance(CharacterController self) => self.MinMoveDistance;
    [Entry(534, "G12416")] public static void SetMinMoveDistance(CharacterController self, float value) => self.MinMoveDistance = value;
    [Entry(535, "G12418")] public static bool GetDetectCollisions(CharacterController self) => self.DetectCollisions;
    [Entry(536, "G12419")] public static void SetDetectCollisions(CharacterController self, bool value) => self.DetectCollisions = value;
    [Entry(537, "G12420")] public static bool GetEnableOverlapRecovery(CharacterController self) => self.EnableOverlapRecovery;
    [Entry(538, "G12421")] public static void SetEnableOverlapRecovery(CharacterController self, bool value) => self.EnableOverlapRecovery = value;
    /// <summary>
    /// Returns the flags of this call directly, in the same enum type that GetCollisionFlags reads
    /// from the property.
    /// </summary>
    [Entry(539, "G12423")] public static CharacterCollisionFlags Move(CharacterController self, Vector3 motion) => self.Move(motion);
    /// <summary>
    /// Not interchangeable with Move: the vector is named as a speed rather than a motion, and the
    /// result is a bool instead of collision flags.
    /// </summary>
    [Entry(540, "G12424")] public static bool SimpleMove(CharacterController self, Vector3 speed) => self.SimpleMove(speed);
}
