using KilnEngine;

namespace Orvik;

/// <summary>The settings of a screen transition effect: a shader masking the screen with a texture. It holds settings only.</summary>
sealed class ScreenTransitionImageEffectScript : ScriptComponent
{
    public Shader? shader;
    public float maskValue;
    public Color maskColor = new() { r = 0f, g = 0f, b = 0f, a = 1f };
    public Texture? maskTexture;
    public Texture? main2Texture;
    public bool maskInvert;
}
