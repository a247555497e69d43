/*
 * Drives the typed list, enumerator and array entries as a native caller would, by casting raw
 * slot pointers to cdecl signatures. Slots are computed from an element type's position in
 * ElementTypes.Order, so the type list and the slot formulas have to move together. The small
 * helpers wrap creation, counting, reading and writing; the tests then compare the returned
 * handles with what the managed object and record stores hold. Calls expected to fail go through
 * Fails, which runs them inside the per-frame call and returns the failure, whose InnerException
 * is the managed cause.
 */
using System.Collections.Generic;
using System.Linq;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using static Orvik.Tests.Values.Native;

namespace Orvik.Tests.Values;

/// <summary>Typed lists, enumerators and arrays over the element types, called at the slots their position gives.</summary>
public unsafe class CollectionEntryTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the bridge is open before a test body
    /// reads its first slot.
    /// </summary>
    public CollectionEntryTests() => NativeSide.OpenBridge();

    /// <summary>
    /// IndexOf gives -1 for a type that is not in the order. A list slot would then come out as 398
    /// plus the operation and point outside the list block, so check the order before using a new
    /// type here.
    /// </summary>
    static int Position(System.Type type) => ElementTypes.Order.IndexOf(type);

    // Typed lists: six entries per position from slot 404.
    static int ListSlot(System.Type type, int operation) => 404 + 6 * Position(type) + operation;
    /// <summary>
    /// The operations used in this class are 0 create, 1 count, 2 read, 4 add and 5 clear. The
    /// pointer cast is unchecked, so parameter and return types must match the entry exactly or the
    /// call corrupts its arguments.
    /// </summary>
    static int NewList(System.Type type) => ((delegate* unmanaged[Cdecl]<int>)P(0, ListSlot(type, 0)))();
    static int Count(System.Type type, int list) => ((delegate* unmanaged[Cdecl]<int, int>)P(0, ListSlot(type, 1)))(list);
    /// <summary>
    /// The int is a handle for objects and records but the value itself for int elements, which is
    /// why the clearing test can pass a plain 5 here.
    /// </summary>
    static void AddHandle(System.Type type, int list, int item) => ((delegate* unmanaged[Cdecl]<int, int, void>)P(0, ListSlot(type, 4)))(list, item);
    static int GetHandle(System.Type type, int list, int index) => ((delegate* unmanaged[Cdecl]<int, int, int>)P(0, ListSlot(type, 2)))(list, index);

    // Arrays: create, read, write from slot 31 of part 17.
    static int ArraySlot(System.Type type, int operation) => 31 + 3 * Position(type) + operation;
    /// <summary>
    /// Array operations are 0 create, 1 read and 2 write. Element types that do not cross as an
    /// int, such as uint and char, need their own signature and so bypass the two handle helpers
    /// below.
    /// </summary>
    static int NewArray(System.Type type, int length) => ((delegate* unmanaged[Cdecl]<int, int>)P(17, ArraySlot(type, 0)))(length);
    static int ReadHandle(System.Type type, int array, int index) => ((delegate* unmanaged[Cdecl]<int, int, int>)P(17, ArraySlot(type, 1)))(array, index);
    static void WriteHandle(System.Type type, int array, int index, int item) => ((delegate* unmanaged[Cdecl]<int, int, int, void>)P(17, ArraySlot(type, 2)))(array, index, item);

    [Fact]
    public void The_first_type_list_entries_close_the_gap_of_the_skipped_number()
    {
        // SceneObject sits at position 0 and CanvasRenderer at 191: 404 + 6 * 191 + 5 = 1555 and
        // 31 + 3 * 191 + 2 = 606. A type added or dropped between the two shifts the later slots
        // and shows up here.
        Assert.Equal(404, ListSlot(typeof(SceneObject), 0));
        Assert.Equal(1555, ListSlot(typeof(CanvasRenderer), 5));
        Assert.Equal(31, ArraySlot(typeof(SceneObject), 0));
        Assert.Equal(606, ArraySlot(typeof(CanvasRenderer), 2));
    }

    [Fact]
    public void A_list_of_objects_keeps_their_handles_and_takes_none()
    {
        int list = NewList(typeof(SceneObject));
        // Two lists that are both empty must still get separate handles, or filling one would fill
        // the other.
        Assert.NotEqual(list, NewList(typeof(SceneObject)));
        int thing = Bindings.ObjectStore.Store(new SceneObject("thing"));
        AddHandle(typeof(SceneObject), list, thing);
        // Handle 0 stands for null. It is added as an element of its own, so the count becomes 2
        // and index 1 reads back as 0.
        AddHandle(typeof(SceneObject), list, 0);

        Assert.Equal(2, Count(typeof(SceneObject), list));
        Assert.Equal(thing, GetHandle(typeof(SceneObject), list, 0));
        Assert.Equal(0, GetHandle(typeof(SceneObject), list, 1));
        // Index 2 equals the count and is the first one out of range. The list's own exception
        // arrives as the inner one.
        Assert.Contains("ArgumentOutOfRange", Fails(() => GetHandle(typeof(SceneObject), list, 2)).InnerException!.GetType().Name);
    }

    [Fact]
    public void A_list_of_a_base_type_takes_derived_objects_and_refuses_others_unchanged()
    {
        int tiles = NewList(typeof(Tile));
        // A TileHouse is accepted because it derives from the element type; the string further
        // down is refused before the list changes, so the count stays at 1.
        AddHandle(typeof(Tile), tiles, Bindings.ObjectStore.Store(new TileHouse()));
        int anything = NewList(typeof(object));
        AddHandle(typeof(object), anything, NativeSide.StringNew("text"));
        Fails(() => AddHandle(typeof(Tile), tiles, NativeSide.StringNew("no tile")));
        Assert.Equal(1, Count(typeof(Tile), tiles));
        Assert.Equal(1, Count(typeof(object), anything));
        // The uint count entry is handed a list of int. Both elements are four bytes wide, yet the
        // entry insists on its exact list type.
        Fails(() => Count(typeof(uint), NewList(typeof(int))));
    }

    [Fact]
    public void A_list_of_records_stores_copies_and_hands_out_new_handles()
    {
        var add = (delegate* unmanaged[Cdecl]<int, int, void>)P(0, ListSlot(typeof(KilnEngine.Vector2), 4));
        int list = NewList(typeof(KilnEngine.Vector2));
        int v = Vector2(1, 2);
        add(list, v);
        // The list took a copy of the record behind the handle, so changing x to 9 afterwards must
        // leave (1, 2) in the list.
        Part0.Vector2_SetX(v, 9f);

        // A read stores the element as a fresh record, so two reads of index 0 give two handles
        // with equal contents. The caller gets no handle to the element inside the list.
        int a = GetHandle(typeof(KilnEngine.Vector2), list, 0), b = GetHandle(typeof(KilnEngine.Vector2), list, 0);
        Assert.NotEqual(a, b);
        Assert.Equal(V2(1, 2), Record<KilnEngine.Vector2>(a));
    }

    [Fact]
    public void Booleans_and_characters_cross_at_their_widths()
    {
        int flags = NewList(typeof(bool));
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(0, ListSlot(typeof(bool), 4)))(flags, 2);
        // The flag went in as 2 and comes back as 1: a nonzero value is reduced to true, and true
        // leaves as 1.
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int, int>)P(0, ListSlot(typeof(bool), 2)))(flags, 0));

        int chars = NewList(typeof(char));
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(0, ListSlot(typeof(char), 4)))(chars, 0x141);
        // The add entry keeps the low byte of a character: 0x141 loses its 0x100 and becomes 0x41,
        // which is 'A'.
        Assert.Equal('A', Assert.IsType<List<char>>(Object(chars))[0]);
        ((List<char>)Object(chars)!).Add('\u0141');
        // The wide character had to be added from the managed side, since the add entry would cut
        // it down. The list read returns all 16 bits, unlike the array read, which returns a byte.
        Assert.Equal(0x141, ((delegate* unmanaged[Cdecl]<int, int, ushort>)P(0, ListSlot(typeof(char), 2)))(chars, 1));
    }

    [Theory]
    [InlineData(typeof(int), typeof(int), 1, false)]
    [InlineData(typeof(int), typeof(int), 0, false)]
    [InlineData(typeof(int), typeof(int), 0, true)]
    [InlineData(typeof(int), typeof(int), 1, true)]
    [InlineData(typeof(Transform), typeof(Component), 0, false)]
    public void Clearing_counts_as_a_change_that_stops_an_enumerator_of_a_full_or_an_empty_list(System.Type element, System.Type walked, int elements, bool untyped)
    {
        // Clearing must invalidate the enumerator even where there was nothing to remove, so the
        // rows with zero elements matter most: an enumerator shared between empty lists could not
        // notice the change.
        int list = NewList(element);
        for (int i = 0; i < elements; i++)
            AddHandle(element, list, element == typeof(int) ? 5 : Bindings.ObjectStore.Store(new Transform()));
        // Core entry 4 makes the untyped enumerator, and slots from 212 make the typed ones by
        // position. The last row walks a list of Transform as Component, which interface
        // covariance allows.
        int enumerator = untyped
            ? ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Core(4))(list)
            : ((delegate* unmanaged[Cdecl]<int, int>)P(0, 212 + Position(walked)))(list);
        ((delegate* unmanaged[Cdecl]<int, void>)P(0, ListSlot(element, 5)))(list);
        Assert.Equal(0, Count(element, list));
        Fails(() => Part0.Enumerator_MoveNext(enumerator));
    }

    [Fact]
    public void Enumerators_of_an_empty_list_or_array_are_objects_of_their_own()
    {
        int list = NewList(typeof(int)), array = NewArray(typeof(int), 0);
        var enumerate = (delegate* unmanaged[Cdecl]<int, int>)P(0, 212 + Position(typeof(int)));
        var core = (delegate* unmanaged[Cdecl]<int, int>)NativeSide.Core(4);
        foreach (int sequence in new[] { list, array })
        {
            // Two enumerators come from the typed entry and two from the untyped one. Comparing by
            // reference catches a shared empty enumerator, which would give several callers one
            // handle to release.
            object?[] made = [Object(enumerate(sequence)), Object(enumerate(sequence)), Object(core(sequence)), Object(core(sequence))];
            Assert.Equal(4, made.Distinct(ReferenceEqualityComparer.Instance).Count());
            Assert.Equal(0, Part0.Enumerator_MoveNext(Bindings.ObjectStore.Find(made[3]!)));
        }
    }

    [Fact]
    public void An_enumerator_walks_once_and_stays_at_the_end()
    {
        int list = NewList(typeof(int));
        var add = (delegate* unmanaged[Cdecl]<int, int, void>)P(0, ListSlot(typeof(int), 4));
        // Both elements are 7 on purpose, so that the boxed values read further down are equal but
        // come from different positions.
        add(list, 7);
        add(list, 7);
        int enumerator = ((delegate* unmanaged[Cdecl]<int, int>)P(0, 212 + Position(typeof(int))))(list);
        // Slots from 20 read the current element in its own type, by position; Enumerator_Current
        // instead returns a handle to the value as an object.
        var current = (delegate* unmanaged[Cdecl]<int, int>)P(0, 20 + Position(typeof(int)));

        Assert.Equal(1, Part0.Enumerator_MoveNext(enumerator));
        Assert.Equal(7, current(enumerator));
        int boxed = Part0.Enumerator_Current(enumerator);
        Assert.Equal(1, Part0.Enumerator_MoveNext(enumerator));
        // The second 7 gets the same handle as the first, so an equal boxed number does not take
        // up a new handle.
        Assert.Equal(boxed, Part0.Enumerator_Current(enumerator));
        Assert.Equal(0, Part0.Enumerator_MoveNext(enumerator));
        // A further move after the end answers 0 again instead of failing or starting over.
        Assert.Equal(0, Part0.Enumerator_MoveNext(enumerator));
        // Disposing ends the enumeration but leaves the object in the store; dropping the handle
        // takes a separate release.
        Part0.Object_Dispose(enumerator);
        Assert.NotNull(Object(enumerator));
    }

    [Fact]
    public void An_enumerator_answers_for_its_type_and_its_base_types_only()
    {
        int list = NewList(typeof(Transform));
        int transform = Bindings.ObjectStore.Store(new Transform());
        AddHandle(typeof(Transform), list, transform);
        int enumerator = ((delegate* unmanaged[Cdecl]<int, int>)P(0, 212 + Position(typeof(Transform))))(list);
        Part0.Enumerator_MoveNext(enumerator);
        // IEnumerator is covariant for reference types, so an enumerator over Transform also
        // answers at the positions of its base types, with the same object handle.
        foreach (var type in new[] { typeof(Transform), typeof(Component), typeof(object) })
            Assert.Equal(transform, ((delegate* unmanaged[Cdecl]<int, int>)P(0, 20 + Position(type)))(enumerator));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)P(0, 20 + Position(typeof(Camera))))(enumerator));

        int numbers = NewList(typeof(int));
        int numberEnumerator = ((delegate* unmanaged[Cdecl]<int, int>)P(0, 212 + Position(typeof(int))))(numbers);
        // Variance does not cover value types, so an enumerator of int is no enumerator of object.
        // The two calls after it fail because a list of int is neither a sequence of strings nor
        // itself an enumerator.
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)P(0, 20 + Position(typeof(object))))(numberEnumerator));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)P(0, 212 + Position(typeof(string))))(numbers));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)P(0, 20 + Position(typeof(int))))(numbers));
    }

    [Fact]
    public void Two_enumerators_of_one_list_get_two_handles_and_both_can_be_released()
    {
        int list = NewList(typeof(int));
        // The baseline is taken after the list is stored, so the final count shows that the
        // enumerators' handles, and nothing else, have gone.
        int stored = Bindings.ObjectStore.Count;
        var enumerate = (delegate* unmanaged[Cdecl]<int, int>)P(0, 212 + Position(typeof(int)));
        var core = (delegate* unmanaged[Cdecl]<int, int>)NativeSide.Core(4);
        int a = enumerate(list), b = enumerate(list), c = core(list), d = core(list);
        Assert.Equal(4, new HashSet<int> { a, b, c, d }.Count);
        // One enumerator is moved first, so that release is also tested on one already in use.
        Part0.Enumerator_MoveNext(c);
        foreach (int handle in new[] { a, b, c, d })
            NativeSide.ReleaseObject(handle);
        Assert.Null(Object(c));
        Assert.Equal(stored, Bindings.ObjectStore.Count);
        // Releasing the enumerators must not release the list they walked: its object still maps
        // to the same handle.
        Assert.Equal(list, Bindings.ObjectStore.Find(Object(list)!));
    }

    [Fact]
    public void Arrays_of_a_derived_type_read_through_base_positions_and_refuse_what_they_cannot_hold()
    {
        int transforms = NewArray(typeof(Transform), 2);
        int transform = Bindings.ObjectStore.Store(new Transform());
        WriteHandle(typeof(Transform), transforms, 0, transform);
        // Array covariance lets a Transform array be read at base positions. The same object gives
        // the same handle whichever position reads it.
        foreach (var type in new[] { typeof(Component), typeof(EngineObject), typeof(object) })
            Assert.Equal(transform, ReadHandle(type, transforms, 0));
        Assert.Equal(0, ReadHandle(typeof(Transform), transforms, 1));

        int camera = Bindings.ObjectStore.Store(new Camera());
        // The same camera is refused at two stages. At the Component position the handle is
        // acceptable and the array's own element check throws; at the Transform position the
        // handle already fails to resolve to the wanted type.
        Assert.IsType<System.ArrayTypeMismatchException>(Fails(() => WriteHandle(typeof(Component), transforms, 0, camera)).InnerException);
        Assert.IsType<HandleException>(Fails(() => WriteHandle(typeof(Transform), transforms, 0, camera)).InnerException);
        Assert.Equal(transform, ReadHandle(typeof(Transform), transforms, 0));

        int doors = NewArray(typeof(TileDoor), 1);
        // Writing through the base position works when the object fits the real element type: a
        // TileDoor goes in, while a TileWarp is refused although the entry is the one for Tile.
        WriteHandle(typeof(Tile), doors, 0, Bindings.ObjectStore.Store(new TileDoor()));
        Fails(() => WriteHandle(typeof(Tile), doors, 0, Bindings.ObjectStore.Store(new TileWarp())));
    }

    [Fact]
    public void Arrays_of_values_want_exactly_their_type_and_their_indices_checked()
    {
        int ints = NewArray(typeof(int), 2);
        // The runtime itself lets an int array be cast to a uint array, so a plain cast would let
        // this through. The entry has to compare the exact element type.
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, uint>)P(17, ArraySlot(typeof(uint), 1)))(ints, 0));
        // Index 2 is one past the end of a two-element array. The lengths below fail as in managed
        // code: -1 overflows, and int.MaxValue is more than the runtime allows in one array.
        Assert.IsType<System.IndexOutOfRangeException>(Fails(() => ((delegate* unmanaged[Cdecl]<int, int, int, void>)P(17, ArraySlot(typeof(int), 2)))(ints, 2, 1)).InnerException);
        Assert.IsType<System.OverflowException>(Fails(() => NewArray(typeof(int), -1)).InnerException);
        Assert.IsType<System.OutOfMemoryException>(Fails(() => NewArray(typeof(Matrix4), int.MaxValue)).InnerException);

        int chars = NewArray(typeof(char), 2);
        ((delegate* unmanaged[Cdecl]<int, int, byte, void>)P(17, ArraySlot(typeof(char), 2)))(chars, 0, 233);
        ((char[])Object(chars)!)[1] = (char)321;
        // Array characters cross as one byte in both directions: 233 fits and survives, while 321
        // was set from the managed side and reads as 321 - 256 = 65.
        var readChar = (delegate* unmanaged[Cdecl]<int, int, byte>)P(17, ArraySlot(typeof(char), 1));
        Assert.Equal(233, readChar(chars, 0));
        Assert.Equal(65, readChar(chars, 1));

        int flags = NewArray(typeof(bool), 1);
        ((delegate* unmanaged[Cdecl]<int, int, int, void>)P(17, ArraySlot(typeof(bool), 2)))(flags, 0, 2);
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int, int>)P(17, ArraySlot(typeof(bool), 1)))(flags, 0));

        int actions = NewArray(typeof(RenderBufferLoadAction), 1);
        ((delegate* unmanaged[Cdecl]<int, int, int, void>)P(17, ArraySlot(typeof(RenderBufferLoadAction), 2)))(actions, 0, 12345);
        // Enum elements cross as their number and are not checked against the enum's members, so
        // 12345 comes back unchanged.
        Assert.Equal(12345, ((delegate* unmanaged[Cdecl]<int, int, int>)P(17, ArraySlot(typeof(RenderBufferLoadAction), 1)))(actions, 0));
    }

    [Fact]
    public void An_array_of_records_copies_in_and_out()
    {
        int vectors = NewArray(typeof(KilnEngine.Vector3), 1);
        int v = Vector3(1, 2, 3);
        WriteHandle(typeof(KilnEngine.Vector3), vectors, 0, v);
        // The write copied the record, so this later change to the source must not reach the
        // array, and the two reads still give (1, 2, 3) under different handles.
        Part0.Vector3_SetX(v, 9f);
        int a = ReadHandle(typeof(KilnEngine.Vector3), vectors, 0), b = ReadHandle(typeof(KilnEngine.Vector3), vectors, 0);
        Assert.NotEqual(a, b);
        Assert.Equal(V3(1, 2, 3), Record<KilnEngine.Vector3>(a));
        Fails(() => ReadHandle(typeof(KilnEngine.Vector2), vectors, 0));
    }
}
