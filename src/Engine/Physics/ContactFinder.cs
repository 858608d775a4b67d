using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using LibraryTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics;

/// <summary>Reports every touching pair of one step to the contact tracker: solid pairs from the
/// library's contacts, trigger pairs from an overlap test of each trigger against what the broad
/// phase finds near it (any body types, so a kinematic body still sets off a static trigger).</summary>
internal sealed class ContactFinder
{
    private readonly World _world;
    private readonly PhysicsWorld _physics;
    private readonly ContactTracker _contacts;
    private readonly QueryReportFixtureDelegate _triggerCandidate;
    private readonly float _overlapTolerance = 10f * Settings.Epsilon;

    // The trigger whose candidates the broad phase is reporting.
    private Collider2D _trigger = null!;
    private Fixture _triggerFixture = null!;
    private LibraryTransform _triggerTransform;

    public ContactFinder(World world, PhysicsWorld physics, ContactTracker contacts)
    {
        _world = world;
        _physics = physics;
        _contacts = contacts;
        _triggerCandidate = OnTriggerCandidate;
    }

    public void Find(List<Collider2D> colliders)
    {
        _contacts.BeginPass();
        var head = _world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled)
                continue;
            var a = PhysicsWorld.Info(c.FixtureA).Collider;
            var b = PhysicsWorld.Info(c.FixtureB).Collider;
            if (!_physics.ShouldTouch(a, b) || IsGoing(a) || IsGoing(b))
                continue;
            c.GetWorldManifold(out var normal, out var points);
            _contacts.TouchSolid(a, b, AetherMath.ToNumerics(normal), c.Manifold.PointCount,
                AetherMath.ToNumerics(points[0]), AetherMath.ToNumerics(points[1]));
        }
        foreach (var trigger in colliders)
        {
            if (!trigger.IsTrigger || trigger.Link.FixtureBody is not { Enabled: true } body || IsGoing(trigger))
                continue;
            _trigger = trigger;
            body.GetTransform(out _triggerTransform);
            foreach (var f in trigger.Link.Fixtures)
            {
                _triggerFixture = f;
                // Not the fixture's own box: the library leaves that one where the body started.
                f.Shape.ComputeAABB(out var box, ref _triggerTransform, 0);
                _world.QueryAABB(_triggerCandidate, ref box);
            }
        }
        _trigger = null!;
        _triggerFixture = null!;
    }

    private bool OnTriggerCandidate(Fixture candidate)
    {
        var other = PhysicsWorld.Info(candidate).Collider;
        var own = _triggerFixture.Body;
        var theirs = candidate.Body;
        // Shapes of one body never touch each other, nor do two pieces of static scenery.
        if (other == _trigger || theirs == own)
            return true;
        if (own.BodyType == BodyType.Static && theirs.BodyType == BodyType.Static)
            return true;
        if (_contacts.IsTouchedThisPass(_trigger, other) || !_physics.ShouldTouch(_trigger, other) || IsGoing(other))
            return true;
        theirs.GetTransform(out var xf);
        var input = new DistanceInput
        {
            ProxyA = PhysicsWorld.Info(_triggerFixture).Proxy,
            ProxyB = PhysicsWorld.Info(candidate).Proxy,
            TransformA = _triggerTransform,
            TransformB = xf,
            UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        if (output.Distance < _overlapTolerance)
            _contacts.TouchTrigger(_trigger, other);
        return true;
    }

    // A collider whose node (or a parent) is to be destroyed at the end of the frame touches nothing
    // from now on, so its contacts end in this step and no one hears about it again.
    private static bool IsGoing(Collider2D c)
    {
        for (var n = c.Node; n is not null; n = n.Parent)
        {
            if (n.IsDestroyRequested)
                return true;
        }
        return false;
    }
}
