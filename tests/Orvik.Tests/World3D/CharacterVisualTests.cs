/*
 * Drives a CharacterVisual over a hand-built animator and checks which state plays, how fast and
 * with which weapon shown. Each test starts from Character(), which builds the controller, the
 * "Hero" object and its "Arm" child, then runs a frame so the visual has begun to play. Requests
 * go in through PlayAnim or PlayAnimString, and the recorded name, kind and speed are read back.
 * The angle of "Arm" serves as a clock, since it grows with the time the clip has run.
 */
using KilnEngine;
using Orvik3D;
using Orvik.Tests.Animation;
using Xunit;
using Kind = Orvik3D.CharacterVisual.CharacterAnim;

namespace Orvik.Tests.World3D;

/// <summary>A character's clips played by kind: variants, protected clips, the weapons and the record of what plays.</summary>
public sealed class CharacterVisualTests : AnimationTest
{
    /// <summary>
    /// "Odd" holds the name of no kind and "Sleep" is absent; the last two tests depend on both.
    /// </summary>
    static readonly string[] States = ["Wait 01", "Wait 02", "Wait 03", "Walk", "Run 01", "Run 02", "Hurt 03", "Grab", "Sword", "Bow Shoot", "Odd"];

    /// <summary>A character whose animator has one state per clip, each clip one second long and swinging "Arm" from 0 to 90 degrees.</summary>
    (CharacterVisual Visual, Animator Animator, Transform Arm) Character()
    {
        var controller = new AnimatorController();
        // With "Odd" as the default, a "Wait 0" name after the first frame cannot come from the
        // controller's own starting state.
        var layer = new ControllerLayer { Name = "Base", DefaultState = "Odd" };
        foreach (var name in States)
        {
            // ClampForever holds the arm at 90 degrees past the end instead of wrapping to 0, so a
            // small angle means a fresh start.
            var clip = new AnimationClip(name) { WrapMode = WrapMode.ClampForever };
            var curve = new AnimationCurve();
            curve.AddKey(0f, 0f);
            curve.AddKey(1f, 90f);
            clip.SetCurve("Arm", ClipCurve.TransformKind, "localEulerAngles.x", curve);
            layer.States.Add(new ControllerState { Name = name, Clip = clip });
        }
        controller.Layers.Add(layer);
        var character = new SceneObject("Hero");
        var arm = new SceneObject("Arm");
        // The child must be called "Arm" and sit directly under the animator's object, because the
        // curves find it by that path.
        arm.Transform.SetParent(character.Transform, false);
        var animator = character.AddComponent<Animator>();
        animator.Controller = controller;
        var visual = character.AddComponent<CharacterVisual>();
        visual.animationComponent = animator;
        visual.sword = new SceneObject("sword");
        visual.bow = new SceneObject("bow");
        Frames(1);
        return (visual, animator, arm.Transform);
    }

    [Fact]
    public void A_movement_does_not_cut_a_protected_clip_short_but_plays_once_it_has_run_out()
    {
        var (visual, _, _) = Character();
        Assert.StartsWith("Wait 0", visual.GetCurrentClipName());
        Frames(1);
        Assert.Equal(Kind.WAIT, visual.currentanim);

        visual.PlayAnim(Kind.WALK, true, 1f);
        Frames(1);
        Assert.Equal(("Walk", Kind.WALK), (visual.currentAnimString, visual.currentanim));

        visual.PlayAnimString("Bow Shoot", false, 1f);
        Assert.True(visual.bow!.ActiveSelf);
        visual.PlayAnimString("Hurt 03", false, 1f);
        Frames(20);
        // Shown again by hand, so that finding it hidden below proves the walk request put it
        // away.
        visual.bow.SetActive(true);
        visual.PlayAnim(Kind.WALK, true, 1f);
        // Refused at 0.4 of the hurt, though the bow is put away by the request.
        Assert.False(visual.bow.ActiveSelf);
        Frames(1);
        Assert.Equal(("Hurt 03", Kind.HURT), (visual.currentAnimString, visual.currentanim));
        // 20 + 1 + 35 = 56 frames of 0.02 s make 1.12 s, past the end of the one-second hurt, so
        // the same request now succeeds.
        Frames(35);
        visual.PlayAnim(Kind.WALK, true, 1f);
        Frames(1);
        Assert.Equal("Walk", visual.currentAnimString);
    }

