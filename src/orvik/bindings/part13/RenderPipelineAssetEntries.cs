/*
 * Gives read-only access to the defaults a render pipeline asset supplies: its layer mask names,
 * materials, shaders and shader tag. Each method reads one property of the asset and returns it as
 * it is, with no fallback and no caching. There are no setters and no constructor here, so the
 * asset must come from elsewhere.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 13)]
static class RenderPipelineAssetEntries
{
    /// <summary>
    /// Both name arrays are typed as non-null, as are their elements, so a caller needs no null
    /// check, in contrast to the materials and shaders below.
    /// </summary>
    [Entry(1076, "G11763")] public static string[] GetRenderingLayerMaskNames(RenderPipelineAsset self) => self.RenderingLayerMaskNames;
    [Entry(1077, "G11764")] public static string[] GetPrefixedRenderingLayerMaskNames(RenderPipelineAsset self) => self.PrefixedRenderingLayerMaskNames;
    /// <summary>
    /// The nullable result lets an asset offer no default; the null reaches the caller unchanged,
    /// who must choose a substitute.
    /// </summary>
    [Entry(1078, "G11765")] public static Material? GetDefaultMaterial(RenderPipelineAsset self) => self.DefaultMaterial;
    [Entry(1079, "G11766")] public static Shader? GetInteractiveModelShader(RenderPipelineAsset self) => self.InteractiveModelShader;
    /// <summary>
    /// The plain, transparent and masked model shaders are independent properties. When one is
    /// null, nothing here falls back to another.
    /// </summary>
    [Entry(1080, "G11767")] public static Shader? GetInteractiveModelTransparentShader(RenderPipelineAsset self) => self.InteractiveModelTransparentShader;
    [Entry(1081, "G11768")] public static Shader? GetInteractiveModelMaskedShader(RenderPipelineAsset self) => self.InteractiveModelMaskedShader;
    [Entry(1082, "G11769")] public static Shader? GetTerrainDetailLitShader(RenderPipelineAsset self) => self.TerrainDetailLitShader;
    [Entry(1083, "G11770")] public static Shader? GetTerrainDetailGrassShader(RenderPipelineAsset self) => self.TerrainDetailGrassShader;
    [Entry(1084, "G11771")] public static Shader? GetTerrainDetailGrassBillboardShader(RenderPipelineAsset self) => self.TerrainDetailGrassBillboardShader;
    [Entry(1085, "G11772")] public static Material? GetDefaultParticleMaterial(RenderPipelineAsset self) => self.DefaultParticleMaterial;
    [Entry(1086, "G11773")] public static Material? GetDefaultLineMaterial(RenderPipelineAsset self) => self.DefaultLineMaterial;
    [Entry(1087, "G11774")] public static Material? GetDefaultTerrainMaterial(RenderPipelineAsset self) => self.DefaultTerrainMaterial;
    /// <summary>
    /// The three UI materials are likewise read separately, so a null from the overdraw or ETC1
    /// variant does not lead to this one.
    /// </summary>
    [Entry(1088, "G11775")] public static Material? GetDefaultUiMaterial(RenderPipelineAsset self) => self.DefaultUiMaterial;
    [Entry(1089, "G11776")] public static Material? GetDefaultUiOverdrawMaterial(RenderPipelineAsset self) => self.DefaultUiOverdrawMaterial;
    [Entry(1090, "G11777")] public static Material? GetDefaultUiEtc1SupportedMaterial(RenderPipelineAsset self) => self.DefaultUiEtc1SupportedMaterial;
    [Entry(1091, "G11778")] public static Material? GetDefault2DMaterial(RenderPipelineAsset self) => self.Default2DMaterial;
    [Entry(1092, "G11779")] public static Material? GetDefault2DMaskMaterial(RenderPipelineAsset self) => self.Default2DMaskMaterial;
    [Entry(1093, "G11780")] public static Shader? GetDefaultShader(RenderPipelineAsset self) => self.DefaultShader;
    /// <summary>
    /// Versions 7 and 8 have their own properties, so the caller picks the entry that matches the
    /// tree being imported.
    /// </summary>
    [Entry(1094, "G11781")] public static Shader? GetImportedTreeShaderVersion7(RenderPipelineAsset self) => self.ImportedTreeShaderVersion7;
    [Entry(1095, "G11782")] public static Shader? GetImportedTreeShaderVersion8(RenderPipelineAsset self) => self.ImportedTreeShaderVersion8;
    /// <summary>
    /// Typed as non-null, unlike the shader getters, and returns a string rather than a shader
    /// object.
    /// </summary>
    [Entry(1096, "G11783")] public static string GetRenderPipelineShaderTag(RenderPipelineAsset self) => self.RenderPipelineShaderTag;
}
