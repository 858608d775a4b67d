using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A headless engine stepping one physics step per frame, with helpers that place bodies and
/// colliders the way templates do.</summary>
public sealed class PhysicsRig : IDisposable
{
    /// <summary>One frame is exactly one physics step.</summary>
    public const float Step = 0.02f;

    public PhysicsRig(bool topDown = false)
    {
        Headless = HeadlessHost.Create(delta: Step);
        if (topDown)
            World.Gravity = Vector2.Zero;
    }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public PhysicsWorld World => Host.Physics;

    public void Steps(int count = 1) => Headless.Step(count);

    public Node Spawn(string name, Vector2 position, Node? parent = null)
    {
        var node = Host.Spawn(name, parent);
        node.Transform.LocalPosition = new Vector3(position, 0f);
        return node;
    }

    /// <summary>A dynamic (or other) body with a box collider on the same node.</summary>
    public Rigidbody2D BoxBody(string name, Vector2 position, Vector2? size = null,
        RigidbodyType2D type = RigidbodyType2D.Dynamic, Action<Rigidbody2D>? init = null)
    {
        var node = Spawn(name, position);
        node.Add<BoxCollider2D>(c => c.Size = size ?? Vector2.One);
        return node.Add<Rigidbody2D>(b =>
        {
            b.BodyType = type;
            init?.Invoke(b);
        });
    }

    /// <summary>A collider without a body: static scenery.</summary>
    public BoxCollider2D Wall(string name, Vector2 position, Vector2 size, int layer = 0, bool trigger = false)
    {
        var node = Spawn(name, position);
        node.Layer = layer;
        return node.Add<BoxCollider2D>(c =>
        {
            c.Size = size;
            c.IsTrigger = trigger;
        });
    }

    public void Dispose() => Headless.Dispose();
}
