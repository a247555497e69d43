/*
 * Copies the contacts held in contactResults into a caller's array or list through
 * PhysicsQueries2D.CopyInto, whose int is returned as is.
 */
using System.Collections.Generic;

namespace KilnEngine;

sealed partial class PhysicsWorld2D
{
    internal int ContactsInto(ContactPoint2D[]? results) => PhysicsQueries2D.CopyInto(contactResults, results);

    internal int ContactsInto(List<ContactPoint2D>? results) => PhysicsQueries2D.CopyInto(contactResults, results);
}
