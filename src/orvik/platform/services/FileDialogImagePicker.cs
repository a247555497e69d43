using System;
using KilnEngine;

namespace Orvik;

/// <summary>The window system's open-file dialog, filtered to images; it answers on the main thread.</summary>
sealed class FileDialogImagePicker : IImagePicker
{
    public bool Pick(string title, string mimeType, Action<string?> onCompleted) => FileDialog.PickImage(title, onCompleted);
}
