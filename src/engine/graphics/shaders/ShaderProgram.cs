using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Runtime.InteropServices;
using System.Text;

namespace KilnEngine;

/// <summary>
/// One linked GL program: a pass of a shader compiled with one set of keywords, with the table of its uniforms.
/// Every pass sees the same prelude: the version line, the stage and keyword defines, the engine's matrices and
/// the vertex attributes at fixed locations (position 0, normal 1, tangent 2, colour 3, texture coordinates 4 to 11,
/// bone weights 12, bone indices 13).
/// </summary>
sealed class ShaderProgram
{
    internal struct Uniform
    {
        public int Location;
        public UniformKind Type;
        public int PropertyId;
        public int Size;
        public int Unit;
        /// <summary>Where the value last sent starts in the program's record of them; -1 for a uniform sent every time.</summary>
        public int Sent;
        /// <summary>Floats of that value: the element's width times the array's length.</summary>
        public int Width;
        /// <summary>Whether the engine's value for the draw (<see cref="ShaderGlobals.PerDraw"/>) stands before the global one.</summary>
        public bool PerDraw;
    }

    const string Prelude = """
#if defined(KILN_INSTANCED) && defined(VERTEX)
uniform mat4 kiln_InstanceMatrices[64];
#define kiln_ObjectToWorld kiln_InstanceMatrices[gl_InstanceID]
#else
uniform mat4 kiln_ObjectToWorld;
#endif
uniform mat4 kiln_MatrixV;
uniform mat4 kiln_MatrixP;
uniform mat4 kiln_MatrixVP;
uniform vec4 kiln_Time;
#ifdef VERTEX
layout(location = 0) in vec3 kiln_Position;
layout(location = 1) in vec3 kiln_Normal;
layout(location = 2) in vec4 kiln_Tangent;
layout(location = 3) in vec4 kiln_Color;
layout(location = 4) in vec4 kiln_TexCoord0;
layout(location = 5) in vec4 kiln_TexCoord1;
layout(location = 6) in vec4 kiln_TexCoord2;
layout(location = 7) in vec4 kiln_TexCoord3;
layout(location = 8) in vec4 kiln_TexCoord4;
layout(location = 9) in vec4 kiln_TexCoord5;
layout(location = 10) in vec4 kiln_TexCoord6;
layout(location = 11) in vec4 kiln_TexCoord7;
layout(location = 12) in vec4 kiln_BoneWeights;
layout(location = 13) in vec4 kiln_BoneIndices;

// A normal of the object turned into the world as the object's surface turns: by the inverse transpose of its
// matrix (the cofactors, a mirroring matrix's sign taken out), so that a squashed object keeps its normals at right
// angles to its surface. Not normalised.
vec3 kiln_ObjectToWorldNormal(vec3 n)
{
    mat3 m = mat3(kiln_ObjectToWorld);
    mat3 c = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
    float scale = max(max(max(abs(c[0].x), abs(c[0].y)), max(abs(c[0].z), abs(c[1].x))), max(max(abs(c[1].y), abs(c[1].z)), max(max(abs(c[2].x), abs(c[2].y)), abs(c[2].z))));
    return (c * n) * ((dot(m[0], c[0]) < 0.0 ? -1.0 : 1.0) / max(scale, 1e-30));
}
#endif

""";

    static readonly int objectToWorldId = ShaderProperties.ToId("kiln_ObjectToWorld");
    static readonly int viewId = ShaderProperties.ToId("kiln_MatrixV");
    static readonly int projectionId = ShaderProperties.ToId("kiln_MatrixP");
    static readonly int viewProjectionId = ShaderProperties.ToId("kiln_MatrixVP");
    static readonly int timeId = ShaderProperties.ToId("kiln_Time");
    static readonly int instanceMatricesId = ShaderProperties.ToId("kiln_InstanceMatrices");

    /// <summary>Instances drawn by one call of the instanced form of a pass: the length of its matrix array.</summary>
    internal const int MaxInstances = 64;

    /// <summary>The keyword-mask bit of a pass's instanced form, above every keyword a shader can declare.</summary>
    internal const ulong InstancedBit = 1UL << 63;

    /// <summary>
    /// The keyword-mask bits of the engine's forms of a pass, below <see cref="InstancedBit"/>: a draw asks for one
    /// where it knows the pass's general code would come to the same, and gets it where <see cref="Shader.FormsOf"/>
    /// says the pass has it. Without its clipping rectangle, for a draw that nothing clips or the scissor clips:
    /// </summary>
    internal const ulong UnclippedBit = 1UL << 62;
    /// <summary>With a main texture that is white everywhere, which the pass then does not sample.</summary>
    internal const ulong WhiteMainTextureBit = 1UL << 61;
    /// <summary>
    /// Over pixels that all hold opaque black, for a pass that blends by one and one minus the source's alpha: that
    /// blend gives the source's colour with an alpha of one, which the pass then writes without blending.
    /// </summary>
    internal const ulong OverOpaqueBlackBit = 1UL << 60;
    /// <summary>With a main texture of one texel, which the pass reads once a vertex instead of sampling it at every pixel.</summary>
    internal const ulong OneTexelMainTextureBit = 1UL << 59;
    internal const ulong FormBits = UnclippedBit | WhiteMainTextureBit | OverOpaqueBlackBit | OneTexelMainTextureBit;
    /// <summary>The lowest bit of the forms: a shader that declares more keywords than this has none of them.</summary>
    internal const int FirstFormBit = 59;
    static readonly ImmutableArray<string> formKeywords = ["KILN_ONE_TEXEL_MAIN_TEXTURE", "KILN_OVER_OPAQUE_BLACK", "KILN_WHITE_MAIN_TEXTURE", "KILN_UNCLIPPED"];

