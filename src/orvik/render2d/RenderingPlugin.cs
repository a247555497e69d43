using System.Collections.Generic;
using System.Diagnostics;
using System.Threading;
using KilnEngine;
using NativeScript;
using static Orvik.Rendering.Orvik2DOptimisedRenderingOption;

namespace Orvik.Rendering;

/// <summary>Holds the 2D renderer's materials, which the renderer copies when it starts.</summary>
sealed class RenderingPlugin : ScriptComponent
{
    public static RenderingPlugin? Instance { get => State.Instance; private set => State.Instance = value; }

    public Material? material_InverseY, material_AlphaBlit, material_MergeRenderTexture, material_MergeRenderTextureLightMap;
    public Material? material_LightMap, material_DisplayBlitResult;
    public Material? material_ColTex, material_Tex, material_Col, material_ColArrayTex;
    /// <summary>Colour times texture for draws that no clip can cut and that cannot come out NaN: no clip test, no NaN test.</summary>
    public Material? material_ColTexWholeTarget;
    public Material? material_coltex_instanced, material_tex_instanced, material_col_instanced;
    public readonly List<Material> material_ColTexs = new(), material_Texs = new(), material_Cols = new(), material_ColArrayTexs = new();
    /// <summary>Set by the upload step, cleared at every frame start; nothing decides on it.</summary>
    public bool SentThisFrame;

    protected override void OnCreate()
    {
        State.Instance = this;
        material_ColTex = new Material(Shaders2D.Get("coltex")) { Name = "ColTex" };
        material_Tex = new Material(Shaders2D.Get("tex")) { Name = "Tex" };
        material_Col = new Material(Shaders2D.Get("col")) { Name = "Col" };
        material_ColArrayTex = new Material(Shaders2D.Get("colarraytex")) { Name = "ColArrayTex" };
        material_ColTexWholeTarget = new Material(Shaders2D.Get("coltex")) { Name = "ColTex whole target" };
        material_ColTexWholeTarget.EnableKeyword("WHOLE_TARGET");
        OnePassEach(material_ColTex, material_ColTexs);
        OnePassEach(material_Tex, material_Texs);
        OnePassEach(material_Col, material_Cols);
        OnePassEach(material_ColArrayTex, material_ColArrayTexs);
        // Batched runs of quads draw as instances of the colour+texture one; the other two have no instanced use.
        material_coltex_instanced = new Material(Shaders2D.Get("coltexinstanced")) { Name = "ColTexInstanced" };
        material_tex_instanced = material_Tex;
        material_col_instanced = material_Col;
    }

    /// <summary>What RenderingPlugin keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed partial class Kept
    {
        public RenderingPlugin? Instance;
        /// <summary>Seconds since start-up when the current wait for the native side's upload began.</summary>
        public float timeBefore;
        public CommandBuffer? oneOff;
    }

    static Kept State => AreaState<HostRender2DState>.Current.RenderingPlugin;

    /// <summary>How long the frame waits at most for the native side's upload.</summary>
    public const float UploadWaitSeconds = 1f;

    protected override void OnLateFrame() => DoSendMeshesAndTextures();

    /// <summary>
    /// Lets the native side upload its pending textures and meshes on the render thread while the frame waits, at
    /// most a second. With the default options meshes are filled when they are handed over, and this returns at once.
    /// </summary>
    public void DoSendMeshesAndTextures()
    {
        SentThisFrame = true;
        if (KilnMain.IsRunning() && NativeTypedDelegates.canSendEventsToOrvik && !sendMeshesByOldKilnSystemInsteadOfNative
            && !OrvikC2DRenderer.RepeatsBackBufferThisFrame)
            WaitForMeshesAndTextures();
        // A frame end that AfterFrame left to this step runs also when there was no upload to wait for.
        OrvikC2DRenderer.RunDeferredFrameEnd();
    }


