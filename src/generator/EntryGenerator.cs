using Microsoft.CodeAnalysis;

namespace Orvik.Generator;

[Generator]
public sealed class EntryGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context) { }
}
