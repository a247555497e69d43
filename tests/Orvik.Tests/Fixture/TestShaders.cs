using System.Linq;

namespace Orvik.Tests.Fixture;

/// <summary>Shader sources more than one test draws with.</summary>
static class TestShaders
{
    /// <summary>
    /// A shader of one pass that places the mesh as it is drawn: <paramref name="shaderLines"/> stand before the pass,
    /// <paramref name="passLines"/> (its state) inside it before the code, <paramref name="uniforms"/> before both stages, and
    /// <paramref name="fragment"/> is the body of the fragment stage, which writes <c>colour</c>.
    /// </summary>
    public static string Placed(string name, string shaderLines, string passLines, string uniforms, string fragment) =>
        string.Join('\n', new[]
        {
            "shader " + name, shaderLines, "pass Main", passLines, "glsl", uniforms,
            "#ifdef VERTEX",
            "void main() { gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0)); }",
            "#endif",
            "#ifdef FRAGMENT",
            "out vec4 colour;",
            "void main() { " + fragment + " }",
            "#endif",
            "endpass",
        }.Where(line => line.Length > 0));

    /// <summary>A shader that draws the material's colour, placed as <see cref="Placed"/> places it.</summary>
    public static string Colour(string name, string shaderLines = "", string passLines = "") =>
        Placed(name, shaderLines, passLines, "uniform vec4 _Color;", "colour = _Color;");

    /// <summary>Colours each pixel by the placement of its draw or instance, read in the fragment stage: red left of x 0, blue right of it.</summary>
    public static readonly string PlacementInFragment = Placed("Test/PlacementInFragment", "", "", "",
        "colour = kiln_ObjectToWorld[3].x < 0.0 ? vec4(1.0, 0.0, 0.0, 1.0) : vec4(0.0, 0.0, 1.0, 1.0);");
}
