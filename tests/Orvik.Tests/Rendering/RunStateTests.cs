using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Objects;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Rendering;

/// <summary>What graphics keeps for a run goes with it: the next run, started in the same process, begins without it.</summary>
public sealed unsafe class RunStateTests : SceneTest
{
    static void Restart()
    {
        KilnEngine.Engine.Shutdown();
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
    }

    /// <summary>Mesh data that a run took and never gave back cannot be applied to the next run's meshes; the next run's own can.</summary>
    [Fact]
    public void Mesh_data_left_by_one_run_is_not_the_next_runs()
    {
        var strip = new Mesh();
        strip.SetVertices(new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0) });
        int data = Part12.Mesh_AcquireReadOnlyMeshData(H(strip));
        Restart();

        var fresh = new Mesh();
        var failure = Assert.Throws<EntryFailedException>(() => Native(() => Part12.Mesh_ApplyAndDisposeWritableMeshData(data, H(fresh), 0)));
        Assert.Contains("applied or disposed", failure.Message);
        Assert.Equal(0, fresh.VertexCount);
        int next = Part12.Mesh_AllocateWritableMeshData(1);
        Native(() => Part12.Mesh_ApplyAndDisposeWritableMeshData(next, H(fresh), 0));
    }

    /// <summary>The global keywords that a run turned on are neither on nor listed as known in the next run.</summary>
    [Fact]
    public void Global_keywords_of_one_run_are_not_known_in_the_next()
    {
        Part12.Shader_EnableKeyword(Text("LEFT_BY_THE_LAST_RUN"));
        Assert.Contains(Obj<GlobalKeyword[]>(Part12.Shader_GetGlobalKeywords()), k => k.name == "LEFT_BY_THE_LAST_RUN");
        Restart();

        Assert.DoesNotContain(Obj<GlobalKeyword[]>(Part12.Shader_GetGlobalKeywords()), k => k.name == "LEFT_BY_THE_LAST_RUN");
        Assert.False(ShaderGlobals.IsKeywordEnabled("LEFT_BY_THE_LAST_RUN"));
    }
}
