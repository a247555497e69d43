/*
 * Supplies the numeric enumerants that the wrapper methods of this class hand to OpenGL, and turns
 * error codes and framebuffer statuses back into words. The constants are uint to match the
 * parameters they go into, and some share a number (None, NoError and Points are all 0), so a
 * value has meaning only with the argument it is passed as. NameOf takes what GetError or
 * CheckFramebufferStatus returned; a number it does not list comes back as invariant decimal
 * digits, so 0x8DA9 gives "36265".
 */
namespace KilnEngine;

/// <summary>The OpenGL numbers the engine passes, by their OpenGL names less the GL_ prefix.</summary>
internal sealed partial class Gl
{
    /// <summary>
    /// GetError gives this once no error is left recorded.
    /// </summary>
    internal const uint NoError = 0;
    internal const uint None = 0;
    internal const uint One = 1;

    // Queries of state.
    internal const uint MajorVersion = 0x821B;
    internal const uint MinorVersion = 0x821C;
    /// <summary>
    /// The upper bound, exclusive, of the index that GetString takes together with Extensions.
    /// </summary>
    internal const uint NumExtensions = 0x821D;
    /// <summary>
    /// OpenGL writes two integers for this one, width and height, so it needs the span overload of
    /// GetInteger with room for both.
    /// </summary>
    internal const uint MaxViewportDims = 0x0D3A;
    internal const uint MaxRenderbufferSize = 0x84E8;
    internal const uint MaxTextureSize = 0x0D33;
    internal const uint MaxCubeMapTextureSize = 0x851C;
    internal const uint Max3DTextureSize = 0x8073;
    internal const uint MaxArrayTextureLayers = 0x88FF;
    internal const uint MaxDrawBuffers = 0x8824;
    internal const uint MaxSamples = 0x8D57;
    internal const uint UniformBufferOffsetAlignment = 0x8A34;
    internal const uint MaxUniformBlockSize = 0x8A30;
    internal const uint ReadFramebufferBinding = 0x8CAA;
    internal const uint SampleBuffers = 0x80A8;
    internal const uint Vendor = 0x1F00;
    internal const uint Renderer = 0x1F01;
    internal const uint Version = 0x1F02;
    /// <summary>
    /// A core context answers this through the indexed GetString; the overload without an index
    /// gets null and an InvalidEnum error.
    /// </summary>
    internal const uint Extensions = 0x1F03;

    // Switches.
    internal const uint Blend = 0x0BE2;
    internal const uint DepthTest = 0x0B71;
    /// <summary>
    /// Carries the suffix because the class already has a method named CullFace, and C# allows no
    /// constant of the same name beside it.
    /// </summary>
    internal const uint CullFaceSwitch = 0x0B44;
    internal const uint ScissorTest = 0x0C11;
    internal const uint PolygonOffsetFill = 0x8037;
    internal const uint DepthClamp = 0x864F;
    internal const uint FramebufferSrgb = 0x8DB9;

    // Row alignment of pixels sent and read.
    internal const uint UnpackAlignment = 0x0CF5;
    /// <summary>
    /// Applies to rows read back, while UnpackAlignment applies to rows sent; OpenGL accepts 1, 2,
    /// 4 or 8 and starts at 4.
    /// </summary>
    internal const uint PackAlignment = 0x0D05;

    // Buffers, vertices and draws.
    internal const uint ArrayBuffer = 0x8892;
    internal const uint ElementArrayBuffer = 0x8893;
    internal const uint Float = 0x1406;
    internal const uint UnsignedByte = 0x1401;
    internal const uint UnsignedShort = 0x1403;
    internal const uint UnsignedInt = 0x1405;
    internal const uint Points = 0x0000;
    internal const uint Lines = 0x0001;
    internal const uint LineStrip = 0x0003;
    internal const uint Triangles = 0x0004;

    // Programs.
    internal const uint FragmentShader = 0x8B30;
    internal const uint VertexShader = 0x8B31;
    internal const uint CompileStatus = 0x8B81;
    internal const uint LinkStatus = 0x8B82;
    /// <summary>
    /// Valid for shaders and programs alike, which lets InfoLog serve both; the length counts the
    /// terminating zero.
    /// </summary>
    internal const uint InfoLogLength = 0x8B84;
    internal const uint ActiveUniforms = 0x8B86;
    internal const uint ActiveUniformMaxLength = 0x8B87;

    // Raster.
    internal const uint Clockwise = 0x0900;
    internal const uint CounterClockwise = 0x0901;
    /// <summary>
    /// The one face value a core context accepts in PolygonMode.
    /// </summary>
    internal const uint FrontAndBack = 0x0408;
    internal const uint Line = 0x1B01;
    internal const uint Fill = 0x1B02;

