/*
 * Clears a 4 x 4 target to orange and reads a region of it into a texture through the raw slots,
 * all inside one update. An empty refused text means the copied pixel is checked; otherwise the
 * error message is.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

public sealed class ReadPixelsEntryTests(ITestOutputHelper output) : GlTest(output)
{
    /// <summary>
    /// As a float, int.MaxValue - 1f rounds to 2147483648, one past the largest int. In the last
    /// row destX stays an int, and 2147483646 + 2 overflows.
    /// </summary>
    [DisplayTheory]
    [InlineData(1f, 2f, 3f, 1f, 0, 0, "")]
    [InlineData(int.MaxValue - 1f, 0f, 4f, 1f, 0, 0, "lies outside the 4 x 4 render target")]
    [InlineData(0f, int.MaxValue - 1f, 1f, 4f, 0, 0, "lies outside the 4 x 4 render target")]
    [InlineData(0f, 0f, 2f, 1f, int.MaxValue - 1, 0, "does not fit")]
    public void A_read_takes_a_region_of_the_active_target_and_one_past_the_largest_integer_is_refused(float x, float y, float width, float height, int destX, int destY, string refused)
    {
        NativeSide.OpenBridge();
        var target = new RenderTexture(4, 4, 0, RenderTargetFormat.ARGB32, RenderTargetColorMode.Linear);
        var picture = new Texture2D(4, 4, TextureDataFormat.RGBA32, 1, linear: true);
        int targetHandle = Bindings.ObjectStore.Store(target), into = Bindings.ObjectStore.Store(picture);
        int region = Bindings.StructStore<Rect>.Store(new Rect(x, y, width, height));
        void Read() => NativeSide.DuringUpdate(() =>
        {
            Part9.Graphics_SetRenderTarget(targetHandle);
            RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(1f, 0.5f, 0f), 1f, 0);
            try
            {
                Part13.Texture2D_ReadPixels(into, region, destX, destY);
            }
            finally
            {
                // A refused read must not leave the target active.
                Part9.Graphics_SetRenderTarget(0);
            }
        });

        if (refused.Length == 0)
        {
            Read();
            // Source columns 1 to 3 land in 0 to 2, so this is the last pixel copied.
            AssertColor(Rgba(1f, 0.5f, 0f), picture.GetPixel(2, 0));
        }
        else
            Assert.Contains(refused, Assert.Throws<EntryFailedException>(Read).Message);
    }
}
