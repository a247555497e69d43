namespace KilnEngine;

internal sealed unsafe partial class Gpu
{
    /// <summary>Compiles one stage (the vertex or the fragment stage) of GLSL; 0 with the device's log where it does not compile.</summary>
    internal uint CompileStage(bool fragment, string text, out string log)
    {
        uint shader = gl.CreateShader(fragment ? Gl.FragmentShader : Gl.VertexShader);
        gl.ShaderSource(shader, text);
        gl.CompileShader(shader);
        gl.GetShader(shader, Gl.CompileStatus, out int ok);
        if (ok != 0)
        {
            log = "";
            return shader;
        }
        log = gl.GetShaderInfoLog(shader);
        gl.DeleteShader(shader);
        return 0;
    }

    /// <summary>Deletes a compiled stage that no program took.</summary>
    internal void DropStage(uint shader) => gl.DeleteShader(shader);

    /// <summary>
    /// Links the two stages into <paramref name="program"/>, the fragment stage's output <c>colour</c> going to the
    /// first colour target, and deletes the stages; null once linked, else the device's log.
    /// </summary>
    internal string? Link(uint program, uint vertex, uint fragment)
    {
        gl.AttachShader(program, vertex);
        gl.AttachShader(program, fragment);
        gl.BindFragDataLocation(program, 0, "colour");
        gl.LinkProgram(program);
        gl.DetachShader(program, vertex);
        gl.DetachShader(program, fragment);
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        gl.GetProgram(program, Gl.LinkStatus, out int linked);
        return linked != 0 ? null : gl.GetProgramInfoLog(program);
    }

    /// <summary>Whether the linked program reads the vertex attribute <paramref name="name"/>.</summary>
    internal bool ReadsAttribute(uint program, string name) => gl.GetAttribLocation(program, name) >= 0;

    internal int UniformCount(uint program)
    {
        gl.GetProgram(program, Gl.ActiveUniforms, out int count);
        return count;
    }

    /// <summary>Uniform <paramref name="index"/> of the program: its name, its element count and kind, and its location (-1 for one in a block).</summary>
    internal string Uniform(uint program, uint index, out int size, out UniformKind kind, out int location)
    {
        string name = gl.GetActiveUniform(program, index, out size, out uint type);
        kind = (UniformKind)type;
        location = gl.GetUniformLocation(program, name);
        return name;
    }

    // Uniforms of the program in use.
    internal void SetUniform(int location, float x) => gl.Uniform1(location, x);

    internal void SetUniform(int location, float x, float y) => gl.Uniform2(location, x, y);

    internal void SetUniform(int location, float x, float y, float z) => gl.Uniform3(location, x, y, z);

    internal void SetUniform(int location, float x, float y, float z, float w) => gl.Uniform4(location, x, y, z, w);

    internal void SetUniform(int location, int n) => gl.Uniform1(location, n);

    /// <summary>Sends <paramref name="count"/> matrices, column-major, to the matrix uniform at <paramref name="location"/>.</summary>
    internal void SetMatrices(int location, int count, float* columns) => gl.UniformMatrix4(location, (uint)count, false, columns);

    /// <summary>Sends <paramref name="count"/> elements of an array uniform of <paramref name="kind"/> (floats, four-vectors or matrices).</summary>
    internal void SetUniforms(UniformKind kind, int location, int count, float* values)
    {
        switch (kind)
        {
            case UniformKind.FloatVec4: gl.Uniform4(location, (uint)count, values); break;
            case UniformKind.FloatMat4: gl.UniformMatrix4(location, (uint)count, false, values); break;
            default: gl.Uniform1(location, (uint)count, values); break;
        }
    }
}
