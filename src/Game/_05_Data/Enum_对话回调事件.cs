/// <summary>What runs when a dialogue ends.</summary>
public enum Enum_对话回调事件
{
    NULL = 0,
    对话回调1 = 1,
    对话回调2 = 2,
}
