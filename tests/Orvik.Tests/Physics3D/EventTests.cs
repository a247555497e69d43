/*
 * Drops boxes and walks character controllers through headless scenes, then checks which notices
 * reach the native side and what they carry. Notices arrive by two paths: a callback subscribed on
 * ScriptComponentEventHandler through the Part14 slots, or a name and a text that a relay or
 * KilnEvents passes to the exported receiver. The constructor installs Receive as that receiver,
 * so the second path ends in the static Received list. Tests build the scene, act through slots,
 * step, and only then read the results. Handles inside the texts are parsed by HandleIn and turned
 * back into objects with Obj.
 */
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using KilnEngine.Orvik;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Physics3D;

/// <summary>Collision, trigger and hit notices on their way to the native side: the event handler's callbacks and the relays' event texts.</summary>
public unsafe class EventTests : PhysicsTest
{
    /// <summary>
    /// Static because Receive, an unmanaged callback, has no instance to write to. The list
    /// therefore outlives a test, and the constructor must empty it.
    /// </summary>
    static readonly List<(string Name, string Text)> Received = [];

    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs before each of them. The fixed
    /// step has to equal Step, because Steps counts on one frame of that length being one physics
    /// step.
    /// </summary>
    public EventTests()
    {
        Time.FixedDeltaTime = Step;
        Received.Clear();
        // The pointer's calling convention and parameter list must match Receive exactly; the cast
        // to nint drops the type, so the compiler can't notice a later mismatch here.
        NativeSide.Export("MessageReceiveFromComponent", (nint)(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, void>)&Receive);
    }

    /// <summary>
    /// Both texts are read up to their terminating zero, and the two lengths go unused, so the
    /// sender must terminate its strings. Decoding makes managed copies, which stay valid after the
    /// native buffers are gone.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Receive(byte* name, int nameLength, byte* text, int textLength) =>
        Received.Add((Marshal.PtrToStringUTF8((nint)name)!, Marshal.PtrToStringUTF8((nint)text)!));

    /// <summary>The handle at the end of a kind,value item.</summary>
    static int HandleIn(string item) => int.Parse(item[(item.LastIndexOf(',') + 1)..]);

    /// <summary>
    /// Makes a half-metre box with a body at height 3, so its underside starts at 2.75, clear of
    /// the zones and grounds used here. The layer is set before any step runs, so the first contact
    /// already sees it.
    /// </summary>
    static SceneObject Crate(string name, float x, int layer)
    {
        SceneObject crate = Box(name, new Vector3(x, 3, 0), new Vector3(0.5f, 0.5f, 0.5f), body: true);
        crate.Layer = layer;
        return crate;
    }

    [Fact]
    public void The_handler_filters_by_one_layer_only_when_asked_and_runs_each_subscription()
    {
        // The zone reaches from y = -1 to 1 and from x = -2 to 2, so crates dropped at x = -1 and
        // x = 1 both fall into it without touching each other.
        SceneObject zone = Box("zone", Vector3.Zero, new Vector3(4, 2, 4));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        int handler = H(zone.AddComponent<ScriptComponentEventHandler>());
        var entered = new List<string>();
        // Held in a local so that adding and removing pass the same delegate object; the store
        // then resolves both to one subscription target.
        ActionColliderCallback heard = other => entered.Add(other.Name);
        Part14.ScriptComponentEventHandler_AddTriggerEnter(handler, H(heard));
        Part14.ScriptComponentEventHandler_AddTriggerEnter(handler, H(heard));
        // Two adds and one remove must leave one subscription. Were the remove to take both,
        // nothing would be heard; were it to take none, each name would appear twice.
        Part14.ScriptComponentEventHandler_RemoveTriggerEnter(handler, H(heard));
        Part14.ScriptComponentEventHandler_RemoveTriggerEnter(handler, H((ActionColliderCallback)(_ => entered.Add("never subscribed"))));

        // With the filter off the layer number is not looked at.
        Part14.ScriptComponentEventHandler_SetLayerMask(handler, 5);
        Crate("five", -1, 5);
        Crate("zero", 1, 0);
        Steps(40);
        // Both crates fall the same distance and may enter in the same step, so their order is not
        // part of what is tested.
        entered.Sort();
        Assert.Equal(["five", "zero"], entered);

        entered.Clear();
        Part14.ScriptComponentEventHandler_SetUseLayerMask(handler, 1);
        Assert.Equal(1, Part14.ScriptComponentEventHandler_GetUseLayerMask(handler));
        // The mask value is compared as a layer number, not as bits. Read as bits, 5 would be 101
        // in binary, meaning layers 0 and 2, and "zero again" would be let through.
        Crate("five again", -1, 5);
        Crate("zero again", 1, 0);
        Steps(40);
        Assert.Equal(["five again"], entered);
    }

