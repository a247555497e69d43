namespace Orvik.Tests.Fixture;

/// <summary>Shader sources more than one test draws with.</summary>
static class TestShaders
{
    /// <summary>Colours each pixel by the placement of its draw or instance, read in the fragment stage: red left of x 0, blue right of it.</summary>
    public const string PlacementInFragment = """
        shader Test/PlacementInFragment
        pass Main
        glsl
        #ifdef VERTEX
        void main() { gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0)); }
        #endif
        #ifdef FRAGMENT
        out vec4 colour;
        void main() { colour = kiln_ObjectToWorld[3].x < 0.0 ? vec4(1.0, 0.0, 0.0, 1.0) : vec4(0.0, 0.0, 1.0, 1.0); }
        #endif
        endpass
        """;
}
