/*
 * Converts placed objects to and from their short JSON form, leaving the packing of the transform
 * to ZellJSONTemplates. Write checks its own result by unpacking the text again; Read creates an
 * object and lets Fill set it from the member values. PartitionFile calls Fill too, so a change to
 * the first three positions affects both formats.
 */
using System.Globalization;
using System.IO;
using System.Text.Json.Nodes;
using KilnEngine;
using Zell3D.Editor;

namespace Zell3D.Utils;

/// <summary>The short form of a placed object, {"l": layer, "n": "number", "t": transform text}, read by position.</summary>
public static class ZellEditorObjectJSONConverter
{
    public static JsonObject Write(ZellEditorObject placed)
    {
        // Scale comes before rotation in this call. All three arguments are vectors, so the
        // compiler would not notice a swap.
        var t = ZellJSONTemplates.CompressTransformData(placed.position, placed.scale, placed.rotationEuler);
        var back = ZellJSONTemplates.DecompressTransformData(t, false);
        // The unpacked transform is compared with the source to reveal what the packing lost. A
        // difference is logged and the object is written all the same.
        if (!ZellJSONTemplates.Same(back.position, placed.position))
            Log.Warning("pos diff olf=" + ZellBoundsText(placed.position) + " new=" + ZellBoundsText(back.position) + " compressedTransform=" + t);
        if (!ZellJSONTemplates.Same(back.rotationEuler, placed.rotationEuler))
            Log.Warning("rotationEuler pos diff !");
        if (!ZellJSONTemplates.Same(back.scale, placed.scale))
            Log.Warning("scale diff !");
        return new JsonObject { ["l"] = placed.layerName, ["n"] = placed.tileNumber.ToString(CultureInfo.InvariantCulture), ["t"] = t };
    }

    public static ZellEditorObject Read(JsonNode? node)
    {
        var placed = new ZellEditorObject();
        Fill(placed, MapJson.Values(node, "a placed object"));
        return placed;
    }

    /// <summary>The first three values by position: layer, tile number, transform text.</summary>
    internal static void Fill(ZellEditorObject placed, System.Collections.Generic.List<JsonNode?> values)
    {
        // Further values are allowed and left to the caller, as PartitionFile.ReadObject does with
        // its fifth.
        if (values.Count < 3)
            throw new InvalidDataException("a placed object needs a layer, a tile number and a transform text");
        placed.layerName = MapJson.Text(values[0]) ?? "";
        var number = MapJson.Text(values[1]);
        // Both "12" and a bare 12 are accepted, since Text gives the same characters for either. A
        // missing number, "1.5" or one beyond 32 bits throws, with the layer name already set on
        // the object.
        if (!int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out placed.tileNumber))
            throw new InvalidDataException("the tile number \"" + number + "\" is not a whole number");
        var pose = ZellJSONTemplates.DecompressTransformData(MapJson.Text(values[2]) ?? "", false);
        placed.position = pose.position;
        placed.rotationEuler = pose.rotationEuler;
        placed.scale = pose.scale;
    }

    static string ZellBoundsText(Vector3 v) => Zell3D.Bounding.ZellBounds.Text(v);
}
