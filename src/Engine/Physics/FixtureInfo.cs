using nkast.Aether.Physics2D.Collision;

namespace Engine.Physics;

/// <summary>Hangs on each library fixture: the collider it came from and its distance proxy, built once
/// because building one allocates.</summary>
internal sealed class FixtureInfo(Collider2D collider, DistanceProxy proxy)
{
    public Collider2D Collider { get; } = collider;

    public DistanceProxy Proxy = proxy;
}
