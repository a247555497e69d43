/*
 * Binds the engine to OpenGL through typed function pointers. The constructor resolves each name
 * with the lookup it is given and throws if a required one is absent; the internal methods then
 * convert managed arguments (bool to byte, uint sizes to int, strings and spans to pinned
 * pointers) and call through the matching field. The object holds addresses and no drawing state:
 * bindings and switches live in the context, which must be current on the calling thread. No
 * wrapper checks for OpenGL errors after its call, so a caller that wants to know asks GetError.
 */
using System;
using System.Runtime.InteropServices;
using System.Text;

namespace KilnEngine;

/// <summary>
/// The OpenGL functions the engine calls, each looked up once through the window library when a context opens and
/// called through its address: nothing else of OpenGL is loaded. The numbers the engine passes them are the
/// constants below, by their OpenGL names. A function the context does not give fails where it is called, in words.
/// </summary>
internal sealed unsafe partial class Gl
{
    // State and queries.
    readonly delegate* unmanaged<uint, int*, void> getIntegerv;
    /// <summary>
    /// With no convention named, unmanaged means the platform's default calling convention. The
    /// types must match the C prototype exactly, since nothing verifies them at run time.
    /// </summary>
    readonly delegate* unmanaged<uint, long*, void> getInteger64v;
    readonly delegate* unmanaged<uint, float*, void> getFloatv;
    /// <summary>
    /// The returned text belongs to the driver and must not be freed; Text copies it into a managed
    /// string.
    /// </summary>
    readonly delegate* unmanaged<uint, byte*> getString;
    readonly delegate* unmanaged<uint, uint, byte*> getStringi;
    readonly delegate* unmanaged<uint> getError;
    readonly delegate* unmanaged<uint, void> enable;
    readonly delegate* unmanaged<uint, void> disable;
    /// <summary>
    /// OpenGL's boolean is one byte, so it crosses as byte and is compared with zero, with no
    /// marshalling of bool.
    /// </summary>
    readonly delegate* unmanaged<uint, byte> isEnabled;
    readonly delegate* unmanaged<uint, int, void> pixelStorei;
    readonly delegate* unmanaged<void> flush;
    readonly delegate* unmanaged<void> finish;
    /// <summary>
    /// Null when the context lacks it, as its address is not looked up through Core; TextureBarrier
    /// tests it before calling.
    /// </summary>
    readonly delegate* unmanaged<void> textureBarrier;

    // Buffers and vertex arrays.
    readonly delegate* unmanaged<int, uint*, void> genBuffers;
    readonly delegate* unmanaged<int, uint*, void> deleteBuffers;
    readonly delegate* unmanaged<uint, uint, void> bindBuffer;
    /// <summary>
    /// The size is pointer-wide in OpenGL, hence nint where other sizes are int.
    /// </summary>
    readonly delegate* unmanaged<uint, nint, void*, uint, void> bufferData;
    readonly delegate* unmanaged<int, uint*, void> genVertexArrays;
    readonly delegate* unmanaged<int, uint*, void> deleteVertexArrays;
    readonly delegate* unmanaged<uint, void> bindVertexArray;
    readonly delegate* unmanaged<uint, void> enableVertexAttribArray;
    readonly delegate* unmanaged<uint, void> disableVertexAttribArray;
    /// <summary>
    /// The last argument is declared a pointer but holds a byte offset into the bound array buffer.
    /// </summary>
    readonly delegate* unmanaged<uint, int, uint, byte, int, void*, void> vertexAttribPointer;
    readonly delegate* unmanaged<uint, float, float, float, float, void> vertexAttrib4f;

    // Draws.
    readonly delegate* unmanaged<uint, int, uint, void*, void> drawElements;
    readonly delegate* unmanaged<uint, int, uint, void*, int, void> drawElementsInstanced;
    readonly delegate* unmanaged<uint, int, uint, void*, int, int, void> drawElementsInstancedBaseVertex;
    /// <summary>
    /// May be null: the constructor does not count it among the required functions.
    /// </summary>
    readonly delegate* unmanaged<uint, int, uint, void*, int, int, uint, void> drawElementsInstancedBaseVertexBaseInstance;
    readonly delegate* unmanaged<uint, int, int, int, void> drawArraysInstanced;
    /// <summary>
    /// May be null, like the indexed draw with a base instance.
    /// </summary>
    readonly delegate* unmanaged<uint, int, int, int, uint, void> drawArraysInstancedBaseInstance;

    // Programs.
    readonly delegate* unmanaged<uint, uint> createShader;
    /// <summary>
    /// Takes an array of strings and an array of their lengths; ShaderSource passes one of each.
    /// </summary>
    readonly delegate* unmanaged<uint, int, byte**, int*, void> shaderSource;
    readonly delegate* unmanaged<uint, void> compileShader;
    readonly delegate* unmanaged<uint, uint, int*, void> getShaderiv;
    readonly delegate* unmanaged<uint, int, int*, byte*, void> getShaderInfoLog;
    readonly delegate* unmanaged<uint, void> deleteShader;
    readonly delegate* unmanaged<uint> createProgram;
    readonly delegate* unmanaged<uint, void> deleteProgram;
    readonly delegate* unmanaged<uint, uint, void> attachShader;
    readonly delegate* unmanaged<uint, uint, void> detachShader;
    readonly delegate* unmanaged<uint, uint, byte*, void> bindFragDataLocation;
    readonly delegate* unmanaged<uint, void> linkProgram;
    readonly delegate* unmanaged<uint, uint, int*, void> getProgramiv;
    readonly delegate* unmanaged<uint, int, int*, byte*, void> getProgramInfoLog;
    readonly delegate* unmanaged<uint, byte*, int> getAttribLocation;
    readonly delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void> getActiveUniform;
    readonly delegate* unmanaged<uint, byte*, int> getUniformLocation;
    readonly delegate* unmanaged<uint, void> useProgram;
    readonly delegate* unmanaged<int, float, void> uniform1f;
    readonly delegate* unmanaged<int, float, float, void> uniform2f;
    readonly delegate* unmanaged<int, float, float, float, void> uniform3f;
    readonly delegate* unmanaged<int, float, float, float, float, void> uniform4f;
    readonly delegate* unmanaged<int, int, void> uniform1i;
    readonly delegate* unmanaged<int, int, float*, void> uniform1fv;
    readonly delegate* unmanaged<int, int, float*, void> uniform4fv;
    readonly delegate* unmanaged<int, int, byte, float*, void> uniformMatrix4fv;

    // Raster, blending and depth.
    readonly delegate* unmanaged<uint, void> frontFace;
    readonly delegate* unmanaged<uint, uint, void> polygonMode;
    readonly delegate* unmanaged<float, float, void> polygonOffset;
    readonly delegate* unmanaged<uint, uint, void> blendFunc;
    readonly delegate* unmanaged<uint, uint, uint, uint, void> blendFuncSeparate;
    readonly delegate* unmanaged<uint, void> depthFunc;
    readonly delegate* unmanaged<byte, void> depthMask;
    readonly delegate* unmanaged<uint, void> cullFace;
    readonly delegate* unmanaged<byte, byte, byte, byte, void> colorMask;
    readonly delegate* unmanaged<uint, void> stencilMask;
    readonly delegate* unmanaged<int, int, int, int, void> viewport;
    readonly delegate* unmanaged<int, int, int, int, void> scissor;
    readonly delegate* unmanaged<float, float, float, float, void> clearColor;
    readonly delegate* unmanaged<double, void> clearDepth;
    readonly delegate* unmanaged<int, void> clearStencil;
    readonly delegate* unmanaged<uint, void> clear;
    readonly delegate* unmanaged<uint, int, float*, void> clearBufferfv;

