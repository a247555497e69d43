namespace KilnEngine;

/// <summary>A packaged video: a file of the content that a video player reads through the decoder.</summary>
public partial class VideoClip : EngineObject
{
    public VideoClip() { }

    internal VideoClip(VideoClip original) => OriginalPath = original.OriginalPath;

    public VideoClip(string path)
    {
        OriginalPath = path ?? "";
        Name = System.IO.Path.GetFileNameWithoutExtension(OriginalPath);
    }

    /// <summary>Where the video's file lies.</summary>
    public string OriginalPath { get; set; } = "";
}
