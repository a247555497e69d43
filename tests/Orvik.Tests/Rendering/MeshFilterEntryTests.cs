/*
 * Checks through the raw slots that assigning handle 0 as a mesh filter's mesh succeeds and clears
 * it, after a real mesh was shown to be set.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Objects;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Rendering;

public unsafe class MeshFilterEntryTests : SceneTest
{
    [Fact]
    public void A_mesh_filter_given_no_mesh_has_none()
    {
        int filter = Part13.MeshFilter_New();
        Part13.MeshFilter_SetMesh(filter, H(new Mesh { Name = "m" }));
        Assert.NotEqual(0, Part13.MeshFilter_GetSharedMesh(filter));
        Native(() => Part13.MeshFilter_SetMesh(filter, 0));
        Assert.Equal(0, Part13.MeshFilter_GetSharedMesh(filter));
    }
}
