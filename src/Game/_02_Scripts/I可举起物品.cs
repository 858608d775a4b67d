/// <summary>Something the boy can lift, carry and throw; the carrying state drives it.</summary>
public interface I可举起物品
{
    /// <summary>Attaches itself to the carrier and hangs from the hand.</summary>
    void F_被举起(Transform carrier, Transform hand);

    /// <summary>Leaves the hand, thrown along the direction.</summary>
    void F_被丢下(Vector2 direction);

    /// <summary>Put back down where it is, not thrown.</summary>
    void F_重置();
}
