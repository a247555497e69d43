using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Bridge;

/// <summary>
/// Struct handle 0 is never handed out, but reads and writes through it reach the store's slot 0 like any
/// other: a record written there reads back, survives a release of 0, and is the only way a library can make an
/// emit parameters record of its own from nothing.
/// </summary>
public sealed unsafe class RecordHandleZeroTests
{
    public RecordHandleZeroTests() => NativeSide.OpenBridge();

    static readonly Dictionary<string, (Action Write, Func<int> Read, int Expected, Action Release, Action Clear)> Cases = new()
    {
        ["render texture descriptor width"] = (
            () => ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(1, 191))(0, 640),
            () => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(1, 190))(0),
            640,
            () => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(1, 180))(0),
            () => Bindings.StructStore<RenderTargetDesc>.Replace(0, default)),
        ["render texture descriptor memoryless mode"] = (
            () => ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(1, 220))(0, 2),
            () => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(1, 219))(0),
            2,
            () => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(1, 180))(0),
            () => Bindings.StructStore<RenderTargetDesc>.Replace(0, default)),
        ["light baking probe occlusion index"] = (
            () => ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(3, 156))(0, 7),
            () => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(3, 155))(0),
            7,
            () => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(3, 154))(0),
            () => Bindings.StructStore<LightBakingOutput>.Replace(0, default)),
        ["emit parameters start lifetime"] = (
            () => ((delegate* unmanaged[Cdecl]<int, float, void>)NativeSide.Slot(3, 82))(0, 3.5f),
            () => (int)(((delegate* unmanaged[Cdecl]<int, float>)NativeSide.Slot(3, 81))(0) * 10f),
            35,
            () => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(3, 72))(0),
            () => Bindings.StructStore<ParticleEmitParams>.Replace(0, default)),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_record_written_under_handle_zero_reads_back_and_outlives_a_release_of_zero(string name)
    {
        var (write, read, expected, release, clear) = Cases[name];
        try
        {
            Assert.Equal(0, read());
            write();
            Assert.Equal(expected, read());
            release();
            Assert.Equal(expected, read());
        }
        finally
        {
            clear();
        }
    }

    [Fact]
    public void Emit_parameters_built_under_handle_zero_box_into_a_record_of_their_own()
    {
        try
        {
            int position = Bindings.StructStore<Vector3>.Store(new Vector3(1f, 2f, 3f));
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(3, 76))(0, position);
            int boxed = ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(3, 112))(0);
            int own = ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(3, 113))(boxed);
            Assert.NotEqual(0, own);
            int read = ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(3, 75))(own);
            Assert.Equal(new Vector3(1f, 2f, 3f), Bindings.StructStore<Vector3>.Get(read));
            Assert.True(Bindings.StructStore<ParticleEmitParams>.Get(own).positionSet);
            NativeSide.ReleaseObject(boxed);
            ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(3, 72))(own);
        }
        finally
        {
            Bindings.StructStore<ParticleEmitParams>.Replace(0, default);
        }
    }
}
