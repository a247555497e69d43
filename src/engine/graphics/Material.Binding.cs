using System;

namespace KilnEngine;

public partial class Material
{
    static readonly Vector4 unitScaleOffset = new(1f, 1f, 0f, 0f);

    /// <summary>
    /// Makes pass <paramref name="pass"/> current: its program for the keywords that are on and the lighting the draw
    /// needs, its state, the engine's matrices and every uniform resolved through the block, this material, the global
    /// values and the defaults.
    /// </summary>
    internal ShaderProgram Bind(Gpu gl, int pass, PropertySheet? block, in Matrix4 objectToWorld) => Bind(gl, pass, block, objectToWorld, 0UL);

    /// <summary>As <see cref="Bind(GL, int, PropertySheet?, in Matrix4)"/>, in those of the engine's <paramref name="forms"/> that the pass has.</summary>
    internal ShaderProgram BindForms(Gpu gl, int pass, PropertySheet? block, in Matrix4 objectToWorld, ulong forms) =>
        Bind(gl, pass, block, objectToWorld, forms & shader.FormsOf(pass));

    /// <summary>The program of the instanced form of pass <paramref name="pass"/> for the keywords and lights that are on now.</summary>
    internal ShaderProgram InstancedProgram(Gpu gl, int pass) =>
        shader.Program(gl, pass, KeywordMask() | ShaderProgram.InstancedBit, LightingVariants.Current);

    /// <summary>The program that pass <paramref name="pass"/> draws with now, for the keywords that are on.</summary>
    internal ShaderProgram ProgramOf(Gpu gl, int pass) => shader.Program(gl, pass, KeywordMask(), LightingVariants.Current);

    /// <summary>
    /// Whether the draws of this material that differ only by their placement can be drawn as instances of one draw
    /// with the same pixels: every pass it leaves on (of <paramref name="pass"/>, or all with -1) has such a form for
    /// the keywords and lights that are on now.
    /// </summary>
    internal bool InstancesAlike(Gpu gl, int pass)
    {
        ulong keywords = KeywordMask();
        int lighting = LightingVariants.Current;
        int first = pass < 0 ? 0 : pass, last = pass < 0 ? PassCount - 1 : pass;
        for (int p = first; p <= last; p++)
        {
            if (IsPassEnabled(p) && !shader.InstancesAlike(gl, p, keywords, lighting))
                return false;
        }
        return true;
    }

    /// <summary>Makes the instanced form of pass <paramref name="pass"/> current with the placements of up to 64 instances, one per matrix.</summary>
    internal unsafe ShaderProgram BindInstanced(Gpu gl, int pass, PropertySheet? block, ReadOnlySpan<Matrix4> placements, ulong forms = 0UL)
    {
        // The stages past the vertex stage see one placement: the first instance's.
        ShaderProgram program = Bind(gl, pass, block, placements.IsEmpty ? Matrix4.Identity : placements[0], ShaderProgram.InstancedBit | (forms & shader.FormsOf(pass)));
        if (program.InstanceMatrices >= 0 && placements.Length > 0)
        {
            fixed (Matrix4* p = placements)
                gl.SetMatrices(program.InstanceMatrices, Math.Min(placements.Length, ShaderProgram.MaxInstances), (float*)p);
        }
        return program;
    }

    /// <summary>Runs before a pass that samples the reflection binds: whoever keeps the reflection brings it up to date.</summary>
    internal static Action? BeforeReflectionSampled
    {
        get => State.BeforeReflectionSampled;
        set => State.BeforeReflectionSampled = value;
    }

    static Kept State => AreaState<GraphicsState>.Current.Material;

    /// <summary>What the binding of materials keeps in one engine run, part of <see cref="GraphicsState"/>.</summary>
    internal sealed class Kept
    {
        public Action? BeforeReflectionSampled;
        // The whole of an array uniform is written at each bind: elements a value does not give are zero, since a
        // program keeps what the last material bound there, which would otherwise show through.
        public float[] ArrayScratch = new float[64];
    }

