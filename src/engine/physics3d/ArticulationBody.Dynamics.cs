using System;
using System.Collections.Generic;

namespace KilnEngine;

// Inverse dynamics over the whole chain: from the joints' speeds and the joint accelerations asked for, the
// accelerations of every body go outwards from the root, and the forces each joint must pass on come back inwards.
public partial class ArticulationBody
{
}
