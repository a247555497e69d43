/*
 * Drives the object view through the raw slots of parts 14 and 16 and checks the pixels, scene
 * objects, sorting orders and draw counts that come out. Most tests call ObjectView to set up
 * rendering, create textures and actors inside NativeSide.DuringUpdate, then draw between Push and
 * Pop in a frame whose screenshot Native2D keeps for ShotPixel. The last two tests run real host
 * frames instead, through NativeSide.OnUpdate, and read the window just before the swap. Actors
 * are plain numbers here; they index OrvikObjectRenderer.actorsFromNative, where the tests look up
 * the recorded draws.
 */
using System;
using System.Linq;
using KilnEngine;
using KilnEngine.Orvik;
using NativeScript;
using Orvik.Rendering;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Render2D;

/// <summary>The object view as the native side drives it through part 16 and part 14: actors, their draws and their sorting groups.</summary>
public sealed unsafe class ObjectRendererTests : Render2DScreen
{

    /// <summary>
    /// Returns the number the slot hands out, which is the key into actorsFromNative and what Push,
    /// Pop and Destroy take. It is not the id passed in: that one only serves to find a shared
    /// actor again.
    /// </summary>
    static int Create(string name, OrvikObjectRendererType type, int id)
    {
        var text = NativeSide.StringNew(name);
        return Part16.OrvikObjectRenderer_CreateRendererActor(text, (int)type, id);
    }

    /// <summary>
    /// Opens the actor: quads drawn from here on are recorded as its draws until Pop or until
    /// another actor is opened inside it. A coordinate that is not a number fails the call.
    /// </summary>
    static void Push(int actor, float x, float y) => Part16.OrvikObjectRenderer_Push(actor, x, y);
    static void Pop(int actor) => Part16.OrvikObjectRenderer_Pop(actor);
    static void Destroy(int actor) => Part16.OrvikObjectRenderer_Destroy(actor);
    /// <summary>
    /// Goes through two lookups, actor number to object handle and handle to scene object. A test
    /// that wants to look at the object after the actor's last destroy must fetch it beforehand.
    /// </summary>
    static SceneObject ActorObject(int actor) => (SceneObject)Bindings.ObjectStore.GetObject(Part16.OrvikObjectRenderer_GetObjectRendererActorSceneObject(actor))!;

    /// <summary>Object rendering on at zoom 1, over one tile layer whose cameras stand where the board says.</summary>
    static void ObjectView()
    {
        // The buffer size is set before the mesh of layer 0 is built. A test that needs another
        // grid sets the size and builds again afterwards, as the one with 20 x 13 tiles does.
        NativeSide.DuringUpdate(() =>
        {
            Part16.Orvik2D_SetUseObjectRendering(1);
            Part16.Orvik2D_SetUseTileSystem(1);
            Part16.OrvikObjectRenderer_SetZoomFactor(1f);
            Part16.TileRenderer_SetBufferSize(4, 4);
            Part16.TileRenderer_BuildMesh(0);
        });
    }

    /// <summary>A 2D frame whose actors are drawn between the object view's brackets, read back at 320 x 200.</summary>
    static void Frame(Action actors)
    {
        // The order is the contract: the tiles are rendered first, the actors fall between the
        // object view's BeforeFrame and AfterFrame, and those lie inside the 2D frame's own pair.
        // The screenshot comes last, once the frame is closed, so ShotPixel shows this frame when
        // the method returns.
        NativeSide.DuringUpdate(() =>
        {
            Native2D.BeforeFrame();
            Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
            Part16.TileRenderer_SetBoardXY2(0f, 0f, 0f, 0f, 0f, 0f);
            Part16.TileRenderer_SetEffect(0, 1f, 1f, 1f, 1f);
            Part16.OrvikC2DRenderer_DoRenderKilnTileSystem();
            Part16.OrvikObjectRenderer_BeforeFrame();
            actors();
            Part16.OrvikObjectRenderer_AfterFrame();
            Native2D.AfterFrame();
            Native2D.Screenshot(0, 0, 320, 200);
        });
    }

    /// <summary>
    /// Draws into whichever actor is open. The quad is 30 x 40 with its top left corner at (x, y),
    /// so at (10, 20) it covers columns 10 to 39 and rows 20 to 59. White as the colour leaves the
    /// texture's own colour unchanged.
    /// </summary>
    static void Sprite(int texture, float x, float y)
    {
        Native2D.Bind(texture);
        Native2D.Color(255, 255, 255, 255);
        Native2D.Quad(x, y, 30f, 40f);
    }

