/// <summary>What the player holds. Listeners treat every value but 空手 and 举起试卷 as "interaction off".</summary>
public enum Eunm_玩家交互状态
{
    空手 = 0,
    举起试卷 = 10,
    举起物体 = 20,
    禁用交互 = 30,
}
