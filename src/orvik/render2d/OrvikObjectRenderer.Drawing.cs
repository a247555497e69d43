using KilnEngine;

namespace Orvik.Rendering;

sealed partial class OrvikObjectRenderer
{
    /// <summary>
    /// One draw of the 2D frame becomes a sprite draw of the open actor (or of the no-parent proxy): placed in the
    /// object view's world, on the normal or top sorting layer, with the next sorting order of that layer.
    /// <paramref name="quadMatrix"/> receives the model matrix times the quad's placement.
    /// </summary>
    public void DrawMesh(Mesh mesh, Matrix4 model, ref Matrix4 quadMatrix, Material material, int shaderPass, MaterialPropertyBlock properties,
        CommandBuffer? buffer, Texture? texture)
    {
        material = PassMaterial(material, shaderPass);
        var open = currentParent;
        var owner = open ?? noParentProxy!;
        var draw = reuseRenderCommends ? owner.TakeOld(material, texture) : null;
        var found = draw is not null;
        draw ??= queue.Count > 0 ? queue.Dequeue() : OrvikObjectRendererSpriteDraw.Make(normalLayer);
        owner.renderCommands.Add(draw);
        draw.datas.owner = owner;
        if (!found)
            draw.Transform.SetParent(owner.Transform, keepWorldPose: false);

        var n = Orvik2D.GetCommandBufferEnum(buffer);
        var top = n > maxCommandBufferForNormalLayer;
        var depth = top ? zTop : zNormal;
        var isQuad = mesh == OrvikC2DRenderer.simpleQuadMeshForInstancing?.mesh;
        if (isQuad)
        {
            quadMatrix = model * quadMatrix;
            Place(draw, owner, quadMatrix, depth);
        }
        else if (open is not null)
        {
            draw.Transform.LocalPosition = new Vector3(0f, 0f, depth);
            draw.Transform.LocalScale = new Vector3(1f, 1f, 1f);
        }

        int order;
        if (top)
            order = open is not null ? open.GetATopSortingOrder() : currentSortNumberTop++;
        else
            order = open is not null ? open.GetANormalSortingOrder() : currentSortNumber++;
        draw.SetMaterial(mesh, material, properties, top ? topLayer : normalLayer, top ? topSortingLayer : normalSortingLayer, order, n, !isQuad, texture, shaderPass, found);
        if (!found)
            draw.SceneObject!.Name = NameOf(texture);
    }

    /// <summary>
    /// Logical pixels to the object view's world: the quad's top-left corner and size, scaled so that the view's
    /// height is twice the tiles camera's orthographic size, centred on the camera's zoom position.
    /// </summary>
    void Place(OrvikObjectRendererSpriteDraw draw, OrvikObjectRendererActor owner, in Matrix4 m, float depth)
    {
        float w = State.proxyMatrix.m00, h = State.proxyMatrix.m01, b = State.proxyMatrix.m12, z = State.zoomFactor;
        var camera = TileRenderer.Instance?.cameraWithZoomPosition ?? default;
        Vector3 position, scale;
        if (w > 0f && h > 0f)
        {
            var x = z * (w / h * (b * ((m.m03 - w / 2f) / w))) + camera.x;
            var y = z * (b * ((h - m.m13 - h / 2f) / h)) + camera.y;
            position = Orvik2D.experimental3DMode ? new Vector3(x, 0f, y) : new Vector3(x, y, depth);
            scale = new Vector3(z * (m.m00 / w * b * (w / h)), z * (b * (-m.m11 / h)), zscale);
        }
        else
        {
            // No logical size yet: the draw is kept but shows nothing, rather than a NaN placement.
            position = new Vector3(camera.x, camera.y, depth);
            scale = default;
        }
        draw.Transform.Position = position;
        draw.Transform.LocalScale = scale;
        if (Orvik2D.experimental3DMode)
        {
            // Seen in perspective the flat quad is kept from being culled by a box around its actor.
            draw.meshRenderer!.Bounds = new Bounds(owner.Transform.Position, new Vector3(3f * scale.x, -3f * scale.y, 3f));
            Log.Write("finalPosition=" + position);
        }
    }

    /// <summary>The one-pass copy of a base 2D material for the draw's blend mode; other materials as they are.</summary>
    static Material PassMaterial(Material material, int pass)
    {
        if (RenderingPlugin.Instance is not { } plugin || pass < 0)
            return material;
        var list = material == plugin.material_Col ? plugin.material_Cols
            : material == plugin.material_Tex ? plugin.material_Texs
            : material == plugin.material_ColTex ? plugin.material_ColTexs
            : material == plugin.material_ColArrayTex ? plugin.material_ColArrayTexs
            : null;
        return list is not null && pass < list.Count ? list[pass] : material;
    }

    /// <summary>A texture's name up to its first "_random": the same picture gives the same name.</summary>
    static string NameOf(Texture? texture)
    {
        var name = texture?.Name ?? "";
        var cut = name.IndexOf("_random", System.StringComparison.Ordinal);
        return cut >= 0 ? name[..cut] : name;
    }
}
