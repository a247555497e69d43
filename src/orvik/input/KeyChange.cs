using KilnEngine;

namespace Orvik;

/// <summary>One change of a key as it happened: a tap within one frame is a press and then a release.</summary>
readonly record struct KeyChange(Key Key, bool Pressed, int ScanCode);
