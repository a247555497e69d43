using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Dynamics;

namespace KilnEngine;

public partial class Collider2D
{
    // The still body of a collider that has no 2D body above it.
    internal Body? ownBody;

    internal readonly List<Fixture> fixtures = [];
}
