/*
 * Serves three unrelated input records from one class, each with its own release entry. Several
 * field names occur in more than one record, such as position, pressure and timeDelta, so entry
 * names carry Touch, Acceleration or Pen where they would otherwise clash. Touch and pen fields
 * can be read and written, while the acceleration sample is read only. Changing a record alters
 * that record alone and does not feed anything back to the device.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>Touches, accelerometer samples and pen samples: each read gives a field as stored, each write stores it unchanged.</summary>
[Entries(Part = 6)]
[BoxPair(161, typeof(TouchPoint))]
[BoxPair(166, typeof(AccelerationSample))]
[BoxPair(187, typeof(PenSample))]
static class InputSampleEntries
{
    /// <summary>
    /// Removes from the TouchPoint store only; handles of the other two records have their own
    /// release entries.
    /// </summary>
    [Entry(132, "G4110")] public static void ReleaseTouch(int handle) => Bindings.StructStore<TouchPoint>.Remove(handle);
    [Entry(133, "G4111")] public static int GetFingerId(TouchPoint self) => self.fingerId;
    [Entry(134, "G4112")] public static void SetFingerId(ref TouchPoint self, int value) => self.fingerId = value;
    [Entry(135, "G4114")] public static Vector2 GetTouchPosition(TouchPoint self) => self.position;
    /// <summary>
    /// Assigns position alone. The raw position and the delta are separate fields and are not
    /// brought into line, so a caller building a consistent touch sets all three.
    /// </summary>
    [Entry(136, "G4115")] public static void SetTouchPosition(ref TouchPoint self, Vector2 value) => self.position = value;
    [Entry(137, "G4116")] public static Vector2 GetRawPosition(TouchPoint self) => self.rawPosition;
    [Entry(138, "G4117")] public static void SetRawPosition(ref TouchPoint self, Vector2 value) => self.rawPosition = value;
    [Entry(139, "G4118")] public static Vector2 GetTouchPositionDelta(TouchPoint self) => self.positionDelta;
    /// <summary>
    /// The delta is stored as given, not worked out from positions. For a move from (10, 10) to
    /// (13, 14), the caller passes (3, 4).
    /// </summary>
    [Entry(140, "G4119")] public static void SetTouchPositionDelta(ref TouchPoint self, Vector2 value) => self.positionDelta = value;
    [Entry(141, "G4121")] public static float GetTouchTimeDelta(TouchPoint self) => self.timeDelta;
    /// <summary>
    /// Belongs to the same sample as the position delta. Dividing that delta by this time gives a
    /// speed, so guard against zero before doing so.
    /// </summary>
    [Entry(142, "G4122")] public static void SetTouchTimeDelta(ref TouchPoint self, float value) => self.timeDelta = value;
    [Entry(143, "G4124")] public static int GetTapCount(TouchPoint self) => self.tapCount;
    [Entry(144, "G4125")] public static void SetTapCount(ref TouchPoint self, int value) => self.tapCount = value;
    [Entry(145, "G4127")] public static TouchPhase GetPhase(TouchPoint self) => self.phase;
    [Entry(146, "G4128")] public static void SetPhase(ref TouchPoint self, TouchPhase value) => self.phase = value;
    [Entry(147, "G4130")] public static float GetTouchPressure(TouchPoint self) => self.pressure;
    /// <summary>
    /// Not limited to maximumPossiblePressure: a pressure of 2 with a maximum of 1 is stored as 2.
    /// </summary>
    [Entry(148, "G4131")] public static void SetTouchPressure(ref TouchPoint self, float value) => self.pressure = value;
    [Entry(149, "G4133")] public static float GetMaximumPossiblePressure(TouchPoint self) => self.maximumPossiblePressure;
    /// <summary>
    /// Leaves the pressure untouched, so a reader who divides one by the other sees the ratio
    /// change.
    /// </summary>
    [Entry(150, "G4134")] public static void SetMaximumPossiblePressure(ref TouchPoint self, float value) => self.maximumPossiblePressure = value;
    [Entry(151, "G4136")] public static TouchKind GetKind(TouchPoint self) => self.kind;
    [Entry(152, "G4137")] public static void SetKind(ref TouchPoint self, TouchKind value) => self.kind = value;
    [Entry(153, "G4138")] public static float GetAltitudeAngle(TouchPoint self) => self.altitudeAngle;
    /// <summary>
    /// Angles pass through in the engine's unit, with no conversion or wrapping here.
    /// </summary>
    [Entry(154, "G4139")] public static void SetAltitudeAngle(ref TouchPoint self, float value) => self.altitudeAngle = value;
    [Entry(155, "G4141")] public static float GetAzimuthAngle(TouchPoint self) => self.azimuthAngle;
    [Entry(156, "G4142")] public static void SetAzimuthAngle(ref TouchPoint self, float value) => self.azimuthAngle = value;
    [Entry(157, "G4144")] public static float GetRadius(TouchPoint self) => self.radius;
    [Entry(158, "G4145")] public static void SetRadius(ref TouchPoint self, float value) => self.radius = value;
    [Entry(159, "G4146")] public static float GetRadiusVariance(TouchPoint self) => self.radiusVariance;
    /// <summary>
    /// The variance is a field beside the radius, not folded into it, so GetRadius gives the same
    /// result before and after this call.
    /// </summary>
    [Entry(160, "G4147")] public static void SetRadiusVariance(ref TouchPoint self, float value) => self.radiusVariance = value;

    [Entry(163, "G4149")] public static void ReleaseAcceleration(int handle) => Bindings.StructStore<AccelerationSample>.Remove(handle);
    /// <summary>
    /// A three-part vector, unlike the two-part positions of touches and pens. Neither this field
    /// nor the time delta below has a write entry.
    /// </summary>
    [Entry(164, "G4150")] public static Vector3 GetAcceleration(AccelerationSample self) => self.acceleration;
    [Entry(165, "G4151")] public static float GetAccelerationTimeDelta(AccelerationSample self) => self.timeDelta;

    /// <summary>
    /// The pen record is stored apart from touches, even though several of its fields share their
    /// names.
    /// </summary>
    [Entry(172, "G4152")] public static void ReleasePen(int handle) => Bindings.StructStore<PenSample>.Remove(handle);
    [Entry(173, "G4153")] public static Vector2 GetPenPosition(PenSample self) => self.position;
    [Entry(174, "G4154")] public static void SetPenPosition(ref PenSample self, Vector2 value) => self.position = value;
    [Entry(175, "G4155")] public static Vector2 GetTilt(PenSample self) => self.tilt;
    /// <summary>
    /// Tilt has two components, while twist further down is a single float; setting one leaves the
    /// other as it was.
    /// </summary>
    [Entry(176, "G4156")] public static void SetTilt(ref PenSample self, Vector2 value) => self.tilt = value;
    [Entry(177, "G4158")] public static PenStateFlags GetStatus(PenSample self) => self.status;
    /// <summary>
    /// Replaces the whole set of flags. To change one flag, read the status, combine the bits and
    /// write the result back.
    /// </summary>
    [Entry(178, "G4159")] public static void SetStatus(ref PenSample self, PenStateFlags value) => self.status = value;
    [Entry(179, "G4161")] public static float GetTwist(PenSample self) => self.twist;
    [Entry(180, "G4162")] public static void SetTwist(ref PenSample self, float value) => self.twist = value;
    [Entry(181, "G4164")] public static float GetPenPressure(PenSample self) => self.pressure;
    /// <summary>
    /// This record has no maximum beside its pressure, unlike the touch record, and the value is
    /// not clamped.
    /// </summary>
    [Entry(182, "G4165")] public static void SetPenPressure(ref PenSample self, float value) => self.pressure = value;
    [Entry(183, "G4166")] public static PenEventKind GetContactKind(PenSample self) => self.contactKind;
    /// <summary>
    /// Assigns the contact kind without touching status, so the two can be changed independently.
    /// </summary>
    [Entry(184, "G4167")] public static void SetContactKind(ref PenSample self, PenEventKind value) => self.contactKind = value;
    [Entry(185, "G4169")] public static Vector2 GetPenPositionDelta(PenSample self) => self.positionDelta;
    /// <summary>
    /// As with touches, the delta does not follow from SetPenPosition and has to be supplied.
    /// </summary>
    [Entry(186, "G4170")] public static void SetPenPositionDelta(ref PenSample self, Vector2 value) => self.positionDelta = value;
}
