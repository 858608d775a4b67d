/*
 * Checks when trigger contacts begin, continue and end, and which nodes are told. Most tests put a
 * visitor inside or on the way to a trigger zone, step the rig and compare the recorded hooks with
 * an exact sequence. The rig runs without gravity, so a visitor stays put unless it is given a
 * velocity. With one physics step per frame, each step that a lasting contact goes through adds
 * one entry: an enter in its first step, then stays. Changes made between steps show up as hooks
 * in the next step.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Core;
using static Engine.Tests.Physics.ContactRecorder;

namespace Engine.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly PhysicsRig _rig = new(topDown: true);

    public void Dispose()
    {
        _rig.Dispose();
        _log.Dispose();
    }

    public enum Switch
    {
        VisitorCollider,
        VisitorNode,
        ZoneCollider,
        ZoneNode,
    }

    /// <summary>
    /// The player has a body but no collider of its own, so whatever its recorder hears comes from
    /// the child's trigger. In 60 steps at 0.1 units each the hitbox moves from 0.5 to 6.5, well
    /// past the target's far side at 4.5.
    /// </summary>
    [Fact]
    public void A_trigger_on_a_child_of_a_body_reports_enter_stay_exit_to_the_child_the_body_node_and_the_other_side()
    {
        var player = _rig.Spawn("player", Vector2.Zero);
        var onBody = player.Add<ContactRecorder>();
        var hitbox = _rig.Spawn("hitbox", new Vector2(0.5f, 0f), player);
        hitbox.Add<CircleCollider2D>(c => c.IsTrigger = true);
        var onHitbox = hitbox.Add<ContactRecorder>();
        player.Add<Rigidbody2D>(b => b.Velocity = new Vector2(5f, 0f));
        var target = _rig.Wall("target", new Vector2(4f, 0f), Vector2.One).Node.Add<ContactRecorder>();

        _rig.Steps(60);

        // The target hears the name of the child that carries the collider, not of the node that
        // carries the body.
        foreach (var (recorder, other) in new[] { (onHitbox, "target"), (onBody, "target"), (target, "hitbox") })
        {
            Assert.Equal(TriggerEnter + ":" + other, recorder.Calls[0]);
            Assert.Equal(TriggerExit + ":" + other, recorder.Calls[^1]);
            Assert.All(recorder.Calls[1..^1], c => Assert.Equal(TriggerStay + ":" + other, c));
            // At 0.1 units per step, 15 to 25 calls stand for an overlap lasting about 1.5 to 2.5
            // units of travel.
            Assert.InRange(recorder.Calls.Count, 15, 25);
        }
    }

    [Fact]
    public void The_other_object_tag_layer_and_body_are_readable_in_the_hook()
    {
        var seen = new List<(string Tag, int Layer, Rigidbody2D? Body)>();
        var portal = _rig.Wall("portal", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        portal.Node.Add<ContactRecorder>(r => r.Then = (_, hook, other) =>
        {
            if (hook == TriggerEnter)
                seen.Add((other.Node.Tag, other.Layer, other.AttachedRigidbody));
        });
        var player = _rig.BoxBody("player", new Vector2(-3f, 0f), init: b => b.Velocity = new Vector2(5f, 0f));
        // Tag and layer are set after the collider exists, and the hook has to read their current
        // values.
        player.Node.Tag = "Player";
        player.Node.Layer = 3;

        // The gap between the player's side at -2.5 and the portal's at -1 takes about 15 steps,
        // so 20 are enough to enter. The hook keeps only the enter, which leaves one entry.
        _rig.Steps(20);

        Assert.Equal([("Player", 3, (Rigidbody2D?)player)], seen);
    }

    [Fact]
    public void Stay_runs_in_every_physics_step_even_when_one_frame_runs_several()
    {
        // The rig is tied to one step per frame, so this test makes its own host, where a frame of
        // 0.05 seconds holds two or three steps.
        using var h = HeadlessHost.Create(delta: 0.05f);
        var zone = h.Host.Spawn("zone");
        zone.Add<BoxCollider2D>(c => c.IsTrigger = true);
        var recorder = zone.Add<ContactRecorder>();
        var visitor = h.Host.Spawn("visitor");
        visitor.Add<CircleCollider2D>();
        // This host keeps its normal gravity, so the body switches it off to stay in the zone.
        visitor.Add<Rigidbody2D>(b => b.GravityScale = 0f);

        h.Step(4);

        // 0.2 s of frames are 10 steps: an enter, then a stay in each of the other nine.
        Assert.Equal(10, h.Host.Time.PhysicsStepCount);
        Assert.Equal(1, recorder.Count(TriggerEnter));
        Assert.Equal(9, recorder.Count(TriggerStay));
    }

    [Theory]
    [InlineData(Switch.VisitorCollider)]
    [InlineData(Switch.VisitorNode)]
    [InlineData(Switch.ZoneCollider)]
    [InlineData(Switch.ZoneNode)]
    public void Switching_a_collider_off_ends_the_contact_and_switching_it_on_inside_begins_a_new_one(Switch what)
    {
        var zone = _rig.Wall("zone", Vector2.Zero, new Vector2(3f, 3f), trigger: true);
        var onZone = zone.Node.Add<ContactRecorder>();
        var visitor = _rig.BoxBody("visitor", Vector2.Zero);
        var onVisitor = visitor.Node.Add<ContactRecorder>();
        _rig.Steps(3);
        // The four ways of switching are reduced to one delegate, so the same off and on sequence
        // runs for a collider and for a whole node on either side.
        Action<bool> set = what switch
        {
            Switch.VisitorCollider => on => visitor.Node.Get<BoxCollider2D>()!.Enabled = on,
            Switch.VisitorNode => visitor.Node.SetActive,
            Switch.ZoneCollider => on => zone.Enabled = on,
            _ => zone.Node.SetActive,
        };

        set(false);
        // Three steps pass while the collider is off, but only one exit is expected: absence is
        // not reported again.
        _rig.Steps(3);
        set(true);
        _rig.Steps(2);

        // A switched-off node hears nothing; everything still active hears the end and the new begin.
        var zoneHears = what != Switch.ZoneNode;
        var visitorHears = what != Switch.VisitorNode;
        // Three steps give an enter and two stays, switching off gives the exit, and two steps
        // after switching on give an enter and a stay. A node that was itself inactive misses only
        // the exit.
        string[] heard = [TriggerEnter, TriggerStay, TriggerStay, TriggerExit, TriggerEnter, TriggerStay];
        string[] asleep = [TriggerEnter, TriggerStay, TriggerStay, TriggerEnter, TriggerStay];
        Assert.Equal(zoneHears ? heard : asleep, onZone.Hooks);
        Assert.Equal(visitorHears ? heard : asleep, onVisitor.Hooks);
    }

    [Fact]
    public void A_collider_switched_off_and_on_between_two_steps_still_ends_and_begins_its_contact()
    {
        var zone = _rig.Wall("zone", Vector2.Zero, new Vector2(3f, 3f), trigger: true).Node.Add<ContactRecorder>();
        var visitor = _rig.BoxBody("visitor", Vector2.Zero);
        _rig.Steps(2);

        var collider = visitor.Node.Get<BoxCollider2D>()!;
        collider.Enabled = false;
        collider.Enabled = true;
        // The collider is on again by the time this step runs, yet the old contact is not carried
        // over: the step delivers both an exit and a new enter.
        _rig.Steps();

        Assert.Equal([TriggerEnter, TriggerStay, TriggerExit, TriggerEnter], zone.Hooks);
    }

    [Fact]
    public void A_body_taken_out_of_the_simulation_ends_its_contacts_stands_still_and_comes_back_where_it_was()
    {
        var zone = _rig.Wall("zone", Vector2.Zero, new Vector2(3f, 3f), trigger: true).Node.Add<ContactRecorder>();
        var visitor = _rig.BoxBody("visitor", Vector2.Zero, init: b => b.Velocity = new Vector2(0.5f, 0f));
        _rig.Steps(2);

        // Leaving the simulation keeps the node and the velocity. At 0.5 units per second a step
        // moves 0.01, so the visitor stands at 0.02 after two steps and stays there for the next
        // ten.
        visitor.IsSimulated = false;
        _rig.Steps(10);
        Assert.Equal(0.02f, visitor.Node.Transform.Position.X, 0.001f);
        // With triggers counted, the zone would answer the point queries itself and hide whether
        // the visitor is present.
        _rig.World.QueriesHitTriggers = false;
        Assert.Null(_rig.World.OverlapPoint(Vector2.Zero));
        visitor.IsSimulated = true;
        // The visitor can be found again at once, before another step has run.
        Assert.Same(visitor.Node.Get<BoxCollider2D>(), _rig.World.OverlapPoint(Vector2.Zero));
        _rig.Steps(2);

        Assert.Equal([TriggerEnter, TriggerStay, TriggerExit, TriggerEnter, TriggerStay], zone.Hooks);
        // Two more steps add another 0.02, which shows that the velocity survived the pause.
        Assert.Equal(0.04f, visitor.Node.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void A_destroyed_visitor_ends_its_contact_once_and_is_never_heard_of_again()
    {
        var zone = _rig.Wall("zone", Vector2.Zero, new Vector2(3f, 3f), trigger: true).Node.Add<ContactRecorder>();
        var visitor = _rig.BoxBody("visitor", Vector2.Zero);
        _rig.Steps(2);

        visitor.Node.Destroy();
        // Several steps run after the destruction to show that the exit comes once and no stay
        // follows it.
        _rig.Steps(5);

        Assert.Equal([TriggerEnter, TriggerStay, TriggerExit], zone.Hooks);
    }

    /// <summary>
    /// The zone has no body, so the visitor must have one that is kinematic or dynamic. It is
    /// noticed even when it is a trigger too, but a static body is not.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, false, true)]
    [InlineData(RigidbodyType2D.Kinematic, true, true)]
    [InlineData(RigidbodyType2D.Dynamic, true, true)]
    [InlineData(RigidbodyType2D.Static, false, false)]
    public void A_static_trigger_notices_moving_bodies_of_any_kind_but_not_other_static_things(
        RigidbodyType2D type, bool visitorIsTrigger, bool noticed)
    {
        var zone = _rig.Wall("magnet-zone", Vector2.Zero, new Vector2(2f, 2f), trigger: true).Node.Add<ContactRecorder>();
        var coil = _rig.BoxBody("coil", new Vector2(0.5f, 0f), type: type);
        coil.Node.Get<BoxCollider2D>()!.IsTrigger = visitorIsTrigger;

        _rig.Steps(3);

        Assert.Equal(noticed ? 1 : 0, zone.Count(TriggerEnter));
    }

    [Fact]
    public void Each_collider_of_a_body_has_its_own_contact_with_a_trigger()
    {
        var zone = _rig.Wall("zone", Vector2.Zero, new Vector2(4f, 4f), trigger: true).Node.Add<ContactRecorder>();
        var player = _rig.Spawn("player", new Vector2(0f, 0f));
        var onBody = player.Add<ContactRecorder>();
        _rig.Spawn("feet", new Vector2(0f, -0.5f), player).Add<CircleCollider2D>(c => c.Radius = 0.2f);
        var head = _rig.Spawn("head", new Vector2(0f, 0.5f), player);
        head.Add<CircleCollider2D>(c => c.Radius = 0.2f);
        player.Add<Rigidbody2D>();
        _rig.Steps();

        // Only the head is switched off, so its contact ends while that of the feet goes on under
        // the same body.
        head.SetActive(false);
        _rig.Steps();

        // Which of the two begins first is not defined.
        Assert.Equal(["trigger-enter:feet", "trigger-enter:head"], zone.Calls.Take(2).Order());
        // Within the second step the exit is delivered before the stay.
        Assert.Equal(["trigger-exit:head", "trigger-stay:feet"], zone.Calls.Skip(2));
        // The body's node hears the hooks of both child colliders, and each entry names the zone
        // as the other side.
        Assert.Equal(["trigger-enter:zone", "trigger-enter:zone", "trigger-exit:zone", "trigger-stay:zone"], onBody.Calls);
    }

    [Fact]
    public void No_contact_begins_at_time_scale_zero_and_it_begins_when_time_runs_again()
    {
        var zone = _rig.Wall("zone", Vector2.Zero, new Vector2(3f, 3f), trigger: true).Node.Add<ContactRecorder>();
        // Frames still run at scale zero, but the overlapping pair is not reported until time
        // moves again. The first frame after that gives an enter, not a stay.
        _rig.Host.Time.TimeScale = 0f;
        _rig.BoxBody("player", Vector2.Zero);

        _rig.Steps(20);
        Assert.Empty(zone.Calls);

        _rig.Host.Time.TimeScale = 1f;
        _rig.Steps();
        Assert.Equal([TriggerEnter], zone.Hooks);
    }

    [Fact]
    public void A_disabled_component_hears_no_contacts_while_its_neighbours_do()
    {
        var zone = _rig.Wall("zone", Vector2.Zero, new Vector2(3f, 3f), trigger: true);
        // The recorder is disabled in its init callback, so it is off before the first contact.
        // Its enabled neighbour on the same node hears the full sequence.
        var off = zone.Node.Add<ContactRecorder>(r => r.Enabled = false);
        var on = zone.Node.Add<ContactRecorder>();
        _rig.BoxBody("player", Vector2.Zero);

        _rig.Steps(3);

        Assert.Empty(off.Calls);
        Assert.Equal([TriggerEnter, TriggerStay, TriggerStay], on.Hooks);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_other_hooks_still_run()
    {
        var zone = _rig.Wall("zone", Vector2.Zero, new Vector2(3f, 3f), trigger: true);
        // This component comes before the other recorder on the node, and it throws in each hook
        // it gets.
        zone.Node.Add<ContactRecorder>(r => r.Then = (_, _, _) => throw new InvalidOperationException("boom"));
        var after = zone.Node.Add<ContactRecorder>();
        var player = _rig.BoxBody("player", Vector2.Zero).Node.Add<ContactRecorder>();

        _rig.Steps(2);

        Assert.Equal([TriggerEnter, TriggerStay], after.Hooks);
        Assert.Equal([TriggerEnter, TriggerStay], player.Hooks);
        var errors = _log.TakeErrors();
        // Two steps call the throwing hook twice, for the enter and the stay, and each failure is
        // logged separately with the exception's text and the node's name. After the first one the
        // component is still called.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Contains("boom", e.Message));
        Assert.All(errors, e => Assert.Contains("zone", e.Message));
    }
}
