namespace KilnEngine;

/// <summary>The description of one parameter of an animator controller: name, type and default.</summary>
public class AnimatorParameter
{
}