    /// <summary>
    /// Two overlapping quads show the order: one covers columns 10 to 39 and rows 20 to 59, the
    /// other columns 25 to 54 and rows 35 to 74. Pixel (30, 45) lies in both, so its colour tells
    /// which actor was drawn last.
    /// </summary>
    [DisplayFact]
    public void Actors_become_scene_objects_that_sort_in_push_order_and_hide_when_left_out()
    {
        ObjectView();
        int red = 0, blue = 0, first = 0, second = 0;
        NativeSide.DuringUpdate(() =>
        {
            red = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 220, 30, 30));
            blue = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 30, 40, 220));
            first = Create("first", OrvikObjectRendererType.LEVELNPC, 7);
            second = Create("second", OrvikObjectRendererType.LEVELNPC, 8);
        });
        // The colour belongs to the actor and the place to the order: first is red and second blue
        // whichever way round they are pushed, while the actor pushed first stands at (10, 20) and
        // the other at (25, 35).
        void Both(int under, int over)
        {
            Frame(() =>
            {
                Push(under, 0f, 0f);
                Sprite(under == first ? red : blue, 10f, 20f);
                Pop(under);
                Push(over, 0f, 0f);
                Sprite(over == first ? red : blue, 25f, 35f);
                Pop(over);
            });
        }

        Both(first, second);
        // Each quad is a sprite draw of its actor, which the tiles camera drew, not a draw of the base buffer.
        Assert.Single(OrvikObjectRenderer.actorsFromNative[first].renderCommands);
        Assert.Equal(2, Orvik2D.baseCommandBuffer!.CommandCount);
        // (12, 22) lies only in the lower quad, (30, 45) in both and (54, 74) is the last pixel of
        // the upper one. (56, 76) and (8, 22) lie just outside and must stay black.
        Assert.Equal((220, 30, 30), Native2D.ShotPixel(12, 22));
        Assert.Equal((30, 40, 220), Native2D.ShotPixel(30, 45));
        Assert.Equal((30, 40, 220), Native2D.ShotPixel(54, 74));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(56, 76));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(8, 22));
        // The same draws reused in place, the other way round: the one pushed later covers.
        Both(second, first);
        // Now blue stands at (10, 20) and red at (25, 35), so the shared pixel turns red and (12,
        // 22) turns blue.
        Assert.Equal((220, 30, 30), Native2D.ShotPixel(30, 45));
        Assert.Equal((30, 40, 220), Native2D.ShotPixel(12, 22));

        // Only second is pushed in this frame. The actor left out is hidden by deactivating its
        // scene object, not destroyed, and (50, 70), which the quad at (25, 35) covered before,
        // goes back to black.
        Frame(() =>
        {
            Push(second, 0f, 0f);
            Sprite(blue, 10f, 20f);
            Pop(second);
        });
        Assert.Equal((30, 40, 220), Native2D.ShotPixel(12, 22));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(50, 70));
        Assert.False(ActorObject(first).ActiveSelf);
        Assert.True(ActorObject(second).ActiveSelf);
    }

    /// <summary>
    /// The numbers are written out, so this test relies on the count starting at 0. NPC actors are
    /// shared by id, while each LEVELNPC creation makes a new actor even with the same id.
    /// </summary>
    [DisplayFact]
    public void Actor_ids_run_on_and_shared_actors_live_until_their_last_destroy()
    {
        int a = 0, b = 0, again = 0, level = 0, levelAgain = 0;
        NativeSide.DuringUpdate(() =>
        {
            a = Create("npc", OrvikObjectRendererType.NPC, 40);
            // A shared actor is found by its id alone: it needs no name.
            again = Part16.OrvikObjectRenderer_CreateRendererActor(0, (int)OrvikObjectRendererType.NPC, 40);
            level = Create("level npc", OrvikObjectRendererType.LEVELNPC, 40);
            levelAgain = Create("level npc", OrvikObjectRendererType.LEVELNPC, 40);
            Destroy(level);
            b = Create("player", OrvikObjectRendererType.PLAYER, 41);
        });
        // The second creation of NPC 40 returns 0 again and uses up no number. The two level NPCs
        // take 1 and 2, and destroying the first of them does not free its number, so the player
        // gets 3.
        Assert.Equal(0, a);
        Assert.Equal(a, again);
        Assert.Equal(1, level);
        Assert.Equal(2, levelAgain);
        Assert.Equal(3, b);
        var shared = ActorObject(a);
        // The shared actor was created twice, so it takes two destroys: after the first its scene
        // object is still alive, after the second it is gone.
        NativeSide.DuringUpdate(() => Destroy(a));
        Assert.True(shared.IsAlive);
        NativeSide.DuringUpdate(() => Destroy(a));
        Assert.False(shared.IsAlive);
        // The first push names a destroyed actor. The second names b, which is still alive, so
        // there it is the coordinate alone that is refused, and the zoom factor is checked the
        // same way.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Push(a, 0f, 0f)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Push(b, float.NaN, 0f)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part16.OrvikObjectRenderer_SetZoomFactor(float.NaN)));
    }

    /// <summary>
    /// Four sprites are told apart by where they are recorded: the one at 0 goes to inner, those at
    /// 40 and 80 to outer, which is open again once inner is popped, and the one at 120 to the
    /// proxy for draws without an actor.
    /// </summary>
    [DisplayFact]
    public void A_closed_actor_gives_the_draws_back_to_the_one_it_was_opened_in_and_the_interface_buffer_sorts_on_top()
    {
        ObjectView();
        int outer = 0, inner = 0, texture = 0, mixed = 0;
        NativeSide.DuringUpdate(() =>
        {
            // All three creations use id 9. The TRANI stays an actor of its own beside the NPC,
            // while the PLAYER request is answered with the NPC that exists.
            texture = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 200, 200, 200));
            outer = Create("outer", OrvikObjectRendererType.NPC, 9);
            inner = Create("inner", OrvikObjectRendererType.TRANI, 9);
            // A shared actor asked for with another kind is the same actor, and the log says so.
            mixed = Create("outer as a player", OrvikObjectRendererType.PLAYER, 9);
        });
        Assert.Equal(outer, mixed);
        // The kind the actor keeps is named first and the kind asked for second. The creation
        // still succeeds, so the log line is the only sign of the mismatch.
        Assert.Contains(host!.Lines, l => l.Kind == LogKind.Error && l.Text == "type in cache=NPC whereas new type=PLAYER");
        Frame(() =>
        {
            Push(outer, 0f, 0f);
            Push(inner, 0f, 0f);
            Sprite(texture, 0f, 0f);
            Pop(inner);
            // 546 and 548 are slots of part 16 that return a buffer's handle. The buffer current
            // at the time of a draw decides its sorting layer: the sprite under the first gets the
            // normal layer, the one under the second the top layer.
            Native2D.SetBuffer(Native2D.Buffer(546));
            Sprite(texture, 40f, 0f);
            Native2D.SetBuffer(Native2D.Buffer(548));
            Sprite(texture, 80f, 0f);
            Pop(outer);
            Sprite(texture, 120f, 0f);
        });
        var (o, i) = (OrvikObjectRenderer.actorsFromNative[outer], OrvikObjectRenderer.actorsFromNative[inner]);
        Assert.Same(o, i.parent);
        Assert.Single(i.renderCommands);
        // The buffer of the NPCs after the player is the last that sorts normally.
        Assert.Equal([OrvikObjectRenderer.NormalSortingLayerName, OrvikObjectRenderer.TopSortingLayerName],
            o.renderCommands.ConvertAll(d => d.meshRenderer!.SortingLayerName));
        // The sprite drawn after outer was popped has no open actor, so it is filed under this
        // proxy rather than lost or added to the last actor.
        Assert.Single(OrvikObjectRenderer.Instance!.noParentProxy!.renderCommands);
    }

    /// <summary>
    /// Index says where among the actor's draws the group belongs, and onTop picks the top sorting
    /// layer instead of the normal one. The order itself is only given out when a frame draws the
    /// actor.
    /// </summary>
    static void Set(int autoSet, int index, bool onTop) => Part14.SortingGroupAutoSet_Set(autoSet, index, onTop ? 1 : 0);

    static int Order(int autoSet) => Part14.SortingGroupAutoSet_GetSortingOrder(autoSet);

    /// <summary>
    /// Four groups and two sprites share one actor, and the orders read back after the frame show
    /// how they interleave.
    /// </summary>
    [DisplayFact]
    public void Sorting_groups_take_their_place_among_an_actors_draws()
    {
        ObjectView();
        int actor = 0, texture = 0, stray = 0;
        int[] indices = [-1, 0, 1, 3];
        var handles = new int[4];
        SceneObject? owner = null;
        NativeSide.DuringUpdate(() =>
        {
            texture = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 200, 200, 200));
            actor = Create("grouped", OrvikObjectRendererType.TRANI, 1);
            owner = ActorObject(actor);
            for (var i = 0; i < 4; i++)
            {
                var child = new SceneObject("group " + indices[i]);
                // The parent has to be set before Set is called, because Set files the group with
                // the actor it finds above it. Without one the group gets only its layer, as the
                // stray below shows.
                child.Transform.SetParent(owner.Transform, keepWorldPose: false);
                handles[i] = Bindings.ObjectStore.Store(child.AddComponent<SortingGroupAutoSet>());
                // Filed first under 9, then moved: the old filing must not stay behind and be numbered too.
                Set(handles[i], 9, false);
                Set(handles[i], indices[i], false);
            }
            // No actor above: the group gets its layer and is filed nowhere.
            stray = Bindings.ObjectStore.Store(new SceneObject("stray").AddComponent<SortingGroupAutoSet>());
            Set(stray, 3, true);
        });
        Frame(() =>
        {
            Push(actor, 0f, 0f);
            Sprite(texture, 10f, 20f);
            Sprite(texture, 60f, 20f);
            Pop(actor);
        });
        // The actor opens at order 0: groups 102, 304, 406 and 612 round draws 508 and 510.
        Assert.Equal([102, 304, 406, 612], Array.ConvertAll(handles, Order));
        // The groups at -1, 0 and 1 come before both draws and the group at 3 comes after them:
        // 102, 304, 406, then 508 and 510, then 612. The draws of one actor with no group between
        // them lie 2 apart.
        var draws = OrvikObjectRenderer.actorsFromNative[actor].renderCommands;
        Assert.Equal([508, 510], draws.ConvertAll(d => d.meshRenderer!.SortingOrder));
        var strayGroup = ((SortingGroupAutoSet)Bindings.ObjectStore.GetObject(stray)!).sortingGroup!;
        Assert.Equal(OrvikObjectRenderer.TopSortingLayerName, strayGroup.SortingLayerName);
        // No actor numbers this group, so its order is still 0 after the frame although its layer
        // was set.
        Assert.Equal(0, Order(stray));
        // One made through its slot belongs to no scene object: setting it fails clearly.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Set(Part14.SortingGroupAutoSet_New(), 1, false)));
    }

    /// <summary>
    /// The sorting layer serves as the marker here: the group that Set drives is the one whose
    /// layer changes.
    /// </summary>
    [DisplayFact]
    public void Setting_drives_the_sorting_group_held_and_adds_one_only_to_an_object_without()
    {
        ObjectView();
        NativeSide.DuringUpdate(() =>
        {
            // The object has a group of its own, but the native side put another into the member: that one is driven.
            var owner = new SceneObject("owner");
            var own = owner.AddComponent<SortingGroup>();
            int autoSet = Bindings.ObjectStore.Store(owner.AddComponent<SortingGroupAutoSet>());
            var held = new SceneObject("elsewhere").AddComponent<SortingGroup>();
            Part14.SortingGroupAutoSet_SetSortingGroup(autoSet, Bindings.ObjectStore.Store(held));
            // Asking for the top layer makes the result visible: held must carry it, while the
            // group on the same object as the auto set must not.
            Set(autoSet, 2, true);
            Assert.Same(held, Bindings.ObjectStore.GetObject(Part14.SortingGroupAutoSet_GetSortingGroup(autoSet)));
            Assert.Equal(OrvikObjectRenderer.TopSortingLayerName, held.SortingLayerName);
            Assert.NotEqual(OrvikObjectRenderer.TopSortingLayerName, own.SortingLayerName);

            // An object without a group gets one of its own, in place of the one held.
            var bare = new SceneObject("bare");
            int other = Bindings.ObjectStore.Store(bare.AddComponent<SortingGroupAutoSet>());
            Part14.SortingGroupAutoSet_SetSortingGroup(other, Bindings.ObjectStore.Store(held));
            // The member still points at held, on another object, but bare has no group itself.
            // Set therefore adds one to bare and puts it into the member, and the normal layer
            // shows that the new group was driven.
            Set(other, 1, false);
            var added = bare.GetComponent<SortingGroup>();
            Assert.NotNull(added);
            Assert.Same(added, Bindings.ObjectStore.GetObject(Part14.SortingGroupAutoSet_GetSortingGroup(other)));
            Assert.Equal(OrvikObjectRenderer.NormalSortingLayerName, added!.SortingLayerName);
        });
    }

    /// <summary>
    /// Box slots turn a number into a handle and the unbox slots turn it back, so TRANI must return
    /// as 4. The second half reads the camera's values out of the proxy record after an empty
    /// frame.
    /// </summary>
    [DisplayFact]
    public void Kinds_box_and_the_proxy_record_carries_the_views_camera()
    {
        ObjectView();
        var boxed = Part16.BoxOrvik_Rendering_OrvikObjectRendererType((int)OrvikObjectRendererType.TRANI);
        Assert.Equal(4, Part16.UnboxOrvik_Rendering_OrvikObjectRendererType(boxed));
        var actorKind = Part16.BoxOrvik_Brevel_ActorType(2);
        Assert.Equal(2, Part16.UnboxOrvik_Brevel_ActorType(actorKind));
        Frame(() => { });
        var record = Part16.OrvikObjectRenderer_GetProxyMatrix();
        var proxy = Bindings.StructStore<Matrix4>.Get(record);
        Assert.Equal(OrvikC2DRenderer.fakeWidth, proxy.m00);
        Assert.Equal(OrvikC2DRenderer.fakeHeight, proxy.m01);
        // At zoom 1 the camera's size is the height divided by 32, and m12 holds twice that: a
        // height of 200 would give 6.25 and 12.5. m22 follows the zoom factor, 1 here and 0 in the
        // test of zoom 0.
        Assert.Equal(OrvikC2DRenderer.fakeHeight / 32f, proxy.m02);
        Assert.Equal(2f * proxy.m02, proxy.m12);
        Assert.Equal(1f, proxy.m22);
        // Each of these two calls hands out a handle of its own, so handles cannot be compared to
        // find out whether the record changed; the cells have to be read.
        Assert.NotEqual(record, Part16.OrvikObjectRenderer_GetProxyMatrix());
    }

    /// <summary>
    /// The record has two writers: m20 and m33 come from the native side and must survive a frame,
    /// while the host fills in the cells for the camera.
    /// </summary>
    [DisplayFact]
    public void The_proxy_record_keeps_the_native_cells_and_reads_the_infinite_camera_of_zoom_0_as_1()
    {
        ObjectView();
        var written = new Matrix4 { m20 = 7f, m33 = 9f };
        NativeSide.DuringUpdate(() =>
        {
            // The record is stored before the frame runs, so the frame has the chance to overwrite
            // it; 7 and 9 coming back shows that it writes only its own cells.
            Part16.OrvikObjectRenderer_SetProxyMatrix(Bindings.StructStore<Matrix4>.Store(written));
            Part16.OrvikObjectRenderer_SetZoomFactor(0f);
        });
        Frame(() => { });
        var proxy = Bindings.StructStore<Matrix4>.Get(Part16.OrvikObjectRenderer_GetProxyMatrix());
        // Both sizes are read as 1 at zoom 0, so here m12 is not twice m02 as it is at zoom 1.
        Assert.Equal((1f, 1f, 0f), (proxy.m02, proxy.m12, proxy.m22));
        Assert.Equal((7f, 9f), (proxy.m20, proxy.m33));
        // The cameras keep the size of zoom 1.
        Assert.Equal(OrvikC2DRenderer.fakeHeight / 32f, TileRenderer.Instance!.tilesCamera!.OrthographicSize);
    }

    /// <summary>
    /// With the 2D projection on, the culling mask gains the bit 0x10000 (0x40000 becomes 0x50000)
    /// and the near plane moves from 0 to -500.
    /// </summary>
    [DisplayFact]
    public void The_tiles_camera_follows_the_projection_switches_and_the_scene_wins_the_3D_view_back()
    {
        Assert.NotNull(host);
        var camera = TileRenderer.Instance!.tilesCamera!;
        NativeSide.DuringUpdate(() => Part16.Orvik2D_SetUse2DProjection(0));
        Assert.Equal((0x40000, 0f), (camera.CullingMask, camera.NearClipPlane));
        NativeSide.DuringUpdate(() => Part16.Orvik2D_SetUse2DProjection(1));
        Assert.Equal((0x50000, -500f), (camera.CullingMask, camera.NearClipPlane));

        // The native side turns the perspective view on; the scene's own value (off) is back after a frame.
        NativeSide.DuringUpdate(() => Part16.Orvik2D_SetExperimental3DMode(1));
        Assert.False(camera.Orthographic);
        // One host frame is enough to undo the switch, so a test that needs the 3D view must draw
        // before it lets the host run a frame.
        host.Frames(1);
        Assert.True(camera.Orthographic);
        Assert.Equal(0, Part16.Orvik2D_GetExperimental3DMode());
    }

    /// <summary>
    /// The actor is created first and the 3D view turned on just before drawing. Frame goes through
    /// DuringUpdate and not host.Frames, after which the scene's own value (off) would be back.
    /// </summary>
    [DisplayFact]
    public void In_the_3D_view_a_quad_lies_flat_in_the_ground_plane_with_a_box_around_its_actor()
    {
        Assert.NotNull(host);
        ObjectView();
        var white = 0;
        NativeSide.DuringUpdate(() => white = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 255, 255, 255)));
        var actor = Create("hero", OrvikObjectRendererType.NPC, 7);
        NativeSide.DuringUpdate(() => Part16.Orvik2D_SetExperimental3DMode(1));
        Frame(() =>
        {
            Push(actor, 160f, 100f);
            Sprite(white, 160f, 100f);
            Pop(actor);
        });
        // The actor's draw is the first child of its scene object, and its y of 0 puts it in the
        // ground plane.
        var draw = ActorObject(actor).Transform.GetChild(0);
        var renderer = draw.GetComponent<MeshRenderer>()!;
        Assert.Equal(0f, draw.Position.y);
        Assert.Equal(ActorObject(actor).Transform.Position, renderer.Bounds.center);
        // The box is centred on the actor and not on the quad. Its y size negates the scale, so a
        // scale of (2, -4) gives the size (6, 12, 3).
        Assert.Equal(new Vector3(3f * draw.LocalScale.x, -3f * draw.LocalScale.y, 3f), renderer.Bounds.Size);
        Assert.Contains(host.Lines, l => l.Text == "finalPosition=" + draw.Position);
    }

    /// <summary>
    /// The frame is written out here instead of using Frame, whose screenshot would allocate: the
    /// callback in Native2D makes a new array for each picture.
    /// </summary>
    [DisplayFact]
    public void A_steady_frame_of_the_object_view_allocates_nothing()
    {
        ObjectView();
        int texture = 0;
        var actors = new int[5];
        NativeSide.DuringUpdate(() =>
        {
            texture = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 200, 100, 50));
            for (var i = 0; i < actors.Length; i++)
                actors[i] = Create("steady", OrvikObjectRendererType.NPC, 100 + i);
        });
        long allocated = 0;
        // The figure is assigned and not added up, so only the last of the 30 frames counts and
        // the earlier ones may allocate while buffers and draws are first made.
        for (var frame = 0; frame < 30; frame++)
            NativeSide.DuringUpdate(() =>
            {
                // The counter covers the current thread only. It is read inside the callback, so
                // the closure made for each round is not counted, and executing the recorded
                // passes is.
                var before = GC.GetAllocatedBytesForCurrentThread();
                Native2D.BeforeFrame();
                Part16.TileRenderer_SetBoardXY2(0f, 0f, 0f, 0f, 0f, 0f);
                Part16.TileRenderer_SetEffect(0, 1f, 1f, 1f, 1f);
                Part16.OrvikC2DRenderer_DoRenderKilnTileSystem();
                Part16.OrvikObjectRenderer_BeforeFrame();
                for (var i = 0; i < actors.Length; i++)
                {
                    Push(actors[i], 0f, 0f);
                    Sprite(texture, 10f + 20 * i, 20f);
                    Pop(actors[i]);
                }
                Part16.OrvikObjectRenderer_AfterFrame();
                Native2D.AfterFrame();
                Orvik2DRenderPass.ExecuteAll();
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            });
        Assert.Equal(0, allocated);
        // After 30 frames the actor still holds one draw, so the draw is reused and does not pile
        // up.
        Assert.Single(OrvikObjectRenderer.actorsFromNative[actors[0]].renderCommands);
    }

    [DisplayFact]
    public void With_the_proxy_cameras_the_object_view_is_merged_with_the_tiles()
    {
        ObjectView();
        int red = 0, actor = 0;
        NativeSide.DuringUpdate(() =>
        {
            Part16.Orvik2D_SetUseObjectRenderingWithProxies(1);
            red = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 220, 30, 30));
            actor = Create("proxied", OrvikObjectRendererType.SHOWIMG, 3);
        });
        Frame(() =>
        {
            Push(actor, 0f, 0f);
            Sprite(red, 10f, 20f);
            Pop(actor);
        });
        // The quad covers columns 10 to 39, so (20, 30) lies inside it and (50, 30) outside.
        Assert.Equal((220, 30, 30), Native2D.ShotPixel(20, 30));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(50, 30));
        // The tiles buffer holds its matrices and the merge of the object view (no atlas, so no layer draws).
        Assert.Equal(2, Orvik2D.tilesCommandBuffer!.CommandCount);
    }
    /// <summary>
    /// A whole-screen multiply (blend mode 3, a texture of one texel) straight after the object view's picture is drawn
    /// by the picture's blit itself, one draw fewer, with the pixels of the two draws; a second multiply in the same run,
    /// or a window that no longer holds opaque black under the picture, draws everything as recorded.
    /// </summary>
    [DisplayTheory]
    [InlineData("once", false, 1)]
    [InlineData("twice in one run", false, 2)]
    [InlineData("over a drawn window", true, 1)]
    public void A_whole_screen_multiply_after_the_picture_is_drawn_by_its_blit(string name, bool drawnUnder, int multiplies)
    {
        ObjectView();
        Part16.UOrvikKilnBridge_SetOrvikBridgeCreated();
        int red = 0, white = 0, blue = 0, actor = 0;
        NativeSide.DuringUpdate(() =>
        {
            red = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 220, 30, 30));
            white = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 255, 255, 255));
            blue = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 0, 0, 200));
            actor = Create("dusk", OrvikObjectRendererType.SHOWIMG, 4);
        });
        var pixels = new byte[320 * 200 * 4];
        var draws = 0;
        // Runs one place before the swap, when the window holds the finished frame. It runs in
        // both host frames of a call to Frame, so draws and pixels are those of the second.
        FrameHook readBack = host!.Loop.Steps.Add(FrameStep.Draw, "read back", () =>
        {
            draws = GraphicsDevice.DrawCalls;
            GraphicsDevice.ReadWindowPixels(pixels);
        }, FrameSteps.SwapOrder - 1);
        (int, int, int) At(int x, int y)
        {
            // The window is read bottom row first, while callers count from the top. Pixel (20,
            // 30) is in row 169, so its bytes start at (169 * 320 + 20) * 4 = 216400.
            var at = ((199 - y) * 320 + x) * 4;
            return (pixels[at], pixels[at + 1], pixels[at + 2]);
        }
        // Draws the same frame with the given number of multiplies and returns its draw calls.
        // Zero gives the count to compare with, since everything else is recorded in the same way.
        int Frame(int times)
        {
            NativeSide.OnUpdate = () =>
            {
                Native2D.BeforeFrame();
                Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
                // Drawn before the tiles and the object view, this blue quad covers columns 100 to
                // 129 and rows 100 to 139, so the window is no longer black under the picture.
                // Pixel (110, 110) checks that it shows through.
                if (drawnUnder)
                    Sprite(blue, 100f, 100f);
                Part16.TileRenderer_SetBoardXY2(0f, 0f, 0f, 0f, 0f, 0f);
                Part16.TileRenderer_SetEffect(0, 1f, 1f, 1f, 1f);
                Part16.OrvikC2DRenderer_DoRenderKilnTileSystem();
                Part16.OrvikObjectRenderer_BeforeFrame();
                Push(actor, 0f, 0f);
                Sprite(red, 10f, 20f);
                Pop(actor);
                Part16.OrvikObjectRenderer_AfterFrame();
                Native2D.SetBuffer(Part16.Orvik2D_GetNpcsAfterPlayerBuffer());
                Native2D.Bind(white);
                Native2D.Blend(3);
                Native2D.Color(170, 170, 215, 255);
                for (var i = 0; i < times; i++)
                    Native2D.Quad(0f, 0f, 320f, 200f);
                Native2D.Blend(1);
                Native2D.AfterFrame();
                // Reset as the last step of the update, so the count holds only the draws made
                // between here and the read back.
                GraphicsDevice.ResetDrawCalls();
            };
            host.Frames(2);
            return draws;
        }
        try
        {
            var plain = Frame(0);
            var tinted = Frame(multiplies);
            // Each multiply rounds to 8 bits: 220 * 170 / 255 is 146.67, 30 * 215 / 255 is 25.29.
            (int, int, int) Times((int R, int G, int B) c) => ((c.R * 170 + 127) / 255, (c.G * 170 + 127) / 255, (c.B * 215 + 127) / 255);
            // Adding 127 before the division rounds to the nearest value, so (220, 30, 30) becomes
            // (147, 20, 25) after one multiply and (98, 13, 21) after two. The loop rounds after
            // each multiply, as the window does. Blue 200 becomes 169, and black stays black.
            var sprite = (220, 30, 30);
            var under = drawnUnder ? (0, 0, 200) : (0, 0, 0);
            for (var i = 0; i < multiplies; i++)
                (sprite, under) = (Times(sprite), Times(under));
            Assert.Equal(sprite, At(20, 30));
            Assert.Equal(under, At(110, 110));
            // When the blit takes over the multiply, the count equals that of the plain frame. In
            // the other two cases it is one higher, also for two multiplies, because the pair in
            // one run costs a single draw.
            Assert.Equal(name == "once" ? plain : plain + 1, tinted);
        }
        finally
        {
            // The update callback and the hook are held outside this test and would go on running
            // in later host frames, so they are removed even when an assertion fails.
            NativeSide.OnUpdate = null;
            host.Loop.Steps.Remove(readBack);
        }
    }

    /// <summary>
    /// The tiles camera draws its picture straight into the window where nothing is drawn before its blit, and the
    /// window holds, alpha and all, what the picture drawn into its target and blitted would give: translucent and
    /// opaque tiles under a translucent actor, with and without the multiply after the picture.
    /// </summary>
    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_picture_drawn_in_place_leaves_the_window_as_its_blit_would(bool multiplied)
    {
        ObjectView();
        Part16.UOrvikKilnBridge_SetOrvikBridgeCreated();
        int red = 0, white = 0, actor = 0;
        NativeSide.DuringUpdate(() =>
        {
            // Atlas tile (0, 0) half-transparent blue, tile (16, 0) opaque green.
            var atlas = new byte[2048 * 512 * 4];
            // Only 16 rows of 32 columns are filled. Left of column 16 byte 2 (blue) is set with
            // alpha 128, and from there on byte 1 (green) with alpha 255; pixel (16, 0), for
            // example, sets bytes 65 and 67.
            for (var y = 0; y < 16; y++)
                for (var x = 0; x < 32; x++)
                {
                    var at = (y * 2048 + x) * 4;
                    atlas[at + (x < 16 ? 2 : 1)] = 200;
                    atlas[at + 3] = (byte)(x < 16 ? 128 : 255);
                }
            Native2D.Texture(2048, 512, atlas, "ouratlastexture_random_1");
            // Replaces the 4 x 4 grid from ObjectView. At 16 pixels a tile, 20 x 13 tiles make 320
            // x 208, enough to cover the 320 x 200 window.
            Part16.TileRenderer_SetBufferSize(20, 13);
            Part16.TileRenderer_BuildMesh(0);
            // The atlas column is 0 where x + y is even and 16 where it is odd, which makes a
            // chequerboard: (0, 0) blue, (1, 0) green, (1, 1) blue again.
            for (var x = 0; x < 20; x++)
                for (var y = 0; y < 13; y++)
                    Part16.TileRenderer_Draw2DTile(0, x, y, (x + y) % 2 * 16, 0, 0);
            red = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 220, 30, 30, 150));
            white = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 255, 255, 255));
            actor = Create("walker", OrvikObjectRendererType.SHOWIMG, 5);
        });
        var pixels = new byte[320 * 200 * 4];
        var inPlace = false;
        FrameHook readBack = host!.Loop.Steps.Add(FrameStep.Draw, "read back", () =>
        {
            // The flag tells which way this frame's picture went, so it is taken together with the
            // pixels it belongs to.
            inPlace = OrvikC2DRenderer.TilesInPlaceThisFrame;
            GraphicsDevice.ReadWindowPixels(pixels);
        }, FrameSteps.SwapOrder - 1);
        // Draws the same scene by one of the two ways and returns the window's pixels. The result
        // is a copy, because the next call reads into the same array.
        byte[] Frame(bool throughTarget)
        {
            OrvikC2DRenderer.TilesThroughTarget = throughTarget;
            NativeSide.OnUpdate = () =>
            {
                Native2D.BeforeFrame();
                Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
                // The grid over the whole screen, as the board of a 320 x 200 screen places 13 rows.
                Part16.TileRenderer_SetBoardXY2(0f, -112f, 0f, 0f, 0f, 0f);
                Part16.TileRenderer_SetEffect(0, 1f, 1f, 1f, 1f);
                Part16.OrvikC2DRenderer_DoRenderKilnTileSystem();
                Part16.OrvikObjectRenderer_BeforeFrame();
                Push(actor, 0f, 0f);
                Sprite(red, 150f, 90f);
                Pop(actor);
                Part16.OrvikObjectRenderer_AfterFrame();
                if (multiplied)
                {
                    Native2D.SetBuffer(Part16.Orvik2D_GetNpcsAfterPlayerBuffer());
                    Native2D.Bind(white);
                    Native2D.Blend(3);
                    // Unlike the multiply in the test above, this one has an alpha of 200, so a
                    // difference in how the two ways treat alpha can show in the comparison.
                    Native2D.Color(170, 170, 215, 200);
                    Native2D.Quad(0f, 0f, 320f, 200f);
                    Native2D.Blend(1);
                }
                Native2D.AfterFrame();
            };
            host.Frames(2);
            return (byte[])pixels.Clone();
        }
        try
        {
            // The blitted picture is the reference. The flag is checked after each run, as
            // otherwise one way could end up being compared with itself.
            var blitted = Frame(throughTarget: true);
            Assert.False(inPlace);
            var drawn = Frame(throughTarget: false);
            Assert.True(inPlace);
            // The tiles and the actor are there to be compared: pixels of both tiles, the actor over them, and both alphas.
            var seen = Enumerable.Range(0, 320 * 200).Select(i => (blitted[4 * i], blitted[4 * i + 1], blitted[4 * i + 2], blitted[4 * i + 3])).Distinct().Count();
            // Two empty frames would be equal as well, so at least four different RGBA values must
            // be present before the comparison means anything.
            Assert.True(seen >= 4, $"the frame shows {seen} colours");
            Assert.Equal(blitted, drawn);
        }
        finally
        {
            // This switch is static and would otherwise force the tiles through the target in
            // frames drawn after this test.
            OrvikC2DRenderer.TilesThroughTarget = false;
            NativeSide.OnUpdate = null;
            host.Loop.Steps.Remove(readBack);
        }
    }
}
