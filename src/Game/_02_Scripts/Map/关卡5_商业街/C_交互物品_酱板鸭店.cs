using Engine.Physics;

/// <summary>The braised-duck shop: its price is a modifiable value; a bought duck flies out of the
/// counter for the boy to carry (the street fox wants it).</summary>
public sealed class C_交互物品_酱板鸭店 : C_交互物品
{
    public const string str_确认内容 = "花费{0}元购买一份酱板鸭.";

    public float _价格 = 10f;
    /// <summary>The duck's template path.</summary>
    public string _C_可举起物品_酱板鸭 = "";
    public Vector2 _弹出速度 = new(5f, 8f);
    public Transform _Tsf_发射锚点 = null!;
    public Transform _Tsf_随机区域 = null!;
    public Collider2D? _Co2D;

    public override void F_正常交互()
    {
        _价格 = ShopKit.F_价格(Enum_修改属性.酱板鸭价格);
        ShopKit.F_报价("酱板鸭店", str_确认内容, _价格, F_确认购买);
    }

    public override void F_试卷交互() => ShopKit.F_打开试卷("酱板鸭店", Enum_题目.酱板鸭哪吒蜜雪);

    public Vector2 F_获取随机范围() => ShopKit.F_随机点(_Tsf_随机区域);

    public async Task F_确认购买()
    {
        try
        {
            if (!ShopKit.F_有模板(_C_可举起物品_酱板鸭, "酱板鸭店") || !await ShopKit.F_付款(_价格, "购买了一份酱板鸭店"))
                return;
            ShopKit.F_发射(_C_可举起物品_酱板鸭, F_获取随机范围(), _Tsf_发射锚点, _弹出速度, _Co2D, n => n.Get<C_可举起物品>());
        }
        catch (Exception e)
        {
            Log.Fault(ShopKit.Area, $"酱板鸭店>>购买出错: {e}");
        }
    }
}
