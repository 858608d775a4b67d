using Engine.Core;

namespace Game.Tests.Atk;

/// <summary>A hittable thing of a given faction that keeps every message it was sent.</summary>
internal sealed class Target : Component, IBeAttack
{
    public int Faction = 2;
    public bool Takes = true;

    public List<AttackInfo> Hits { get; } = [];

    public int _阵营
    {
        get => Faction;
        set { }
    }

    public bool BeAttack(AttackInfo attackInfo)
    {
        Hits.Add(attackInfo);
        return Takes;
    }
}
