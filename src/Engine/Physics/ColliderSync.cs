using System.Numerics;
using Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>Keeps each collider's library fixtures matching the scene: on the body it belongs to now
/// (or a static body of its own), shaped by its current fields and its node's placement in that body.
/// Nothing is rebuilt while nothing changed.</summary>
internal sealed class ColliderSync(World world)
{
    private readonly World _world = world;
    private readonly List<Shape> _shapes = [];

    /// <summary>Drops the collider's own static body, if it has one.</summary>
    public void RemoveStaticBody(Collider2D c)
    {
        if (c.Link.StaticBody is null)
            return;
        RemoveFixtures(c);
        _world.Remove(c.Link.StaticBody);
        c.Link.StaticBody = null;
    }

    public void Sync(Collider2D c)
    {
        var link = c.Link;
        var owner = c.Node.GetInParent<Rigidbody2D>();
        Body? target;
        Matrix3x2 toBody;
        if (owner is null)
        {
            target = SyncStaticBody(c);
            var s = c.Node.Transform.LossyScale;
            toBody = Matrix3x2.CreateScale(s.X, s.Y);
        }
        else
        {
            RemoveStaticBody(c);
            // A disabled body holds no colliders: they wait until it runs again.
            target = owner.Body;
            toBody = PlacementIn(c.Node, owner.Node);
        }
        link.Owner = owner;
        if (target != link.FixtureBody || link.ShapeDirty || toBody != link.BuiltTransform)
            Rebuild(c, target, toBody);
    }

    public static void RemoveFixtures(Collider2D c)
    {
        var link = c.Link;
        if (link.FixtureBody is { } body && body.World is not null)
        {
            foreach (var f in link.Fixtures)
                body.Remove(f);
            (body.Tag as Rigidbody2D)?.ApplyMass();
        }
        ForgetFixtures(c);
    }

    public static void ForgetFixtures(Collider2D c)
    {
        c.Link.Fixtures.Clear();
        c.Link.FixtureBody = null;
    }

    private Body SyncStaticBody(Collider2D c)
    {
        var link = c.Link;
        var t = c.Node.Transform;
        var position = t.Position2D;
        var rotation = t.Rotation;
        if (link.StaticBody is null)
        {
            link.StaticBody = _world.CreateBody(AetherMath.ToAether(position), rotation * AetherMath.DegToRad, BodyType.Static);
        }
        else if (position != link.NodePosition || rotation != link.NodeRotation)
        {
            link.StaticBody.SetTransform(AetherMath.ToAether(position), rotation * AetherMath.DegToRad);
        }
        link.NodePosition = position;
        link.NodeRotation = rotation;
        return link.StaticBody;
    }

    // The collider node's placement in its body's space: the local transforms up to the body's node,
    // then that node's own scale (a body moves and turns but does not scale).
    private static Matrix3x2 PlacementIn(Node node, Node bodyNode)
    {
        var m = Matrix3x2.Identity;
        for (var n = node; n != bodyNode; n = n.Parent!)
        {
            var t = n.Transform;
            m *= Matrix3x2.CreateScale(t.LocalScale.X, t.LocalScale.Y)
                * Matrix3x2.CreateRotation(t.LocalRotation * AetherMath.DegToRad)
                * Matrix3x2.CreateTranslation(t.LocalPosition.X, t.LocalPosition.Y);
        }
        var s = bodyNode.Transform.LossyScale;
        return m * Matrix3x2.CreateScale(s.X, s.Y);
    }

    private void Rebuild(Collider2D c, Body? target, Matrix3x2 toBody)
    {
        var link = c.Link;
        RemoveFixtures(c);
        link.FixtureBody = target;
        link.BuiltTransform = toBody;
        link.ShapeDirty = false;
        if (target is null)
            return;
        _shapes.Clear();
        c.BuildShapes(toBody, _shapes);
        if (_shapes.Count == 0 && !link.WarnedShape)
        {
            link.WarnedShape = true;
            Log.Warning("physics", $"{c.GetType().Name} on '{c.Node.Path}' has no usable shape; it touches nothing");
        }
        foreach (var shape in _shapes)
        {
            var f = target.CreateFixture(shape);
            f.IsSensor = c.IsTrigger;
            f.Friction = c.Friction;
            f.Restitution = c.Restitution;
            f.Tag = new FixtureInfo(c, new DistanceProxy(f.Shape, 0));
            link.Fixtures.Add(f);
        }
        _shapes.Clear();
        (target.Tag as Rigidbody2D)?.ApplyMass();
    }
}
