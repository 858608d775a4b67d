/// <summary>The kinds of weapon props lying in the school yard.</summary>
public enum Enum_攻击道具
{
    粉笔盒,
    皮球,
    扫帚,
    书包,
    课本,
}
