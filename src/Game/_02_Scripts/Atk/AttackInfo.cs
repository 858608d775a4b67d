/// <summary>One hit, built anew for every hit and handed by reference to the target.</summary>
public sealed class AttackInfo
{
    public float atk_生命;
    public float atk_僵直;
    public float atk_击退力度;
    public Vector2 atk_Pos;
    public bool atk_Is远程;
    public bool atk_Is地面;
    public bool atk_强破坏力;
    public bool atk_有僵直 = true;
    public bool atk_可以被闪避 = true;
    public bool atk_强制受击;
    // Negative: the target uses its own stagger time.
    public float atk_受击时长 = -1f;
    public bool atk_是蓄力攻击;

    public AttackInfo()
    {
    }

    public AttackInfo(float atk_生命)
    {
        this.atk_生命 = atk_生命;
    }
}