    /// <summary>The form bits whose keywords the GLSL text tests.</summary>
    internal static ulong FormsTestedBy(string glsl)
    {
        ulong tested = 0;
        for (int k = 0; k < formKeywords.Length; k++)
        {
            if (glsl.Contains(formKeywords[k], StringComparison.Ordinal))
                tested |= 1UL << (FirstFormBit + k);
        }
        return tested;
    }

    /// <summary>The form bits whose keywords a shader declares as keywords of its own, which it then switches itself.</summary>
    internal static ulong FormsDeclaredBy(IReadOnlyList<string> own)
    {
        ulong declared = 0;
        for (int i = 0; i < own.Count; i++)
        {
            int k = formKeywords.IndexOf(own[i]);
            if (k >= 0)
                declared |= 1UL << (FirstFormBit + k);
        }
        return declared;
    }

    /// <summary>Adds the keywords of the form bits in <paramref name="forms"/> to <paramref name="into"/>.</summary>
    internal static void AddFormKeywords(ulong forms, List<string> into)
    {
        for (int k = 0; k < formKeywords.Length; k++)
        {
            if ((forms & (1UL << (FirstFormBit + k))) != 0)
                into.Add(formKeywords[k]);
        }
    }
    internal static readonly int TargetSizeId = ShaderProperties.ToId("kiln_TargetSize");

    uint program;
    readonly Gpu owner;

    internal Uniform[] Uniforms { get; }
    internal int ObjectToWorld { get; } = -1;
    internal int View { get; } = -1;
    internal int Projection { get; } = -1;
    internal int ViewProjection { get; } = -1;
    internal int Time { get; } = -1;
    internal int InstanceMatrices { get; } = -1;

    // The engine's own uniforms by their place in Uniforms, for the record of what was sent; -1 where absent.
    internal int ObjectToWorldIndex { get; } = -1;
    internal int ViewIndex { get; } = -1;
    internal int ProjectionIndex { get; } = -1;
    internal int ViewProjectionIndex { get; } = -1;
    internal int TimeIndex { get; } = -1;

    // What each uniform was last given, as the floats GL received (integers by their bits): a program keeps its
    // uniforms between uses, so a value equal to the one it holds is not sent again. The record holds only while
    // the engine alone touches GL: every forgetting of the cached state (after native render events and the
    // library's own GL work) makes it unknown, and the next bind sends everything.
    readonly float[] sent;
    readonly bool[] known;
    int knownEpoch = -1;

    /// <summary>The vertex channels beyond position, colour and texture coordinates that the program reads: merged draws carry only these.</summary>
    internal bool ReadsNormals { get; private init; }
    internal bool ReadsTangents { get; private init; }

    internal uint Name => program;
    internal Gpu Owner => owner;

    ShaderProgram(Gpu gl, uint program, Uniform[] uniforms)
    {
        owner = gl;
        this.program = program;
        Uniforms = uniforms;
        int floats = 0;
        for (int i = 0; i < uniforms.Length; i++)
        {
            ref Uniform u = ref uniforms[i];
            if (u.PropertyId == objectToWorldId) (ObjectToWorld, ObjectToWorldIndex) = (u.Location, i);
            else if (u.PropertyId == viewId) (View, ViewIndex) = (u.Location, i);
            else if (u.PropertyId == projectionId) (Projection, ProjectionIndex) = (u.Location, i);
            else if (u.PropertyId == viewProjectionId) (ViewProjection, ViewProjectionIndex) = (u.Location, i);
            else if (u.PropertyId == timeId) (Time, TimeIndex) = (u.Location, i);
            else if (u.PropertyId == instanceMatricesId) InstanceMatrices = u.Location;
            int width = WidthOf(u.Type) * Math.Max(1, u.Size);
            // Samplers keep the unit they were given at link time; the instance placements change with every call.
            bool recorded = width > 0 && !IsSampler(u.Type) && u.PropertyId != instanceMatricesId;
            u.Sent = recorded ? floats : -1;
            u.Width = recorded ? width : 0;
            if (recorded)
                floats += width;
        }
        sent = new float[floats];
        known = new bool[uniforms.Length];
    }

    static int WidthOf(UniformKind type) => type switch
    {
        UniformKind.Float or UniformKind.Int or UniformKind.Bool => 1,
        UniformKind.FloatVec2 => 2,
        UniformKind.FloatVec3 => 3,
        UniformKind.FloatVec4 => 4,
        UniformKind.FloatMat4 => 16,
        _ => 0,
    };

