using System.Collections.Generic;
using KilnEngine;

namespace Orvik.Rendering;

/// <summary>Holds the 2D renderer's materials, which the renderer copies when it starts.</summary>
sealed class RenderingPlugin : ScriptComponent
{
    public static RenderingPlugin? Instance { get; private set; }

    public Material? material_InverseY, material_AlphaBlit, material_MergeRenderTexture, material_MergeRenderTextureLightMap;
    public Material? material_LightMap, material_DisplayBlitResult;
    public Material? material_ColTex, material_Tex, material_Col, material_ColArrayTex;
    public Material? material_coltex_instanced, material_tex_instanced, material_col_instanced;
    public readonly List<Material> material_ColTexs = new(), material_Texs = new(), material_Cols = new(), material_ColArrayTexs = new();
    /// <summary>Set by the upload step, cleared at every frame start; nothing decides on it.</summary>
    public bool SentThisFrame;

    protected override void OnCreate()
    {
        Instance = this;
        material_ColTex = new Material(Shaders2D.Get("coltex")) { Name = "ColTex" };
        material_Tex = new Material(Shaders2D.Get("tex")) { Name = "Tex" };
        material_Col = new Material(Shaders2D.Get("col")) { Name = "Col" };
        material_ColArrayTex = new Material(Shaders2D.Get("colarraytex")) { Name = "ColArrayTex" };
        // Draws are recorded one by one: the instanced materials are the plain ones.
        material_coltex_instanced = material_ColTex;
        material_tex_instanced = material_Tex;
        material_col_instanced = material_Col;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
