/*
 * Each test builds a small 2D world, runs fixed steps and compares the notices that a Listener
 * component heard with an expected list. Listener writes every callback down in order, and Take
 * returns the notices since the previous call and empties the record, so each Take covers one
 * phase of a test. The last tests also query contacts and touching directly. A scene change shows
 * up in notices only after Steps has run, so each phase goes change, Steps, Take.
 */
using System.Collections.Generic;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Physics2D;

/// <summary>Enter, stay and exit as components hear them, step by step.</summary>
public class NoticeTests : Physics2DTest
{
    sealed class Listener : ScriptComponent, ICollision2DHandler, ITrigger2DHandler
    {
        public readonly List<string> Heard = [];
        /// <summary>
        /// Only the collision callbacks add here, and Take leaves it alone, so Hits[^1] is still
        /// the latest collision after Heard has been emptied.
        /// </summary>
        public readonly List<(int Points, Vector2 Normal, string Other)> Hits = [];

        public void OnCollisionEnter2D(Collision2D c) => Hit("enter", c);
        public void OnCollisionStay2D(Collision2D c) => Hit("stay", c);
        public void OnCollisionExit2D(Collision2D c) => Hit("exit", c);
        public void OnTriggerEnter2D(Collider2D other) => Heard.Add("trigger enter " + other.Name);
        public void OnTriggerStay2D(Collider2D other) => Heard.Add("trigger stay " + other.Name);
        public void OnTriggerExit2D(Collider2D other) => Heard.Add("trigger exit " + other.Name);

        void Hit(string kind, Collision2D c)
        {
            // The name is the other party's, so a listener on the ground hears "enter crate". An
            // exit can carry no points, which is why the normal is read only when the count is
            // above zero.
            Heard.Add(kind + " " + c.Collider!.Name);
            Hits.Add((c.ContactCount, c.ContactCount > 0 ? c.GetContact(0).normal : default, c.Collider.Name));
        }

        /// <summary>What was heard since the last call, with repeated stays counted once.</summary>
        public List<string> Take()
        {
            var seen = new List<string>();
            foreach (string s in Heard)
            {
                // Only neighbours are compared: enter, stay, stay, exit becomes enter, stay, exit,
                // while a second enter after an exit would still show.
                if (seen.Count == 0 || seen[^1] != s)
                    seen.Add(s);
            }
            Heard.Clear();
            return seen;
        }
    }

