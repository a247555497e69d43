using System.Collections.Immutable;
using System;
using System.Collections.Generic;
using KilnEngine;

namespace Orvik3D;

/// <summary>
/// Plays a character's clips by kind on its animator, whose states are named after the clips: numbered variants
/// are drawn at random, and clips that must run to their end are not cut short by a movement. Each frame it
/// records which kind of clip actually plays, and shows the sword or the bow only while its clip does.
/// </summary>
public class CharacterVisual : ScriptComponent
{
    public enum CharacterAnim
    {
        BOWSHOOT = 0,
        DEATH = 1,
        GUNSHOOT = 2,
        RUN = 3,
        SPEAK = 4,
        SWORD = 5,
        WAIT = 6,
        WALK = 7,
        SIT = 8,
        GRAB = 9,
        SLEEP = 10,
        HURT = 11,
    }

    public Animator? animationComponent;
    public SceneObject? sword, bow;

    public readonly string[] CharacterAnimBase =
    [
        "Bow Shoot",
        "Death 01", "Death 02", "Death 03", "Death 04", "Death 05", "Death 06", "Death 07",
        "Gun Shoot 01", "Gun Shoot 02", "Gun Shoot 03",
        "Run 01", "Run 02",
        "Speak",
        "Sword",
        "Wait 01", "Wait 02", "Wait 03",
        "Walk",
        "Sit 01", "Sit 02", "Sit 03",
        "Grab",
        "Sleep",
        "Hurt 01", "Hurt 02", "Hurt 03", "Hurt 04", "Hurt 05",
    ];

    public readonly string[] CharacterAnimBaseDoNotOverride =
    [
        "Bow Shoot",
        "Death 01", "Death 02", "Death 03", "Death 04", "Death 05", "Death 06", "Death 07",
        "Gun Shoot 01", "Gun Shoot 02", "Gun Shoot 03",
        "Speak",
        "Sword",
        "Sit 01", "Sit 02", "Sit 03",
        "Grab",
        "Sleep",
        "Hurt 01", "Hurt 02", "Hurt 03", "Hurt 04", "Hurt 05",
    ];

    public readonly CharacterAnim[] CharacterAnimDoNotOverride =
    [
        CharacterAnim.BOWSHOOT, CharacterAnim.DEATH, CharacterAnim.GUNSHOOT, CharacterAnim.SWORD,
        CharacterAnim.SIT, CharacterAnim.GRAB, CharacterAnim.SLEEP, CharacterAnim.HURT,
    ];

    public CharacterAnim currentanim = CharacterAnim.DEATH;
    public string? currentAnimString = "";

    // The first keyword a clip name holds decides its kind, in this order.
    static readonly ImmutableArray<(string Keyword, CharacterAnim Kind)> Keywords =
    [
        ("Bow Shoot", CharacterAnim.BOWSHOOT), ("Death", CharacterAnim.DEATH), ("Gun Shoot", CharacterAnim.GUNSHOOT),
        ("Run", CharacterAnim.RUN), ("Speak", CharacterAnim.SPEAK), ("Sword", CharacterAnim.SWORD),
        ("Wait", CharacterAnim.WAIT), ("Walk", CharacterAnim.WALK), ("Sit", CharacterAnim.SIT),
        ("Grab", CharacterAnim.GRAB), ("Sleep", CharacterAnim.SLEEP), ("Hurt", CharacterAnim.HURT),
    ];

    readonly List<AnimatorClipInfo> clips = [];

    protected override void OnStart() => PlayAnim(CharacterAnim.WAIT, true, 1f);

    protected override void OnFrame()
    {
        currentAnimString = GetCurrentClipName();
        currentanim = GetCurentAnimFromString(currentAnimString);
        ShowWeapons(currentAnimString);
    }

    public void PlayAnim(CharacterAnim anim, bool fromMovements, float speed)
    {
        int index = anim switch
        {
            CharacterAnim.BOWSHOOT => 0,
            CharacterAnim.DEATH => Variation.Next(1, 8),
            CharacterAnim.GUNSHOOT => Variation.Next(8, 11),
            CharacterAnim.RUN => Variation.Next(11, 13),
            CharacterAnim.SPEAK => 13,
            CharacterAnim.SWORD => 14,
            CharacterAnim.WAIT => Variation.Next(15, 18),
            CharacterAnim.WALK => 18,
            CharacterAnim.SIT => Variation.Next(19, 22),
            CharacterAnim.GRAB => 22,
            CharacterAnim.SLEEP => 23,
            CharacterAnim.HURT => Variation.Next(24, 29),
            _ => 15,
        };
        if (anim == CharacterAnim.SWORD)
            speed = 2f;
        if (anim == currentanim)
            return;
        PlayAnimString(CharacterAnimBase[index], fromMovements, speed);
    }

    /// <summary>
    /// Plays the state of that name: a protected clip from its start, any other carrying on when it plays already.
    /// A movement request does not cut short a protected clip that has not run to its end.
    /// </summary>
    public void PlayAnimString(string animstring, bool fromMovements, float speed)
    {
        ShowWeapons(animstring);
        var animator = Playing();
        if (animator is null)
            return;
        bool protect = IsADoNotOverWriteAnimation(animstring);
        if (fromMovements && animator.GetCurrentAnimatorStateInfo(0).normalizedTime < 1f
            && IsADoNotOverWriteAnimation(GetCurrentClipName()) && !protect)
            return;
        try
        {
            if (protect)
                animator.Play(animstring, -1, 0f);
            else
                animator.Play(animstring);
            animator.Speed = speed;
        }
        catch (ArgumentException failure)
        {
            Log.Error($"CharacterVisual {SceneObject?.Name}: {failure.Message}");
            return;
        }
        currentAnimString = animstring;
    }

    /// <summary>The first clip that layer 0 plays now; none without one.</summary>
    public AnimationClip? GetCurrentClip()
    {
        var animator = Playing();
        if (animator is null)
            return null;
        animator.GetCurrentAnimatorClipInfo(0, clips);
        return clips.Count == 0 ? null : clips[0].Clip;
    }

    public string? GetCurrentClipName() => GetCurrentClip()?.Name;

    public bool IsADoNotOverWriteAnimation(string? anim) => anim is not null && Array.IndexOf(CharacterAnimBaseDoNotOverride, anim) >= 0;

    public bool IsADoNotOverWriteAnimation(CharacterAnim anim) => Array.IndexOf(CharacterAnimDoNotOverride, anim) >= 0;

    /// <summary>Only a run's speed can be changed while it plays.</summary>
    public void SetSpeed(float speed)
    {
        if (currentanim == CharacterAnim.RUN && Playing() is { } animator && float.IsFinite(speed))
            animator.Speed = speed;
    }

    public CharacterAnim GetCurentAnimFromString(string? animstring)
    {
        if (animstring is null)
            return CharacterAnim.WAIT;
        foreach (var (keyword, kind) in Keywords)
        {
            if (animstring.Contains(keyword, StringComparison.Ordinal))
                return kind;
        }
        Log.Error("should be null,animstring=" + animstring);
        return CharacterAnim.WAIT;
    }

    void ShowWeapons(string? playing)
    {
        if (sword is { IsAlive: true })
            sword.SetActive(playing == "Sword");
        if (bow is { IsAlive: true })
            bow.SetActive(playing == "Bow Shoot");
    }

    // An animator with its controller; a character without one plays nothing.
    Animator? Playing() => animationComponent is { IsAlive: true, Controller: not null } a && a.SceneObject is not null ? a : null;
}
