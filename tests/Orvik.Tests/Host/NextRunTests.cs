using KilnEngine;
using KilnEngine.Orvik3D;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Host;

/// <summary>What a library hands the host in one run stays with that run: a stop and a start begin afresh.</summary>
public sealed class NextRunTests
{
    /// <summary>The loading texts a library set (here: none) are its run's; the next run starts with an empty list of its own.</summary>
    [Fact]
    public void The_loading_texts_of_one_run_are_not_the_next_runs()
    {
        using (var first = HostFixture.Boot())
        {
            first.Frames(1);
            NativeSide.DuringUpdate(() => Part10.AssetLoadingExtension_SetLoadingGifs(0));
            NativeSide.DuringUpdate(() => Assert.Equal(0, Part10.AssetLoadingExtension_GetLoadingGifs()));
        }

        using var next = HostFixture.Boot();
        next.Frames(1);
        int texts = 0;
        NativeSide.DuringUpdate(() => texts = Part10.AssetLoadingExtension_GetLoadingGifs());
        Assert.NotEqual(0, texts);
        Assert.Empty(Assert.IsType<System.Collections.Generic.List<string>>(Bindings.ObjectStore.GetObject(texts)));
    }

    /// <summary>A callable handed over in one run, whose frame never came, is never called by the next run's frames.</summary>
    [Fact]
    public void A_callable_of_one_run_is_not_called_in_the_next()
    {
        int called = 0;
        using (HostFixture.Boot())
        {
            DelegateSimpleTest.SetDelegate(() => called++);
            DelegateSimpleTest.SetDelegateTemplate4(() => called++);
        }

        using var next = HostFixture.Boot();
        var holder = new SceneObject("callables");
        holder.AddComponent<Button>();
        holder.AddComponent<Slider>();
        holder.AddComponent<DelegateSimpleTest>();
        next.Frames(3);
        Assert.Equal(0, called);
    }

    /// <summary>The objects and records the library held handles to go with the run: the next starts with empty stores.</summary>
    [Fact]
    public void The_stores_of_one_run_are_empty_in_the_next()
    {
        using (var first = HostFixture.Boot())
        {
            first.Frames(1);
            Bindings.ObjectStore.Store(new object());
            Bindings.StructStore<Vector3>.Store(new Vector3(1f, 2f, 3f));
            Assert.NotEqual(0, Bindings.LiveRecords);
        }

        Assert.Equal(0, Bindings.ObjectStore.Count);
        Assert.Equal(0, Bindings.LiveRecords);
        Assert.False(NativeTypedDelegates.canSendEventsToOrvik);
    }
}
