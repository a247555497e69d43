namespace Zell3D.Editor;

/// <summary>The base name and folder prefix of a map's files.</summary>
public class ZellEditorMapName
{
    string? pathText;

    public string? name { get; set; }

    /// <summary>Put in front of the name as is; unset reads as "".</summary>
    public string path { get => pathText ?? ""; set => pathText = value; }
    public bool isATempEditorMap;

    public bool IsInteriorMap => this is ZellEditorMapInteriorName;

    /// <summary>Two records are the same map only when both names and both paths are set and equal.</summary>
    public static bool operator !=(ZellEditorMapName? a, ZellEditorMapName? b)
    {
        if (a is null && b is null)
            return false;
        if (a is null || b is null)
            return true;
        if (a.name is null || a.pathText is null || b.name is null || b.pathText is null)
            return true;
        return !(string.Equals(a.name, b.name, System.StringComparison.Ordinal) && string.Equals(a.path, b.path, System.StringComparison.Ordinal));
    }

    public static bool operator ==(ZellEditorMapName? a, ZellEditorMapName? b) => !(a != b);

    public override bool Equals(object? obj) => obj is ZellEditorMapName other && this == other;

    public override int GetHashCode() => System.HashCode.Combine(name, path);
}