    // Fences and queries.
    readonly delegate* unmanaged<uint, uint, nint> fenceSync;
    /// <summary>
    /// A fence is an opaque pointer in OpenGL, carried here as nint; the timeout is in nanoseconds.
    /// </summary>
    readonly delegate* unmanaged<nint, uint, ulong, uint> clientWaitSync;
    readonly delegate* unmanaged<nint, uint, ulong, void> waitSync;
    readonly delegate* unmanaged<nint, void> deleteSync;
    readonly delegate* unmanaged<int, uint*, void> genQueries;
    readonly delegate* unmanaged<int, uint*, void> deleteQueries;
    readonly delegate* unmanaged<uint, uint, void> beginQuery;
    readonly delegate* unmanaged<uint, void> endQuery;
    readonly delegate* unmanaged<uint, uint, uint*, void> getQueryObjectuiv;

    // Framebuffers and render buffers.
    readonly delegate* unmanaged<int, uint*, void> genFramebuffers;
    readonly delegate* unmanaged<int, uint*, void> deleteFramebuffers;
    readonly delegate* unmanaged<uint, uint, void> bindFramebuffer;
    readonly delegate* unmanaged<uint, uint, uint, uint, int, void> framebufferTexture2D;
    readonly delegate* unmanaged<uint, uint, uint, int, int, void> framebufferTextureLayer;
    readonly delegate* unmanaged<uint, uint, uint, uint, void> framebufferRenderbuffer;
    readonly delegate* unmanaged<uint, uint, uint, int*, void> getFramebufferAttachmentParameteriv;
    readonly delegate* unmanaged<uint, uint> checkFramebufferStatus;
    readonly delegate* unmanaged<uint, void> drawBuffer;
    readonly delegate* unmanaged<uint, void> readBuffer;
    readonly delegate* unmanaged<int, uint*, void> drawBuffers;
    readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blitFramebuffer;
    readonly delegate* unmanaged<int, uint*, void> genRenderbuffers;
    readonly delegate* unmanaged<int, uint*, void> deleteRenderbuffers;
    readonly delegate* unmanaged<uint, uint, void> bindRenderbuffer;
    readonly delegate* unmanaged<uint, uint, int, int, void> renderbufferStorage;
    readonly delegate* unmanaged<uint, int, uint, int, int, void> renderbufferStorageMultisample;
    /// <summary>
    /// May be null; CopyImageSubData tests it first.
    /// </summary>
    readonly delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void> copyImageSubData;
    readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> readPixels;

    // Textures.
    readonly delegate* unmanaged<int, uint*, void> genTextures;
    readonly delegate* unmanaged<int, uint*, void> deleteTextures;
    readonly delegate* unmanaged<uint, byte> isTexture;
    readonly delegate* unmanaged<uint, void> activeTexture;
    readonly delegate* unmanaged<uint, uint, void> bindTexture;
    readonly delegate* unmanaged<uint, uint, int, void> texParameteri;
    readonly delegate* unmanaged<uint, uint, float, void> texParameterf;
    readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage2D;
    /// <summary>
    /// The third argument, the internal format, is signed here as in texImage2D, whereas
    /// compressedTexImage2D takes it unsigned; the wrappers cast accordingly.
    /// </summary>
    readonly delegate* unmanaged<uint, int, int, int, int, int, int, uint, uint, void*, void> texImage3D;
    readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage2D;
    readonly delegate* unmanaged<uint, int, uint, int, int, int, int, void*, void> compressedTexImage2D;
    readonly delegate* unmanaged<uint, int, uint, int, int, byte, void> texImage2DMultisample;
    readonly delegate* unmanaged<uint, void> generateMipmap;
    readonly delegate* unmanaged<uint, int, uint, uint, void*, void> getTexImage;