    [Fact]
    public void A_landing_crate_is_heard_entering_staying_and_leaving_with_points_that_push_the_ground_away()
    {
        // The ground's top lies at y = 0 (-0.5 plus half of 1) and the crate's underside starts at
        // 0.5, so the crate has to fall before the enter.
        BoxCollider2D ground = Ground(new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var floor = ground.SceneObject!.AddComponent<Listener>();
        RigidBody2D crate = Crate(new Vector2(0f, 1f), new Vector2(1f, 1f));

        Steps(60);
        Assert.Equal(["enter crate", "stay crate"], floor.Take());
        // Seen from the ground, the normal pushes it away from the crate above: downwards.
        (int points, Vector2 normal, _) = floor.Hits[^1];
        Assert.Equal(2, points);
        Assert.True(normal.y < -0.99f, $"normal {normal}");

        // At 20 units per second the crate rises 0.4 per step, and without gravity it can't land
        // again and add a second enter.
        crate.LinearVelocity = new Vector2(0f, 20f);
        crate.GravityScale = 0f;
        Steps(10);
        Assert.Equal(["stay crate", "exit crate"], floor.Take());
        Assert.Equal(0, floor.Hits[^1].Points);
        Steps(5);
        Assert.Empty(floor.Take());
    }

    [Fact]
    public void A_listener_on_the_body_hears_what_the_colliders_below_it_touch()
    {
        Ground(new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var crate = new SceneObject("crate");
        crate.Transform.Position = new Vector3(0f, 1f, 0f);
        crate.AddComponent<RigidBody2D>();
        var listener = crate.AddComponent<Listener>();
        var foot = new SceneObject("foot");
        foot.Transform.Parent = crate.Transform;
        // Only the foot has a collider, and its underside starts at 1 - 0.25 - 0.25 = 0.5, above
        // the ground's top at 0. The listener sits on the parent with the body, so anything it
        // hears has come up from the child.
        foot.Transform.LocalPosition = new Vector3(0f, -0.25f, 0f);
        foot.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 0.5f);

        Steps(60);

        Assert.Equal(["enter ground", "stay ground"], listener.Take());
    }

    [Theory]
    [InlineData(true, new[] { "trigger enter crate", "trigger stay crate", "trigger exit crate" })]
    [InlineData(false, new[] { "trigger enter crate", "trigger stay crate" })]
    public void A_trigger_that_is_switched_off_sends_an_exit_only_when_the_settings_ask(bool callbacksOnDisable, string[] expected)
    {
        // Without gravity the crate stays at the centre of the zone, so an exit can come only from
        // switching the zone off.
        KilnEngine.Physics2D.Gravity = default;
        KilnEngine.Physics2D.CallbacksOnDisable = callbacksOnDisable;
        BoxCollider2D zone = Ground(default, new Vector2(4f, 4f));
        zone.IsTrigger = true;
        var listener = zone.SceneObject!.AddComponent<Listener>();
        Crate(default, new Vector2(1f, 1f));
        Steps(5);

        zone.Enabled = false;
        Steps(3);
        // Back on, the crate that is still inside enters again.
        Assert.Equal(expected, listener.Take());
        zone.Enabled = true;
        Steps(2);
        Assert.Equal(["trigger enter crate", "trigger stay crate"], listener.Take());
    }

    [Fact]
    public void A_collider_that_is_remade_while_touching_stays_and_a_listener_added_later_hears_the_stay()
    {
        KilnEngine.Physics2D.Gravity = default;
        BoxCollider2D zone = Ground(default, new Vector2(4f, 4f));
        zone.IsTrigger = true;
        RigidBody2D crate = Crate(default, new Vector2(1f, 1f));
        Steps(3);

        // The enter went out during the first three steps, so the late listener must hear a stay
        // and no enter of its own.
        var late = crate.SceneObject!.AddComponent<Listener>();
        Steps(2);
        Assert.Equal(["trigger stay ground"], late.Take());

        // Had the new size ended the contact and begun another, an exit or enter would appear in
        // the list below.
        crate.SceneObject!.GetComponent<BoxCollider2D>()!.Size = new Vector2(1.5f, 1.5f);
        Steps(2);
        Assert.Equal(["trigger stay ground"], late.Take());
        Assert.True(zone.IsTouching(crate.SceneObject!.GetComponent<BoxCollider2D>()));
    }

    [Fact]
    public void Contacts_of_the_last_step_are_kept_when_a_collider_changes_before_they_are_read()
    {
        BoxCollider2D ground = Ground(new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        RigidBody2D crate = Crate(new Vector2(0f, 0.5f), new Vector2(1f, 1f));
        Steps(20);

        // No step runs between the resize and the read, so the two points must come from the last
        // step. They lie near y = 0, where the crate's underside meets the ground's top.
        ground.Size = new Vector2(12f, 1f);
        var points = new ContactPoint2D[8];
        int count = crate.GetContacts(points);

        Assert.Equal(2, count);
        Assert.All(points[..count], p => Assert.InRange(p.point.y, -0.05f, 0.05f));
    }

    [Theory]
    [InlineData(true, new[] { "enter platform", "stay platform", "exit platform" })]
    [InlineData(false, new string[0])]
    public void A_kinematic_body_meets_still_colliders_only_when_it_asks_for_all_its_contacts(bool fullContacts, string[] expected)
    {
        BoxCollider2D wall = Ground(new Vector2(2f, 0f), new Vector2(1f, 1f));
        var listener = wall.SceneObject!.AddComponent<Listener>();
        RigidBody2D platform = Crate(default, new Vector2(1f, 1f), name: "platform");
        platform.BodyType = RigidBody2DKind.Kinematic;
        platform.UseFullKinematicContacts = fullContacts;
        // The platform moves 5 * 0.02 = 0.1 per step. It reaches the wall's near side at x = 1, is
        // at x = 2 after 20 steps, and has left by x = 3, well before the 50th step at x = 5.
        platform.LinearVelocity = new Vector2(5f, 0f);

        Steps(20);
        // At x = 2 the two overlap fully.
        Assert.Equal(fullContacts, platform.IsTouching(wall));
        Steps(30);

        Assert.Equal(expected, listener.Take());
        Assert.True(platform.Transform.Position.x > 4f, "the wall does not stop a kinematic body");
        Assert.Equal(2f, wall.Transform.Position.x);
    }
}
