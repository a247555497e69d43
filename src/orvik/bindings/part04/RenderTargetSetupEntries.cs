/*
 * Creates RenderTargetSetup records and gives access to their members. The constructors come in
 * two families: those taking one color buffer wrap it in an array of one, and those taking several
 * pass the caller's array on. Within a family each longer form adds one more argument, and what is
 * left out falls to the engine's defaults. Members that a chosen constructor does not cover can be
 * set afterwards, before the record is used.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Setters take the record by ref so that the change outlives the call; getters work on a copy of
/// it. That copy is shallow, so an array member read from it is the same array the record holds.
/// </summary>
[Entries(Part = 4)]
[BoxPair(129, typeof(RenderTargetSetup))]
static class RenderTargetSetupEntries
{
    [Entry(102, "G3537")] public static void Release(int handle) => Bindings.StructStore<RenderTargetSetup>.Remove(handle);
    /// <summary>
    /// The literal 0 fills the depth slice, which comes between the face and the actions in the
    /// constructor. To combine explicit actions with another slice, call SetDepthSlice on the
    /// result. The color action arrays may be null, while the depth actions are single values and
    /// must be given.
    /// </summary>
    [Entry(103, "G3538")] public static RenderTargetSetup NewWithActions(RenderBuffer[] colors, RenderBuffer depth, int mipLevel, CubeMapFace face, RenderBufferLoadAction[]? colorLoad, RenderBufferStoreAction[]? colorStore, RenderBufferLoadAction depthLoad, RenderBufferStoreAction depthStore) => new(colors, depth, mipLevel, face, 0, colorLoad, colorStore, depthLoad, depthStore);
    /// <summary>
    /// The constructor expects a collection of color buffers, so the single one becomes a
    /// one-element array.
    /// </summary>
    [Entry(104, "G3539")] public static RenderTargetSetup New(RenderBuffer color, RenderBuffer depth) => new([color], depth);
    [Entry(105, "G3540")] public static RenderTargetSetup NewLevel(RenderBuffer color, RenderBuffer depth, int mipLevel) => new([color], depth, mipLevel);
    [Entry(106, "G3541")] public static RenderTargetSetup NewFace(RenderBuffer color, RenderBuffer depth, int mipLevel, CubeMapFace face) => new([color], depth, mipLevel, face);
    /// <summary>
    /// The only constructor entry that takes a depth slice, and it accepts just one color buffer.
    /// For several, use NewColorsFace and then SetDepthSlice.
    /// </summary>
    [Entry(107, "G3542")] public static RenderTargetSetup NewSlice(RenderBuffer color, RenderBuffer depth, int mipLevel, CubeMapFace face, int depthSlice) => new([color], depth, mipLevel, face, depthSlice);
    [Entry(108, "G3543")] public static RenderTargetSetup NewColors(RenderBuffer[] colors, RenderBuffer depth) => new(colors, depth);
    [Entry(109, "G3544")] public static RenderTargetSetup NewColorsLevel(RenderBuffer[] colors, RenderBuffer depth, int mipLevel) => new(colors, depth, mipLevel);
    [Entry(110, "G3545")] public static RenderTargetSetup NewColorsFace(RenderBuffer[] colors, RenderBuffer depth, int mipLevel, CubeMapFace face) => new(colors, depth, mipLevel, face);
    [Entry(111, "G3546")] public static RenderBuffer[]? GetColorBuffers(RenderTargetSetup self) => self.colorBuffers;
    /// <summary>
    /// Swaps the array only: the load and store action arrays keep their contents and length. Null
    /// is accepted here, although the constructor entries ask for a non-null array.
    /// </summary>
    [Entry(112, "G3547")] public static void SetColorBuffers(ref RenderTargetSetup self, RenderBuffer[]? value) => self.colorBuffers = value;
    [Entry(113, "G3548")] public static RenderBuffer GetDepthBuffer(RenderTargetSetup self) => self.depthBuffer;
    [Entry(114, "G3549")] public static void SetDepthBuffer(ref RenderTargetSetup self, RenderBuffer value) => self.depthBuffer = value;
    [Entry(115, "G3551")] public static int GetMipLevel(RenderTargetSetup self) => self.mipLevel;
    [Entry(116, "G3552")] public static void SetMipLevel(ref RenderTargetSetup self, int value) => self.mipLevel = value;
    [Entry(117, "G3554")] public static CubeMapFace GetCubeFace(RenderTargetSetup self) => self.cubeFace;
    [Entry(118, "G3555")] public static void SetCubeFace(ref RenderTargetSetup self, CubeMapFace value) => self.cubeFace = value;
    [Entry(119, "G3557")] public static int GetDepthSlice(RenderTargetSetup self) => self.depthSlice;
    [Entry(120, "G3558")] public static void SetDepthSlice(ref RenderTargetSetup self, int value) => self.depthSlice = value;
    [Entry(121, "G3560")] public static RenderBufferLoadAction[]? GetColorLoadActions(RenderTargetSetup self) => self.colorLoadActions;
    /// <summary>
    /// Color actions are held as an array, whereas the depth buffer has one action of each kind.
    /// </summary>
    [Entry(122, "G3561")] public static void SetColorLoadActions(ref RenderTargetSetup self, RenderBufferLoadAction[]? value) => self.colorLoadActions = value;
    [Entry(123, "G3563")] public static RenderBufferStoreAction[]? GetColorStoreActions(RenderTargetSetup self) => self.colorStoreActions;
    [Entry(124, "G3564")] public static void SetColorStoreActions(ref RenderTargetSetup self, RenderBufferStoreAction[]? value) => self.colorStoreActions = value;
    [Entry(125, "G3566")] public static RenderBufferLoadAction GetDepthLoadAction(RenderTargetSetup self) => self.depthLoadAction;
    [Entry(126, "G3567")] public static void SetDepthLoadAction(ref RenderTargetSetup self, RenderBufferLoadAction value) => self.depthLoadAction = value;
    [Entry(127, "G3569")] public static RenderBufferStoreAction GetDepthStoreAction(RenderTargetSetup self) => self.depthStoreAction;
    [Entry(128, "G3570")] public static void SetDepthStoreAction(ref RenderTargetSetup self, RenderBufferStoreAction value) => self.depthStoreAction = value;
}
