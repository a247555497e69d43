/*
 * Exposes SpriteRenderer as static methods numbered 588 to 610. Most are get and set pairs that
 * each touch one property of the renderer given as self, and the last two register and unregister
 * a callback for sprite changes. No setter here adjusts another property, so a caller that changes
 * several related settings makes one call for each.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 14)]
static class SpriteRendererEntries
{
    [Entry(588, "G12475", NewHandle = true)] public static SpriteRenderer New() => new();
    [Entry(589, "G12476")] public static Sprite? GetSprite(SpriteRenderer self) => self.Sprite;
    /// <summary>
    /// Null is accepted, and GetSprite can return null in turn.
    /// </summary>
    [Entry(590, "G12477")] public static void SetSprite(SpriteRenderer self, Sprite? value) => self.Sprite = value;
    [Entry(591, "G12478")] public static SpriteDrawKind GetDrawMode(SpriteRenderer self) => self.DrawMode;
    /// <summary>
    /// The enum is SpriteDrawKind although the property is DrawMode; tile mode, mask interaction
    /// and sort point likewise use enum names that differ from their properties.
    /// </summary>
    [Entry(592, "G12479")] public static void SetDrawMode(SpriteRenderer self, SpriteDrawKind value) => self.DrawMode = value;
    [Entry(593, "G12481")] public static Vector2 GetSize(SpriteRenderer self) => self.Size;
    /// <summary>
    /// Forwards the size whatever the current draw mode is; no check ties the two together here.
    /// </summary>
    [Entry(594, "G12482")] public static void SetSize(SpriteRenderer self, Vector2 value) => self.Size = value;
    [Entry(595, "G12483")] public static float GetAdaptiveModeThreshold(SpriteRenderer self) => self.AdaptiveModeThreshold;
    [Entry(596, "G12484")] public static void SetAdaptiveModeThreshold(SpriteRenderer self, float value) => self.AdaptiveModeThreshold = value;
    [Entry(597, "G12486")] public static SpriteTilingKind GetTileMode(SpriteRenderer self) => self.TileMode;
    [Entry(598, "G12487")] public static void SetTileMode(SpriteRenderer self, SpriteTilingKind value) => self.TileMode = value;
    [Entry(599, "G12489")] public static Color GetColor(SpriteRenderer self) => self.Color;
    [Entry(600, "G12490")] public static void SetColor(SpriteRenderer self, Color value) => self.Color = value;
    [Entry(601, "G12491")] public static SpriteMaskKind GetMaskInteraction(SpriteRenderer self) => self.MaskInteraction;
    [Entry(602, "G12492")] public static void SetMaskInteraction(SpriteRenderer self, SpriteMaskKind value) => self.MaskInteraction = value;
    [Entry(603, "G12494")] public static bool GetFlipX(SpriteRenderer self) => self.FlipX;
    [Entry(604, "G12495")] public static void SetFlipX(SpriteRenderer self, bool value) => self.FlipX = value;
    [Entry(605, "G12497")] public static bool GetFlipY(SpriteRenderer self) => self.FlipY;
    [Entry(606, "G12498")] public static void SetFlipY(SpriteRenderer self, bool value) => self.FlipY = value;
    [Entry(607, "G12500")] public static SpriteSortAnchor GetSpriteSortPoint(SpriteRenderer self) => self.SpriteSortPoint;
    [Entry(608, "G12501")] public static void SetSpriteSortPoint(SpriteRenderer self, SpriteSortAnchor value) => self.SpriteSortPoint = value;
    /// <summary>
    /// Registration goes through a method rather than +=, and unlike the event entries elsewhere
    /// the callback is declared non-null.
    /// </summary>
    [Entry(609, "G12503")] public static void RegisterSpriteChangeCallback(SpriteRenderer self, UiActionSpriteCallback callback) => self.RegisterSpriteChangeCallback(callback);
    /// <summary>
    /// The callback is all that identifies the registration, so the caller has to keep hold of the
    /// one it registered.
    /// </summary>
    [Entry(610, "G12504")] public static void UnregisterSpriteChangeCallback(SpriteRenderer self, UiActionSpriteCallback callback) => self.UnregisterSpriteChangeCallback(callback);
}
