/// <summary>The breakfast shop: a fixed price; buying sets the breakfast flag that the street's exit checks.</summary>
public sealed class C_交互物品_早餐店 : C_交互物品
{
    public const string str_确认内容 = "花费{0}元购买一份早餐.";

    public float _价格 = 10f;

    public override void F_正常交互() => ShopKit.F_报价("早餐店", str_确认内容, _价格, F_确认购买);

    public override void F_试卷交互() => ShopKit.F_交互日志("早餐店", 试卷: true);

    public async Task F_确认购买()
    {
        try
        {
            if (await ShopKit.F_付款(_价格, "购买了一份早餐"))
                await ShopKit.F_交付标记(() => Mgr_Data.Instance._Data_SL._购买过早餐 = true, Enum_对话._2_购买早餐后);
        }
        catch (Exception e)
        {
            Log.Fault(ShopKit.Area, $"早餐店>>购买出错: {e}");
        }
    }
}
