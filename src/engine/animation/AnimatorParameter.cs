namespace KilnEngine;

/// <summary>The description of one parameter of an animator controller: name, type and default.</summary>
public class AnimatorParameter
{
    string name = "";

    /// <summary>Setting the name sets its hash.</summary>
    public string Name
    {
        get => name;
        set { name = value ?? ""; NameHash = KilnEngine.NameHash.Of(name); }
    }

    public int NameHash { get; private set; }

    public AnimatorParameterKind Kind { get; set; } = AnimatorParameterKind.Float;

    public float DefaultFloat { get; set; }

    public int DefaultInt { get; set; }

    public bool DefaultBool { get; set; }
}
