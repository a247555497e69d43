using KilnEngine;
using NativeScript;

namespace Orvik.Mobile;

/// <summary>The gallery image picker: the picked path goes to the native side; a cancelled pick sends nothing.</summary>
static class IOSAndroidImagePicker
{
    public static void Show()
    {
        if (!PlatformServices.ImagePicker.Pick("Pick an Image", "image/*", onCompleted))
            Log.Warning("IOSAndroidImagePicker: no image picker can be shown here");
    }

    public static void onCompleted(string? path)
    {
        if (path is not null && NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.ImagePicked(path);
    }
}
