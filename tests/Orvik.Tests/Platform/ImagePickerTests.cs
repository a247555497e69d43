/*
 * Shows the image picker through its Part16 entry and checks what arrives on the native side. One
 * test puts a picker with a fixed answer into PlatformServices.ImagePicker after the boot; the
 * other leaves the usual picker in place, which has no window to open a dialog on.
 */
using System;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Orvik.Tests.Input;
using Xunit;

namespace Orvik.Tests.Platform;

/// <summary>The image picker through its slot, with a picker of the test's own in place of the file dialog.</summary>
public sealed class ImagePickerTests
{
    sealed class TestPicker(string? answer) : Orvik.IImagePicker
    {
        /// <summary>
        /// Holds the title and the MIME type joined by a space, so one assertion covers both.
        /// </summary>
        public string Title = "";

        public bool Pick(string title, string mimeType, Action<string?> onCompleted)
        {
            Title = title + " " + mimeType;
            // Answers before Pick returns, so the result is settled within the same update.
            onCompleted(answer);
            return true;
        }
    }

    [Theory]
    [InlineData("/home/player/Pictures/cat.png", 1)]
    [InlineData(null, 0)]
    public void A_picked_path_reaches_the_native_side_and_a_cancelled_pick_sends_nothing(string? answer, int sent)
    {
        using var host = InputDriver.Boot();
        var picker = new TestPicker(answer);
        Orvik.PlatformServices.ImagePicker = picker;
        NativeSide.DuringUpdate(() => Part16.IOSAndroidImagePicker_Show());

        Assert.Equal("Pick an Image image/*", picker.Title);
        // A null answer stands for a cancelled pick and must send nothing, not an empty path.
        Assert.Equal(sent, NativeSide.ImagesPicked.Count);
        if (answer is not null)
            Assert.Equal(answer, NativeSide.ImagesPicked[0]);
    }

    [Fact]
    public void Without_a_window_the_file_dialog_cannot_open_and_the_picker_says_so()
    {
        using var host = InputDriver.Boot();
        NativeSide.DuringUpdate(() => Part16.IOSAndroidImagePicker_Show());
        // The refusal is looked for in the host's log, and no image may reach the native side.
        Assert.Contains(host.Lines, l => l.Text.Contains("no image picker can be shown"));
        Assert.Empty(NativeSide.ImagesPicked);
    }
}