    // Fences and queries.
    internal const uint SyncGpuCommandsComplete = 0x9117;
    internal const uint AlreadySignaled = 0x911A;
    /// <summary>
    /// ClientWaitSync returns this when the fence was reached during the wait and AlreadySignaled
    /// when it was reached before; both mean the work is done.
    /// </summary>
    internal const uint ConditionSatisfied = 0x911C;
    /// <summary>
    /// Makes ClientWaitSync flush first, so that it does not wait on a fence still sitting unsent
    /// in the command queue.
    /// </summary>
    internal const uint SyncFlushCommandsBit = 0x0001;
    internal const uint SamplesPassed = 0x8914;
    internal const uint QueryResult = 0x8866;

    // Framebuffers.
    internal const uint Framebuffer = 0x8D40;
    internal const uint ReadFramebuffer = 0x8CA8;
    internal const uint Renderbuffer = 0x8D41;
    /// <summary>
    /// Attachment n is this number plus n: n = 2 gives 0x8CE2.
    /// </summary>
    internal const uint ColorAttachment0 = 0x8CE0;
    internal const uint FramebufferComplete = 0x8CD5;
    internal const uint BackLeft = 0x0402;
    internal const uint Depth = 0x1801;
    internal const uint Stencil = 0x1802;
    /// <summary>
    /// What OpenGL calls COLOR: it tells ClearBuffer to clear a colour buffer, not the depth.
    /// </summary>
    internal const uint ColorBuffer = 0x1800;
    internal const uint FramebufferAttachmentColorEncoding = 0x8210;
    internal const uint FramebufferAttachmentDepthSize = 0x8216;
    internal const uint FramebufferAttachmentStencilSize = 0x8217;
    internal const uint Srgb = 0x8C40;
    internal const uint Nearest = 0x2600;
    internal const uint Linear = 0x2601;
    internal const uint Rgba = 0x1908;

    // Textures.
    internal const uint Texture2D = 0x0DE1;
    internal const uint Texture2DMultisample = 0x9100;
    /// <summary>
    /// Unit n is this number plus n, so unit 3 is 0x84C3; a sampler uniform takes the plain 3
    /// instead.
    /// </summary>
    internal const uint Texture0 = 0x84C0;
    internal const uint TextureMinFilter = 0x2801;
    internal const uint TextureMagFilter = 0x2800;
    internal const uint TextureWrapS = 0x2802;
    internal const uint TextureWrapT = 0x2803;
    internal const uint TextureWrapR = 0x8072;
    internal const uint TextureLodBias = 0x8501;
    internal const uint TextureCompareMode = 0x884C;
    internal const uint TextureCompareFunc = 0x884D;
    internal const uint TextureBaseLevel = 0x813C;
    /// <summary>
    /// OpenGL starts this at 1000, so a texture with fewer levels than a full chain must lower it
    /// before a mipmap filter can sample it.
    /// </summary>
    internal const uint TextureMaxLevel = 0x813D;
    internal const uint TextureSwizzleR = 0x8E42;
    internal const uint TextureSwizzleG = 0x8E43;
    internal const uint TextureSwizzleB = 0x8E44;
    internal const uint TextureSwizzleA = 0x8E45;
    internal const uint DepthStencilTextureMode = 0x90EA;
    internal const uint NearestMipmapNearest = 0x2700;
    internal const uint LinearMipmapNearest = 0x2701;
    internal const uint LinearMipmapLinear = 0x2703;
    internal const uint CompareRefToTexture = 0x884E;
    internal const uint Lequal = 0x0203;
    internal const uint ClampToEdge = 0x812F;
    internal const uint MirroredRepeat = 0x8370;
    /// <summary>
    /// Newer than the 3.3 core that the constructor insists on, so a context may reject it with
    /// InvalidEnum.
    /// </summary>
    internal const uint MirrorClampToEdge = 0x8743;
    internal const uint Repeat = 0x2901;
    internal const uint StencilIndex = 0x1901;
    internal const uint Red = 0x1903;

    /// <summary>The OpenGL name of an error or a framebuffer's status, as the failures that report one give it.</summary>
    internal static string NameOf(uint value) => value switch
    {
        0x0500 => "InvalidEnum",
        0x0501 => "InvalidValue",
        0x0502 => "InvalidOperation",
        0x0503 => "StackOverflow",
        0x0504 => "StackUnderflow",
        0x0505 => "OutOfMemory",
        0x0506 => "InvalidFramebufferOperation",
        0x0507 => "ContextLost",
        0x8219 => "FramebufferUndefined",
        0x8CD5 => "FramebufferComplete",
        0x8CD6 => "FramebufferIncompleteAttachment",
        0x8CD7 => "FramebufferIncompleteMissingAttachment",
        0x8CDB => "FramebufferIncompleteDrawBuffer",
        0x8CDC => "FramebufferIncompleteReadBuffer",
        0x8CDD => "FramebufferUnsupported",
        0x8D56 => "FramebufferIncompleteMultisample",
        0x8DA8 => "FramebufferIncompleteLayerTargets",
        _ => value.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
