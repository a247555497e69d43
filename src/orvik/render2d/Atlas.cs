namespace Orvik.Rendering;

/// <summary>One shared texture of the packer and the tree of what it holds.</summary>
sealed class Atlas
{
    public int number;
    public TextureAtlasNode? root;
    /// <summary>A wrapper made with the plain constructor: it has no id and is in neither registry.</summary>
    public Texture2DWrapper? texWrapper;
    public int numberOfTextures;
}