    /// <summary>Makes the record of sent values unknown when the cached GL state was forgotten since the last bind.</summary>
    internal void CheckRecord()
    {
        int epoch = GraphicsDevice.StateEpoch;
        if (knownEpoch == epoch)
            return;
        Array.Clear(known);
        knownEpoch = epoch;
    }

    /// <summary>
    /// True when uniform <paramref name="index"/> must be sent <paramref name="values"/>: it holds something else, or
    /// nothing known. The values are recorded as sent. Values are compared by their bits, so -0 and 0 differ.
    /// </summary>
    internal bool NeedsSending(int index, ReadOnlySpan<float> values)
    {
        ref readonly Uniform u = ref Uniforms[index];
        if (u.Sent < 0 || values.Length != u.Width)
            return true;
        Span<float> held = sent.AsSpan(u.Sent, u.Width);
        if (known[index] && MemoryMarshal.Cast<float, int>(held).SequenceEqual(MemoryMarshal.Cast<float, int>(values)))
            return false;
        values.CopyTo(held);
        known[index] = true;
        return true;
    }

    /// <summary>True for the matrices and time the engine itself supplies, which no sheet overrides.</summary>
    internal static bool IsBuiltIn(int id) => id == objectToWorldId || id == viewId || id == projectionId || id == viewProjectionId || id == timeId || id == instanceMatricesId;

    internal static ShaderProgram Compile(Gpu gl, string shaderName, ShaderPassInfo pass, IReadOnlyList<string> keywords)
    {
        var defines = new StringBuilder();
        foreach (string keyword in keywords)
            defines.Append("#define ").Append(keyword).Append(" 1\n");
        uint vertex = Stage(gl, false, "VERTEX", defines, pass, shaderName);
        uint fragment;
        try
        {
            fragment = Stage(gl, true, "FRAGMENT", defines, pass, shaderName);
        }
        catch
        {
            gl.DropStage(vertex);
            throw;
        }
        uint program = DeviceObjects.Create(gl, DeviceObjectKind.Program);
        if (gl.Link(program, vertex, fragment) is { } log)
        {
            DeviceObjects.Delete(gl, DeviceObjectKind.Program, ref program);
            throw new ShaderCompileException($"Shader {shaderName}, pass {pass.Name}: the program does not link: {log.Trim()}");
        }
        return new ShaderProgram(gl, program, ReadUniforms(gl, program))
        {
            ReadsNormals = gl.ReadsAttribute(program, "kiln_Normal"),
            ReadsTangents = gl.ReadsAttribute(program, "kiln_Tangent"),
        };
    }

    /// <summary>
    /// The extension that gives vertex stages the draw's first instance (gl_BaseInstanceARB) and its base vertex: on in
    /// every vertex stage where the device has it.
    /// </summary>
    const string DrawParameters = "GL_ARB_shader_draw_parameters";

    static uint Stage(Gpu gl, bool fragment, string stage, StringBuilder defines, ShaderPassInfo pass, string shaderName)
    {
        string text = "#version 330 core\n" + (!fragment && GraphicsDevice.Facts.Has(DrawParameters) ? "#extension " + DrawParameters + " : enable\n" : "")
            + "#define " + stage + " 1\n" + defines + Prelude + "#line " + pass.FirstLine + "\n" + pass.Glsl;
        uint shader = gl.CompileStage(fragment, text, out string log);
        if (shader != 0)
            return shader;
        throw new ShaderCompileException($"Shader {shaderName}, pass {pass.Name}: the {stage.ToLowerInvariant()} stage does not compile: {log.Trim()}");
    }

    static Uniform[] ReadUniforms(Gpu gl, uint program)
    {
        int count = gl.UniformCount(program);
        var uniforms = new List<Uniform>(count);
        int unit = 0;
        GraphicsDevice.UseProgram(gl, program);
        for (uint i = 0; i < count; i++)
        {
            string name = gl.Uniform(program, i, out int size, out UniformKind type, out int location);
            if (location < 0)
                continue;
            int bracket = name.IndexOf('[');
            if (bracket >= 0)
                name = name[..bracket];
            var u = new Uniform { Location = location, Type = type, PropertyId = ShaderProperties.ToId(name), Size = size, Unit = -1, PerDraw = ShaderGlobals.IsPerDraw(name) };
            if (IsSampler(type))
            {
                u.Unit = unit++;
                gl.SetUniform(location, u.Unit);
            }
            uniforms.Add(u);
        }
        GraphicsDevice.ForgetState();
        return uniforms.ToArray();
    }

    internal static bool IsSampler(UniformKind type) => type is UniformKind.Sampler2D or UniformKind.SamplerCube or UniformKind.Sampler2DArray
        or UniformKind.Sampler3D or UniformKind.Sampler2DMultisample or UniformKind.Sampler2DShadow or UniformKind.IntSampler2D or UniformKind.UnsignedIntSampler2D;

    internal void Delete() => DeviceObjects.Delete(owner, DeviceObjectKind.Program, ref program);
}
