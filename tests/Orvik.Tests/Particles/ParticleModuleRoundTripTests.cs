/*
 * Finds getter and setter pairs by reflection and tries each one against a single particle system.
 * Pairs walks the entry classes and yields the pairs whose value type the test can write; View and
 * Release then make and free module records of a type known only at run time. For each pair the
 * test writes through one record, reads through another and notes any mismatch. The verdict comes
 * after the loop, so one run reports all the failing pairs together.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Particles;

/// <summary>
/// Every plain number, switch and enumeration pair of every particle module, through its raw slots: what a write
/// stores is what the read beside it gives back, and a write through one view is seen through a second one.
/// </summary>
public sealed unsafe class ParticleModuleRoundTripTests : ParticleTest
{
    /// <summary>
    /// Part and Read locate the getter, and the setter is always at Read + 1. Module is the record
    /// type the getter takes, Value the type it returns.
    /// </summary>
    sealed record Pair(int Part, int Read, string Name, Type Module, Type Value);

    static IEnumerable<Pair> Pairs()
    {
        foreach (Type kind in typeof(EntriesAttribute).Assembly.GetTypes())
        {
            if (kind.GetCustomAttribute<EntriesAttribute>() is not { Part: 2 or 3 } entries || !kind.Name.StartsWith("Particle") || !kind.Name.EndsWith("ModuleEntries"))
                continue;
            // Keyed by slot number so that a getter can look up its neighbour. Two entries of one
            // class with the same slot would throw here.
            var bySlot = kind.GetMethods(BindingFlags.Public | BindingFlags.Static)
                .Where(m => m.GetCustomAttribute<EntryAttribute>() is not null)
                .ToDictionary(m => m.GetCustomAttribute<EntryAttribute>()!.Slot);
            foreach ((int slot, MethodInfo read) in bySlot)
            {
                // A getter with more than the module parameter, such as one that takes an index,
                // is left out, as the calls below pass the handle alone.
                if (!read.Name.StartsWith("Get") || read.GetParameters().Length != 1 || !bySlot.TryGetValue(slot + 1, out MethodInfo? write))
                    continue;
                ParameterInfo[] args = write.GetParameters();
                Type value = read.ReturnType;
                // These are the types the test has a branch for. Enumerations must be int
                // underneath because they are passed as int.
                bool plain = value == typeof(float) || value == typeof(int) || value == typeof(uint) || value == typeof(bool)
                    || (value.IsEnum && Enum.GetUnderlyingType(value) == typeof(int))
                    || value == typeof(ParticleCurve) || value == typeof(Vector3) || value == typeof(Vector2);
                // Adjacent slots need not belong together, so the names must match as well: GetX
                // pairs only with SetX, taking one value of the type GetX returns.
                if (!plain || write.Name != "Set" + read.Name[3..] || args.Length != 2 || args[1].ParameterType != value)
                    continue;
                yield return new Pair(entries.Part, slot, $"{kind.Name}.{read.Name}", read.GetParameters()[0].ParameterType, value);
            }
        }
    }

    /// <summary>
    /// The name with `1 is how reflection knows a nested generic type with one parameter; it has to
    /// be closed over the record type before its methods can be invoked.
    /// </summary>
    static Type Store(Type kind) => typeof(Bindings).GetNestedType("StructStore`1")!.MakeGenericType(kind);

    /// <summary>
    /// Builds a record over the given system and stores it. Two calls give two records that share
    /// nothing but that system.
    /// </summary>
    static int View(Type module, ParticleSystem system) => (int)Store(module).GetMethod("Store")!.Invoke(null, [Activator.CreateInstance(module, system)!])!;

    static void Release(Type kind, int handle) => Store(kind).GetMethod("Remove")!.Invoke(null, [handle]);

    [Fact]
    public void Every_value_member_reads_back_what_was_written_through_another_view()
    {
        var pairs = Pairs().ToList();
        // Guards against an empty pass: if a renamed class or attribute made the search find
        // little, the loop would have nothing to fail on.
        Assert.True(pairs.Count > 200, $"only {pairs.Count} pairs found");
        var wrong = new List<string>();
        NativeSide.DuringUpdate(() =>
        {
            ParticleSystem system = SystemOf(NewSystem());
            foreach (Pair pair in pairs)
            {
                int one = View(pair.Module, system), other = View(pair.Module, system);
                nint read = Slot(pair.Part, pair.Read), write = Slot(pair.Part, pair.Read + 1);
                try
                {
                    if (pair.Value == typeof(ParticleCurve))
                    {
                        ((delegate* unmanaged[Cdecl]<int, int, void>)write)(one, Bindings.StructStore<ParticleCurve>.Store(ParticleCurve.Between(0.25f, 0.75f)));
                        ParticleCurve after = Bindings.StructStore<ParticleCurve>.Get(((delegate* unmanaged[Cdecl]<int, int>)read)(other));
                        // Both constants are exact in binary, so they can be compared without a
                        // tolerance.
                        if ((after.mode, after.constantMin, after.constantMax) != (ParticleCurveMode.TwoConstants, 0.25f, 0.75f))
                            wrong.Add($"{pair.Name}: wrote two constants 0.25 and 0.75, read {after.mode} {after.constantMin} {after.constantMax}");
                    }
                    else if (pair.Value == typeof(Vector3))
                    {
                        var value = new Vector3(0.25f, 0.5f, 0.75f);
                        ((delegate* unmanaged[Cdecl]<int, int, void>)write)(one, Bindings.StructStore<Vector3>.Store(value));
                        Vector3 after = Bindings.StructStore<Vector3>.Get(((delegate* unmanaged[Cdecl]<int, int>)read)(other));
                        if (after != value)
                            wrong.Add($"{pair.Name}: wrote {value}, read {after}");
                    }
                    else if (pair.Value == typeof(Vector2))
                    {
                        var value = new Vector2(0.25f, 0.5f);
                        int given = Bindings.StructStore<Vector2>.Store(value);
                        ((delegate* unmanaged[Cdecl]<int, int, void>)write)(one, given);
                        int back = ((delegate* unmanaged[Cdecl]<int, int>)read)(other);
                        Vector2 after = Bindings.StructStore<Vector2>.Get(back);
                        // The vector has been copied to a local by now, so the handle written and
                        // the handle the getter gave back can both be freed before the comparison.
                        Bindings.StructStore<Vector2>.Remove(given);
                        Bindings.StructStore<Vector2>.Remove(back);
                        if (after != value)
                            wrong.Add($"{pair.Name}: wrote {value}, read {after}");
                    }
                    else if (pair.Value == typeof(float))
                    {
                        float before = ((delegate* unmanaged[Cdecl]<int, float>)read)(one);
                        // The value must differ from the present one, or a setter that does
                        // nothing would pass. 0.625 is used unless it is already there, then
                        // 0.375.
                        float value = before == 0.625f ? 0.375f : 0.625f;
                        ((delegate* unmanaged[Cdecl]<int, float, void>)write)(one, value);
                        float after = ((delegate* unmanaged[Cdecl]<int, float>)read)(other);
                        if (after != value)
                            wrong.Add($"{pair.Name}: wrote {value}, read {after}");
                    }
                    else
                    {
                        int before = ((delegate* unmanaged[Cdecl]<int, int>)read)(one);
                        // A switch is flipped; other values become 1, or 2 if they were 1 already.
                        int value = pair.Value == typeof(bool) ? 1 - before : before == 1 ? 2 : 1;
                        // An enumeration may have no member 2. One with only 0 and 1 that stands
                        // at 1 would be given 2, so it gets 0 instead.
                        if (pair.Value.IsEnum && !Enum.IsDefined(pair.Value, value))
                            value = before == 1 ? 0 : 1;
                        ((delegate* unmanaged[Cdecl]<int, int, void>)write)(one, value);
                        int after = ((delegate* unmanaged[Cdecl]<int, int>)read)(other);
                        if (after != value)
                            wrong.Add($"{pair.Name}: wrote {value}, read {after}");
                    }
                }
                catch (Exception failure)
                {
                    // A throwing entry counts as a mismatch of its pair and the loop goes on to
                    // the next.
                    wrong.Add($"{pair.Name}: {failure.Message}");
                }
                // Placed after the catch, so the records are freed for failed pairs too.
                Release(pair.Module, one);
                Release(pair.Module, other);
            }
        });
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
