using KilnEngine;
using Xunit;

namespace Orvik.Tests.Physics3D;

public unsafe class CharacterTests : PhysicsTest
{
    SceneObject Walker(Vector3 at)
    {
        var o = new SceneObject("walker");
        o.Transform.Position = at;
        var c = o.AddComponent<CharacterController>();
        c.Height = 2;
        c.Radius = 0.4f;
        c.StepOffset = 0.4f;
        return o;
    }

    int Move(SceneObject walker, Vector3 motion) =>
        ((delegate* unmanaged[Cdecl]<int, int, int>)Slot(14, 539))(H(walker.GetComponent<CharacterController>()!), V(motion));

    [Fact]
    public void A_character_walks_to_a_wall_and_stops_there_on_the_ground()
    {
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        Box("wall", new Vector3(0, 2, 7), new Vector3(4, 4, 1));
        SceneObject walker = Walker(new Vector3(0, 1.1f, 0));
        int flags = 0;
        for (int i = 0; i < 80; i++)
            flags = Move(walker, new Vector3(0, -0.2f, 0.1f));
        Vector3 at = walker.Transform.Position;
        Assert.InRange(at.y, 0.95f, 1.1f);
        Assert.InRange(at.z, 5.9f, 6.2f);
        Assert.Equal((int)(CharacterCollisionFlags.Below | CharacterCollisionFlags.Sides), flags);
        Assert.True(walker.GetComponent<CharacterController>()!.IsGrounded);
    }

    [Fact]
    public void A_step_higher_than_the_offset_is_a_wall()
    {
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        Box("ledge", new Vector3(0, 0.4f, 3), new Vector3(4, 0.8f, 2));
        SceneObject walker = Walker(new Vector3(0, 1.1f, 0));
        for (int i = 0; i < 60; i++)
            Move(walker, new Vector3(0, -0.2f, 0.1f));
        Assert.InRange(walker.Transform.Position.z, 1.4f, 1.7f);
        Assert.InRange(walker.Transform.Position.y, 0.95f, 1.1f);
    }
}