    [Fact]
    public void The_handlers_2D_trigger_and_character_hit_callbacks_pass_only_the_filtered_layer()
    {
        var zone = new SceneObject("zone");
        zone.AddComponent<BoxCollider2D>().Size = new Vector2(6f, 2f);
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        int handler = H(zone.AddComponent<ScriptComponentEventHandler>());
        var entered = new List<string>();
        ActionCollider2DCallback heard = other => entered.Add(other.SceneObject!.Name);
        Part14.ScriptComponentEventHandler_AddTriggerEnter2D(handler, H(heard));
        Part14.ScriptComponentEventHandler_SetUseLayerMask(handler, 1);
        Part14.ScriptComponentEventHandler_SetLayerMask(handler, 5);
        // The zone spans x = -3 to 3, so both bodies fall into it and only the layer can keep
        // "zero" out of the list.
        foreach ((string name, float x, int layer) in new[] { ("five", -2f, 5), ("zero", 2f, 0) })
        {
            var flat = new SceneObject(name) { Layer = layer };
            flat.Transform.Position = new Vector3(x, 3f, 0f);
            flat.AddComponent<RigidBody2D>();
            flat.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        }
        Steps(60);
        Assert.Equal(["five"], entered);

        // The character part is set about 20 m below the 2D zone: the floor's top is at y = -20
        // and the wall's near face at z = 6.5.
        Box("floor", new Vector3(0, -20.5f, 0), new Vector3(40, 1, 40));
        SceneObject wall = Box("wall", new Vector3(0, -18, 7), new Vector3(4, 4, 1));
        wall.Layer = 4;
        var walker = new SceneObject("walker");
        walker.Transform.Position = new Vector3(0, -18.9f, 0);
        CharacterController controller = walker.AddComponent<CharacterController>();
        int walkerHandler = H(walker.AddComponent<ScriptComponentEventHandler>());
        var hits = new List<string>();
        ActionCharacterHitCallback hit = h => hits.Add(h.Collider!.SceneObject!.Name);
        Part14.ScriptComponentEventHandler_AddCharacterHit(walkerHandler, H(hit));
        Part14.ScriptComponentEventHandler_SetUseLayerMask(walkerHandler, 1);
        Part14.ScriptComponentEventHandler_SetLayerMask(walkerHandler, 4);
        Frame();
        // The moves ask for 80 × 0.1 = 8 m forward, more than the 6.5 m to the wall. The downward
        // part keeps pressing the walker on the floor, which is on layer 0, so the filter has
        // floor hits to drop.
        for (int i = 0; i < 80; i++)
            Part14.CharacterController_Move(H(controller), V(0, -0.2f, 0.1f));
        // Needed before the next check, since Assert.All passes on an empty list.
        Assert.NotEmpty(hits);
        Assert.All(hits, name => Assert.Equal("wall", name));
    }

