namespace KilnEngine;

public partial class Texture2D
{
    // Every level is loaded at once on this device; the streaming state answers accordingly.
    public bool VirtualTextureOnly => false;
    public bool StreamingMipmaps => false;
    public int StreamingMipmapsPriority => 0;
    public int RequestedMipmapLevel { get; set; }
    public int MinimumMipmapLevel { get; set; }
    public int LoadedMipmapLevel => 0;
    public bool IsRequestedMipmapLevelLoaded => true;
}