    [Fact]
    public void The_sword_plays_at_twice_the_speed_with_the_sword_shown_and_a_run_s_speed_alone_can_change()
    {
        var (visual, animator, _) = Character();
        visual.PlayAnim(Kind.SWORD, true, 1f);
        Frames(1);
        Assert.Equal(("Sword", 2f), (visual.currentAnimString, animator.Speed));
        Assert.True(visual.sword!.ActiveSelf);
        Assert.False(visual.bow!.ActiveSelf);
        // The sword ignores the new speed and stays at 2; the same call is obeyed further down,
        // once a run plays.
        visual.SetSpeed(3f);
        Assert.Equal(2f, animator.Speed);

        visual.PlayAnim(Kind.RUN, false, 1f);
        Frames(1);
        Assert.False(visual.sword.ActiveSelf);
        var run = visual.currentAnimString;
        Assert.StartsWith("Run 0", run);
        // Asking for a run while one plays keeps the variant that plays, whatever is drawn.
        for (var i = 0; i < 8; i++)
        {
            // Were each request a fresh and even draw between the two runs, eight in a row would
            // match by luck once in 256 times.
            visual.PlayAnim(Kind.RUN, false, 1f);
            Frames(1);
            Assert.Equal(run, visual.currentAnimString);
        }
        visual.SetSpeed(1.5f);
        Assert.Equal(1.5f, animator.Speed);
    }

    [Fact]
    public void A_protected_clip_restarts_when_asked_again_and_any_other_carries_on()
    {
        var (visual, _, arm) = Character();
        visual.PlayAnimString("Walk", false, 1f);
        // 25 frames bring the arm to about 45 degrees, and one more to 46.8 if the walk carries
        // on; a restart would leave it near 1.8.
        Frames(25);
        visual.PlayAnimString("Walk", false, 1f);
        Frames(1);
        Assert.True(arm.LocalEulerAngles.x > 40f, $"the walk went on: {arm.LocalEulerAngles.x}");

        visual.PlayAnimString("Grab", false, 1f);
        Frames(25);
        visual.PlayAnimString("Grab", false, 1f);
        Frames(1);
        Assert.True(arm.LocalEulerAngles.x < 5f, $"the grab started again: {arm.LocalEulerAngles.x}");
    }

    /// <summary>
    /// Only the text counts, not the animator's states: "Running Late" is no state, yet reads as
    /// RUN. Both null and "Odd" fall back to WAIT, but only "Odd" is logged.
    /// </summary>
    [Theory]
    [InlineData("Running Late", Kind.RUN, false)]
    [InlineData("Speak softly", Kind.SPEAK, false)]
    [InlineData("Wait 02", Kind.WAIT, false)]
    [InlineData("Odd", Kind.WAIT, true)]
    [InlineData(null, Kind.WAIT, false)]
    public void A_clip_name_is_read_as_the_first_kind_it_holds(string? name, Kind kind, bool logged)
    {
        var (visual, _, _) = Character();
        // Emptied after the set-up, so the exact comparison below covers just the one call.
        Logged.Clear();
        Assert.Equal(kind, visual.GetCurentAnimFromString(name));
        var expected = logged ? new[] { "should be null,animstring=Odd" } : System.Array.Empty<string>();
        Assert.Equal(expected, Logged.ConvertAll(l => l.Text));
    }

    [Fact]
    public void A_state_the_animator_lacks_is_named_in_the_log_and_changes_nothing()
    {
        var (visual, animator, _) = Character();
        visual.PlayAnimString("Walk", false, 1f);
        // Asks for speed 3 as well, so the speed of 1 below shows that a refused request leaves
        // the speed alone too.
        visual.PlayAnimString("Sleep", false, 3f);
        Assert.Equal("Walk", visual.currentAnimString);
        Assert.Equal(1f, animator.Speed);
        Assert.Contains(Logged, l => l.Kind == LogKind.Error && l.Text.Contains("Sleep"));
    }
}