    ShaderProgram Bind(Gpu gl, int pass, PropertySheet? block, in Matrix4 objectToWorld, ulong engineBits)
    {
        ThrowIfDestroyed();
        // Every way of drawing binds here: one placement or many, a batch, quads or vertices the shader makes.
        if (shader.ReadsReflection)
            State.BeforeReflectionSampled?.Invoke();
        ShaderProgram program = shader.Program(gl, pass, KeywordMask() | engineBits, LightingVariants.Current);
        GraphicsDevice.UseProgram(gl, program.Name);
        program.CheckRecord();
        if ((engineBits & ShaderProgram.OverOpaqueBlackBit) != 0)
        {
            RenderState unblended = shader.Passes[pass].State;
            unblended.blend = false;
            RenderState.Apply(gl, unblended);
        }
        else
        {
            RenderState.Apply(gl, shader.Passes[pass].State);
        }
        ref readonly DrawMatrices matrices = ref DrawMatrices.Current;
        if (program.ObjectToWorld >= 0)
            SendMatrix(gl, program, program.ObjectToWorldIndex, objectToWorld);
        if (program.View >= 0)
            SendMatrix(gl, program, program.ViewIndex, matrices.View);
        if (program.Projection >= 0)
            SendMatrix(gl, program, program.ProjectionIndex, matrices.Projection);
        if (program.ViewProjection >= 0)
            SendMatrix(gl, program, program.ViewProjectionIndex, matrices.ViewProjection);
        if (program.Time >= 0)
        {
            float t = Time.GameTime;
            SendVector(gl, program, program.TimeIndex, new Vector4(t / 20f, t, t * 2f, t * 3f));
        }
        ReadOnlySpan<ShaderProgram.Uniform> uniforms = program.Uniforms;
        int firstUnit = -1;
        for (int i = 0; i < uniforms.Length; i++)
        {
            ref readonly ShaderProgram.Uniform u = ref uniforms[i];
            if (ShaderProgram.IsBuiltIn(u.PropertyId))
                continue;
            if (ShaderProgram.IsSampler(u.Type))
            {
                // Making or uploading a texture (a default made on first use, a render texture resolved) binds it at
                // unit 0 on the way, so the texture of unit 0 is bound after all the others.
                if (u.Unit == 0)
                    firstUnit = i;
                else
                    BindTexture(gl, u, block);
                continue;
            }
            if (u.PropertyId == ShaderProgram.TargetSizeId)
            {
                (int w, int h) = RenderTargets.ActiveSize();
                SendVector(gl, program, i, new Vector4(w, h, 1f / w, 1f / h));
                continue;
            }
            if (!Resolve(u.PropertyId, block, u.PerDraw, out PropertyValue v))
                v = new PropertyValue { Vector = DefaultOf(u.PropertyId), IsColor = DeclaredAs(u.PropertyId, ShaderPropertyKind.Color, ShaderPropertyKind.Color) };
            if (v.IsColor && GraphicsDevice.DrawsLinear && !IsGammaProperty(u.PropertyId))
                v.Vector = LinearOf(v.Vector);
            Upload(gl, program, i, v);
        }
        if (firstUnit >= 0)
            BindTexture(gl, uniforms[firstUnit], block);
        return program;
    }

    /// <summary>The texture that a draw with <paramref name="block"/> samples through 2D texture <paramref name="id"/>.</summary>
    internal Texture SampledTexture(int id, PropertySheet? block)
    {
        Texture? texture = Resolve(id, block, out PropertyValue v) ? v.SampledTexture : null;
        if (texture is null || !texture.IsAlive)
            texture = DefaultTexture(id);
        return texture.BindingTarget == TextureBinding.Texture2D ? texture : Texture2D.WhiteTexture;
    }

    /// <summary>The number that a draw with <paramref name="block"/> sends for <paramref name="id"/>: the block's, this material's, the global one or the default.</summary>
    internal float ResolvedFloat(int id, PropertySheet? block) => Resolve(id, block, out PropertyValue v) ? v.Vector.x : DefaultOf(id).x;

    bool Resolve(int id, PropertySheet? block, out PropertyValue value) => Resolve(id, block, false, out value);

    /// <summary>The value of a uniform: the block's, the material's, for <paramref name="perDraw"/> the engine's own value for this draw, or the global one.</summary>
    bool Resolve(int id, PropertySheet? block, bool perDraw, out PropertyValue value)
    {
        if (block is not null && block.TryGet(id, out value))
            return true;
        if (Values.TryGet(id, out value))
            return true;
        if (perDraw && ShaderGlobals.PerDraw.TryGet(id, out value))
            return true;
        return ShaderGlobals.Values.TryGet(id, out value);
    }

    /// <summary>A colour property marked to reach the shader as it is stored, in any colour space.</summary>
    bool IsGammaProperty(int id) => shader.TryGetProperty(id, out ShaderPropertyInfo info) && (info.Flags & ShaderPropertyFlags.Gamma) != 0;

    static Vector4 LinearOf(Vector4 c) =>
        new(ScalarMath.GammaToLinearSpace(c.x), ScalarMath.GammaToLinearSpace(c.y), ScalarMath.GammaToLinearSpace(c.z), c.w);

    Vector4 DefaultOf(int id)
    {
        if (shader.TryGetProperty(id, out ShaderPropertyInfo info))
            return info.DefaultVector;
        string? name = ShaderProperties.NameOf(id);
        return name is not null && name.EndsWith("_ST", StringComparison.Ordinal) ? unitScaleOffset : Vector4.Zero;
    }

    void BindTexture(Gpu gl, in ShaderProgram.Uniform u, PropertySheet? block)
    {
        Texture? texture = Resolve(u.PropertyId, block, out PropertyValue v) ? v.SampledTexture : null;
        if (texture is null || !texture.IsAlive)
            texture = DefaultTexture(u.PropertyId);
        TextureBinding wanted = u.Type switch
        {
            UniformKind.SamplerCube => TextureBinding.TextureCubeMap,
            UniformKind.Sampler2DArray => TextureBinding.Texture2DArray,
            UniformKind.Sampler3D => TextureBinding.Texture3D,
            UniformKind.Sampler2DMultisample => TextureBinding.Texture2DMultisample,
            _ => TextureBinding.Texture2D,
        };
        if (texture.BindingTarget != wanted)
            texture = wanted == TextureBinding.TextureCubeMap ? CubeMap.Black : wanted == TextureBinding.Texture2D ? Texture2D.WhiteTexture : null;
        if (texture is null)
        {
            // No default of this shape: leave the unit empty, which samples as black.
            GraphicsDevice.BindTexture(gl, u.Unit, wanted, 0);
            return;
        }
        texture.BindForSampling(gl, u.Unit);
    }

