namespace KilnEngine;

/// <summary>
/// All that graphics keeps for one engine run, by the type that keeps it: the draw count, the mesh data taken out,
/// the global shader values and keywords, the quality levels, the texture switches, the default textures and
/// materials, the pool of temporary targets. The rendering area, which draws through graphics, makes it fresh with
/// every start and shutdown of the engine.
/// </summary>
sealed class GraphicsState : System.IDisposable
{
    public readonly GraphicsDevice.Kept GraphicsDevice = new();
    public readonly MeshDataArrays.Kept MeshDataArrays = new();
    public readonly Material.Kept Material = new();
    public readonly GpuTexture.Kept GpuTexture = new();
    public readonly ShaderGlobals.Kept ShaderGlobals = new();
    public readonly ShaderLibrary.Kept ShaderLibrary = new();
    public readonly QualitySettings.Kept QualitySettings = new();
    public readonly Texture.Kept Texture = new();
    public readonly Texture2D.Kept Texture2D = new();
    public readonly CubeMap.Kept CubeMap = new();
    public readonly RenderTexture.Kept RenderTexture = new();
    public readonly UiMaterial.Kept UiMaterial = new();
    public readonly DrawMatrices.Kept DrawMatrices = new();
    public readonly LightingVariants.Kept LightingVariants = new();
    public readonly Shader.Kept Shader = new();
    public readonly RenderTargets.Kept RenderTargets = new();

    /// <summary>What graphics made on the device goes with the run that made it.</summary>
    public void Dispose() => RenderTargets.Dispose();
}
