using System.Collections.Generic;
using System.IO;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Security;
using System.Text;

namespace Orvik.EnumRoots;

/// <summary>
/// The trimmer's root list (its XML form) that keeps every enumeration type of the given assemblies whole: each
/// one's members and numbers stay, whether or not the program names the type.
/// </summary>
static class EnumRoots
{
    /// <summary>The list's text and the number of enumerations in it. A file without metadata is passed over.</summary>
    public static (string Text, int Count) Write(IEnumerable<string> assemblies)
    {
        var text = new StringBuilder("<linker>\n");
        int count = 0;
        foreach (string path in assemblies)
        {
            using var stream = File.OpenRead(path);
            using var image = new PEReader(stream);
            if (!image.HasMetadata)
                continue;
            MetadataReader metadata = image.GetMetadataReader();
            if (!metadata.IsAssembly)
                continue;
            var names = new List<string>();
            foreach (TypeDefinitionHandle handle in metadata.TypeDefinitions)
            {
                TypeDefinition type = metadata.GetTypeDefinition(handle);
                if (IsEnum(metadata, type))
                    names.Add(FullName(metadata, type));
            }
            if (names.Count == 0)
                continue;
            text.Append("  <assembly fullname=\"").Append(SecurityElement.Escape(metadata.GetString(metadata.GetAssemblyDefinition().Name))).Append("\">\n");
            foreach (string name in names)
                text.Append("    <type fullname=\"").Append(SecurityElement.Escape(name)).Append("\" />\n");
            text.Append("  </assembly>\n");
            count += names.Count;
        }
        return (text.Append("</linker>\n").ToString(), count);
    }

    // The runtime library's own enumerations derive from its own System.Enum, every other assembly's from a reference to it.
    static bool IsEnum(MetadataReader metadata, TypeDefinition type)
    {
        EntityHandle parent = type.BaseType;
        if (parent.IsNil)
            return false;
        (StringHandle name, StringHandle space) = parent.Kind switch
        {
            HandleKind.TypeReference => (metadata.GetTypeReference((TypeReferenceHandle)parent).Name, metadata.GetTypeReference((TypeReferenceHandle)parent).Namespace),
            HandleKind.TypeDefinition => (metadata.GetTypeDefinition((TypeDefinitionHandle)parent).Name, metadata.GetTypeDefinition((TypeDefinitionHandle)parent).Namespace),
            _ => (default, default),
        };
        return !name.IsNil && metadata.StringComparer.Equals(name, "Enum") && metadata.StringComparer.Equals(space, "System");
    }

    // A nested type is written after its outer types, each parted by '/', as the trimmer reads it.
    static string FullName(MetadataReader metadata, TypeDefinition type)
    {
        string name = metadata.GetString(type.Name);
        while (type.GetDeclaringType() is { IsNil: false } outer)
        {
            type = metadata.GetTypeDefinition(outer);
            name = metadata.GetString(type.Name) + "/" + name;
        }
        string space = metadata.GetString(type.Namespace);
        return space.Length == 0 ? name : space + "." + name;
    }
}