    public static void WaitForMeshesAndTextures()
    {
        if (!NativeTypedDelegates.canSendEventsToOrvik)
            return;
        // A library that hands out no render event function (or does not export the call) uploads nothing here.
        nint renderEvent;
        if (sendMeshesInRenderPass || sendAllTexturesAndMeshesInRenderPass)
        {
            // The pass runs the upload buffer first in the frame.
            renderEvent = NativeTypedDelegates.GetRenderEventFunc();
            if (renderEvent != 0)
                Orvik2D.sendTexturesAndMeshesCommandBuffer?.IssuePluginEvent(renderEvent, 1);
            return;
        }
        // The 2D renderer's trace switch also traces the wait.
        bool trace = OrvikC2DRenderer.debugwebgl;
        if (trace)
            Log.Write("WaitForMeshesAndTextures IN ");
        KilnProfile.StartPart("WaitForMeshesAndTextures");
        KilnProfile.StartPart("WaitForMeshes");
        State.timeBefore = Time.UnscaledTime;
        KilnProfile.StopPart("WaitForMeshes");
        KilnProfile.StartPart("WaitForTextures");
        Texture2DWrapper.textureWaitSendToOpenGL.Clear();
        TMeshWrapperManager.ForgetMeshesUnderWay();
        if (trace)
            Log.Write("WaitForMeshesAndTextures 2 ");
        if (sendAllMeshesInOneCommandBuffer && !sendMeshesByOldKilnSystemInsteadOfNative)
        {
            State.timeBefore = Time.UnscaledTime;
            var started = Stopwatch.GetTimestamp();
            NativeTypedDelegates.StartRenderEvent();
            renderEvent = NativeTypedDelegates.GetRenderEventFunc();
            if (renderEvent == 0)
            {
                KilnProfile.StopPart("WaitForTextures");
                KilnProfile.StopPart("WaitForMeshesAndTextures");
                return;
            }
            var upload = State.oneOff ??= new CommandBuffer("upload now");
            upload.Clear();
            upload.IssuePluginEvent(renderEvent, 1);
            Graphics.ExecuteCommandBuffer(upload);
            upload.Clear();
            OrvikC2DRenderer.RunDeferredFrameEnd();
            if (trace)
                Log.Write("WaitForMeshesAndTextures CommandBuffer done ");
            // The frame goes on after a second whether or not the upload is done.
            while (NativeTypedDelegates.OnRenderEventIsDone() != 0)
            {
                // A live clock: the frame's time stands still while it waits.
                if (Stopwatch.GetElapsedTime(started).TotalSeconds > UploadWaitSeconds)
                    return;
                Thread.Yield();
            }
        }
        KilnProfile.StopPart("WaitForTextures");
        KilnProfile.StopPart("WaitForMeshesAndTextures");
        if (trace)
            Log.Write("WaitForMeshesAndTextures OUT ");
    }

    /// <summary>The native side uploads every pending texture in one render event, now.</summary>
    public static void SendTexturesWithOpenGLESAndroid()
    {
        nint sendTextures = NativeTypedDelegates.SendTexturesWithOpenGLESAndroid();
        if (sendTextures == 0)
            return;
        var upload = State.oneOff ??= new CommandBuffer("upload now");
        upload.Clear();
        upload.IssuePluginEvent(sendTextures, 1);
        Graphics.ExecuteCommandBuffer(upload);
        upload.Clear();
    }

    /// <summary>
    /// A copy of the material for each blend mode that draws that pass alone: a scene renderer draws every pass
    /// its material leaves on, so the object renderer picks the copy of its draw's mode.
    /// </summary>
    static void OnePassEach(Material material, List<Material> into)
    {
        into.Clear();
        for (var pass = 0; pass < material.PassCount; pass++)
        {
            var only = new Material(material) { Name = material.Name + " pass " + pass };
            for (var other = 0; other < material.PassCount; other++)
                if (other != pass)
                    only.SetShaderPassEnabled(material.GetPassName(other), false);
            into.Add(only);
        }
    }

    protected override void OnDestroy()
    {
        if (State.Instance == this)
            State.Instance = null;
    }
}
