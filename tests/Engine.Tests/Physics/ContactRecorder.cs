/*
 * Turns the engine's six contact callbacks into a list of strings that tests can compare. Each
 * callback passes its hook name to a Record overload; the collision overload also keeps the
 * contact data, then hands the collider to the other one, which adds the entry and runs the
 * optional callback.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes down every contact hook it gets as "hook:other-node", and can act inside one.</summary>
public sealed class ContactRecorder : Component
{
    /// <summary>
    /// Hook names must not contain a colon, because Hooks cuts each entry at its first one.
    /// </summary>
    public const string TriggerEnter = "trigger-enter";
    public const string TriggerStay = "trigger-stay";
    public const string TriggerExit = "trigger-exit";
    public const string CollisionEnter = "collision-enter";
    public const string CollisionStay = "collision-stay";
    public const string CollisionExit = "collision-exit";

    public List<string> Calls = [];
    /// <summary>
    /// Trigger hooks add nothing here, so indexes match those in Calls only if no trigger was
    /// heard.
    /// </summary>
    public List<Collision2D> Collisions = [];

    /// <summary>Runs after the hook is written down; (recorder, hook, other collider).</summary>
    public Action<ContactRecorder, string, Collider2D>? Then;

    public int Count(string hook) => Calls.Count(c => c.StartsWith(hook + ":", StringComparison.Ordinal));

    /// <summary>The hooks only, without the other side's name.</summary>
    public IEnumerable<string> Hooks => Calls.Select(c => c[..c.IndexOf(':')]);

    protected override void OnTriggerEnter(Collider2D other) => Record(TriggerEnter, other);

    protected override void OnTriggerStay(Collider2D other) => Record(TriggerStay, other);

    protected override void OnTriggerExit(Collider2D other) => Record(TriggerExit, other);

    protected override void OnCollisionEnter(Collision2D collision) => Record(CollisionEnter, collision);

    protected override void OnCollisionStay(Collision2D collision) => Record(CollisionStay, collision);

    protected override void OnCollisionExit(Collision2D collision) => Record(CollisionExit, collision);

    private void Record(string hook, Collision2D collision)
    {
        Collisions.Add(collision);
        Record(hook, collision.Collider);
    }

    private void Record(string hook, Collider2D other)
    {
        // The entry is added before the callback runs, so it remains even if the callback throws.
        Calls.Add(hook + ":" + other.Node.Name);
        Then?.Invoke(this, hook, other);
    }
}
