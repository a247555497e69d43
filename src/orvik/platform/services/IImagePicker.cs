using System;

namespace Orvik;

/// <summary>Lets the player pick one image; answers its path, or null when cancelled or when nothing can be shown.</summary>
interface IImagePicker
{
    /// <summary>False when no picker can be shown (and no answer will come).</summary>
    bool Pick(string title, string mimeType, Action<string?> onCompleted);
}