    [Fact]
    public void The_debug_lines_of_the_handler_and_the_relay_name_layers_by_their_names()
    {
        SceneObject ground = Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        int handler = H(ground.AddComponent<ScriptComponentEventHandler>());
        Part14.ScriptComponentEventHandler_SetDebugCollisions(handler, 1);
        // The layer is set but the filter is not switched on; the debug lines are expected all the
        // same.
        Part14.ScriptComponentEventHandler_SetLayerMask(handler, 4);
        Part9.EventManager_AddCollisionRelayTo(H(ground), 4);
        ground.GetComponent<CollisionRelay>()!.DEBUGCOLLISIONS = true;
        SceneObject water = Crate("water", 0, 4);
        using var log = new Orvik.Tests.Networking.LogCapture();
        Steps(60);

        // "onground" is the word "on" followed directly by the object's name, "ground". The layer
        // is printed by name, so layer 4 has to appear as Water.
        string asked = $"OnCollisionEnter onground with={water} asked layermask=Water";
        string sending = $"OnCollisionEnter onground with={water} on layer=Water, sending";
        lock (log.Lines)
        {
            // One line of each from the handler and one from the relay.
            Assert.Equal(2, log.Lines.FindAll(l => l.Text == asked).Count);
            Assert.Equal(2, log.Lines.FindAll(l => l.Text == sending).Count);
        }
    }

    [Fact]
    public void A_collision_relay_sends_only_collisions_with_its_last_layer_and_the_record_names_the_other_party()
    {
        SceneObject ground = Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        Part9.EventManager_AddCollisionRelayTo(H(ground), 8);
        // The second add must not attach a second relay: it changes the layer of the one already
        // there from 8 to 9, so the crate "eight" lands without a message.
        Part9.EventManager_AddCollisionRelayTo(H(ground), 9);
        Assert.Single(ground.Components, c => c is CollisionRelay);
        Crate("eight", -2, 8);
        SceneObject nine = Crate("nine", 2, 9);
        Steps(60);

        var (name, text) = Assert.Single(Received, r => r.Name == "oncollisionenter");
        string[] items = text.Split('|');
        Assert.Equal(2, items.Length);
        // The text has two items parted by a bar: first the sender, then the collision record.
        // Each ends in a handle that the object store resolves.
        Assert.Same(ground, Obj<SceneObject>(HandleIn(items[0])));
        int record = HandleIn(items[1]);
        Assert.StartsWith("newobject,Collision,", items[1]);
        Assert.Same(nine.GetComponent<BoxCollider>(), Obj<Collider>(Part9.Collision_GetCollider(record)));
        Assert.Same(nine, Obj<SceneObject>(Part9.Collision_GetSceneObject(record)));
        Assert.Same(nine.GetComponent<RigidBody>(), Obj<RigidBody>(Part9.Collision_GetRigidBody(record)));
        int contacts = Part9.Collision_GetContactCount(record);
        Assert.True(contacts > 0);
        var list = new List<ContactPoint>();
        Assert.Equal(contacts, Part9.Collision_FillContacts(record, H(list)));
        // The ground is 1 m thick around the origin, so its top, where the contacts lie, is at y =
        // 0.5.
        Assert.All(list, c => Assert.InRange(c.point.y, 0.4f, 0.6f));

        // An array where a list is asked, or a hit record where a collision is, fails before the record is read.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part9.Collision_FillContacts(record, H(new ContactPoint[2]))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part9.Collision_GetContactCount(H(new CharacterHit()))));
    }

    [Fact]
    public void A_relay_removed_and_added_again_in_one_frame_is_there_afterwards()
    {
        SceneObject zone = Box("zone", Vector3.Zero, new Vector3(4, 2, 4));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        Part9.EventManager_AddTriggerRelayTo(H(zone), 0);
        // Gives the first relay a frame of its own, so that the removal below meets a relay from
        // an earlier frame.
        Steps(1);

        // Taking off a kind the object does not carry changes nothing; the trigger relay stays.
        Part9.EventManager_RemoveCollisionRelayFrom(H(zone));
        Part9.EventManager_RemoveTriggerRelayFrom(H(zone));
        // No step runs between removing and adding. Afterwards exactly one relay must be left: an
        // add that settled for the outgoing relay would leave none, and a removal without effect
        // could leave two.
        Part9.EventManager_AddTriggerRelayTo(H(zone), 0);
        Steps(1);
        Assert.Single(zone.Components, c => c is TriggerRelay);

        Crate("ball", 0, 0);
        Steps(40);
        Assert.Single(Received, r => r.Name == "ontriggerenter");

        Part9.EventManager_RemoveTriggerRelayFrom(H(zone));
        // The check that the relay is gone comes only after a further step, not straight after the
        // call.
        Steps(1);
        Assert.DoesNotContain(zone.Components, c => c is TriggerRelay);
    }

