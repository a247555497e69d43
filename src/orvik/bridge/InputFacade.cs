namespace NativeScript;

/// <summary>An object that stands for the input; it carries nothing, since every input operation is static.</summary>
public sealed class InputFacade
{
}
