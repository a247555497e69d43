using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Orvik.Generator;

/// <summary>Writes the plain C11 header that a native library includes.</summary>
static class HeaderWriter
{
    public static string Build(EntryModel?[][] parts, List<IMethodSymbol> imports, HashSet<INamedTypeSymbol> enums)
    {
        var s = new StringBuilder();
        s.Append(Preamble);

        s.AppendLine("/* Enumerations that cross the block, at their underlying width. */");
        foreach (var type in enums.OrderBy(e => CName(e), StringComparer.Ordinal))
            WriteEnum(s, type);

        s.AppendLine("/* Functions that a native engine library exports; the host looks each up by name on first use. */");
        foreach (var import in imports.OrderBy(i => i.ContainingType.Name == "Bindings" ? 0 : 1).ThenBy(i => i.ContainingType.Name, StringComparer.Ordinal))
            s.AppendLine(ImportWriter.Prototype(import));
        s.AppendLine();

        s.AppendLine("/* Every built entry: part, slot, entry name, what it does, result type, parameters. */");
        s.AppendLine("#ifndef ORVIK_ENTRY");
        s.AppendLine("#define ORVIK_ENTRY(part, slot, entry, name, result, parameters)");
        s.AppendLine("#define ORVIK_ENTRY_DEFAULTED");
        s.AppendLine("#endif");
        foreach (var entry in Built(parts))
            s.AppendLine($"ORVIK_ENTRY({entry.Part}, {entry.Slot}, {entry.Name}, {entry.Readable}, {entry.Result.C}, ({CParameters(entry)}))");
        s.AppendLine("#ifdef ORVIK_ENTRY_DEFAULTED");
        s.AppendLine("#undef ORVIK_ENTRY");
        s.AppendLine("#undef ORVIK_ENTRY_DEFAULTED");
        s.AppendLine("#endif");
        s.AppendLine();

        s.AppendLine("/* Typed callers: orvik_<name>(...) calls the entry through its slot in orvik_block. */");
        s.AppendLine("#ifndef ORVIK_NO_CALLERS");
        foreach (var entry in Built(parts))
            WriteCaller(s, entry);
        s.AppendLine("#endif");
        s.AppendLine();
        s.AppendLine("#endif");
        return s.ToString();
    }

    static IEnumerable<EntryModel> Built(EntryModel?[][] parts)
    {
        foreach (var part in parts)
        {
            foreach (var entry in part)
            {
                if (entry is not null)
                    yield return entry;
            }
        }
    }

    static string CParameters(EntryModel entry) =>
        entry.Parameters.Count == 0 ? "void" : string.Join(", ", entry.Parameters.Select(p => p.CType + " " + p.Name));

    static void WriteCaller(StringBuilder s, EntryModel entry)
    {
        var names = string.Join(", ", entry.Parameters.Select(p => p.Name));
        var types = entry.Parameters.Count == 0 ? "void" : string.Join(", ", entry.Parameters.Select(p => p.CType));
        var call = $"(({entry.Result.C} (*)({types}))orvik_slot({entry.Part}, {entry.Slot}))({names})";
        var body = entry.Result.C == "void" ? call + ";" : "return " + call + ";";
        s.AppendLine($"static inline {entry.Result.C} orvik_{entry.Readable}({CParameters(entry)}) {{ {body} }}");
    }

    static void WriteEnum(StringBuilder s, INamedTypeSymbol type)
    {
        var name = CName(type);
        if (!type.GetMembers().OfType<IFieldSymbol>().Any(f => f.HasConstantValue))
        {
            // C has no empty enumeration; the values still cross at their width.
            s.AppendLine($"/* enum {name}: no named values yet */");
            s.AppendLine();
            return;
        }
        s.AppendLine($"enum {name}");
        s.AppendLine("{");
        foreach (var field in type.GetMembers().OfType<IFieldSymbol>().Where(f => f.HasConstantValue))
            s.AppendLine($"    {name}_{field.Name} = {Convert.ToInt64(field.ConstantValue)}{(IsUnsignedLarge(field) ? "u" : "")},");
        s.AppendLine("};");
        s.AppendLine();
    }

    static bool IsUnsignedLarge(IFieldSymbol field) => field.ConstantValue is uint or ulong && Convert.ToUInt64(field.ConstantValue) > int.MaxValue;

    /// <summary>The type's name as the native side knows it: namespaces joined by underscores, without the engine's root.</summary>
    static string CName(INamedTypeSymbol type)
    {
        var full = type.ToDisplayString(SymbolDisplayFormat.CSharpErrorMessageFormat);
        if (full.StartsWith("KilnEngine.", StringComparison.Ordinal))
            full = full.Substring("KilnEngine.".Length);
        return full.Replace('.', '_').Replace('<', '_').Replace('>', '_').Replace(',', '_').Replace(" ", "");
    }

