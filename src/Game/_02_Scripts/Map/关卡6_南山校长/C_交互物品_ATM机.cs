/// <summary>The cash machine by the school gate: a thousand of the boy's money buys a banknote
/// bundle, a weapon prop to throw at the principal.</summary>
public sealed class C_交互物品_ATM机 : C_交互物品
{
    public const string str_确认内容 = "将身上的资金兑换为金砖{0}元;一块钞票困.";

    public float _金砖价格 = 1000f;
    /// <summary>The banknote bundle's template path.</summary>
    public string _攻击钞票_Prefab = "";
    public Transform _Tsf_发射锚点 = null!;
    public Transform _Tsf_随机区域 = null!;
    public Vector2 _弹出速度 = new(5f, 8f);

    public override void F_正常交互() => ShopKit.F_报价("ATM机", str_确认内容, _金砖价格, F_确认购买);

    public override void F_试卷交互() => ShopKit.F_打开试卷("ATM机", Enum_题目.ATM机);

    public Vector2 F_获取随机范围() => ShopKit.F_随机点(_Tsf_随机区域);

    public async Task F_确认购买()
    {
        try
        {
            if (!ShopKit.F_有模板(_攻击钞票_Prefab, "ATM机") || !await ShopKit.F_付款(_金砖价格, "购买了一份金砖"))
                return;
            ShopKit.F_发射(_攻击钞票_Prefab, F_获取随机范围(), _Tsf_发射锚点, _弹出速度, null,
                n => n.Get<C_交互区域_攻击道具>()?._C_可举起物品 ?? n.Get<C_可举起物品>());
        }
        catch (Exception e)
        {
            Log.Fault(ShopKit.Area, $"ATM机>>购买出错: {e}");
        }
    }
}
