/// <summary>The 哪吒仙饮 drink stall: its price is a modifiable value; the drink lengthens the
/// principal's stuns.</summary>
public sealed class C_交互物品_哪吒仙饮 : C_交互物品
{
    public const string str_确认内容 = "花费{0}元购买一份哪吒仙饮.";

    public float _价格 = 10f;

    public override void F_正常交互()
    {
        _价格 = ShopKit.F_价格(Enum_修改属性.哪吒仙饮价格);
        ShopKit.F_报价("哪吒仙饮", str_确认内容, _价格, F_确认购买);
    }

    public override void F_试卷交互() => ShopKit.F_打开试卷("哪吒仙饮", Enum_题目.酱板鸭哪吒蜜雪);

    public async Task F_确认购买()
    {
        try
        {
            if (await ShopKit.F_付款(_价格, "购买了一份哪吒仙饮"))
                await ShopKit.F_交付标记(() => Mgr_Data.Instance._Data_SL._购买过哪吒仙饮 = true, Enum_对话._6_购买哪吒仙饮后);
        }
        catch (Exception e)
        {
            Log.Fault(ShopKit.Area, $"哪吒仙饮>>购买出错: {e}");
        }
    }
}