    public static void WriteIfChanged(string path, string text)
    {
        try
        {
            if (File.Exists(path) && File.ReadAllText(path) == text)
                return;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        catch (IOException)
        {
            // Another build writing the same header at the same moment writes the same text.
        }
    }

    static string FirstBytes() => string.Join(", ", BlockLayout.FirstBytes);

    static readonly string Preamble = $$"""
/* Entries of the Orvik host, for a native engine library. Written by the build; do not edit. */
#ifndef ORVIK_ENTRIES_H
#define ORVIK_ENTRIES_H

#include <stdint.h>
#include <string.h>

#if defined(_WIN32)
#define ORVIK_EXPORT __declspec(dllexport)
#else
#define ORVIK_EXPORT __attribute__((visibility("default")))
#endif

/*
 * The entry-point block. Bytes 0 to 39 hold the five core entries, bytes 40 to 43 the
 * object-store capacity, and from byte 44 (not 8-aligned) the slots of bindings parts 0 to 17.
 * Objects travel as object handles, records as struct handles (int32_t, 0 for none), booleans
 * as int32_t. Every handle a library receives is its own to release, once.
 */
#define ORVIK_PART_COUNT 18
#define ORVIK_CAPACITY_OFFSET 40
#define ORVIK_SLOTS_END 119988

enum InitMode
{
    InitMode_FirstBoot = 0,
    InitMode_Reload = 1,
};

static const int32_t orvik_part_first_byte[ORVIK_PART_COUNT] = { {{FirstBytes()}} };

/* The block handed to Init. Define it once with ORVIK_DEFINE_BLOCK in one source file. */
extern unsigned char* orvik_block;
#define ORVIK_DEFINE_BLOCK unsigned char* orvik_block = 0;

static inline void* orvik_slot(int part, int slot)
{
    void* address;
    memcpy(&address, orvik_block + orvik_part_first_byte[part] + 8 * slot, sizeof address);
    return address;
}

static inline void* orvik_core(int index)
{
    void* address;
    memcpy(&address, orvik_block + 8 * index, sizeof address);
    return address;
}

static inline int32_t orvik_object_capacity(void)
{
    int32_t capacity;
    memcpy(&capacity, orvik_block + ORVIK_CAPACITY_OFFSET, sizeof capacity);
    return capacity;
}

/* The five core entries. */
static inline void orvik_ReleaseObject(int32_t handle) { ((void (*)(int32_t))orvik_core(0))(handle); }
static inline int32_t orvik_StringNew(const char* utf8) { return ((int32_t (*)(const char*))orvik_core(1))(utf8); }
static inline void orvik_SetException(int32_t handle) { ((void (*)(int32_t))orvik_core(2))(handle); }
static inline int32_t orvik_ArrayGetLength(int32_t handle) { return ((int32_t (*)(int32_t))orvik_core(3))(handle); }
static inline int32_t orvik_EnumerableGetEnumerator(int32_t handle) { return ((int32_t (*)(int32_t))orvik_core(4))(handle); }

/*
 * The native functions of a command buffer's custom blits and texture updates are
 * void (*)(int32_t eventId, void* data), called with the context current when the buffer runs.
 * A custom blit's is called once, with ORVIK_EVENT_CUSTOM_BLIT and an OrvikCustomBlit (GL texture
 * names, 0 for the window). A custom texture update's is called twice with the same OrvikTextureUpdate:
 * with ORVIK_EVENT_TEXTURE_UPDATE_BEGINS, when it leaves in pixels the address of width * height *
 * bytesPerPixel bytes (rows bottom first, in the texture's format) or 0; then, once they are taken,
 * with ORVIK_EVENT_TEXTURE_UPDATE_ENDS.
 */
#define ORVIK_EVENT_CUSTOM_BLIT 1
#define ORVIK_EVENT_TEXTURE_UPDATE_BEGINS 2
#define ORVIK_EVENT_TEXTURE_UPDATE_ENDS 3

typedef struct OrvikCustomBlit
{
    uint32_t command;
    uint32_t source;
    uint32_t destination;
    uint32_t commandParam;
    uint32_t commandFlags;
} OrvikCustomBlit;

typedef struct OrvikTextureUpdate
{
    void* pixels;
    uint32_t texture;
    uint32_t userData;
    int32_t format;
    uint32_t width;
    uint32_t height;
    uint32_t bytesPerPixel;
} OrvikTextureUpdate;


""";
}
