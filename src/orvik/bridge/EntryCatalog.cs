namespace NativeScript;

/// <summary>The built entries, as the generator lists them.</summary>
static partial class EntryCatalog
{
}
