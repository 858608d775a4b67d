/*
 * Notes each call by name, in order, and keeps the arguments of the latest lift and the latest
 * drop for a test to compare.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Player;

/// <summary>Something to carry that writes down what the carrying state asked of it.</summary>
internal sealed class Carried : Component, I可举起物品
{
    public List<string> Calls { get; } = [];
    public Transform? Carrier { get; private set; }
    public Transform? Hand { get; private set; }
    /// <summary>
    /// Stays null until the first drop, so null tells "never dropped" from a drop along a zero
    /// vector.
    /// </summary>
    public Vector2? ThrownAlong { get; private set; }

    public void F_被举起(Transform carrier, Transform hand)
    {
        Calls.Add(nameof(F_被举起));
        Carrier = carrier;
        Hand = hand;
    }

    public void F_被丢下(Vector2 direction)
    {
        Calls.Add(nameof(F_被丢下));
        ThrownAlong = direction;
    }

    public void F_重置() => Calls.Add(nameof(F_重置));
}
