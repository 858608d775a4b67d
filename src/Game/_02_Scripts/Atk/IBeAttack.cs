/// <summary>Anything a hit can reach. A hit box skips targets of its own faction.</summary>
public interface IBeAttack
{
    /// <summary>The faction; implementers keep a fixed one and ignore writes.</summary>
    int _阵营 { get; set; }

    /// <summary>Applies the hit; true when it was taken.</summary>
    bool BeAttack(AttackInfo attackInfo);
}
