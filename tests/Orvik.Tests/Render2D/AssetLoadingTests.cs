/*
 * Loads images and OBJ models through the Part10 slots and checks the textures, meshes and
 * materials that result. Models come from NativeSide.Files; images come from ForceLoad, which the
 * constructor exports and the loader calls while it waits. ForceLoad registers a texture under the
 * requested name, and LoadImage then returns a handle to it. Handles are turned into objects
 * through Bindings.ObjectStore, with 0 meaning no object.
 */
using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Render2D;

/// <summary>Images and models of the native side's files, through the slots of part 10.</summary>
public sealed unsafe class AssetLoadingTests : Render2DScreen
{
    /// <summary>
    /// Static because the exported callbacks must be static methods; the constructor therefore sets
    /// the counters back for each test.
    /// </summary>
    static int forcedLoads, forcedUnloads;

    public AssetLoadingTests()
    {
        forcedLoads = forcedUnloads = 0;
        NativeSide.Export("ForceLoadTexture", (nint)(delegate* unmanaged[Cdecl]<byte*, int, void>)&ForceLoad);
        NativeSide.Export("ForceUnLoadTexture", (nint)(delegate* unmanaged[Cdecl]<byte*, int, void>)&ForceUnload);
    }

    /// <summary>As a library does it: the image named "banner" is handed over while the host waits, top half orange, bottom blue.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void ForceLoad(byte* name, int size)
    {
        forcedLoads++;
        // The name is read as UTF-8 up to its terminating zero. For another name the call is
        // counted but no texture is made, which is how "nowhere" ends as handle 0.
        if (Marshal.PtrToStringUTF8((nint)name) != "banner")
            return;
        // Two by two pixels of four bytes: bytes 0 to 7 are the top row and 8 to 15 the bottom
        // one. The loop recolours the pixels at 8 and 12 and leaves their alpha as it was.
        var pixels = Native2D.Plain(2, 2, 240, 140, 20);
        for (var i = 8; i < 16; i += 4)
            (pixels[i], pixels[i + 1], pixels[i + 2]) = ((byte)30, (byte)60, (byte)220);
        Native2D.Texture(2, 2, pixels, "banner");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void ForceUnload(byte* name, int size) => forcedUnloads++;

    static int LoadImage(string name) => Part10.AssetLoadingExtension_LoadImage(NativeSide.StringNew(name));

    [DisplayFact]
    public void A_loaded_image_reads_upright_on_the_host_and_still_draws_upright()
    {
        var handle = 0;
        NativeSide.DuringUpdate(() => handle = LoadImage("banner"));
        var texture = (Texture2D)Bindings.ObjectStore.GetObject(handle)!;
        // The wrapper made it unreadable at creation; pixels count from the bottom left.
        Assert.Equal(new ColorBytes { r = 30, g = 60, b = 220, a = 255 }, texture.GetPixels32()[0]);
        // Index 2 begins the second row of a picture two pixels wide, which is the top row when
        // counting from the bottom.
        Assert.Equal(new ColorBytes { r = 240, g = 140, b = 20, a = 255 }, texture.GetPixels32()[2]);
        Assert.Equal((1, 1), (forcedLoads, forcedUnloads));
        // The slot gives back the very handle it was passed.
        Assert.Equal(handle, Part10.AssetLoadingExtension_DuplicateTextureAndYFlip(handle));

        // Bind takes a handle of the wrapper and not of the Texture2D, so the wrapper is looked up
        // by name and stored to get one.
        var wrapper = Bindings.ObjectStore.Store(Orvik.Rendering.Texture2DWrapper.dicTexturesByName["banner"]);
        NativeSide.DuringUpdate(() =>
        {
            Native2D.BeforeFrame();
            Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
            Native2D.Bind(wrapper);
            Native2D.Color(255, 255, 255, 255);
            Native2D.Quad(0f, 0f, 20f, 20f);
            Native2D.AfterFrame();
            Native2D.Screenshot(0, 0, 40, 40);
        });
        // The quad is 20 high, so each half of the image covers 10 rows: row 2 lies in the orange
        // half and row 17 in the blue one.
        Assert.Equal((240, 140, 20), Native2D.ShotPixel(5, 2));
        Assert.Equal((30, 60, 220), Native2D.ShotPixel(5, 17));
    }

    [DisplayFact]
    public void Missing_images_and_models_give_no_object_and_a_text_handle_of_0_fails()
    {
        // This model exists, so in the third call only the material file is missing, and that
        // alone gives 0.
        NativeSide.Files["square.obj"] = Encoding.UTF8.GetBytes("v 0 0 0\nv 1 0 0\nv 1 1 0\nf 1 2 3\n");
        var results = new int[4];
        NativeSide.DuringUpdate(() =>
        {
            results[0] = LoadImage("nowhere");
            results[1] = Part10.AssetLoadingExtension_LoadObj(NativeSide.StringNew("nowhere.obj"));
            results[2] = Part10.AssetLoadingExtension_LoadObjWithMaterials(NativeSide.StringNew("square.obj"), NativeSide.StringNew("nowhere.mtl"));
            results[3] = Part10.AssetLoadingExtension_DuplicateTextureAndYFlip(0);
        });
        Assert.Equal([0, 0, 0, 0], results);
        // A handle of 0 where a name is expected makes the call fail, unlike the 0 passed as a
        // texture above, which just gives 0 back.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.AssetLoadingExtension_LoadImage(0)));
    }

    /// <summary>A wall of four corners and a roof of three, each of its own material; the roof's has a texture.</summary>
    internal const string HouseObj = """
        # a wall and a roof
        mtllib house.mtl
        v 0 0 0
        v 2 0 0
        v 2 1 0
        v 0 1 0
        v 1 2 0
        vt 0 0
        vt 1 1
        usemtl wall
        f 1/1 2/2 3/2 4/1
        usemtl roof
        f -2 -3 -1
        """;

    /// <summary>
    /// The wall has no d line, so its alpha is expected to be 1; the roof's d of 0.5 becomes the
    /// alpha of its colour.
    /// </summary>
    internal const string HouseMtl = "newmtl wall\nKd 0.8 0.2 0.1\nnewmtl roof\nKd 0.1 0.3 0.9\nd 0.5\nmap_Kd C:\\art\\roof.png\n";

    // A face wound counter-clockwise seen from +z, with its normal there, with and without the file's normals.
    [DisplayTheory]
    [InlineData("v 0 0 0\nv 1 0 0\nv 0 1 0\nvn 0 0 1\nf 1//1 2//1 3//1\n")]
    [InlineData("v 0 0 0\nv 1 0 0\nv 0 1 0\nf 1 2 3\n")]
    public void An_obj_face_keeps_its_front_and_its_normal_on_one_side(string obj)
    {
        NativeSide.Files["face.obj"] = Encoding.UTF8.GetBytes(obj);
        var handle = 0;
        NativeSide.DuringUpdate(() => handle = Part10.AssetLoadingExtension_LoadObj(NativeSide.StringNew("face.obj")));
        var mesh = ((SceneObject)Bindings.ObjectStore.GetObject(handle)!).GetComponent<MeshFilter>()!.SharedMesh!;
        Vector3[] v = mesh.Vertices;
        int[] t = mesh.Triangles;
        // Front and normal must both face +z. The second case has no vn lines, so the loader has
        // to supply the normal itself.
        Assert.True(Winding.FrontNormal(v[t[0]], v[t[1]], v[t[2]]).z > 0f);
        Assert.True(mesh.Normals[0].z > 0.99f, $"normal {mesh.Normals[0]}");
        // The second corner moves from x 1 to x -1: the loader mirrors x. That turns the corners'
        // direction round as seen from +z, which is why the front is checked as well as the
        // normal.
        Assert.Equal(-1f, v[1].x);
    }

    [DisplayFact]
    public void An_obj_model_with_its_materials_becomes_a_scene_object()
    {
        NativeSide.Files["house.obj"] = Encoding.UTF8.GetBytes(HouseObj);
        NativeSide.Files["house.mtl"] = Encoding.UTF8.GetBytes(HouseMtl);
        var handle = 0;
        NativeSide.DuringUpdate(() => handle = Part10.AssetLoadingExtension_LoadObjWithMaterials(NativeSide.StringNew("house.obj"), NativeSide.StringNew("house.mtl")));
        var house = (SceneObject)Bindings.ObjectStore.GetObject(handle)!;
        var mesh = house.GetComponent<MeshFilter>()!.SharedMesh!;
        Assert.Equal(2, mesh.SubMeshCount);
        // The wall's four corners are split into two triangles that share corner 0.
        Assert.Equal([0, 1, 2, 0, 2, 3], mesh.GetTriangles(0));
        // The roof's negative indices count back from the last vertex read: with five vertices,
        // -2, -3 and -1 mean 4, 3 and 5.
        Assert.Equal(3, mesh.GetTriangles(1).Length);
        var materials = house.GetComponent<MeshRenderer>()!.SharedMaterials;
        Assert.Equal(new Color(0.8f, 0.2f, 0.1f, 1f), materials[0]!.GetColor("_Color"));
        // The roof's texture is asked of the module stub, which has none: the material stays untextured.
        Assert.Equal(new Color(0.1f, 0.3f, 0.9f, 0.5f), materials[1]!.GetColor("_Color"));

        // The face asks for vertices 2 and 9 where only one exists, and the failure must name the
        // line of the file it stands on.
        NativeSide.Files["broken.obj"] = Encoding.UTF8.GetBytes("v 0 0 0\nf 1 2 9\n");
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part10.AssetLoadingExtension_LoadObj(NativeSide.StringNew("broken.obj"))));
        Assert.Contains("line 2", failure.Message);
    }
}