    Texture DefaultTexture(int id)
    {
        string name = shader.TryGetProperty(id, out ShaderPropertyInfo info) ? info.DefaultTexture : "white";
        return name switch
        {
            "black" => Texture2D.BlackTexture,
            "grey" or "gray" => Texture2D.GreyTexture,
            "red" => Texture2D.RedTexture,
            "bump" or "normal" => Texture2D.NormalTexture,
            _ => Texture2D.WhiteTexture,
        };
    }

    /// <summary>Sends a value to uniform <paramref name="index"/> of the bound program, unless it holds that value already.</summary>
    static unsafe void Upload(Gpu gl, ShaderProgram program, int index, in PropertyValue v)
    {
        ref readonly ShaderProgram.Uniform u = ref program.Uniforms[index];
        int stride = u.Type switch { UniformKind.FloatVec4 => 4, UniformKind.FloatMat4 => 16, UniformKind.Float => 1, _ => 0 };
        if (stride > 0 && (u.Size > 1 || v.IsArray))
        {
            UploadArray(gl, program, index, v, stride);
            return;
        }
        Vector4 x = v.Vector;
        switch (u.Type)
        {
            case UniformKind.Float:
                if (program.NeedsSending(index, [x.x]))
                    gl.SetUniform(u.Location, x.x);
                break;
            case UniformKind.FloatVec2:
                if (program.NeedsSending(index, [x.x, x.y]))
                    gl.SetUniform(u.Location, x.x, x.y);
                break;
            case UniformKind.FloatVec3:
                if (program.NeedsSending(index, [x.x, x.y, x.z]))
                    gl.SetUniform(u.Location, x.x, x.y, x.z);
                break;
            case UniformKind.FloatVec4:
                SendVector(gl, program, index, x);
                break;
            case UniformKind.Int or UniformKind.Bool:
                int n = v.Kind == MaterialPropertyKind.Int ? v.Integer : (int)x.x;
                if (program.NeedsSending(index, [BitConverter.Int32BitsToSingle(n)]))
                    gl.SetUniform(u.Location, n);
                break;
            case UniformKind.FloatMat4:
                SendMatrix(gl, program, index, v.Kind == MaterialPropertyKind.Matrix ? v.Matrix : Matrix4.Identity);
                break;
        }
    }

    static unsafe void UploadArray(Gpu gl, ShaderProgram program, int index, in PropertyValue v, int stride)
    {
        ref readonly ShaderProgram.Uniform u = ref program.Uniforms[index];
        int size = Math.Max(1, u.Size), total = size * stride;
        Kept state = State;
        if (state.ArrayScratch.Length < total)
            state.ArrayScratch = new float[total];
        Span<float> all = state.ArrayScratch.AsSpan(0, total);
        all.Clear();
        if (v.IsArray)
        {
            if (v.Array is { } numbers)
                numbers.AsSpan(0, Math.Min(size, v.ArrayLength / stride) * stride).CopyTo(all);
        }
        else if (stride == 16)
        {
            Matrix4 m = v.Kind == MaterialPropertyKind.Matrix ? v.Matrix : Matrix4.Identity;
            System.Runtime.InteropServices.MemoryMarshal.Cast<Matrix4, float>(new ReadOnlySpan<Matrix4>(in m)).CopyTo(all);
        }
        else
        {
            Vector4 x = v.Vector;
            all[0] = x.x;
            if (stride == 4)
            {
                all[1] = x.y;
                all[2] = x.z;
                all[3] = x.w;
            }
        }
        if (!program.NeedsSending(index, all))
            return;
        fixed (float* p = all)
            gl.SetUniforms(u.Type, u.Location, size, p);
    }

    static void SendVector(Gpu gl, ShaderProgram program, int index, in Vector4 x)
    {
        if (program.NeedsSending(index, [x.x, x.y, x.z, x.w]))
            gl.SetUniform(program.Uniforms[index].Location, x.x, x.y, x.z, x.w);
    }

    static unsafe void SendMatrix(Gpu gl, ShaderProgram program, int index, in Matrix4 m)
    {
        // Column-major storage, as GL reads it.
        ReadOnlySpan<float> floats = System.Runtime.InteropServices.MemoryMarshal.Cast<Matrix4, float>(new ReadOnlySpan<Matrix4>(in m));
        if (!program.NeedsSending(index, floats))
            return;
        fixed (Matrix4* p = &m)
            gl.SetMatrices(program.Uniforms[index].Location, 1, (float*)p);
    }
}
