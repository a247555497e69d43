using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json.Nodes;
using KilnEngine;
using Zell3D.Client;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A tile made of several parts, with lists of name, light, particle and door records.</summary>
public partial class TileComposite : Tile
{
    public List<TileNameParameters>? tilesNameParameters;
    public List<TileLight.TileLightParameters>? tileLightsParameters;
    public List<TileParticles.TileParticlesParameters>? tileParticlesParameters;
    public List<TileHouse.TileDoorParameters>? tileDoorsParameters;
    public List<Light>? lights;
    public List<Door>? doors;
    public List<Transform>? particleTransform;
    public List<List<SceneObject>>? ParticlesTemplates;

    protected override void KindInit(bool inEditor)
    {
        tileType = TileType.TILECOMPOSITE;
        MakeLists();
    }

    protected void MakeLists()
    {
        tilesNameParameters ??= [];
        tileLightsParameters ??= [];
        tileParticlesParameters ??= [];
        tileDoorsParameters ??= [];
    }

    /// <summary>A plain composite binds nothing; the house's binding is its own, not an override of this one.</summary>
    public void BindTilesParameters() { }

    public override List<TileParameters> GetAllTilesParameters()
    {
        var all = new List<TileParameters>();
        MakeLists();
        all.AddRange(tilesNameParameters!);
        all.AddRange(tileLightsParameters!);
        all.AddRange(tileParticlesParameters!);
        all.AddRange(tileDoorsParameters!);
        return all;
    }

    /// <summary>"i-TypeName" members: record i of its list replaced, or appended past the end; other type names are skipped.</summary>
    public override void ReadParameters(JsonObject? json)
    {
        MakeLists();
        if (json is null)
            throw new InvalidDataException("the composite tile " + uniqueID + " has no properties object");
        foreach (var (name, value) in json)
        {
            var parts = name.Split('-');
            if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var i))
                throw new InvalidDataException("the composite member \"" + name + "\" is not an index and a record name");
            switch (parts[1])
            {
                case "TileNameParameters": Put(tilesNameParameters!, i, value); break;
                case "TileLightParameters": Put(tileLightsParameters!, i, value); break;
                case "TileParticlesParameters": Put(tileParticlesParameters!, i, value); break;
                case "TileDoorParameters": Put(tileDoorsParameters!, i, value); break;
            }
        }
        foreach (var r in tilesNameParameters!)
            r.InitOwn(inEditor);
        BindComposedRecords();
        foreach (var r in tileLightsParameters!)
        {
            if (r.light is { IsAlive: true })
                r.Init(inEditor);
        }
        foreach (var r in tileParticlesParameters!)
            r.Init(inEditor);
        foreach (var r in tileDoorsParameters!)
            r.Init(inEditor);
    }

    /// <summary>
    /// Light record i drives light i, particle record i places under particle node i, before any of them is set
    /// up: a record read from the properties has no scene objects of its own, and one without a light is left as read.
    /// </summary>
    protected void BindComposedRecords()
    {
        for (var i = 0; i < tileLightsParameters!.Count; i++)
        {
            if (lights is not null && i < lights.Count)
                tileLightsParameters[i].light = lights[i];
        }
        for (var i = 0; i < tileParticlesParameters!.Count; i++)
        {
            var record = tileParticlesParameters[i];
            if (particleTransform is not null && i < particleTransform.Count)
                record.particleTransform = particleTransform[i];
            record.ParticlesTemplates ??= ParticlesTemplates is not null && i < ParticlesTemplates.Count ? ParticlesTemplates[i] : [];
        }
    }

    static void Put<T>(List<T> list, int i, JsonNode? value) where T : TileParameters
    {
        var record = (T)TileParameters.FromJson(typeof(T), value);
        if (i < list.Count)
            list[i] = record;
        else
            list.Add(record);
    }

    public override JsonObject WriteParameters()
    {
        MakeLists();
        var o = new JsonObject();
        Write(o, tilesNameParameters!);
        Write(o, tileLightsParameters!);
        Write(o, tileParticlesParameters!);
        Write(o, tileDoorsParameters!);
        return o;
    }

    static void Write<T>(JsonObject o, List<T> list) where T : TileParameters
    {
        for (var i = 0; i < list.Count; i++)
            o[i.ToString(CultureInfo.InvariantCulture) + "-" + list[i].ShortTypeName] = list[i].ToJson();
    }
}
