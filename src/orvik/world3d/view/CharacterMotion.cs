using System;
using KilnEngine;
using Zell3D.Client;

namespace Orvik3D;

/// <summary>
/// Gives a character's animator the shared character controller of the level content and feeds it the float
/// "Speed" each frame: 0 while the character stands, its walking speed in units a second while it moves. The
/// speed is measured from where the character stands at the end of each frame, so it holds however the
/// character was moved; a remote player also counts the velocity it last received, since between two texts it
/// stands at the received place. Faster than the walk clip's own speed (the highest threshold that blends by
/// "Speed"), the float "Pace" plays the steps faster too, up to <see cref="MostPace"/> times, so that feet do
/// not slide.
/// </summary>
public class CharacterMotion : ScriptComponent
{
    public const string ControllerAsset = "assets/Characters/character.controller";
    public const string SpeedParameter = "Speed";
    public const string PaceParameter = "Pace";

    /// <summary>The fastest that steps are played, as a multiple of the walk clip's own pace.</summary>
    public const float MostPace = 2.5f;

    // Seconds in which "Speed" follows a change: long enough that texts arriving in steps do not flicker the walk.
    const float DampSeconds = 0.15f;

    // Units moved in one frame beyond which a change of place is a warp (a door, a spawn), not a walk; a distance,
    // not a speed, so that a fast frame rate does not turn a walk into a warp.
    const float WarpDistance = 2f;

    // Units a second beyond which a received velocity is taken for a damaged one.
    const float FastestWalk = 40f;

    static readonly int SpeedId = Animator.StringToHash(SpeedParameter);
    static readonly int PaceId = Animator.StringToHash(PaceParameter);

    Animator? animator;
    UServerPlayer3D? player;
    AssetArchive? triedArchive;
    Vector3 last;
    bool placed, bound, paced;
    // Units a second at which the walk clip's steps match the ground; 0 when the controller blends by no speed.
    float walkSpeed;

    /// <summary>The speed last measured, in units a second, before damping.</summary>
    public float MeasuredSpeed { get; private set; }

    protected override void OnStart()
    {
        animator = SceneObject!.GetComponent<Animator>();
        player = SceneObject.GetComponent<UServerPlayer3D>();
        Bind();
    }

    protected override void OnLateFrame()
    {
        if (animator is not { IsAlive: true })
            return;
        Vector3 at = Transform.Position;
        float dt = Time.DeltaTime;
        float measured = 0f;
        if (placed && dt > 0f)
        {
            Vector3 step = at - last;
            float distance = MathF.Sqrt(step.x * step.x + step.z * step.z);
            measured = distance <= WarpDistance ? distance / dt : 0f;
            if (!float.IsFinite(measured))
                measured = 0f;
        }
        last = at;
        placed = true;
        if (player is not null and not UPlayer3D and not UServerNPC3D)
        {
            Vector3 v = player.playerTransform.velocity;
            float received = MathF.Sqrt(v.x * v.x + v.z * v.z);
            if (float.IsFinite(received) && received <= FastestWalk)
                measured = MathF.Max(measured, received);
        }
        MeasuredSpeed = measured;
        if (!bound && !Bind())
            return;
        if (dt <= 0f)
            return;
        animator.SetFloat(SpeedId, measured, DampSeconds, dt);
        // The damped value only nears zero; a character that stands must stand still.
        float speed = animator.GetFloat(SpeedId);
        if (measured == 0f && speed < 0.01f)
            animator.SetFloat(SpeedId, speed = 0f);
        if (paced)
            animator.SetFloat(PaceId, walkSpeed > 0f ? Math.Clamp(speed / walkSpeed, 1f, MostPace) : 1f);
    }

    /// <summary>
    /// Takes the controller from the level content once that archive is loaded; an archive without a usable
    /// controller is named in the log once and not asked again.
    /// </summary>
    bool Bind()
    {
        if (bound)
            return true;
        if (animator is not { IsAlive: true })
            return false;
        AssetArchive? archive = ResourcesSystem.levelscontentAssetArchive ?? BundleAssetDictionary.GetAssetArchive(BundleAssetDictionary.levelscontentstring);
        if (archive is null || ReferenceEquals(archive, triedArchive))
            return false;
        triedArchive = archive;
        AnimatorController? controller;
        try
        {
            controller = archive.LoadAsset<AnimatorController>(ControllerAsset);
        }
        catch (System.IO.InvalidDataException failure)
        {
            Log.Error($"CharacterMotion: {failure.Message}; {SceneObject!.Name} does not animate");
            return false;
        }
        if (controller is null || !HasFloat(controller, SpeedId))
        {
            Log.Error($"CharacterMotion: the level content has no {ControllerAsset} with a float \"{SpeedParameter}\"; {SceneObject!.Name} does not animate");
            return false;
        }
        animator.Controller = controller;
        paced = HasFloat(controller, PaceId);
        walkSpeed = WalkSpeed(controller);
        bound = true;
        return true;
    }

    static bool HasFloat(AnimatorController controller, int id)
    {
        foreach (AnimatorParameter p in controller.Parameters)
            if (p.NameHash == id && p.Kind == AnimatorParameterKind.Float)
                return true;
        return false;
    }

    static float WalkSpeed(AnimatorController controller)
    {
        float fastest = 0f;
        foreach (ControllerLayer layer in controller.Layers)
            foreach (ControllerState state in layer.States)
                if (state.BlendParameter == SpeedParameter)
                    foreach (var (_, threshold, _) in state.Blend)
                        fastest = MathF.Max(fastest, threshold);
        return fastest;
    }
}
