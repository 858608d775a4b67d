/// <summary>How a run ends: 100 is the win, the 200s are the ways to lose.</summary>
public enum Enum_游戏结束
{
    胜利_恭喜通关 = 100,
    失败_迟到 = 200,
    失败_被校长抓住 = 201,
    失败_被压扁 = 202,
}
