/*
 * Measures the managed memory that physics steps allocate once a scene has been running for a
 * while, and expects none. The scene mixes solid contacts, trigger contacts, a kinematic body and
 * a child collider, and counting components prove that hooks were really delivered during the
 * measured steps.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Core;

namespace Engine.Tests.Physics;

public sealed class StepCostTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly PhysicsRig _rig = new();

    public void Dispose()
    {
        _rig.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void A_step_of_a_settled_scene_with_touching_bodies_and_triggers_allocates_nothing()
    {
        _rig.Wall("ground", new Vector2(0f, -0.5f), new Vector2(40f, 1f)).Node.Add<HookCounter>();
        _rig.Wall("zone", new Vector2(0f, 1f), new Vector2(6f, 3f), trigger: true).Node.Add<HookCounter>();
        var slider = _rig.BoxBody("slider", new Vector2(-2f, 0.5f), init: b => b.Velocity = new Vector2(0.5f, 0f));
        slider.Node.Add<HookCounter>();
        _rig.BoxBody("coil", new Vector2(2f, 2f), type: RigidbodyType2D.Kinematic, init: b => b.Velocity = new Vector2(0f, 0.1f));
        var player = _rig.Spawn("player", new Vector2(0f, 0.5f));
        player.Add<CapsuleCollider2D>();
        player.Add<Rigidbody2D>();
        _rig.Spawn("hitbox", new Vector2(0.5f, 0f), player).Add<CircleCollider2D>(c => c.IsTrigger = true);
        // These steps come before the measurement, so one-time costs such as first calls and
        // growing buffers are not counted.
        _rig.Steps(100);
        var counter = slider.Node.Get<HookCounter>()!;
        var heard = counter.Heard;

        // The world's own step, without the rest of the loop.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            _rig.World.Step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The slider touches the ground and the zone, so 100 steps bring at least 100 collision
        // stays and 100 trigger stays.
        Assert.True(counter.Heard >= heard + 200, "the slider should hear its ground and zone contacts every step");
    }

    /// <summary>Counts contact hooks without allocating.</summary>
    private sealed class HookCounter : Component
    {
        /// <summary>
        /// Only stays are counted, and a plain integer is used because a recorder's strings and
        /// lists would allocate.
        /// </summary>
        public int Heard;

        protected override void OnTriggerStay(Collider2D other) => Heard++;

        protected override void OnCollisionStay(Collision2D collision) => Heard++;
    }
}
