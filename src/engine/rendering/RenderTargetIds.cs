namespace KilnEngine;

/// <summary>The ways to name a render target in a command: a texture, a built-in target, or a temporary by property id.</summary>
public static class RenderTargetIds
{
    public static RenderTargetId Of(Texture texture) => new()
    {
        kind = texture is RenderTexture ? BuiltinTargetKind.RenderTexture : BuiltinTargetKind.Texture,
        instanceNumber = texture.InstanceId,
        cubeFace = CubeMapFace.Unknown,
    };

    public static RenderTargetId Of(BuiltinTargetKind kind) => new() { kind = kind, cubeFace = CubeMapFace.Unknown };

    /// <summary>A temporary render target, or else the global texture, under shader property id <paramref name="nameId"/>.</summary>
    public static RenderTargetId Of(int nameId) => new() { kind = BuiltinTargetKind.ShaderProperty, propertyNumber = nameId, cubeFace = CubeMapFace.Unknown };

    public static RenderTargetId Of(string name) => Of(ShaderProperties.ToId(name));

    public static RenderTargetId CameraTarget => Of(BuiltinTargetKind.CameraTarget);

    public static RenderTargetId CurrentActive => Of(BuiltinTargetKind.CurrentActive);

    public static RenderTargetId WithLevel(this RenderTargetId id, int mipLevel, CubeMapFace face = CubeMapFace.Unknown, int depthSlice = 0)
    {
        id.mipLevel = mipLevel;
        id.cubeFace = face;
        id.depthSlice = depthSlice;
        return id;
    }
}
