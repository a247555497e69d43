using System;
using System.Collections.Generic;
using System.Text.Json.Nodes;
using Zell3D.Client;
using Zell3D.Utils;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A house: a composite tile with doors that turns see-through while it stands between the camera and the player.</summary>
public partial class TileHouse : TileComposite
{
    public House? house;
    public MeshCollider? transparencyCollider;
    public float finalAlpha = GraphicParameters.transparencyWhenInFrontOfCameraFadeFinalAlpha;

    /// <summary>Seconds of a fade from opaque all the way to <see cref="finalAlpha"/>.</summary>
    [Stored] float fadeTransparencyDuration = GraphicParameters.transparencyWhenInFrontOfCameraFadeDuration;
    public List<Material>? originMaterials;
    public List<Material>? transpMaterials;
    [Stored] Material? ZWriteMat;
    public bool inTransparency;

    // The running fade: from alpha, to alpha, seconds so far and in all; none when no fade runs.
    float fadeFrom, fadeTo, fadeElapsed, fadeLength = -1f;
    bool fadeEndsOpaque;

    public float FadeTransparencyDuration => fadeTransparencyDuration;

    public override void TypeInit(bool inEditor)
    {
        base.TypeInit(inEditor);
        tileType = TileType.TILEHOUSE;
        MakeLists();
        BindTilesParameters();
    }

    /// <summary>The first name record shows at the house; door record i takes the house's door i and its position.</summary>
    public new void BindTilesParameters()
    {
        var names = tilesNameParameters ?? throw new InvalidOperationException("the house has no name records");
        var doorRecords = tileDoorsParameters ?? throw new InvalidOperationException("the house has no door records");
        if (names.Count > 0)
        {
            names[0].showAtTransform = SceneObject is null ? null : Transform;
            names[0].NameLabel = "HouseName";
        }
        if (SceneObject?.GetComponent<House>() is { doors: { } houseDoors })
        {
            for (var i = 0; i < doorRecords.Count && i < houseDoors.Count; i++)
            {
                doorRecords[i].door = houseDoors[i];
                doorRecords[i].outPosition = houseDoors[i].Transform.Position;
            }
        }
    }

    public override void ReadParameters(JsonObject? json)
    {
        base.ReadParameters(json);
        BindTilesParameters();
    }

    public TileNameParameters GetHouseNameParameters()
    {
        var names = tilesNameParameters ?? throw new InvalidOperationException("the house has no name records");
        return names.Count > 0 ? names[0] : throw new InvalidOperationException("the house has no name record");
    }

    MeshRenderer VisualRenderer() =>
        visualTile is { IsAlive: true } && visualTile.GetComponent<MeshRenderer>() is { } r
            ? r
            : throw new InvalidOperationException("the house " + Name + " has no visual part with a renderer");

    /// <summary>One see-through copy per own material, appended to <see cref="transpMaterials"/>; nothing for a house without walls.</summary>
    public void AddTransparencyCollider()
    {
        var owner = house ?? throw new InvalidOperationException("the house tile has no house");
        if (!owner.hasWalls)
            return;
        var renderer = VisualRenderer();
        // While see-through the renderer shows the see-through copies: the own materials are the ones kept, or
        // they would be lost and the house could never turn solid again.
        if (!inTransparency || originMaterials is null)
        {
            originMaterials = [];
            foreach (var m in renderer.SharedMaterials)
                originMaterials.Add(m!);
        }
        var own = originMaterials;
        var into = transpMaterials ?? throw new InvalidOperationException("the house has no list for its see-through materials");
        var shader = TextureToShaders.FindShader(TextureToShaders.shaderForTransparencyHouses);
        foreach (var m in own)
            into.Add(new Material(shader) { Name = (m?.Name ?? "") + " see-through", MainTexture = m?.MainTexture, Color = new Color(1f, 1f, 1f, 1f) });
    }

    /// <summary>On: the see-through materials, faded down to <see cref="finalAlpha"/>. Off: faded up to opaque, then the own materials.</summary>
    public void ActivateTransparencyCollider(bool activateTransparencyCollider)
    {
        ZWriteMat = new Material(TextureToShaders.FindShader(TextureToShaders.shaderForTransparencyHousesZWrite));
        var renderer = VisualRenderer();
        if (activateTransparencyCollider)
        {
            ToTransparentMats();
            var a = FirstAlpha(renderer);
            var share = (a - finalAlpha) / (1f - finalAlpha);
            StartFade(a, finalAlpha, fadeTransparencyDuration * Math.Max(0f, share), endsOpaque: false);
        }
        else
        {
            var a = FirstAlpha(renderer);
            StartFade(a, 1f, (1f - a) * fadeTransparencyDuration / (1f - finalAlpha), endsOpaque: true);
        }
    }

    static float FirstAlpha(MeshRenderer renderer) =>
        renderer.SharedMaterial is { } m ? m.Color.a : throw new InvalidOperationException("the house's renderer has no material");

    void StartFade(float from, float to, float seconds, bool endsOpaque)
    {
        fadeFrom = from;
        fadeTo = to;
        fadeElapsed = 0f;
        fadeEndsOpaque = endsOpaque;
        fadeLength = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        if (fadeLength == 0f)
            EndFade();
    }

    void EndFade()
    {
        OnColorUpdated(new Color(1f, 1f, 1f, fadeTo));
        fadeLength = -1f;
        if (fadeEndsOpaque)
            BackToNormalMaterials();
    }

    protected override void OnFrame()
    {
        if (fadeLength < 0f)
            return;
        fadeElapsed += Time.DeltaTime;
        if (fadeElapsed >= fadeLength)
        {
            EndFade();
            return;
        }
        // Sine ease-out of the share of the fade done.
        var t = MathF.Sin(fadeElapsed / fadeLength * MathF.PI * 0.5f);
        OnColorUpdated(new Color(1f, 1f, 1f, fadeFrom + (fadeTo - fadeFrom) * t));
    }

    public void ToTransparentMats()
    {
        var renderer = VisualRenderer();
        renderer.SharedMaterials = First(transpMaterials, renderer.SharedMaterials.Length);
        inTransparency = true;
    }

    public void BackToNormalMaterials()
    {
        var renderer = VisualRenderer();
        renderer.SharedMaterials = First(originMaterials, renderer.SharedMaterials.Length);
        inTransparency = false;
    }

    static Material?[] First(List<Material>? list, int n)
    {
        if (list is null || list.Count < n)
            throw new InvalidOperationException("the house has fewer materials to switch to than its renderer draws");
        var first = new Material?[n];
        for (var i = 0; i < n; i++)
            first[i] = list[i];
        return first;
    }

    public void OnColorUpdated(Color colour)
    {
        foreach (var m in VisualRenderer().SharedMaterials)
        {
            if (m is not null)
                m.Color = new Color(1f, 1f, 1f, colour.a);
        }
    }

    /// <summary>A tile going back to the pool leaves its see-through state behind.</summary>
    internal void ForgetTransparency()
    {
        fadeLength = -1f;
        if (inTransparency && originMaterials is { Count: > 0 } && visualTile is { IsAlive: true })
            BackToNormalMaterials();
        inTransparency = false;
    }
}
