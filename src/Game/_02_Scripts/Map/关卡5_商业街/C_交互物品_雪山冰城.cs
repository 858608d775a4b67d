/// <summary>The 雪山冰城 ice-drink stall: its price is a modifiable value; the drink makes the boy walk faster.</summary>
public sealed class C_交互物品_雪山冰城 : C_交互物品
{
    public const string str_确认内容 = "花费{0}元购买一份雪山冰城.";

    public float _价格 = 10f;

    public override void F_正常交互()
    {
        _价格 = ShopKit.F_价格(Enum_修改属性.蜜雪冰城价格);
        ShopKit.F_报价("雪山冰城", str_确认内容, _价格, F_确认购买);
    }

    public override void F_试卷交互() => ShopKit.F_打开试卷("雪山冰城", Enum_题目.酱板鸭哪吒蜜雪);

    public async Task F_确认购买()
    {
        try
        {
            if (!await ShopKit.F_付款(_价格, "购买了一份雪山冰城"))
                return;
            await ShopKit.F_交付标记(() => Mgr_Data.Instance._Data_SL._购买过蜜雪冰城 = true, Enum_对话._6_购买蜜雪冰城后);
            Mgr_Game.Instance.F_GetPlayer()?.F_更新移动速度();
        }
        catch (Exception e)
        {
            Log.Fault(ShopKit.Area, $"雪山冰城>>购买出错: {e}");
        }
    }
}
