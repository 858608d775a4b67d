/// <summary>The shape of a screen transition.</summary>
public enum Enum_过度类型
{
    圆形遮罩 = 0,
    矩形遮罩 = 1,
}
