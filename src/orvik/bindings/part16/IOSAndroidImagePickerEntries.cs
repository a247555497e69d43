using Orvik.Mobile;

namespace NativeScript;

/// <summary>The image picker: a picked path comes later through ImagePicked.</summary>
[Entries(Part = 16)]
static class IOSAndroidImagePickerEntries
{
    [Entry(501, "G14856")] public static void Show() => IOSAndroidImagePicker.Show();
}