    /// <summary>
    /// Looks up every function through <paramref name="address"/> (the window library's lookup for its current
    /// context). Fails with a <see cref="GraphicsUnavailableException"/> when one that every 3.3 context has is missing.
    /// </summary>
    internal Gl(Func<string, nint> address)
    {
        // Remembers the first required name that was not found. The fields are all filled before
        // it is looked at, which keeps the check in one place at the end.
        string? missing = null;
        nint Core(string name)
        {
            // The lookup reports an absent function as address 0.
            nint at = address(name);
            // The ??= keeps the earliest name: if glFenceSync and glGenQueries were both absent,
            // the message would name glFenceSync, which is looked up first.
            if (at == 0)
                missing ??= name;
            // A zero goes back too and is stored as a null pointer; the throw at the end of the
            // constructor keeps such an object from reaching a caller.
            return at;
        }

        // The cast is unchecked: its signature, the field's and the C prototype of the named
        // function must agree, or the call passes its arguments wrongly. Keep name, cast and field
        // together when adding a function.
        getIntegerv = (delegate* unmanaged<uint, int*, void>)Core("glGetIntegerv");
        getInteger64v = (delegate* unmanaged<uint, long*, void>)Core("glGetInteger64v");
        getFloatv = (delegate* unmanaged<uint, float*, void>)Core("glGetFloatv");
        getString = (delegate* unmanaged<uint, byte*>)Core("glGetString");
        getStringi = (delegate* unmanaged<uint, uint, byte*>)Core("glGetStringi");
        getError = (delegate* unmanaged<uint>)Core("glGetError");
        enable = (delegate* unmanaged<uint, void>)Core("glEnable");
        disable = (delegate* unmanaged<uint, void>)Core("glDisable");
        isEnabled = (delegate* unmanaged<uint, byte>)Core("glIsEnabled");
        pixelStorei = (delegate* unmanaged<uint, int, void>)Core("glPixelStorei");
        flush = (delegate* unmanaged<void>)Core("glFlush");
        finish = (delegate* unmanaged<void>)Core("glFinish");
        // Looked up directly and not through Core, so its absence leaves null here without failing
        // the whole context.
        textureBarrier = (delegate* unmanaged<void>)address("glTextureBarrier");

        genBuffers = (delegate* unmanaged<int, uint*, void>)Core("glGenBuffers");
        deleteBuffers = (delegate* unmanaged<int, uint*, void>)Core("glDeleteBuffers");
        bindBuffer = (delegate* unmanaged<uint, uint, void>)Core("glBindBuffer");
        bufferData = (delegate* unmanaged<uint, nint, void*, uint, void>)Core("glBufferData");
        genVertexArrays = (delegate* unmanaged<int, uint*, void>)Core("glGenVertexArrays");
        deleteVertexArrays = (delegate* unmanaged<int, uint*, void>)Core("glDeleteVertexArrays");
        bindVertexArray = (delegate* unmanaged<uint, void>)Core("glBindVertexArray");
        enableVertexAttribArray = (delegate* unmanaged<uint, void>)Core("glEnableVertexAttribArray");
        disableVertexAttribArray = (delegate* unmanaged<uint, void>)Core("glDisableVertexAttribArray");
        vertexAttribPointer = (delegate* unmanaged<uint, int, uint, byte, int, void*, void>)Core("glVertexAttribPointer");
        vertexAttrib4f = (delegate* unmanaged<uint, float, float, float, float, void>)Core("glVertexAttrib4f");

        drawElements = (delegate* unmanaged<uint, int, uint, void*, void>)Core("glDrawElements");
        drawElementsInstanced = (delegate* unmanaged<uint, int, uint, void*, int, void>)Core("glDrawElementsInstanced");
        drawElementsInstancedBaseVertex = (delegate* unmanaged<uint, int, uint, void*, int, int, void>)Core("glDrawElementsInstancedBaseVertex");
        // Optional as well: a context of plain 3.3 need not have base instances, and the wrapper
        // reports that when it is called.
        drawElementsInstancedBaseVertexBaseInstance =
            (delegate* unmanaged<uint, int, uint, void*, int, int, uint, void>)address("glDrawElementsInstancedBaseVertexBaseInstance");
        drawArraysInstanced = (delegate* unmanaged<uint, int, int, int, void>)Core("glDrawArraysInstanced");
        // Optional for the same reason as the indexed form.
        drawArraysInstancedBaseInstance = (delegate* unmanaged<uint, int, int, int, uint, void>)address("glDrawArraysInstancedBaseInstance");

        createShader = (delegate* unmanaged<uint, uint>)Core("glCreateShader");
        shaderSource = (delegate* unmanaged<uint, int, byte**, int*, void>)Core("glShaderSource");
        compileShader = (delegate* unmanaged<uint, void>)Core("glCompileShader");
        getShaderiv = (delegate* unmanaged<uint, uint, int*, void>)Core("glGetShaderiv");
        getShaderInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)Core("glGetShaderInfoLog");
        deleteShader = (delegate* unmanaged<uint, void>)Core("glDeleteShader");
        createProgram = (delegate* unmanaged<uint>)Core("glCreateProgram");
        deleteProgram = (delegate* unmanaged<uint, void>)Core("glDeleteProgram");
        attachShader = (delegate* unmanaged<uint, uint, void>)Core("glAttachShader");
        detachShader = (delegate* unmanaged<uint, uint, void>)Core("glDetachShader");
        bindFragDataLocation = (delegate* unmanaged<uint, uint, byte*, void>)Core("glBindFragDataLocation");
        linkProgram = (delegate* unmanaged<uint, void>)Core("glLinkProgram");
        getProgramiv = (delegate* unmanaged<uint, uint, int*, void>)Core("glGetProgramiv");
        getProgramInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)Core("glGetProgramInfoLog");
        getAttribLocation = (delegate* unmanaged<uint, byte*, int>)Core("glGetAttribLocation");
        getActiveUniform = (delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void>)Core("glGetActiveUniform");
        getUniformLocation = (delegate* unmanaged<uint, byte*, int>)Core("glGetUniformLocation");
        useProgram = (delegate* unmanaged<uint, void>)Core("glUseProgram");
        uniform1f = (delegate* unmanaged<int, float, void>)Core("glUniform1f");
        uniform2f = (delegate* unmanaged<int, float, float, void>)Core("glUniform2f");
        uniform3f = (delegate* unmanaged<int, float, float, float, void>)Core("glUniform3f");
        uniform4f = (delegate* unmanaged<int, float, float, float, float, void>)Core("glUniform4f");
        uniform1i = (delegate* unmanaged<int, int, void>)Core("glUniform1i");
        uniform1fv = (delegate* unmanaged<int, int, float*, void>)Core("glUniform1fv");
        uniform4fv = (delegate* unmanaged<int, int, float*, void>)Core("glUniform4fv");
        uniformMatrix4fv = (delegate* unmanaged<int, int, byte, float*, void>)Core("glUniformMatrix4fv");

        frontFace = (delegate* unmanaged<uint, void>)Core("glFrontFace");
        polygonMode = (delegate* unmanaged<uint, uint, void>)Core("glPolygonMode");
        polygonOffset = (delegate* unmanaged<float, float, void>)Core("glPolygonOffset");
        blendFunc = (delegate* unmanaged<uint, uint, void>)Core("glBlendFunc");
        blendFuncSeparate = (delegate* unmanaged<uint, uint, uint, uint, void>)Core("glBlendFuncSeparate");
        depthFunc = (delegate* unmanaged<uint, void>)Core("glDepthFunc");
        depthMask = (delegate* unmanaged<byte, void>)Core("glDepthMask");
        cullFace = (delegate* unmanaged<uint, void>)Core("glCullFace");
        colorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)Core("glColorMask");
        stencilMask = (delegate* unmanaged<uint, void>)Core("glStencilMask");
        viewport = (delegate* unmanaged<int, int, int, int, void>)Core("glViewport");
        scissor = (delegate* unmanaged<int, int, int, int, void>)Core("glScissor");
        clearColor = (delegate* unmanaged<float, float, float, float, void>)Core("glClearColor");
        clearDepth = (delegate* unmanaged<double, void>)Core("glClearDepth");
        clearStencil = (delegate* unmanaged<int, void>)Core("glClearStencil");
        clear = (delegate* unmanaged<uint, void>)Core("glClear");
        clearBufferfv = (delegate* unmanaged<uint, int, float*, void>)Core("glClearBufferfv");

        fenceSync = (delegate* unmanaged<uint, uint, nint>)Core("glFenceSync");
        clientWaitSync = (delegate* unmanaged<nint, uint, ulong, uint>)Core("glClientWaitSync");
        waitSync = (delegate* unmanaged<nint, uint, ulong, void>)Core("glWaitSync");
        deleteSync = (delegate* unmanaged<nint, void>)Core("glDeleteSync");
        genQueries = (delegate* unmanaged<int, uint*, void>)Core("glGenQueries");
        deleteQueries = (delegate* unmanaged<int, uint*, void>)Core("glDeleteQueries");
        beginQuery = (delegate* unmanaged<uint, uint, void>)Core("glBeginQuery");
        endQuery = (delegate* unmanaged<uint, void>)Core("glEndQuery");
        getQueryObjectuiv = (delegate* unmanaged<uint, uint, uint*, void>)Core("glGetQueryObjectuiv");

        genFramebuffers = (delegate* unmanaged<int, uint*, void>)Core("glGenFramebuffers");
        deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Core("glDeleteFramebuffers");
        bindFramebuffer = (delegate* unmanaged<uint, uint, void>)Core("glBindFramebuffer");
        framebufferTexture2D = (delegate* unmanaged<uint, uint, uint, uint, int, void>)Core("glFramebufferTexture2D");
        framebufferTextureLayer = (delegate* unmanaged<uint, uint, uint, int, int, void>)Core("glFramebufferTextureLayer");
        framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Core("glFramebufferRenderbuffer");
        getFramebufferAttachmentParameteriv = (delegate* unmanaged<uint, uint, uint, int*, void>)Core("glGetFramebufferAttachmentParameteriv");
        checkFramebufferStatus = (delegate* unmanaged<uint, uint>)Core("glCheckFramebufferStatus");
        drawBuffer = (delegate* unmanaged<uint, void>)Core("glDrawBuffer");
        readBuffer = (delegate* unmanaged<uint, void>)Core("glReadBuffer");
        drawBuffers = (delegate* unmanaged<int, uint*, void>)Core("glDrawBuffers");
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Core("glBlitFramebuffer");
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Core("glGenRenderbuffers");
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Core("glDeleteRenderbuffers");
        bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Core("glBindRenderbuffer");
        renderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)Core("glRenderbufferStorage");
        renderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)Core("glRenderbufferStorageMultisample");
        // Optional: image copies between textures lie beyond 3.3 core, so a missing address stays
        // null until CopyImageSubData is called.
        copyImageSubData = (delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void>)address("glCopyImageSubData");
        readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Core("glReadPixels");

        genTextures = (delegate* unmanaged<int, uint*, void>)Core("glGenTextures");
        deleteTextures = (delegate* unmanaged<int, uint*, void>)Core("glDeleteTextures");
        isTexture = (delegate* unmanaged<uint, byte>)Core("glIsTexture");
        activeTexture = (delegate* unmanaged<uint, void>)Core("glActiveTexture");
        bindTexture = (delegate* unmanaged<uint, uint, void>)Core("glBindTexture");
        texParameteri = (delegate* unmanaged<uint, uint, int, void>)Core("glTexParameteri");
        texParameterf = (delegate* unmanaged<uint, uint, float, void>)Core("glTexParameterf");
        texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Core("glTexImage2D");
        texImage3D = (delegate* unmanaged<uint, int, int, int, int, int, int, uint, uint, void*, void>)Core("glTexImage3D");
        texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Core("glTexSubImage2D");
        compressedTexImage2D = (delegate* unmanaged<uint, int, uint, int, int, int, int, void*, void>)Core("glCompressedTexImage2D");
        texImage2DMultisample = (delegate* unmanaged<uint, int, uint, int, int, byte, void>)Core("glTexImage2DMultisample");
        generateMipmap = (delegate* unmanaged<uint, void>)Core("glGenerateMipmap");
        getTexImage = (delegate* unmanaged<uint, int, uint, uint, void*, void>)Core("glGetTexImage");

        // Passing this point proves that the pointers fetched through Core are not null, which is
        // why their wrappers call them without a test. The four fetched directly need their own.
        if (missing is not null)
            throw new GraphicsUnavailableException($"The OpenGL context gives no {missing}; the engine needs OpenGL 3.3 core or newer.");
    }

    /// <summary>
    /// Returns the exception and leaves the throw to the caller, so the compiler sees that the path
    /// ends there.
    /// </summary>
    static InvalidOperationException NotGiven(string name) =>
        new($"The OpenGL context gives no {name}: the device does not have what this operation needs.");

    /// <summary>
    /// OpenGL's true is 1 and its false 0, each one byte wide.
    /// </summary>
    static byte Flag(bool on) => on ? (byte)1 : (byte)0;

    /// <summary>A text the device gave, as UTF-8 up to its end; null where it gave none.</summary>
    static string? Text(byte* text) => text is null ? null : Marshal.PtrToStringUTF8((nint)text);

    // State and queries.
    internal int GetInteger(uint name)
    {
        // A stack local can have its address taken without pinning. It starts at 0, which is what
        // the caller gets if OpenGL rejects the name and writes nothing. It has room for one
        // integer, so names that yield several need the span overload.
        int value = 0;
        getIntegerv(name, &value);
        return value;
    }

    /// <summary>
    /// An out parameter has no fixed address, so the value is read into a local and then copied
    /// out.
    /// </summary>
    internal void GetInteger(uint name, out int value)
    {
        int read = 0;
        getIntegerv(name, &read);
        value = read;
    }

    /// <summary>
    /// The span must be at least as long as the number of integers OpenGL writes for the name, two
    /// for MaxViewportDims; its length is not passed on.
    /// </summary>
    internal void GetInteger(uint name, Span<int> values)
    {
        fixed (int* p = values)
            getIntegerv(name, p);
    }

    /// <summary>
    /// For limits that may exceed an int. OpenGL writes eight bytes, so the local has to be a long.
    /// </summary>
    internal void GetInteger64(uint name, out long value)
    {
        long read = 0;
        getInteger64v(name, &read);
        value = read;
    }

    /// <summary>
    /// Reads one float the way GetInteger reads one integer; a rejected name gives 0.
    /// </summary>
    internal float GetFloat(uint name)
    {
        float value = 0f;
        getFloatv(name, &value);
        return value;
    }

    /// <summary>
    /// Null when OpenGL does not accept the name; otherwise a managed copy that outlives the
    /// context.
    /// </summary>
    internal string? GetString(uint name) => Text(getString(name));

    /// <summary>
    /// Reads one entry of a list, such as an extension: the index runs from 0 to NumExtensions less
    /// one, and beyond that OpenGL gives null and records InvalidValue.
    /// </summary>
    internal string? GetString(uint name, uint index) => Text(getStringi(name, index));

    /// <summary>
    /// Reading an error also clears it, and several may be recorded, so emptying them takes
    /// repeated calls until NoError comes back.
    /// </summary>
    internal uint GetError() => getError();

    internal void Enable(uint capability) => enable(capability);

    internal void Disable(uint capability) => disable(capability);

    /// <summary>
    /// Compares with zero and not with 1, so any nonzero byte counts as on.
    /// </summary>
    internal bool IsEnabled(uint capability) => isEnabled(capability) != 0;

    /// <summary>
    /// The setting stays in the context and affects later transfers. At the initial alignment of 4,
    /// a row of 5 RGB byte pixels (15 bytes) is expected to take 16; tightly packed rows need
    /// UnpackAlignment set to 1 first.
    /// </summary>
    internal void PixelStore(uint name, int value) => pixelStorei(name, value);

    /// <summary>
    /// Sends the queued commands on their way and returns without waiting for them to complete.
    /// </summary>
    internal void Flush() => flush();

    /// <summary>
    /// Blocks until the device has carried out everything issued so far, which makes it far
    /// costlier than Flush.
    /// </summary>
    internal void Finish() => finish();

    internal void TextureBarrier()
    {
        // Calling through a null function pointer would bring the process down, so the missing
        // function is turned into an exception that names it.
        if (textureBarrier is null)
            throw NotGiven("glTextureBarrier");
        textureBarrier();
    }

    // Buffers and vertex arrays.
    internal void BindBuffer(uint target, uint name) => bindBuffer(target, name);

    /// <summary>
    /// A null data pointer allocates the storage and leaves its contents undefined. The call
    /// replaces the whole store of the buffer bound to target, so BindBuffer comes first.
    /// </summary>
    internal void BufferData(uint target, nuint bytes, void* data, uint use) => bufferData(target, (nint)bytes, data, use);

    /// <summary>
    /// The bound vertex array records attribute layouts and the element buffer binding, so it must
    /// be bound before either is set; 0 unbinds, and a core context does not draw with none bound.
    /// </summary>
    internal void BindVertexArray(uint name) => bindVertexArray(name);

    internal void EnableVertexAttribArray(uint location) => enableVertexAttribArray(location);

    /// <summary>
    /// A disabled attribute reads the constant given by VertexAttrib4 for every vertex instead of a
    /// buffer.
    /// </summary>
    internal void DisableVertexAttribArray(uint location) => disableVertexAttribArray(location);

    /// <summary>
    /// Captures the buffer bound to ArrayBuffer at this moment, so bind that first. Stride and
    /// offset are in bytes: with a position and a normal of three floats each, the stride is 24 and
    /// the normal's offset 12. A stride of 0 means tightly packed.
    /// </summary>
    internal void VertexAttribPointer(uint location, int size, uint type, bool normalized, uint stride, void* offset) =>
        vertexAttribPointer(location, size, type, Flag(normalized), (int)stride, offset);

    /// <summary>
    /// Sets context state, not vertex array state, so the value carries over when another vertex
    /// array is bound.
    /// </summary>
    internal void VertexAttrib4(uint location, float x, float y, float z, float w) => vertexAttrib4f(location, x, y, z, w);

    // Draws.
    internal void DrawElements(uint mode, uint count, uint type, void* start) => drawElements(mode, (int)count, type, start);

    /// <summary>
    /// The start is a byte offset into the bound element buffer: beginning at index 6 with
    /// UnsignedShort indices means 12.
    /// </summary>
    internal void DrawElementsInstanced(uint mode, uint count, uint type, void* start, uint instances) =>
        drawElementsInstanced(mode, (int)count, type, start, (int)instances);

    /// <summary>
    /// OpenGL adds baseVertex to each index after reading it: index 3 with a baseVertex of 100
    /// fetches vertex 103, which lets meshes share one vertex buffer without rewritten indices.
    /// </summary>
    internal void DrawElementsInstancedBaseVertex(uint mode, uint count, uint type, void* start, uint instances, int baseVertex) =>
        drawElementsInstancedBaseVertex(mode, (int)count, type, start, (int)instances, baseVertex);

    /// <summary>
    /// The base instance shifts where attributes that advance per instance are read from; it is not
    /// added to gl_InstanceID in the shader.
    /// </summary>
    internal void DrawElementsInstancedBaseVertexBaseInstance(uint mode, uint count, uint type, void* start, uint instances, int baseVertex, uint baseInstance)
    {
        // Tested at each call because the constructor accepts a context without this function.
        if (drawElementsInstancedBaseVertexBaseInstance is null)
            throw NotGiven("glDrawElementsInstancedBaseVertexBaseInstance");
        drawElementsInstancedBaseVertexBaseInstance(mode, (int)count, type, start, (int)instances, baseVertex, baseInstance);
    }

    /// <summary>
    /// Uses no element buffer: vertices first to first + count - 1 are read in order, for each
    /// instance.
    /// </summary>
    internal void DrawArraysInstanced(uint mode, int first, uint count, uint instances) => drawArraysInstanced(mode, first, (int)count, (int)instances);

    internal void DrawArraysInstancedBaseInstance(uint mode, int first, uint count, uint instances, uint baseInstance)
    {
        // The same test as for the indexed form; a caller must have another way to draw when this
        // function is absent.
        if (drawArraysInstancedBaseInstance is null)
            throw NotGiven("glDrawArraysInstancedBaseInstance");
        drawArraysInstancedBaseInstance(mode, first, (int)count, (int)instances, baseInstance);
    }

    // Programs.
    internal uint CreateShader(uint stage) => createShader(stage);

    /// <summary>The stage's source is <paramref name="text"/>, as UTF-8 of its exact length.</summary>
    internal void ShaderSource(uint shader, string text)
    {
        // The length passed must be in bytes, not characters: an "é" in a shader comment is one
        // char but two UTF-8 bytes.
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        fixed (byte* p = bytes)
        {
            // The pinned pointer is read-only and its address cannot be taken, so a plain local
            // holds a copy for the pointer-to-pointer argument.
            byte* source = p;
            // An explicit length lets the text go without a terminating zero, unlike the names
            // that pass through Terminated.
            int length = bytes.Length;
            // OpenGL copies the source during the call, so the array may be unpinned as soon as it
            // returns.
            shaderSource(shader, 1, &source, &length);
        }
    }

    /// <summary>
    /// Reports nothing itself: read CompileStatus through GetShader afterwards, and
    /// GetShaderInfoLog for the reason when it is 0.
    /// </summary>
    internal void CompileShader(uint shader) => compileShader(shader);

    internal void GetShader(uint shader, uint name, out int value) => value = Parameter(shader, name, getShaderiv);

    /// <summary>
    /// Passes the shader pair of functions to InfoLog; the program log passes its own.
    /// </summary>
    internal string GetShaderInfoLog(uint shader) => InfoLog(shader, getShaderiv, getShaderInfoLog);

    /// <summary>
    /// A shader still attached to a program is marked and lives on until it is detached.
    /// </summary>
    internal void DeleteShader(uint shader) => deleteShader(shader);

    /// <summary>
    /// Gives 0 on failure, which DeviceObjects.Create turns into an exception.
    /// </summary>
    internal uint CreateProgram() => createProgram();

    /// <summary>
    /// A program in use is marked and goes away once another replaces it.
    /// </summary>
    internal void DeleteProgram(uint program) => deleteProgram(program);

    internal void AttachShader(uint program, uint shader) => attachShader(program, shader);

    /// <summary>
    /// Allowed once the program is linked, as the linked program no longer depends on its shaders;
    /// it lets deleted ones be freed.
    /// </summary>
    internal void DetachShader(uint program, uint shader) => detachShader(program, shader);

    /// <summary>
    /// Takes effect at the next LinkProgram, so call it before linking; on a program already linked
    /// it changes nothing until then.
    /// </summary>
    internal void BindFragDataLocation(uint program, uint colour, string name)
    {
        fixed (byte* text = Terminated(name))
            bindFragDataLocation(program, colour, text);
    }

    /// <summary>
    /// Success shows in LinkStatus, read through GetProgram. Linking again resets uniforms to zero
    /// and may move their locations, so cached locations must be fetched anew.
    /// </summary>
    internal void LinkProgram(uint program) => linkProgram(program);

    internal void GetProgram(uint program, uint name, out int value) => value = Parameter(program, name, getProgramiv);

    internal string GetProgramInfoLog(uint program) => InfoLog(program, getProgramiv, getProgramInfoLog);

    // A shader's and a program's parameters and logs are read alike, each through its own pair of functions.
    static int Parameter(uint id, uint name, delegate* unmanaged<uint, uint, int*, void> get)
    {
        // Stays 0 if OpenGL rejects the id: a status then reads as failed and a log length as
        // none.
        int read = 0;
        get(id, name, &read);
        // The zero or the value read goes back by return, so GetShader and GetProgram can assign
        // it straight to their out parameters.
        return read;
    }

    /// <summary>
    /// Asks for the length, then reads that many bytes; the two pointers must be of the same kind,
    /// both for shaders or both for programs.
    /// </summary>
    static string InfoLog(uint id, delegate* unmanaged<uint, uint, int*, void> get, delegate* unmanaged<uint, int, int*, byte*, void> read)
    {
        // The length includes the terminating zero: a log of "ok" reports 3, while written comes
        // back as 2, so the string is cut to "ok" without the zero.
        int length = Parameter(id, InfoLogLength, get);
        // No log, or an id that was rejected, gives an empty string and never null.
        if (length <= 0)
            return "";
        byte[] log = new byte[length];
        int written = 0;
        fixed (byte* p = log)
            read(id, length, &written, p);
        // The clamp keeps a count outside the buffer from making GetString throw while a failure
        // is being reported.
        return Encoding.UTF8.GetString(log, 0, Math.Clamp(written, 0, length));
    }

    /// <summary>
    /// Gives -1 when the linked program has no active attribute of that name, which includes one
    /// the compiler removed as unused. The program must be linked first.
    /// </summary>
    internal int GetAttribLocation(uint program, string name)
    {
        fixed (byte* text = Terminated(name))
            return getAttribLocation(program, text);
    }

    /// <summary>Uniform <paramref name="index"/> of the program: its name, its element count and its type.</summary>
    internal string GetActiveUniform(uint program, uint index, out int size, out uint type)
    {
        // The longest uniform name in the program, its terminating zero included, so one buffer
        // size fits whichever index is asked for.
        GetProgram(program, ActiveUniformMaxLength, out int longest);
        // A program without uniforms reports 0; at least one byte keeps the pinned pointer from
        // being null.
        byte[] name = new byte[Math.Max(1, longest)];
        // Written through pointers by OpenGL, hence locals and not the out parameters themselves.
        // They stay 0 if the index is not below ActiveUniforms, and the name is then empty.
        int written = 0, count = 0;
        uint kind = 0;
        fixed (byte* p = name)
            getActiveUniform(program, index, name.Length, &written, &count, &kind, p);
        // Counts array elements, not bytes or components: a single vec4 gives 1 and a vec4[8]
        // gives up to 8.
        size = count;
        type = kind;
        // Cuts the buffer at the count OpenGL wrote, which leaves out the terminating zero. The
        // name of an array may end in "[0]".
        return Encoding.UTF8.GetString(name, 0, Math.Clamp(written, 0, name.Length));
    }

    /// <summary>
    /// Gives -1 for a name that is not an active uniform; the Uniform methods ignore a location of
    /// -1 silently, so a misspelt name shows no error.
    /// </summary>
    internal int GetUniformLocation(uint program, string name)
    {
        fixed (byte* text = Terminated(name))
            return getUniformLocation(program, text);
    }

    /// <summary>
    /// The Uniform methods write to the program made current here, so it has to come before them.
    /// </summary>
    internal void UseProgram(uint program) => useProgram(program);

    /// <summary>
    /// Overload choice matters: Uniform1(location, 1) picks the int version, which OpenGL refuses
    /// for a float uniform; write 1f to land here.
    /// </summary>
    internal void Uniform1(int location, float x) => uniform1f(location, x);

    internal void Uniform2(int location, float x, float y) => uniform2f(location, x, y);

    internal void Uniform3(int location, float x, float y, float z) => uniform3f(location, x, y, z);

    internal void Uniform4(int location, float x, float y, float z, float w) => uniform4f(location, x, y, z, w);

    /// <summary>
    /// Also sets samplers, whose value is the unit's plain number (0, 1, 2), not Texture0 plus that
    /// number.
    /// </summary>
    internal void Uniform1(int location, int n) => uniform1i(location, n);

    /// <summary>
    /// The pointer must reach at least count floats; OpenGL copies them before returning.
    /// </summary>
    internal void Uniform1(int location, uint count, float* values) => uniform1fv(location, (int)count, values);

    /// <summary>
    /// The count is in vectors, so a count of 3 reads 12 floats.
    /// </summary>
    internal void Uniform4(int location, uint count, float* values) => uniform4fv(location, (int)count, values);

    /// <summary>
    /// Reads 16 floats for each matrix, taken column by column when transpose is false and row by
    /// row when it is true.
    /// </summary>
    internal void UniformMatrix4(int location, uint count, bool transpose, float* values) => uniformMatrix4fv(location, (int)count, Flag(transpose), values);

    // Raster, blending and depth.
    internal void FrontFace(uint winding) => frontFace(winding);

    /// <summary>
    /// A core context takes FrontAndBack alone as the face; mode Line draws wireframe until Fill is
    /// set again.
    /// </summary>
    internal void PolygonMode(uint face, uint mode) => polygonMode(face, mode);

    /// <summary>
    /// Has no effect on filled triangles until PolygonOffsetFill is enabled. The depth shift is
    /// factor times the polygon's slope plus units times the smallest step the depth buffer
    /// resolves.
    /// </summary>
    internal void PolygonOffset(float factor, float units) => polygonOffset(factor, units);

    /// <summary>
    /// Sets one pair of factors for colour and alpha together, replacing what BlendFuncSeparate
    /// set.
    /// </summary>
    internal void BlendFunc(uint source, uint destination) => blendFunc(source, destination);

    /// <summary>
    /// Gives alpha its own factors, for a target whose alpha must build up differently from its
    /// colour.
    /// </summary>
    internal void BlendFuncSeparate(uint source, uint destination, uint sourceAlpha, uint destinationAlpha) =>
        blendFuncSeparate(source, destination, sourceAlpha, destinationAlpha);

    /// <summary>
    /// Counts while the DepthTest switch is enabled; with it disabled, OpenGL writes no depth
    /// either, whatever DepthMask says.
    /// </summary>
    internal void DepthFunc(uint test) => depthFunc(test);

    /// <summary>
    /// Restricts Clear as well: with writes off, clearing the depth plane leaves it unchanged, so
    /// turn them on beforehand.
    /// </summary>
    internal void DepthMask(bool write) => depthMask(Flag(write));

    /// <summary>
    /// Selects the side to drop; culling happens once CullFaceSwitch is enabled, and FrontFace
    /// decides which winding is the front.
    /// </summary>
    internal void CullFace(uint face) => cullFace(face);

    /// <summary>
    /// Holds for clears as well as draws: a channel masked off keeps its old value through Clear.
    /// </summary>
    internal void ColorMask(bool r, bool g, bool b, bool a) => colorMask(Flag(r), Flag(g), Flag(b), Flag(a));

    /// <summary>
    /// A bit mask over the stencil bits, which also limits what Clear resets.
    /// </summary>
    internal void StencilMask(uint mask) => stencilMask(mask);

    /// <summary>
    /// Coordinates start at the lower left corner. OpenGL takes signed sizes, so a width above
    /// int.MaxValue would turn negative in the cast and be refused.
    /// </summary>
    internal void Viewport(int x, int y, uint width, uint height) => viewport(x, y, (int)width, (int)height);

    /// <summary>
    /// While ScissorTest is enabled the rectangle also bounds Clear and the destination of a blit;
    /// the origin is at the lower left.
    /// </summary>
    internal void Scissor(int x, int y, uint width, uint height) => scissor(x, y, (int)width, (int)height);

    /// <summary>
    /// Stored in the context and used by later Clear calls; ClearBuffer brings its own values and
    /// ignores it.
    /// </summary>
    internal void ClearColor(float r, float g, float b, float a) => clearColor(r, g, b, a);

    /// <summary>
    /// OpenGL clamps the stored depth to the range 0 to 1.
    /// </summary>
    internal void ClearDepth(double depth) => clearDepth(depth);

    internal void ClearStencil(int stencil) => clearStencil(stencil);

    /// <summary>
    /// The planes are bits that can be joined with |, so that one call clears several; each uses
    /// the value stored by its own setter.
    /// </summary>
    internal void Clear(uint planes) => clear(planes);

    /// <summary>
    /// Reads four floats for ColorBuffer, where index is a draw buffer, and one for Depth, where
    /// index must be 0.
    /// </summary>
    internal void ClearBuffer(uint buffer, int index, float* values) => clearBufferfv(buffer, index, values);

    // Fences and queries.
    internal nint FenceSync(uint condition, uint flags) => fenceSync(condition, flags);

    /// <summary>
    /// Blocks the calling thread for at most the given time: 0 just polls and 1,000,000 is one
    /// millisecond. AlreadySignaled and ConditionSatisfied mean the fence was reached.
    /// </summary>
    internal uint ClientWaitSync(nint fence, uint flags, ulong nanoseconds) => clientWaitSync(fence, flags, nanoseconds);

    /// <summary>
    /// Makes the device wait, not the calling thread. OpenGL demands flags of 0 and a timeout with
    /// all bits set, ulong.MaxValue.
    /// </summary>
    internal void WaitSync(nint fence, uint flags, ulong timeout) => waitSync(fence, flags, timeout);

    /// <summary>
    /// A fence of 0 is ignored, and one still being waited on is freed after the wait.
    /// </summary>
    internal void DeleteSync(nint fence) => deleteSync(fence);

    /// <summary>
    /// One query at a time may be active for a target; it gathers results until EndQuery names the
    /// same target.
    /// </summary>
    internal void BeginQuery(uint target, uint query) => beginQuery(target, query);

    internal void EndQuery(uint target) => endQuery(target);

    /// <summary>
    /// Asking for QueryResult waits until the device has the answer, which can stall a frame if it
    /// is read right after EndQuery.
    /// </summary>
    internal void GetQueryObject(uint query, uint name, out uint value)
    {
        uint read = 0;
        getQueryObjectuiv(query, name, &read);
        value = read;
    }

    // Framebuffers and render buffers.
    internal void BindFramebuffer(uint target, uint framebuffer) => bindFramebuffer(target, framebuffer);

    /// <summary>
    /// Works on the framebuffer bound to target. The texture target can be a single cube face, and
    /// a texture of 0 detaches what was there.
    /// </summary>
    internal void FramebufferTexture2D(uint target, uint attachment, uint textureTarget, uint texture, int level) =>
        framebufferTexture2D(target, attachment, textureTarget, texture, level);

    /// <summary>
    /// Attaches one layer of an array texture or one slice of a 3D texture, which
    /// FramebufferTexture2D cannot address.
    /// </summary>
    internal void FramebufferTextureLayer(uint target, uint attachment, uint texture, int level, int layer) =>
        framebufferTextureLayer(target, attachment, texture, level, layer);

    internal void FramebufferRenderbuffer(uint target, uint attachment, uint renderbufferTarget, uint renderbuffer) =>
        framebufferRenderbuffer(target, attachment, renderbufferTarget, renderbuffer);

    /// <summary>
    /// Reads a property of an attachment of the framebuffer bound to target, such as its depth
    /// size; 0 also comes back if OpenGL refuses the question.
    /// </summary>
    internal void GetFramebufferAttachmentParameter(uint target, uint attachment, uint name, out int value)
    {
        int read = 0;
        getFramebufferAttachmentParameteriv(target, attachment, name, &read);
        value = read;
    }

    /// <summary>
    /// Compare the result with FramebufferComplete after changing attachments; NameOf puts the
    /// other statuses into words.
    /// </summary>
    internal uint CheckFramebufferStatus(uint target) => checkFramebufferStatus(target);

    internal void DrawBuffer(uint buffer) => drawBuffer(buffer);

    /// <summary>
    /// Chooses the colour buffer that ReadPixels and colour blits take from, and is kept with the
    /// framebuffer bound for reading.
    /// </summary>
    internal void ReadBuffer(uint buffer) => readBuffer(buffer);

    /// <summary>
    /// Entry i says where fragment output i goes. The count travels separately from the span and
    /// must not exceed its length.
    /// </summary>
    internal void DrawBuffers(uint count, ReadOnlySpan<uint> buffers)
    {
        fixed (uint* p = buffers)
            drawBuffers((int)count, p);
    }

    /// <summary>
    /// Copies from the framebuffer bound for reading into the one bound for drawing. Swapped
    /// corners mirror the image: sy0 = 0, sy1 = 100 with dy0 = 100, dy1 = 0 turns it upside down.
    /// Depth and stencil planes require the Nearest filter.
    /// </summary>
    internal void BlitFramebuffer(int sx0, int sy0, int sx1, int sy1, int dx0, int dy0, int dx1, int dy1, uint planes, uint filter) =>
        blitFramebuffer(sx0, sy0, sx1, sy1, dx0, dy0, dx1, dy1, planes, filter);

    internal void BindRenderbuffer(uint target, uint renderbuffer) => bindRenderbuffer(target, renderbuffer);

    /// <summary>
    /// Allocates for the renderbuffer bound to target and discards its former contents.
    /// </summary>
    internal void RenderbufferStorage(uint target, uint format, uint width, uint height) => renderbufferStorage(target, format, (int)width, (int)height);

    /// <summary>
    /// OpenGL may give more samples than asked for; attachments of one framebuffer must agree in
    /// their sample count to be complete.
    /// </summary>
    internal void RenderbufferStorageMultisample(uint target, uint samples, uint format, uint width, uint height) =>
        renderbufferStorageMultisample(target, (int)samples, format, (int)width, (int)height);

    /// <summary>
    /// Copies texel data as it is, without conversion, scaling or framebuffers, so the two formats
    /// must be compatible. The size is in texels of the source.
    /// </summary>
    internal void CopyImageSubData(uint from, uint fromTarget, int fromLevel, int sx, int sy, int sz, uint to, uint toTarget, int toLevel,
        int dx, int dy, int dz, uint width, uint height, uint depth)
    {
        if (copyImageSubData is null)
            throw NotGiven("glCopyImageSubData");
        copyImageSubData(from, fromTarget, fromLevel, sx, sy, sz, to, toTarget, toLevel, dx, dy, dz, (int)width, (int)height, (int)depth);
    }

    /// <summary>
    /// The caller answers for the memory behind the pointer: 4 by 2 pixels of Rgba bytes write 32
    /// bytes. Rows come bottom first and are padded to PackAlignment.
    /// </summary>
    internal void ReadPixels(int x, int y, uint width, uint height, uint format, uint type, void* into) =>
        readPixels(x, y, (int)width, (int)height, format, type, into);

    /// <summary>
    /// The span must hold the whole image, row padding included; its length is not handed to
    /// OpenGL.
    /// </summary>
    internal void ReadPixels(int x, int y, uint width, uint height, uint format, uint type, Span<byte> into)
    {
        fixed (byte* p = into)
            readPixels(x, y, (int)width, (int)height, format, type, p);
    }

    // Textures.
    internal bool IsTexture(uint name) => isTexture(name) != 0;

    /// <summary>
    /// Takes Texture0 plus the unit's number, and later BindTexture and TexParameter calls act on
    /// that unit.
    /// </summary>
    internal void ActiveTexture(uint unit) => activeTexture(unit);

    /// <summary>
    /// Binds on the active unit. The first bind of a fresh name settles its target for good;
    /// binding it to another target later is an error.
    /// </summary>
    internal void BindTexture(uint target, uint name) => bindTexture(target, name);

    /// <summary>
    /// An uncast uint constant such as Linear converts to float but not to int, so it needs an
    /// (int) cast to reach this overload.
    /// </summary>
    internal void TexParameter(uint target, uint name, int value) => texParameteri(target, name, value);

    /// <summary>
    /// Meant for fractional parameters such as TextureLodBias, which the int overload could not
    /// carry.
    /// </summary>
    internal void TexParameter(uint target, uint name, float value) => texParameterf(target, name, value);

    /// <summary>
    /// Null pixels allocate the level without filling it, as for a render target. OpenGL declares
    /// the internal format signed, hence the cast, and requires a border of 0.
    /// </summary>
    internal void TexImage2D(uint target, int level, uint format, uint width, uint height, int border, uint order, uint type, void* pixels) =>
        texImage2D(target, level, (int)format, (int)width, (int)height, border, order, type, pixels);

    internal void TexImage2D(uint target, int level, uint format, uint width, uint height, int border, uint order, uint type, ReadOnlySpan<byte> pixels)
    {
        // An empty span pins to a null pointer, so it allocates without filling, just as null does
        // in the pointer overload.
        fixed (byte* p = pixels)
            texImage2D(target, level, (int)format, (int)width, (int)height, border, order, type, p);
    }

    /// <summary>
    /// For an array texture the depth is the number of layers; the span holds them one after
    /// another.
    /// </summary>
    internal void TexImage3D(uint target, int level, uint format, uint width, uint height, uint depth, int border, uint order, uint type,
        ReadOnlySpan<byte> pixels)
    {
        fixed (byte* p = pixels)
            texImage3D(target, level, (int)format, (int)width, (int)height, (int)depth, border, order, type, p);
    }

    /// <summary>
    /// Overwrites a rectangle of a level that already has storage, without allocating again; the
    /// rectangle must lie inside it.
    /// </summary>
    internal void TexSubImage2D(uint target, int level, int x, int y, uint width, uint height, uint order, uint type, void* pixels) =>
        texSubImage2D(target, level, x, y, (int)width, (int)height, order, type, pixels);

    /// <summary>
    /// The byte count must be exactly what the blocks need, and partial blocks count whole: DXT1
    /// takes 8 bytes for each 4 by 4 block, so 5 by 5 texels need 2 by 2 blocks, 32 bytes.
    /// </summary>
    internal void CompressedTexImage2D(uint target, int level, uint format, uint width, uint height, int border, uint bytes, ReadOnlySpan<byte> blocks)
    {
        fixed (byte* p = blocks)
            compressedTexImage2D(target, level, format, (int)width, (int)height, border, (int)bytes, p);
    }

    /// <summary>
    /// With fixedPlaces true, the sample positions are the same for every texel, which OpenGL
    /// requires when such a texture shares a framebuffer with renderbuffers.
    /// </summary>
    internal void TexImage2DMultisample(uint target, uint samples, uint format, uint width, uint height, bool fixedPlaces) =>
        texImage2DMultisample(target, (int)samples, format, (int)width, (int)height, Flag(fixedPlaces));

    /// <summary>
    /// Builds the smaller levels from the base level of the bound texture, so call it after that
    /// level's pixels are sent, and again when they change.
    /// </summary>
    internal void GenerateMipmap(uint target) => generateMipmap(target);

    /// <summary>
    /// Reads a whole level, so the memory must fit all of its rows and layers, with PackAlignment
    /// padding.
    /// </summary>
    internal void GetTexImage(uint target, int level, uint order, uint type, void* into) => getTexImage(target, level, order, type, into);

    // Names, one at a time.
    internal uint GenTexture() => MakeOne(genTextures);

    /// <summary>
    /// Reserves a name; the buffer object itself comes into being when the name is first bound.
    /// </summary>
    internal uint GenBuffer() => MakeOne(genBuffers);

    internal uint GenFramebuffer() => MakeOne(genFramebuffers);

    internal uint GenRenderbuffer() => MakeOne(genRenderbuffers);

    internal uint GenVertexArray() => MakeOne(genVertexArrays);

    internal uint GenQuery() => MakeOne(genQueries);

    /// <summary>
    /// The parameter is a local copy, so its address can be passed without pinning. A name of 0 is
    /// ignored by OpenGL, in this and the other deletes.
    /// </summary>
    internal void DeleteTexture(uint name) => deleteTextures(1, &name);

    internal void DeleteBuffer(uint name) => deleteBuffers(1, &name);

    /// <summary>
    /// Deleting the bound framebuffer makes OpenGL fall back to framebuffer 0, which is why
    /// DeviceObjects.Delete invalidates its record of the bound one afterwards.
    /// </summary>
    internal void DeleteFramebuffer(uint name) => deleteFramebuffers(1, &name);

    internal void DeleteRenderbuffer(uint name) => deleteRenderbuffers(1, &name);

    internal void DeleteVertexArray(uint name) => deleteVertexArrays(1, &name);

    internal void DeleteQuery(uint name) => deleteQueries(1, &name);

    /// <summary>
    /// Shared by the Gen methods, since these functions all take a count and an array to fill; a
    /// count of 1 lets a single local stand for the array.
    /// </summary>
    static uint MakeOne(delegate* unmanaged<int, uint*, void> make)
    {
        // Remains 0 if the function writes nothing, and 0 is not a name OpenGL hands out, so
        // DeviceObjects.Create can treat it as failure.
        uint name = 0;
        make(1, &name);
        return name;
    }

    /// <summary><paramref name="name"/> as UTF-8 with a terminating zero, as the device reads names.</summary>
    static byte[] Terminated(string name)
    {
        // The extra byte is the terminator, already zero because new arrays are cleared: "Time"
        // takes 5 bytes. It also keeps the array from being empty, so pinning it gives a real
        // pointer even for "".
        byte[] text = new byte[Encoding.UTF8.GetByteCount(name) + 1];
        // Fills all but the last byte, which must stay zero.
        Encoding.UTF8.GetBytes(name, text);
        return text;
    }
}
