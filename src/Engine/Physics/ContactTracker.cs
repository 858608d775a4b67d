using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Turns "these pairs touch now" into begin, stay and end events and delivers them to the
/// components of the collider's node and of its body's node, on both sides. Each step is one pass:
/// the world reports every touching pair, then <see cref="Deliver"/> compares with the last pass.
/// Delivery works from a list built before the first hook runs, so hooks may destroy, disable or
/// move anything: every event of the step still reaches every component alive and running.</summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<long, ContactRecord> _byKey = [];
    private readonly List<ContactRecord> _records = [];
    private readonly Stack<ContactRecord> _pool = [];
    private readonly List<(ContactRecord Record, ContactPhase Phase)> _events = [];
    private readonly List<Component> _receivers = [];
    private int _pass;

    private enum ContactPhase
    {
        Enter,
        Stay,
        Exit,
    }

    public void BeginPass() => _pass++;

    public bool IsTouchedThisPass(Collider2D a, Collider2D b) =>
        _byKey.TryGetValue(ColliderLink.PairKey(a.Link, b.Link), out var r) && r.Pass == _pass;

    public void TouchTrigger(Collider2D a, Collider2D b) => Touch(a, b, trigger: true, out _);

    // The normal points from a towards b.
    public void TouchSolid(Collider2D a, Collider2D b, Vector2 normal, int pointCount, Vector2 point0, Vector2 point1)
    {
        if (a.Link.Id > b.Link.Id)
        {
            (a, b) = (b, a);
            normal = -normal;
        }
        var r = Touch(a, b, trigger: false, out var first);
        if (first)
        {
            r.Normal = normal;
            r.PointCount = 0;
            r.RelativeVelocity = (r.BodyA?.PreStepVelocity ?? Vector2.Zero) - (r.BodyB?.PreStepVelocity ?? Vector2.Zero);
        }
        // A collider made of several shapes may touch with more than one of them.
        for (var i = 0; i < pointCount && r.PointCount < 2; i++)
        {
            if (r.PointCount == 0)
                r.Point0 = i == 0 ? point0 : point1;
            else
                r.Point1 = i == 0 ? point0 : point1;
            r.PointCount++;
        }
    }

    /// <summary>Ends the pass: pairs not reported end, new ones begin, the rest stay; then the hooks run,
    /// ends first so a contact that restarted in this step reads end, then begin.</summary>
    public void Deliver()
    {
        _events.Clear();
        var kept = 0;
        for (var i = 0; i < _records.Count; i++)
        {
            var r = _records[i];
            if (r.Pass == _pass)
            {
                _records[kept++] = r;
                continue;
            }
            _events.Add((r, ContactPhase.Exit));
            if (_byKey.TryGetValue(r.Key, out var current) && current == r)
                _byKey.Remove(r.Key);
        }
        _records.RemoveRange(kept, _records.Count - kept);
        foreach (var r in _records)
        {
            _events.Add((r, r.IsNew ? ContactPhase.Enter : ContactPhase.Stay));
            r.IsNew = false;
        }
        foreach (var (r, phase) in _events)
            DeliverOne(r, phase);
        foreach (var (r, phase) in _events)
        {
            if (phase == ContactPhase.Exit)
                Return(r);
        }
        _events.Clear();
    }

    private ContactRecord Touch(Collider2D a, Collider2D b, bool trigger, out bool first)
    {
        if (a.Link.Id > b.Link.Id)
            (a, b) = (b, a);
        var key = ColliderLink.PairKey(a.Link, b.Link);
        if (!_byKey.TryGetValue(key, out var r) || !r.IsCurrentFor(a, b, trigger))
        {
            // A pair that was switched off and on again is a new contact; the old record ends in this pass.
            r = Rent();
            r.Key = key;
            r.A = a;
            r.B = b;
            r.GenerationA = a.Link.Generation;
            r.GenerationB = b.Link.Generation;
            r.IsTrigger = trigger;
            r.IsNew = true;
            _byKey[key] = r;
            _records.Add(r);
        }
        first = r.Pass != _pass;
        r.Pass = _pass;
        r.BodyA = a.Link.Owner;
        r.BodyB = b.Link.Owner;
        return r;
    }

    private void DeliverOne(ContactRecord r, ContactPhase phase)
    {
        var kind = (r.IsTrigger, phase) switch
        {
            (true, ContactPhase.Enter) => ContactKind.TriggerEnter,
            (true, ContactPhase.Stay) => ContactKind.TriggerStay,
            (true, _) => ContactKind.TriggerExit,
            (false, ContactPhase.Enter) => ContactKind.CollisionEnter,
            (false, ContactPhase.Stay) => ContactKind.CollisionStay,
            _ => ContactKind.CollisionExit,
        };
        var count = phase == ContactPhase.Exit ? 0 : r.PointCount;
        var forA = r.IsTrigger ? default
            : new Collision2D(r.A, r.B, r.BodyB, -r.Normal, r.RelativeVelocity, count, r.Point0, r.Point1);
        var forB = r.IsTrigger ? default
            : new Collision2D(r.B, r.A, r.BodyA, r.Normal, -r.RelativeVelocity, count, r.Point0, r.Point1);
        DeliverToSide(kind, r.A, r.BodyA, r.B, forA);
        DeliverToSide(kind, r.B, r.BodyB, r.A, forB);
    }

    private void DeliverToSide(ContactKind kind, Collider2D own, Rigidbody2D? body, Collider2D other, in Collision2D collision)
    {
        DeliverToNode(own.Node, kind, other, collision);
        if (body is not null && body.Node != own.Node)
            DeliverToNode(body.Node, kind, other, collision);
    }

    private void DeliverToNode(Node node, ContactKind kind, Collider2D other, in Collision2D collision)
    {
        if (!node.ActiveInHierarchy)
            return;
        _receivers.Clear();
        _receivers.AddRange(node.Components);
        foreach (var c in _receivers)
        {
            if (c.IsActiveAndEnabled)
                c.RunContact(kind, other, collision);
        }
        _receivers.Clear();
    }

    private ContactRecord Rent() => _pool.Count > 0 ? _pool.Pop() : new ContactRecord();

    private void Return(ContactRecord r)
    {
        r.A = null!;
        r.B = null!;
        r.BodyA = null;
        r.BodyB = null;
        r.Pass = 0;
        _pool.Push(r);
    }
}
