/// <summary>The player's states. The two attacks and the dodge have no state object and are never added.</summary>
public enum Player_StateName_Type
{
    站立和移动 = 0,
    攻击J = 1,
    攻击K = 2,
    闪避 = 3,
    僵直 = 4,
    死亡 = 5,
    举起试卷 = 6,
    举起物体 = 7,
}
