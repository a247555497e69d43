using System.Globalization;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// Names a render target: built-in, texture, render buffer or shader property, with a mip level, a cube face
/// (-1: none in particular) and a depth slice (-1: all). It holds numbers only, no reference to what it names.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct RenderTargetId
{
    public BuiltinTargetKind kind;
    public int propertyNumber;
    public int instanceNumber;
    public nint bufferPointer;
    public int mipLevel;
    public CubeMapFace cubeFace;
    public int depthSlice;

    /// <summary>The depth slice that stands for all of them.</summary>
    public const int AllDepthSlices = -1;

    public static RenderTargetId FromKind(BuiltinTargetKind kind, int mipLevel = 0, CubeMapFace cubeFace = CubeMapFace.Unknown, int depthSlice = 0) =>
        new() { kind = kind, propertyNumber = -1, mipLevel = mipLevel, cubeFace = cubeFace, depthSlice = depthSlice };

    public static RenderTargetId FromProperty(int propertyNumber, int mipLevel = 0, CubeMapFace cubeFace = CubeMapFace.Unknown, int depthSlice = 0) =>
        new() { kind = BuiltinTargetKind.ShaderProperty, propertyNumber = propertyNumber, mipLevel = mipLevel, cubeFace = cubeFace, depthSlice = depthSlice };

    public static RenderTargetId FromPropertyName(string? name, int mipLevel = 0, CubeMapFace cubeFace = CubeMapFace.Unknown, int depthSlice = 0) =>
        FromProperty(ShaderPropertyIds.Of(name), mipLevel, cubeFace, depthSlice);

    /// <summary>A texture that is missing or destroyed names nothing: kind 0, instance 0.</summary>
    public static RenderTargetId FromTexture(Texture? texture, int mipLevel = 0, CubeMapFace cubeFace = CubeMapFace.Unknown, int depthSlice = 0)
    {
        var id = new RenderTargetId { propertyNumber = -1, mipLevel = mipLevel, cubeFace = cubeFace, depthSlice = depthSlice };
        if (texture is { IsAlive: true })
        {
            id.kind = texture is RenderTexture ? BuiltinTargetKind.RenderTexture : BuiltinTargetKind.Texture;
            id.instanceNumber = texture.InstanceId;
        }
        return id;
    }

    public static RenderTargetId FromBuffer(RenderBuffer buffer, int mipLevel, CubeMapFace cubeFace, int depthSlice) => new()
    {
        kind = BuiltinTargetKind.RenderBuffer,
        propertyNumber = -1,
        instanceNumber = buffer.renderTextureInstanceId,
        bufferPointer = buffer.bufferPointer,
        mipLevel = mipLevel,
        cubeFace = cubeFace,
        depthSlice = depthSlice,
    };

    /// <summary>The same target with another mip level, cube face and depth slice.</summary>
    public readonly RenderTargetId With(int mipLevel, CubeMapFace cubeFace, int depthSlice)
    {
        RenderTargetId id = this;
        id.mipLevel = mipLevel;
        id.cubeFace = cubeFace;
        id.depthSlice = depthSlice;
        return id;
    }

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"Type {kind} NameID {propertyNumber} InstanceID {instanceNumber} BufferPointer {(long)bufferPointer} MipLevel {mipLevel} CubeFace {cubeFace} DepthSlice {depthSlice}");
}
