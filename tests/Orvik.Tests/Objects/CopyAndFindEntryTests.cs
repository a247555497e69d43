/*
 * Tests the entries that copy, find, destroy, name, keep, serialise and search engine objects,
 * called as native code would call them. Objects go in as integer handles made by H or Text, and
 * Obj turns a returned handle back into an object to inspect. Typed entries sit in runs of slots,
 * so a test adds the index of a kind to the first slot of a run and calls the result through a
 * function pointer. Failing calls are wrapped in Native and expected to throw
 * EntryFailedException, often followed by a check that the scene is as it was.
 */
using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using NativeScript;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Objects;

/// <summary>
/// Slots are called through raw function pointers, and nothing checks the signature written at the
/// call. When an entry changes its parameters, the casts here must change with it.
/// </summary>
public unsafe class CopyAndFindEntryTests : SceneTest
{
    /// <summary>
    /// First slot of each typed run; the index of the kind is added to it. Kind 2 of the plain copy
    /// is slot 43 + 2 = 45, and kind 1 of the copy at a pose under a parent is 291 + 1 = 292.
    /// </summary>
    const int CopyOf = 43, CopyOfAtUnder = 291, CopyOfUnder = 415, CopyOfUnderKeeping = 539;
    const int FindFirst = 667, FindAny = 791, FindFirstWith = 915, FindAnyWith = 1039;

    /// <summary>
    /// The position in this list is the offset inside a run, so reordering the list moves a type to
    /// another slot.
    /// </summary>
    static int Kind(System.Type type) => ObjectKinds.Order.IndexOf(type);

    /// <summary>
    /// Fits slots that take one integer and return one. The finding tests use it too, and there the
    /// argument is a number such as the inactive option, not a handle.
    /// </summary>
    static int Call(int slot, int handle) => ((delegate* unmanaged[Cdecl]<int, int>)Slot(9, slot))(handle);

    /// <summary>
    /// Builds a root and a child whose holders refer to each other, so a copy has to resolve a
    /// cycle. The root's holder also points at the child's transform, at a material outside the
    /// tree and at a list, which are the three cases a copy treats differently.
    /// </summary>
    static SceneObject Tree(out Holder holder, out SceneObject child)
    {
        var root = new SceneObject("root");
        child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        holder = root.AddComponent<Holder>();
        var inner = child.AddComponent<Holder>();
        holder.Count = 3;
        holder.Inside = child.Transform;
        holder.Partner = inner;
        holder.Shared = new Material(Shader.Find(ShaderLibrary.Unlit)!);
        holder.Marks.Add(7);
        inner.Partner = holder;
        return root;
    }

    [Fact]
    public void A_copy_takes_the_whole_tree_with_inner_references_remapped_and_assets_shared()
    {
        SceneObject root = Tree(out Holder holder, out _);
        int h = Part9.Copy_Copy(H(root));
        var copy = Obj<SceneObject>(h);

        Assert.NotSame(root, copy);
        Assert.Equal("root(Clone)", copy.Name);
        var copied = copy.GetComponent<Holder>()!;
        Transform copiedChild = copy.Transform.GetChild(0);
        // References into the tree must lead to the copied child and its holder. Had they been
        // carried over as they were, they would still point into the original tree.
        Assert.Same(copiedChild, copied.Inside);
        Assert.Same(copiedChild.SceneObject!.GetComponent<Holder>(), copied.Partner);
        // Follows the cycle round: from the copied root holder to the copied inner one and back.
        Assert.Same(copied, copied.Partner!.Partner);
        // The material lies outside the tree, so both holders share it, while the list is plain
        // data and must be a separate list with equal content.
        Assert.Same(holder.Shared, copied.Shared);
        Assert.Equal(3, copied.Count);
        Assert.Equal([7], copied.Marks);
        Assert.NotSame(holder.Marks, copied.Marks);
        Assert.Equal(1, copied.Created);
        // Copying the same root again yields a new object, hence another handle.
        Assert.NotEqual(h, Part9.Copy_Copy(H(root)));
    }

    [Fact]
    public void Copying_a_component_copies_its_scene_object_and_gives_the_copy_of_the_component()
    {
        SceneObject root = Tree(out Holder holder, out _);
        // Holder has no index of its own here; it goes through the slot of its base kind and still
        // comes back as a Holder.
        var copy = Obj<Holder>(Call(CopyOf + Kind(typeof(ScriptComponent)), H(holder)));
        Assert.NotSame(root, copy.SceneObject);
        // Two transforms, root and child, show that the component's whole tree was copied and not
        // just its own object.
        Assert.Equal(2, copy.Transform.HierarchyCount);
        var material = holder.Shared!;
        material.Name = "stone";
        // Copying the material directly makes a new one, unlike copying a holder that refers to
        // it.
        var materialCopy = Obj<Material>(Call(CopyOf + Kind(typeof(Material)), H(material)));
        Assert.NotSame(material, materialCopy);
        Assert.Equal("stone(Clone)", materialCopy.Name);
    }

