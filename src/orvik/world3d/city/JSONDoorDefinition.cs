/*
 * Holds the links between the doors and spawns of a city and moves them between memory and a JSON
 * file. LoadDoorDefinitions turns the file's array into a list, and SaveDoorDefinitions writes
 * such a list back under the same keys, so a key changed in one must change in the other. Two
 * links count as equal by their kinds, names and doors, a rule that the operators, Equals and
 * GetHashCode share.
 */
using System.Collections.Generic;
using System.Text.Json.Nodes;
using KilnEngine;

namespace Zell3D.Utils;

/// <summary>One door link of a city's doors file: from a door of a house or interior to a door or spawn.</summary>
public class JSONDoorDefinition
{
    public TempHouseType FromType { get; set; }
    public TempHouseType ToType { get; set; }
    public string? From { get; set; }
    public string? doorFrom { get; set; }
    public string? To { get; set; }
    public string? doorTo { get; set; }
    public Vector3 outPosition { get; set; }
    public int outTileNumber { get; set; }

    public string Log() =>
        "door from " + (FromType == TempHouseType.INTERIOR ? " interior " : " house ") + From + ", "
        + (FromType == TempHouseType.INTERIOR ? " spawn " : " door ") + doorFrom + " , to "
        + (ToType == TempHouseType.INTERIOR ? " interior " : " house ") + To + " , "
        + (ToType == TempHouseType.INTERIOR ? " spawn " : " door ") + doorTo;

    /// <summary>Equal links have the same ends; where the player comes out is not compared.</summary>
    public static bool operator ==(JSONDoorDefinition? a, JSONDoorDefinition? b)
    {
        // The "is null" tests do not call the overloaded operator; a == null here would call this
        // method again without end. Two nulls are equal, one null is not.
        if (a is null || b is null)
            return a is null && b is null;
        return a.FromType == b.FromType && a.ToType == b.ToType && a.From == b.From && a.doorFrom == b.doorFrom && a.To == b.To && a.doorTo == b.doorTo;
    }

    public static bool operator !=(JSONDoorDefinition? a, JSONDoorDefinition? b) => !(a == b);

    public override bool Equals(object? obj) => obj is JSONDoorDefinition other && this == other;

    /// <summary>
    /// Combines the same six values that == compares, so equal links hash alike. They can be set
    /// later, and changing one while the link is a hash key can make lookups miss it.
    /// </summary>
    public override int GetHashCode() => System.HashCode.Combine(FromType, ToType, From, doorFrom, To, doorTo);

    /// <summary>The links of a doors file; a missing file reads as an empty list.</summary>
    public static List<JSONDoorDefinition> LoadDoorDefinitions(string jsonPath)
    {
        var list = new List<JSONDoorDefinition>();
        var text = ZellFileUtilities.LoadJSONFile(jsonPath, true, false);
        if (text is null)
            return list;
        foreach (var item in MapJson.Array(MapJson.Parse(text), "the doors file"))
        {
            // The kinds are stored as numbers: 0 reads as HOUSE, 1 as INTERIOR. The cast checks no
            // range, so 2 would be kept as it is and Log would word it as a house.
            list.Add(new JSONDoorDefinition
            {
                FromType = (TempHouseType)MapJson.Int(item?["FromType"]),
                ToType = (TempHouseType)MapJson.Int(item?["ToType"]),
                From = MapJson.Text(item?["From"]),
                doorFrom = MapJson.Text(item?["doorFrom"]),
                To = MapJson.Text(item?["To"]),
                doorTo = MapJson.Text(item?["doorTo"]),
                outPosition = MapJson.Vector(item?["outPosition"]),
                outTileNumber = MapJson.Int(item?["outTileNumber"], -1),
            });
        }
        return list;
    }

    public static void SaveDoorDefinitions(List<JSONDoorDefinition> list, string jsonPath)
    {
        var array = new JsonArray();
        foreach (var d in list)
        {
            array.Add(new JsonObject
            {
                ["FromType"] = (int)d.FromType,
                ["ToType"] = (int)d.ToType,
                ["From"] = d.From,
                ["doorFrom"] = d.doorFrom,
                ["To"] = d.To,
                ["doorTo"] = d.doorTo,
                ["outPosition"] = MapJson.VectorNode(d.outPosition),
                ["outTileNumber"] = d.outTileNumber,
            });
        }
        ZellFileUtilities.WriteJSON(jsonPath, array.ToJsonString(), true);
    }
}
