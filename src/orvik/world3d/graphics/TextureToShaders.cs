using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Collections.Generic;
using KilnEngine;

namespace Zell3D.Utils;

/// <summary>
/// The shader of a texture by the tags in its name, first tag in table order wins; and the renderer's own
/// shaders that stand behind the map tools' shader names.
/// </summary>
public static class TextureToShaders
{
    public static readonly string shaderForTransparencyHouses = "Zell/TransparentGhost";
    public static readonly string shaderForTransparencyHousesZWrite = "Zell/TransparentGhostZWrite";
    public static readonly string shaderForDecals = "Zell/MobileDiffuse";

    public static readonly ImmutableArray<KeyValuePair<string, string>> nomenclatureToShaders =
    [
        new("WATER", "Zell/WaterTransp"),
        new("OPA_LIGHT", "Zell/MobileDiffuse"),
        new("OPA", ShaderLibrary.Unlit),
        new("TRANSP_LIGHT", "Zell/TransparentDiffuse"),
        new("TRANSP", ShaderLibrary.Transparent),
        new("COLOR", ShaderLibrary.Colour),
        new("DEFAULT", ShaderLibrary.Unlit),
    ];

    public static readonly FrozenDictionary<string, string> nomenclatureToMaterial = new Dictionary<string, string> { ["WATER"] = "Assets/Resources/FXs/Water/TRANSP_LIGHT_WATER_WATER01.mat" }.ToFrozenDictionary();

    // What each of the map tools' shader names is drawn with here: lit ones per pixel, see-through ones blended.
    static readonly FrozenDictionary<string, string> drawnWith = new Dictionary<string, string>
    {
        ["Zell/TransparentGhost"] = ShaderLibrary.ForwardTransparent,
        ["Zell/TransparentGhostZWrite"] = ShaderLibrary.ForwardGhost,
        ["Zell/MobileDiffuse"] = ShaderLibrary.Forward,
        ["Zell/WaterTransp"] = ShaderLibrary.Water,
        ["Zell/TransparentDiffuse"] = ShaderLibrary.ForwardTransparent,
    }.ToFrozenDictionary();

    /// <summary>Lets the shader lookup by name (the native side's too) find the map tools' shaders.</summary>
    public static void RegisterShaderNames()
    {
        foreach (var (name, shader) in drawnWith)
            ShaderLibrary.Alias(name, shader);
    }

    public static string findShader(string name)
    {
        foreach (var (tag, shader) in nomenclatureToShaders)
        {
            if (name.Contains(tag, System.StringComparison.Ordinal))
                return shader;
        }
        return ShaderLibrary.Unlit;
    }

    /// <summary>The shader behind a name of the table or of the renderer; an unknown name is an error.</summary>
    public static Shader FindShader(string name) =>
        ShaderLibrary.Find(drawnWith.GetValueOrDefault(name, name)) ?? throw new System.InvalidOperationException("there is no shader named " + name);
}