    [Fact]
    public void Asset_kinds_with_data_of_their_own_copy_whole_through_their_typed_copy_entries()
    {
        var red = new Color(1f, 0f, 0f, 1f);
        var cube = new CubeMap(2, TextureDataFormat.RGBA32, false) { Name = "sky" };
        // One marked pixel on one face is enough to tell whether the copy took the pixel data; it
        // is read back from the same face and place.
        cube.SetPixel(CubeMapFace.NegativeY, 1, 0, red);
        var shader = Shader.Find(ShaderLibrary.Unlit)!;
        var sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0f, 0f, 4f, 2f), new Vector2(0.25f, 0.5f), 10f);
        var clip = AudioClip.Create("tone", 8, 1, 8000, false);
        // The two values go to samples 3 and 4 of the 8, so reading the copy from 3 checks the
        // position as well as the values.
        clip.SetSamples([0.5f, -0.25f], 3);
        int cubeCopy = 0, shaderCopy = 0, spriteCopy = 0, clipCopy = 0;
        Native(() =>
        {
            cubeCopy = Call(CopyOf + Kind(typeof(CubeMap)), H(cube));
            shaderCopy = Call(CopyOf + Kind(typeof(Shader)), H(shader));
            spriteCopy = Call(CopyOf + Kind(typeof(Sprite)), H(sprite));
            clipCopy = Call(CopyOf + Kind(typeof(AudioClip)), H(clip));
        });

        var cubeCopied = Obj<CubeMap>(cubeCopy);
        Assert.Equal(("sky(Clone)", 2, red), (cubeCopied.Name, cubeCopied.Width, cubeCopied.GetPixel(CubeMapFace.NegativeY, 1, 0)));
        // Painting the copy blue must leave the original red, otherwise the two would share one
        // pixel buffer.
        cubeCopied.SetPixel(CubeMapFace.NegativeY, 1, 0, new Color(0f, 0f, 1f, 1f));
        Assert.Equal(red, cube.GetPixel(CubeMapFace.NegativeY, 1, 0));

        var shaderCopied = Obj<Shader>(shaderCopy);
        Assert.NotSame(shader, shaderCopied);
        Assert.Equal((shader.Name + "(Clone)", shader.RenderQueue), (shaderCopied.Name, shaderCopied.RenderQueue));

        var spriteCopied = Obj<Sprite>(spriteCopy);
        Assert.NotSame(sprite, spriteCopied);
        // A sprite's copy has its own rectangle, pivot and vertices but refers to the same
        // texture, as a holder does with its material.
        Assert.Same(sprite.Texture, spriteCopied.Texture);
        Assert.Equal((sprite.Rect, sprite.Pivot, sprite.PixelsPerUnit), (spriteCopied.Rect, spriteCopied.Pivot, spriteCopied.PixelsPerUnit));
        Assert.Equal(sprite.Vertices, spriteCopied.Vertices);

        var clipCopied = Obj<AudioClip>(clipCopy);
        var samples = new float[2];
        Assert.True(clipCopied.CopySamples(samples, 3));
        Assert.Equal([0.5f, -0.25f], samples);
        // Overwrites sample 3 in the copy, then reads the original into the same array. It must
        // still give 0.5, not the 1 written to the copy.
        clipCopied.SetSamples([1f], 3);
        clip.CopySamples(samples, 3);
        Assert.Equal(0.5f, samples[0]);
    }

    // Each asset made with data of its own, and what of that data a copy must carry.
    public static TheoryData<string, System.Func<EngineObject>, System.Func<EngineObject, string>> AssetsWithData => new()
    {
        { "2D texture", () => Pixel(new Texture2D(4, 2)), o => $"{((Texture2D)o).Width}x{((Texture2D)o).Height} {((Texture2D)o).GetPixel(3, 1)}" },
        { "mesh", () => Triangle(), o => string.Join(" ", ((Mesh)o).Vertices) + " " + string.Join(",", ((Mesh)o).GetTriangles(0)) },
        { "text asset", () => new TextAsset("hello"), o => ((TextAsset)o).Text },
        { "animation clip", () => Ramp(), o => $"{((AnimationClip)o).Length} {((AnimationClip)o).Curves.Count}" },
        { "font", () => Font.CreateDynamicFontFromOSFont(["Mono X", "DejaVu Sans"], 30), o => $"{((Font)o).FontSize} {string.Join(",", ((Font)o).FontNames)}" },
        { "font with a material given", () => new Font("DejaVu Sans") { Material = new Material(Shader.Find(ShaderLibrary.Unlit)!) { Name = "given" } }, o => ((Font)o).Material.Name },
        { "video clip", () => new VideoClip("/videos/intro.webm"), o => ((VideoClip)o).OriginalPath },
        { "2D physics material", () => new PhysicsMaterial2D { Friction = 0.9f }, o => ((PhysicsMaterial2D)o).Friction.ToString() },
        { "animator controller", () => new AnimatorController { Parameters = { new AnimatorParameter { Name = "speed" } } }, o => string.Join(",", ((AnimatorController)o).Parameters.ConvertAll(p => p.Name)) },
        { "avatar", () => new AnimationAvatar("body", new Dictionary<HumanoidBone, string> { [HumanoidBone.Hips] = "Hips" }), o => $"{((AnimationAvatar)o).IsValid}" },
        { "lens flare", () => Flare(), o => $"{((LensFlareAsset)o).Brightness} {string.Join(",", ((LensFlareAsset)o).Elements)}" },
    };

    /// <summary>
    /// A new asset already has an element. Removing it and adding a ring makes the list differ from
    /// the default one, so a copy that merely built a new asset would be noticed.
    /// </summary>
    static LensFlareAsset Flare()
    {
        var flare = new LensFlareAsset { Brightness = 0.5f };
        flare.Elements.RemoveAt(0);
        flare.Elements.Add(new LensFlareElement(0.2f, 0.3f, new Color(1f, 0f, 0f, 1f), false, LensFlareShape.Ring));
        return flare;
    }

    /// <summary>
    /// Marks (3, 1), the last column and row of the 4 by 2 texture in the table, which is the pixel
    /// the table reads back.
    /// </summary>
    static Texture2D Pixel(Texture2D texture)
    {
        texture.SetPixel(3, 1, new Color(1f, 0f, 0f, 1f));
        return texture;
    }

    /// <summary>
    /// Three vertices with nine different coordinates, so a swapped or lost component shows in the
    /// text that is compared.
    /// </summary>
    static Mesh Triangle()
    {
        var mesh = new Mesh();
        mesh.SetVertices(new[] { new Vector3(1, 2, 3), new Vector3(4, 5, 6), new Vector3(7, 8, 9) });
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        return mesh;
    }

    /// <summary>
    /// One curve running from 0 to 1 over two seconds gives the clip a length and a curve count to
    /// compare.
    /// </summary>
    static AnimationClip Ramp()
    {
        var clip = new AnimationClip();
        clip.SetCurve("", typeof(Transform), "localPosition.x", AnimationCurve.Linear(0, 0, 2, 1));
        return clip;
    }

    [Theory]
    [MemberData(nameof(AssetsWithData))]
    public void A_typed_copy_of_an_asset_carries_its_data(string what, System.Func<EngineObject> make, System.Func<EngineObject, string> data)
    {
        EngineObject original = make();
        int copy = 0;
        // The slot is chosen from the runtime type, so a row needs no slot number, but its type
        // must be in the kind list.
        Native(() => copy = Call(CopyOf + Kind(original.GetType()), H(original)));
        var copied = Obj<EngineObject>(copy);

        Assert.NotSame(original, copied);
        // Compares the data as text, with a message that names the asset, since the delegates in a
        // row say little in a test report.
        Assert.True(data(original) == data(copied), $"the copy of a {what} holds {data(copied)}, not {data(original)}");
    }

    /// <summary>
    /// Kind index, the object offered, and whether the slot takes it. Index 2 refuses a scene
    /// object but takes a tile house, and index 52 takes a tile house but refuses a tile door.
    /// </summary>
    public static TheoryData<int, string, bool> KindChecks => new()
    {
        { 0, "scene object", true },
        { 0, "text", false },
        { 2, "scene object", false },
        { 2, "tile house", true },
        { 47, "tile door", true },
        { 52, "tile house", true },
        { 52, "tile door", false },
        { 7, "scene object", false },
        { 1, "scene object", true },
    };

    [Theory]
    [MemberData(nameof(KindChecks))]
    public void A_copy_entry_of_kind_k_takes_objects_of_kind_k_and_of_kinds_derived_from_it(int kind, string what, bool accepted)
    {
        var host = new SceneObject("host");
        object source = what switch
        {
            "scene object" => host,
            "tile house" => host.AddComponent<TileHouse>(),
            "tile door" => host.AddComponent<TileDoor>(),
            _ => "not an object",
        };
        // Counted after the host is made, so the difference comes from the call alone.
        int before = SceneManager.ActiveScene.RootCount;
        int handle = H(source);
        if (accepted)
            Assert.NotEqual(0, Call(CopyOf + kind, handle));
        else
        {
            var failure = Assert.Throws<EntryFailedException>(() => Native(() => Call(CopyOf + kind, handle)));
            // The message must name the slot that was called: for kind 2 it contains "slot 45)".
            Assert.Contains($"slot {CopyOf + kind})", failure.Message);
        }
        // An accepted component also adds one root, because its scene object is what gets copied.
        // A refusal must add none.
        Assert.Equal(accepted ? before + 1 : before, SceneManager.ActiveScene.RootCount);
    }

    [Fact]
    public void Copies_under_a_parent_are_placed_at_the_pose_or_keep_the_world_or_local_pose()
    {
        var source = new SceneObject("source");
        // Source at x = 5 and parent at y = 10 lie on different axes, so the result shows which
        // pose was kept: world gives (5, 0, 0), local gives (5, 10, 0).
        source.Transform.Position = new Vector3(5, 0, 0);
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(0, 10, 0);
        int at = V(1, 2, 3), turned = Q(Quaternion.Euler(0, 90, 0));
        int sceneObject = Kind(typeof(SceneObject));

        var placed = Obj<SceneObject>(((delegate* unmanaged[Cdecl]<int, int, int, int, int>)Slot(9, CopyOfAtUnder + sceneObject))(H(source), at, turned, H(parent)));
        Assert.Same(parent, placed.Transform.Parent);
        // The pose is in world space even under a parent. Read as local, it would put the copy at
        // (1, 12, 3).
        AssertNear(new Vector3(1, 2, 3), placed.Transform.Position);
        // The position record is an input, so its content must be the same after the call.
        Assert.Equal(new Vector3(1, 2, 3), ReadV(at));

        var keepingLocal = Obj<SceneObject>(((delegate* unmanaged[Cdecl]<int, int, int>)Slot(9, CopyOfUnder + sceneObject))(H(source), H(parent)));
        AssertNear(new Vector3(5, 10, 0), keepingLocal.Transform.Position);
        // The last number chooses the pose: 2 keeps the world position, 0 the local one. Parent
        // handle 0 gives a copy without a parent.
        var keeping = (delegate* unmanaged[Cdecl]<int, int, int, int>)Slot(9, CopyOfUnderKeeping + sceneObject);
        AssertNear(new Vector3(5, 0, 0), Obj<SceneObject>(keeping(H(source), H(parent), 2)).Transform.Position);
        AssertNear(new Vector3(5, 10, 0), Obj<SceneObject>(keeping(H(source), H(parent), 0)).Transform.Position);
        Assert.Null(Obj<SceneObject>(keeping(H(source), 0, 1)).Transform.Parent);

        // Taken after the successful copies, so the failures below have to leave this number
        // unchanged.
        int roots = SceneManager.ActiveScene.RootCount;
        // A scene object is not accepted in place of its transform, although the two belong
        // together.
        var wrongParent = Assert.Throws<EntryFailedException>(() => Native(() => keeping(H(source), H(parent.SceneObject!), 1)));
        Assert.Contains("not a Transform", wrongParent.Message);
        // With both of the wrong kind the parent is named: it is tested first.
        var bothWrong = Assert.Throws<EntryFailedException>(() => Native(() => keeping(Text("no object"), H(parent.SceneObject!), 1)));
        Assert.Contains("not a Transform", bothWrong.Message);
        Assert.Contains("not a Transform", Assert.Throws<EntryFailedException>(() => Native(() => Part9.Copy_CopyUnder(Text("no object"), H(parent.SceneObject!)))).Message);
        // With a good parent the text is at last the argument that fails, and the message names
        // its type.
        Assert.Contains("String", Assert.Throws<EntryFailedException>(() => Native(() => Part9.Copy_CopyUnder(Text("no object"), H(parent)))).Message);
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.Copy_Copy(0)));
        // A parent that cannot take a copy refuses it before anything is built: no copy is left behind.
        var gone = new SceneObject("gone");
        // The handle is taken while the transform lives and used after its destruction, so the
        // entry meets a known but dead object.
        int goneParent = H(gone.Transform);
        EngineObject.DestroyNow(gone);
        Assert.Contains("destroyed", Assert.Throws<EntryFailedException>(() => Native(() => keeping(H(source), goneParent, 0))).Message);
        // A transform that sits on no scene object cannot be a parent either.
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.Copy_CopyUnder(H(source), H(new Transform()))));
        Assert.Equal(roots, SceneManager.ActiveScene.RootCount);
    }

    // Settings each kind keeps in fields or properties of its own, set away from their defaults, and how they read.
    sealed record Assets(Font Font, Sprite Sprite, Material Material);

    /// <summary>
    /// Wraps typed delegates in ones that take a Component, so rows for different kinds fit in one
    /// dictionary. The casts throw when a row is filed under a type that its T does not match.
    /// </summary>
    static (System.Action<Component, Assets> Set, System.Func<Component, Assets, string> Read) Row<T>(System.Action<T, Assets> set, System.Func<T, Assets, string> read) where T : Component =>
        ((c, a) => set((T)c, a), (c, a) => read((T)c, a));

    /// <summary>
    /// Each type here needs an entry in Settings, which the test looks up by type; a missing one
    /// fails with a key error before anything is copied. The text becomes the name of the scene
    /// object.
    /// </summary>
    public static TheoryData<string, System.Type> SettingsOfTheirOwn => new()
    {
        { "3D text", typeof(TextMesh3D) }, { "light", typeof(Light) }, { "2D light", typeof(Light2D) }, { "image", typeof(Image) },
        { "label", typeof(TextLabel) }, { "raw image", typeof(RawImage) }, { "scroll view", typeof(ScrollView) }, { "dropdown", typeof(Dropdown) },
        { "toggle group", typeof(ToggleGroup) }, { "input source", typeof(InputSource) }, { "input field", typeof(InputField) },
        { "audio listener", typeof(AudioListener) },
    };

    /// <summary>
    /// For each kind, how to set its values and how to read them as one text. A setting takes part
    /// in the test only if both halves mention it: one that is set but not read would be lost
    /// unnoticed.
    /// </summary>
    static readonly Dictionary<System.Type, (System.Action<Component, Assets> Set, System.Func<Component, Assets, string> Read)> Settings = new()
    {
        [typeof(TextMesh3D)] = Row<TextMesh3D>(
            (t, a) => { t.Text = "sign"; t.CharacterSize = 0.5f; t.FontSize = 20; t.Font = a.Font; t.Anchor = TextAnchor.MiddleCenter; t.Alignment = TextAlignment.Center; t.LineSpacing = 2f; t.TabSize = 2f; t.RichText = false; t.OffsetZ = 0.25f; t.FontStyle = FontStyle.Bold; t.Color = new Color(1f, 0f, 0f, 1f); },
            (t, a) => $"{t.Text} {t.CharacterSize} {t.FontSize} {t.Font?.Name} {t.Anchor} {t.Alignment} {t.LineSpacing} {t.TabSize} {t.RichText} {t.OffsetZ} {t.FontStyle} {t.Color} {t.GeneratedMesh?.VertexCount}"),
        [typeof(Light)] = Row<Light>(
            (l, a) => { l.ShadowResolution = LightShadowResolution.Low; l.UseShadowMatrixOverride = true; l.UseViewFrustumForShadowCasterCull = false; l.BoundingSphereOverride = new Vector4(1, 2, 3, 4); },
            (l, a) => $"{l.ShadowResolution} {l.UseShadowMatrixOverride} {l.UseViewFrustumForShadowCasterCull} {l.BoundingSphereOverride}"),
        [typeof(Light2D)] = Row<Light2D>(
            (l, a) => { l.Kind = Light2DKind.Sprite; l.LightCookieSprite = a.Sprite; l.ShadowIntensity = 0.25f; l.ShadowSoftnessFalloffIntensity = 0.125f; l.ShadowVolumeIntensity = 0.5f; l.VolumeEnabled = true; l.SetShapePath([new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)]); },
            (l, a) => $"{l.LightCookieSprite == a.Sprite} {l.ShadowIntensity} {l.ShadowSoftnessFalloffIntensity} {l.ShadowVolumeIntensity} {l.VolumeEnabled} {string.Join(",", l.ShapePath ?? [])}"),
        [typeof(Image)] = Row<Image>((i, a) => { i.Sprite = a.Sprite; i.Material = a.Material; }, (i, a) => $"{i.Sprite == a.Sprite} {i.Material.Name}"),
        [typeof(TextLabel)] = Row<TextLabel>((t, a) => t.Font = a.Font, (t, a) => $"{t.Font?.Name}"),
        [typeof(RawImage)] = Row<RawImage>((r, a) => r.Texture = a.Sprite.Texture, (r, a) => $"{r.Texture == a.Sprite.Texture}"),
        [typeof(ScrollView)] = Row<ScrollView>((v, a) => { v.Elasticity = 0.25f; v.DecelerationRate = 0.5f; v.ScrollSensitivity = 2f; }, (v, a) => $"{v.Elasticity} {v.DecelerationRate} {v.ScrollSensitivity}"),
        [typeof(Dropdown)] = Row<Dropdown>((d, a) => d.AlphaFadeSpeed = 0.5f, (d, a) => $"{d.AlphaFadeSpeed}"),
        [typeof(ToggleGroup)] = Row<ToggleGroup>((g, a) => g.AllowSwitchOff = true, (g, a) => $"{g.AllowSwitchOff}"),
        [typeof(InputSource)] = Row<InputSource>((i, a) => { i.InputActionsPerSecond = 4f; i.RepeatDelay = 0.25f; }, (i, a) => $"{i.InputActionsPerSecond} {i.RepeatDelay}"),
        [typeof(InputField)] = Row<InputField>((f, a) => { f.CaretBlinkRate = 0.5f; f.CaretWidth = 3; }, (f, a) => $"{f.CaretBlinkRate} {f.CaretWidth}"),
        [typeof(AudioListener)] = Row<AudioListener>((l, a) => l.VelocityUpdateMode = AudioVelocityUpdateMode.Fixed, (l, a) => $"{l.VelocityUpdateMode}"),
    };

    [Theory]
    [MemberData(nameof(SettingsOfTheirOwn))]
    public void A_copy_keeps_the_settings_a_kind_holds_of_its_own(string what, System.Type kind)
    {
        var (set, read) = Settings[kind];
        // One set of assets serves both setting and reading, since some readers compare by
        // reference, such as whether the copy's sprite is the very one given.
        var assets = new Assets(Font.CreateDynamicFontFromOSFont(["DejaVu Sans"], 20),
            Sprite.Create(new Texture2D(4, 4), new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f), 10f),
            new Material(Shader.Find(ShaderLibrary.Unlit)!) { Name = "own" });
        var original = new SceneObject(what).AddComponent(kind)!;
        // Read before setting, to prove below that the values differ from the defaults. With equal
        // texts, a copy that lost everything would still pass.
        string unset = read(original, assets);
        set(original, assets);
        string settings = read(original, assets);
        Assert.NotEqual(unset, settings);

        var copy = Obj<SceneObject>(Part9.Copy_Copy(H(original.SceneObject!)));
        Assert.Equal(settings, read(copy.GetComponent(kind)!, assets));
    }

    [Theory]
    [InlineData(39)]
    [InlineData(167 + 1)]
    [InlineData(40)]
    [InlineData(291 + 1)]
    public void A_copy_at_a_pose_reads_its_records_before_it_tests_the_object_to_copy(int slot)
    {
        // The object to copy is a text, so it is wrong in every call. A message about a store
        // shows that the record was read before the object was tested.
        int text = Text("no object"), at = V(1, 2, 3), turned = Q(Quaternion.Identity);
        nint entry = Slot(9, slot);
        // Slots 40 and 292 take a parent as a fourth number; 39 and 168 stop at the rotation. The
        // cast must follow this, as the pointer itself does not know its parameters.
        bool underParent = slot is 40 or >= 291;
        string Failure(int position, int rotation) => Assert.Throws<EntryFailedException>(() => Native(() =>
        {
            if (underParent)
                ((delegate* unmanaged[Cdecl]<int, int, int, int, int>)entry)(text, position, rotation, 0);
            else
                ((delegate* unmanaged[Cdecl]<int, int, int, int>)entry)(text, position, rotation);
        })).Message;

        // Spoils one record at a time: first the position, then the rotation, then neither, and
        // only then does the text itself cause the failure.
        Assert.Contains("outside the Vector3 store", Failure(501, turned));
        Assert.Contains("outside the Quaternion store", Failure(at, -1));
        Assert.Contains("String", Failure(at, turned));
    }

    // Poses no transform takes: the zero rotation of record handle 0, coordinates that are not finite, and a
    // position that only the parent's tiny scale puts out of range.
    public static TheoryData<string, float, float, bool> PosesNoTransformTakes => new()
    {
        { "zero rotation", 1f, 1f, false },
        { "NaN position", float.NaN, 1f, false },
        { "infinite position", float.PositiveInfinity, 1f, false },
        { "position past the parent's range", 1e30f, 1e-30f, true },
    };

    [Theory]
    [MemberData(nameof(PosesNoTransformTakes))]
    public void A_copy_at_a_pose_that_no_transform_takes_fails_and_leaves_no_copy_behind(string what, float x, float parentScale, bool underParent)
    {
        var source = new SceneObject("source");
        var part = source.AddComponent<Holder>();
        var parent = new SceneObject("parent").Transform;
        // In the range case the parent's scale is 1e-30, so a world x of 1e30 needs a local x of
        // about 1e60, far past the largest float of about 3.4e38. The world position itself is
        // finite.
        parent.LocalScale = new Vector3(parentScale, parentScale, parentScale);
        int position = V(x, 0, 0), rotation = what == "zero rotation" ? 0 : Q(Quaternion.Identity);
        // Inactive holders are counted too, so a half-built copy left switched off would also be
        // found.
        int roots = SceneManager.ActiveScene.RootCount, holders = EngineObject.FindObjectsOfKind<Holder>(FindInactiveOption.IncludeInactive).Count;
        int under = underParent ? H(parent) : 0;
        // The typed slot is that of Component, which a Holder reaches through its base kinds. Both
        // the untyped and the typed entry are tried below.
        var atUnder = (delegate* unmanaged[Cdecl]<int, int, int, int, int>)Slot(9, CopyOfAtUnder + Kind(typeof(Component)));

        foreach (System.Action call in new System.Action[]
        {
            () => Part9.Copy_CopyAtUnder(H(source), position, rotation, under),
            () => atUnder(H(part), position, rotation, under),
        })
            Assert.Throws<EntryFailedException>(() => Native(call));
        // This entry takes no parent, so the case that depends on the parent's scale cannot arise
        // in it.
        if (!underParent)
            Assert.Throws<EntryFailedException>(() => Native(() => Part9.Copy_CopyAt(H(source), position, rotation)));

        Assert.Equal(roots, SceneManager.ActiveScene.RootCount);
        // A leftover copy could hang under the parent instead of among the roots, so both places
        // are checked.
        Assert.Equal(0, parent.ChildCount);
        Assert.Equal(holders, EngineObject.FindObjectsOfKind<Holder>(FindInactiveOption.IncludeInactive).Count);
    }

    [Fact]
    public void Finding_by_kind_matches_derived_kinds_and_leaves_inactive_objects_out_unless_asked()
    {
        int holderKind = Kind(typeof(ScriptComponent));
        // With no tile house in the scene, the answer is handle 0 and not a failure.
        Assert.Equal(0, Call(FindFirst + Kind(typeof(TileHouse)), 0));
        // Three holders are made in order: one on an inactive object, one active, and one on no
        // scene object at all.
        var hidden = new SceneObject("hidden");
        var hiddenHolder = hidden.AddComponent<Holder>();
        hidden.SetActive(false);
        var later = new SceneObject("later").AddComponent<Holder>();
        var loose = new Holder();

        Assert.Same(later, Obj<Holder>(Call(FindFirst + holderKind, 0)));
        Assert.Same(later, Obj<Holder>(Call(FindAny + holderKind, 0)));
        // Option 1 includes inactive objects, and then the hidden holder comes first; option 0
        // leaves it out.
        Assert.Same(hiddenHolder, Obj<Holder>(Call(FindFirstWith + holderKind, 1)));
        Assert.Same(later, Obj<Holder>(Call(FindFirstWith + holderKind, 0)));
        // Either of the two holders in the scene is a right answer here, so the test rules out
        // just the one outside it.
        Assert.NotNull(Obj<Holder>(Call(FindAnyWith + holderKind, 1)));
        Assert.NotSame(loose, Obj<Holder>(Call(FindAnyWith + holderKind, 1)));

        EngineObject.DestroyNow(later.SceneObject);
        // The hidden and the loose holder still exist, yet neither counts for the plain search.
        Assert.Equal(0, Call(FindFirst + holderKind, 0));
    }

    /// <summary>
    /// The tables that find a mesh or texture by its instance number hold about the live ones: a copy destroyed through
    /// its slot leaves at once, one the library simply drops leaves at a later sweep. Every village visit copies and
    /// destroys meshes, and a long run's table grew by each one it ever made. Other tests make meshes at the same time,
    /// so the bounds leave room for them.
    /// </summary>
    [Fact]
    public void Meshes_and_textures_destroyed_or_dropped_leave_the_tables_that_find_them_by_number()
    {
        var mesh = new Mesh();
        // Starting sizes of the tables; later checks look at the growth from here, not at absolute
        // numbers.
        int meshes = Mesh.Registered, textures = Texture.Registered;
        for (int i = 0; i < 3000; i++)
        {
            int copy = Call(CopyOf + Kind(typeof(Mesh)), H(mesh));
            int texture = Part13.Texture2D_New(4, 4);
            // The copy must be findable while it lives. Otherwise a table that never took it in
            // would pass the size checks.
            Assert.NotNull(Mesh.FindByInstanceId(Obj<Mesh>(copy).InstanceId));
            Part9.EngineObject_DestroyNow(copy);
            Part9.EngineObject_DestroyNow(texture);
        }
        // If destroyed objects stayed, 3000 rounds would add about 3000 entries to each table,
        // well over the limit of 1000. The negative bound allows for entries of other tests
        // leaving meanwhile.
        Assert.InRange(Mesh.Registered - meshes, -3000, 1000);
        Assert.InRange(Texture.Registered - textures, -3000, 1000);

        // Ten rounds drop 50,000 meshes and as many textures. The limit of 15,000 leaves room for
        // entries that still wait for a sweep, yet is far below the total.
        for (int round = 0; round < 10; round++)
        {
            Drop(5000);
            System.GC.Collect();
            System.GC.WaitForPendingFinalizers();
        }
        Assert.InRange(Mesh.Registered - meshes, -3000, 15_000);
        Assert.InRange(Texture.Registered - textures, -3000, 15_000);
        // A sweep must not take a live mesh. This use also keeps the mesh reachable through the
        // collections above.
        Assert.Same(mesh, Mesh.FindByInstanceId(mesh.InstanceId));

        // Without inlining, the dropped objects are referenced from a frame that is gone when the
        // collector runs, so the test method cannot keep the last ones alive.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        static void Drop(int count)
        {
            for (int i = 0; i < count; i++)
            {
                _ = new Mesh();
                _ = new Texture2D(1, 1);
            }
        }
    }

    [Fact]
    public void Destruction_comes_at_once_at_the_frames_end_or_after_a_time_and_the_handle_stays()
    {
        SceneObject now = Tree(out Holder nowHolder, out SceneObject nowChild);
        SceneObject atEnd = new("at end"), later = new("later");
        int h = H(now);

        Part9.EngineObject_DestroyNow(h);
        Assert.False(now.IsAlive);
        Assert.False(nowChild.IsAlive);
        Assert.False(nowHolder.IsAlive);
        // The store still gives the destroyed object for its handle, so native code holding the
        // number reaches the same object and can ask whether it exists.
        Assert.Same(now, Bindings.ObjectStore.GetObject(h));
        Assert.Equal(0, Part9.InternalExtensions_Exists(h));
        // A text is no engine object and cannot be destroyed, so it exists as long as the handle
        // leads to it.
        Assert.Equal(1, Part9.InternalExtensions_Exists(Text("a text")));

        Part9.EngineObject_Destroy(H(atEnd));
        Part9.EngineObject_DestroyAfter(H(later), 0.2f);
        // Plain destruction waits for the end of the frame, so the object is still alive right
        // after the call.
        Assert.True(atEnd.IsAlive);
        // After 0.05 seconds the object due at the frame's end is gone, and the one with a delay
        // of 0.2 is not. Four more frames bring the time to 0.25, past the delay.
        Frame(0.05f);
        Assert.False(atEnd.IsAlive);
        Assert.True(later.IsAlive);
        Frames(4, 0.05f);
        Assert.False(later.IsAlive);
    }

    [Fact]
    public void Names_and_hide_flags_cross_unchanged_and_equal_names_share_a_handle()
    {
        var a = new SceneObject("same");
        var b = new EngineObject { Name = "same" };
        // Two separate objects with equal names give one handle for the name, so native code can
        // compare the numbers.
        Assert.Equal(Part9.EngineObject_GetName(H(a)), Part9.EngineObject_GetName(H(b)));
        // The value has the top bit set, so it is negative as an int and needs unchecked. Reading
        // back the same number shows that no bit was masked off.
        Part9.EngineObject_SetHideFlags(H(b), unchecked((int)0x8000_0041));
        Assert.Equal(unchecked((int)0x8000_0041), Part9.EngineObject_GetHideFlags(H(b)));
        Part9.EngineObject_SetName(H(b), Text("renamed"));
        Assert.Equal("renamed", b.Name);
        // Both arguments are wrong and the message speaks of the String, so the new name is tested
        // before the object. The next line gives a good name and gets the failure about the
        // object.
        Assert.Contains("not a String", Assert.Throws<EntryFailedException>(() => Native(() => Part9.EngineObject_SetName(Text("no object"), H(a)))).Message);
        Assert.Contains("EngineObject", Assert.Throws<EntryFailedException>(() => Native(() => Part9.EngineObject_SetName(Text("no object"), Text("x")))).Message);
        Assert.Equal("same", a.Name);
        Assert.Equal("same (SceneObject)", Obj<string>(Part9.EngineObject_ToText(H(a))));
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.EngineObject_ToText(Text("x"))));
    }

    [Fact]
    public void An_unnamed_object_is_its_kind_alone_in_its_text_form_and_in_failure_texts()
    {
        // A named object reads "same (SceneObject)"; without a name, the leading space goes too.
        Assert.Equal("(EngineObject)", Obj<string>(Part9.EngineObject_ToText(H(new EngineObject()))));
        // Tangents need texture coordinates, which this mesh lacks: the failure names the mesh first.
        var mesh = new Mesh();
        mesh.SetVertices(new[] { new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, 1f, 0f) });
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        string message = Assert.Throws<EntryFailedException>(() => Native(() => Part12.Mesh_RecalculateTangents(H(mesh)))).Message;
        Assert.Contains("failed: (Mesh) needs texture coordinates", message);
    }

    [Fact]
    public void A_kept_tree_survives_a_scene_load_and_the_rest_is_destroyed()
    {
        SceneManager.AddSceneBuilder("first", () => { });
        SceneManager.AddSceneBuilder("second", () => new SceneObject("built"));
        // Loads an empty scene first, so the objects made next belong to a scene that the second
        // load replaces.
        SceneManager.LoadSceneNow("first");
        var kept = new SceneObject("kept");
        var child = new SceneObject("child");
        child.Transform.SetParent(kept.Transform);
        var dropped = new SceneObject("dropped");
        // The call names the child's transform, yet the parent must survive too: keeping applies
        // to the whole tree above and below.
        Part9.EngineObject_KeepAcrossSceneLoads(H(child.Transform));

        SceneManager.LoadSceneNow("second");
        Assert.True(kept.IsAlive);
        Assert.True(child.IsAlive);
        Assert.False(dropped.IsAlive);
        Assert.NotNull(SceneObject.Find("built"));
    }

    [Fact]
    public void A_stored_text_goes_to_json_as_it_stands_but_for_quotes_backslashes_and_control_characters()
    {
        Tree(out Holder holder, out _);
        // Mixes characters that many JSON writers escape, such as <, &, accents and emoji, with
        // those that must be escaped: quotes, a backslash, a control character and a line feed.
        holder.Label = "1e+5 <b>&'é ✓ 😀 \"q\" \\ \u0001\n";
        string json = Obj<string>(Part9.InternalExtensions_ToJson(H(holder)));
        Assert.Contains("\"Label\":\"1e+5 <b>&'é ✓ 😀 \\\"q\\\" \\\\ \\u0001\\n\"", json);

        var other = new SceneObject("other").AddComponent<Holder>();
        Part9.InternalExtensions_FromJsonOverwrite(Text(json), H(other));
        Assert.Equal(holder.Label, other.Label);

        // A text cut between the two halves of a pair still gives JSON that reads back, with the half replaced.
        holder.Label = "cut \uD83D|\uDE00 end\uD83D";
        Part9.InternalExtensions_FromJsonOverwrite(Text(Obj<string>(Part9.InternalExtensions_ToJson(H(holder)))), H(other));
        Assert.Equal("cut \uFFFD|\uFFFD end\uFFFD", other.Label);
    }

    [Theory]
    [InlineData(false, "{\"localPosition\":{\"x\":\"NaN\",\"y\":1,\"z\":2}}", "position must be finite")]
    [InlineData(false, "{\"localScale\":{\"x\":1,\"y\":\"Infinity\",\"z\":1}}", "scale must be finite")]
    [InlineData(false, "{\"localRotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":\"NaN\"}}", "rotation must be finite")]
    [InlineData(true, "{\"sizeDelta\":{\"x\":\"NaN\",\"y\":5}}", "size must be finite")]
    [InlineData(true, "{\"anchoredPosition\":{\"x\":4,\"y\":\"-Infinity\"}}", "anchored position must be finite")]
    public void A_json_pose_that_is_not_finite_fails_in_the_setters_words_and_leaves_the_object_and_its_child_where_numbers_are(bool rectangle, string json, string words)
    {
        var parent = new SceneObject("parent");
        // Size and anchored position belong to the rectangle kind, so those rows need it in place
        // before the child is attached.
        if (rectangle)
            parent.AddComponent<RectangleTransform>();
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, false);
        // The child sits away from the parent's origin, so its world position depends on the
        // parent's rotation and scale. A bad number in either would spread to it: an infinite y
        // scale times the child's y of 0 is NaN.
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        var failure = Assert.Throws<EntryFailedException>(() => Native(() => Part9.InternalExtensions_FromJsonOverwrite(Text(json), H(parent.Transform))));

        Assert.Contains(words, failure.Message);
        Vector3 at = child.Transform.Position;
        Assert.True(float.IsFinite(at.x) && float.IsFinite(at.y) && float.IsFinite(at.z), $"the child is at {at}");
        // The parent's own values are checked apart from the child, for the two components that
        // the rows spoil.
        Assert.True(float.IsFinite(parent.Transform.LocalScale.y) && float.IsFinite(parent.Transform.LocalRotation.w));
    }

    [Fact]
    public void Stored_fields_go_to_json_and_back_and_a_text_changes_only_what_it_names()
    {
        SceneObject root = Tree(out Holder holder, out _);
        holder.Label = "a \"quoted\" label";
        string json = Obj<string>(Part9.InternalExtensions_ToJson(H(holder)));
        // The text is written on one line, without indentation.
        Assert.DoesNotContain("\n", json);
        Assert.Contains("\"Count\":3", json);

        var other = new SceneObject("other").AddComponent<Holder>();
        // Values unlike the source's, so a field that was not overwritten would be seen.
        other.Count = 99;
        other.Label = "keep";
        Part9.InternalExtensions_FromJsonOverwrite(Text(json), H(other));
        Assert.Equal(3, other.Count);
        Assert.Equal(holder.Label, other.Label);
        // A reference comes back as the same transform, not a copy: the JSON identifies the object
        // within this run.
        Assert.Same(holder.Inside, other.Inside);
        Assert.Equal([7], other.Marks);

        // Names Count alone, so Label must keep what the previous text gave it.
        Part9.InternalExtensions_FromJsonOverwrite(Text("{\"Count\":5}"), H(other));
        Assert.Equal(5, other.Count);
        Assert.Equal(holder.Label, other.Label);
        Part9.InternalExtensions_FromJsonOverwrite(Text(""), H(other));
        Assert.Equal(5, other.Count);
        Assert.Equal("", Obj<string>(Part9.InternalExtensions_ToJson(0)));
        // A destroyed object is no object: its text is the empty one too, and a target destroyed is refused.
        var gone = new SceneObject("gone").AddComponent<Holder>();
        int goneHandle = H(gone);
        Part9.EngineObject_DestroyNow(goneHandle);
        Assert.Equal("", Obj<string>(Part9.InternalExtensions_ToJson(goneHandle)));
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.InternalExtensions_FromJsonOverwrite(Text("{\"Count\":5}"), goneHandle)));
        // The text is cut off after the colon. The next call but one is well formed but offers a
        // word for a number; both are refused.
        var damaged = Assert.Throws<EntryFailedException>(() => Native(() => Part9.InternalExtensions_FromJsonOverwrite(Text("{\"Count\":"), H(other))));
        Assert.Contains("no JSON", damaged.Message);
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.InternalExtensions_FromJsonOverwrite(Text("{\"Count\":\"many\"}"), H(other))));

        // A kind gets its JSON from its stored fields alone: a transform's pose goes across, and counts as a change.
        var from = new SceneObject("from").Transform;
        from.LocalPosition = new Vector3(1, 2, 3);
        from.LocalEulerAngles = new Vector3(0, 90, 0);
        var to = new SceneObject("to").Transform;
        to.LocalEulerAngles = new Vector3(10, 0, 0);
        // Setting the angles just above may raise the flag, so it is lowered before the call that
        // has to raise it.
        to.HasChanged = false;
        Part9.InternalExtensions_FromJsonOverwrite(Part9.InternalExtensions_ToJson(H(from)), H(to));
        Assert.Equal(new Vector3(1, 2, 3), to.LocalPosition);
        // Angles are worked out from the stored rotation, so they are compared with a tolerance,
        // while the position must match exactly.
        AssertNear(new Vector3(0, 90, 0), to.LocalEulerAngles, 1e-3f);
        Assert.True(to.HasChanged);
    }

    [Fact]
    public void The_deep_search_goes_breadth_first_and_the_component_lists_are_new_each_time()
    {
        var root = new SceneObject("root").Transform;
        Transform Add(string name, Transform under)
        {
            var made = new SceneObject(name).Transform;
            made.SetParent(under);
            return made;
        }
        Transform first = Add("first", root);
        // The first "target" lies two levels down under the earlier child, the second one level
        // down under the later child. A depth-first search would meet the deeper one first, so
        // finding the second proves the order, and also that inactive objects are searched.
        Add("target", first);
        Transform second = Add("target", root);
        second.SceneObject!.SetActive(false);

        Assert.Same(second, Obj<Transform>(Part9.TransformExtensions_FindDeepChild(H(root), Text("target"))));
        // The search starts with the transform it is given, and the call after it shows that case
        // matters.
        Assert.Same(root, Obj<Transform>(Part9.TransformExtensions_FindDeepChild(H(root), Text("root"))));
        Assert.Equal(0, Part9.TransformExtensions_FindDeepChild(H(root), Text("Target")));
        // No name matches nothing, also a transform on no scene object; such a transform answers to its own name.
        var lone = new Transform { Name = "lone" };
        Assert.Equal(0, Part9.TransformExtensions_FindDeepChild(H(lone), 0));
        Assert.Same(lone, Obj<Transform>(Part9.TransformExtensions_FindDeepChild(H(lone), Text("lone"))));

        // These runs of slots follow the list of component kinds, not the list that Kind uses, so
        // the two indices must not be mixed.
        int transformKind = ComponentKinds.Order.IndexOf(typeof(Transform));
        Logged.Clear();
        var transforms = Obj<List<Transform>>(Call(1693 + transformKind, H(first)));
        Assert.Equal([first], transforms);
        Assert.Contains(Logged, line => line.Text == "yow2");
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.TransformExtensions_GetComponentsOfKind_Component(0)));
        // The failed call has logged its line as well, so the line is written before the component
        // is tested.
        Assert.Equal(2, Logged.FindAll(line => line.Text == "yow2").Count);

        // The line passes the engine logger's switch and kind filter, as the host's other lines do.
        int logger = ((delegate* unmanaged[Cdecl]<int>)Slot(9, 1412))();
        var enable = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(9, 1451);
        var filter = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(9, 1453);
        try
        {
            // Two calls that must log nothing: one with the logger switched off, one with it on
            // but filtered to warnings, which leaves out an ordinary line.
            enable(logger, 0);
            Call(1693 + transformKind, H(first));
            enable(logger, 1);
            filter(logger, (int)LogKind.Warning);
            Call(1693 + transformKind, H(first));
        }
        finally
        {
            // Restored even when a call fails, because the logger is shared and later tests read
            // its lines.
            enable(logger, 1);
            filter(logger, (int)LogKind.Log);
        }
        // Still two after both muted calls; the next call, with the settings restored, brings the
        // third.
        Assert.Equal(2, Logged.FindAll(line => line.Text == "yow2").Count);
        Call(1693 + transformKind, H(first));
        Assert.Equal(3, Logged.FindAll(line => line.Text == "yow2").Count);

        // Creates an empty list of the kind, and a second call must not hand out the same list
        // again.
        var newList = (delegate* unmanaged[Cdecl]<int>)Slot(9, 1790 + transformKind);
        int one = newList(), two = newList();
        Assert.NotEqual(one, two);
        Assert.Empty(Obj<List<Transform>>(one));
        // The object has nothing but its transform, so the list of its components has one entry.
        Assert.Single(Obj<Component[]>(Part9.TransformExtensions_GetComponents(H(first))));
    }
}