    [Fact]
    public void A_character_hit_relay_sends_the_hit_record_of_a_wall_on_its_layer()
    {
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        SceneObject wall = Box("wall", new Vector3(0, 2, 3), new Vector3(4, 4, 1));
        wall.Layer = 4;
        var walker = new SceneObject("walker");
        walker.Transform.Position = new Vector3(0, 1.1f, 0);
        var controller = walker.AddComponent<CharacterController>();
        Part9.EventManager_AddCharacterHitRelayTo(H(walker), 4);
        // Thirty moves ask for 3 m forward, while the wall's near face is at z = 2.5, so the
        // walker is stopped by it. The downward part also makes it touch the floor.
        for (int i = 0; i < 30; i++)
            Part14.CharacterController_Move(H(controller), V(0, -0.1f, 0.1f));

        (string name, string text) = Received.Find(r => r.Name == "oncontrollercolliderhit");
        // Find gives a default tuple when nothing matches, so a null name means that no hit was
        // sent. This must be checked before the text is split.
        Assert.NotNull(name);
        int hit = HandleIn(text.Split('|')[1]);
        Assert.Same(wall.GetComponent<BoxCollider>(), Obj<Collider>(Part9.CharacterHit_GetCollider(hit)));
        Assert.Same(controller, Obj<CharacterController>(Part9.CharacterHit_GetController(hit)));
        // The normal points from the wall back toward the walker, hence -1 along z. The hit point
        // lies on the near face, 3 - 0.5 = 2.5.
        Assert.Equal(-1f, ReadV(Part9.CharacterHit_GetNormal(hit)).z, 2);
        Assert.InRange(ReadV(Part9.CharacterHit_GetPoint(hit)).z, 2.45f, 2.55f);
        // The floor is on layer 0: none of its hits is sent.
        Assert.All(Received, r => Assert.Same(wall, Obj<SceneObject>(Part9.CharacterHit_GetSceneObject(HandleIn(r.Text.Split('|')[1])))));
    }

    [Fact]
    public void Events_are_dropped_while_calls_are_not_allowed_but_the_sender_keeps_its_new_handle()
    {
        var sender = new SceneObject("sender");
        // The flag is static, so it is set back in the finally block; left off, it would silence
        // the events of later tests.
        NativeTypedDelegates.canSendEventsToOrvik = false;
        try
        {
            global::Orvik.KilnEvents.SendToNative("onClick", sender, []);
        }
        finally
        {
            NativeTypedDelegates.canSendEventsToOrvik = true;
        }
        Assert.Empty(Received);
        global::Orvik.KilnEvents.SendToNative("onClick", sender, [2, true]);
        var (name, text) = Assert.Single(Received);
        Assert.Equal("onclick", name);
        // The event name arrives in lower case, and the sender comes before the arguments. The
        // integer 2 and the boolean true both travel as float items, true as 1.
        Assert.Equal($"object,SceneObject,{H(sender)}|float,2|float,1", text);
    }

    [Fact]
    public void A_collision_relay_sends_the_begin_of_a_2D_collision_as_collision2d()
    {
        var ground = new SceneObject("ground 2D");
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(10, 1);
        Part9.EventManager_AddCollisionRelayTo(H(ground), 0);
        var crate = new SceneObject("crate 2D");
        crate.Transform.Position = new Vector3(0, 2, 0);
        crate.AddComponent<RigidBody2D>();
        crate.AddComponent<BoxCollider2D>().Size = Vector2.One;
        Steps(60);
        // A 2D landing is sent under its own name, collision2d. The crate needs to fall only 1 m,
        // so it rests on the ground for many of the 60 steps, and still just one such message may
        // arrive.
        var (_, text) = Assert.Single(Received, r => r.Name == "collision2d");
        Assert.StartsWith("newobject,Collision2D,", text.Split('|')[1]);
    }
}
