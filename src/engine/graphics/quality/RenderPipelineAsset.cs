namespace KilnEngine;

/// <summary>
/// Describes a render pipeline: the default materials and shaders it gives new objects, the names of its rendering
/// layers and the shader tag its passes carry. The engine's own forward pipeline answers with its library.
/// </summary>
public class RenderPipelineAsset : DataAsset
{
    Material? defaultMaterial, defaultParticleMaterial, defaultLineMaterial, defaultUiMaterial, default2DMaterial, default2DMaskMaterial;

    public virtual string[] RenderingLayerMaskNames => ["Default", "Light Layer 1", "Light Layer 2", "Light Layer 3", "Light Layer 4", "Light Layer 5", "Light Layer 6", "Light Layer 7"];

    public virtual string[] PrefixedRenderingLayerMaskNames
    {
        get
        {
            string[] names = RenderingLayerMaskNames;
            for (int i = 0; i < names.Length; i++)
                names[i] = $"{i}: {names[i]}";
            return names;
        }
    }

    public virtual Shader? DefaultShader => ShaderLibrary.Find(ShaderLibrary.Forward);

    public virtual Material? DefaultMaterial => Made(ref defaultMaterial, ShaderLibrary.Forward);

    public virtual Material? DefaultParticleMaterial => Made(ref defaultParticleMaterial, ShaderLibrary.Transparent);

    public virtual Material? DefaultLineMaterial => Made(ref defaultLineMaterial, ShaderLibrary.Colour);

    /// <summary>The engine has no terrain: no terrain material, and no terrain detail or tree shaders.</summary>
    public virtual Material? DefaultTerrainMaterial => null;

    public virtual Material? DefaultUiMaterial => Made(ref defaultUiMaterial, ShaderLibrary.Sprite);

    public virtual Material? DefaultUiOverdrawMaterial => null;

    public virtual Material? DefaultUiEtc1SupportedMaterial => null;

    public virtual Material? Default2DMaterial => Made(ref default2DMaterial, ShaderLibrary.SpriteLit);

    public virtual Material? Default2DMaskMaterial => Made(ref default2DMaskMaterial, ShaderLibrary.Sprite);

    /// <summary>Materials of an outside authoring tool's interactive model get the forward shader in each of its forms.</summary>
    public virtual Shader? InteractiveModelShader => DefaultShader;

    public virtual Shader? InteractiveModelTransparentShader => ShaderLibrary.Find(ShaderLibrary.Transparent);

    public virtual Shader? InteractiveModelMaskedShader => DefaultShader;

    public virtual Shader? TerrainDetailLitShader => null;

    public virtual Shader? TerrainDetailGrassShader => null;

    public virtual Shader? TerrainDetailGrassBillboardShader => null;

    public virtual Shader? ImportedTreeShaderVersion7 => null;

    public virtual Shader? ImportedTreeShaderVersion8 => null;

    /// <summary>The tag value this pipeline's passes answer to.</summary>
    public virtual string RenderPipelineShaderTag => "KilnForward";

    static Material? Made(ref Material? kept, string shader)
    {
        if (kept is { IsAlive: true })
            return kept;
        return kept = ShaderLibrary.Find(shader) is { } s ? new Material(s) { Name = $"Default {s.Name}" } : null;
    }
}
