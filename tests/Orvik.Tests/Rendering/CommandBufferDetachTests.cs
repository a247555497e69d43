using KilnEngine;
using NativeScript;
using Orvik.Tests.Engine;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Rendering;

/// <summary>Detaching a command buffer from a light or camera event, through the raw slots of bindings part 14.</summary>
public sealed unsafe class CommandBufferDetachTests : EngineTest
{
    public CommandBufferDetachTests() => NativeSide.OpenBridge();

    // The receiver's constructor, then its attach, detach and count slots: a light's and a camera's.
    [Theory]
    [InlineData(62, 124, 128, 122)]
    [InlineData(321, 504, 506, 445)]
    public void Detaching_no_buffer_detaches_nothing_and_detaching_the_buffer_detaches_it(int make, int attach, int detach, int count)
    {
        var slot = (int s) => NativeSide.Slot(14, s);
        int buffer = Bindings.ObjectStore.Store(new CommandBuffer());
        NativeSide.DuringUpdate(() =>
        {
            int owner = ((delegate* unmanaged[Cdecl]<int>)slot(make))();
            ((delegate* unmanaged[Cdecl]<int, int, int, void>)slot(attach))(owner, 0, buffer);
            ((delegate* unmanaged[Cdecl]<int, int, int, void>)slot(detach))(owner, 0, 0);
            Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int>)slot(count))(owner));
            ((delegate* unmanaged[Cdecl]<int, int, int, void>)slot(detach))(owner, 0, buffer);
            Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int>)slot(count))(owner));
        });
    }
}
