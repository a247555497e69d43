using KilnEngine;
using NativeScript;
using Orvik.Tests.Objects;
using Xunit;

namespace Orvik.Tests.Rendering;

public unsafe class MeshFilterEntryTests : SceneTest
{
    [Fact]
    public void A_mesh_filter_given_no_mesh_has_none()
    {
        int filter = ((delegate* unmanaged[Cdecl]<int>)Slot(13, 709))();
        var setMesh = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(13, 713);
        setMesh(filter, H(new Mesh { Name = "m" }));
        Assert.NotEqual(0, ((delegate* unmanaged[Cdecl]<int, int>)Slot(13, 710))(filter));
        Native(() => setMesh(filter, 0));
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int>)Slot(13, 710))(filter));
    }
}
