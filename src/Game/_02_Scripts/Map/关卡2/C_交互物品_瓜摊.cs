using Engine.Animation;
using Engine.Physics;

/// <summary>The melon stall: the owner sells a melon of the weight and unit price the exam paper may
/// have rewritten and throws it out of the stall; once 刘Borvik has chased him off, the melons are free.</summary>
public sealed class C_交互物品_瓜摊 : C_交互物品
{
    public const string str_确认内容 = "花费{0}元购买一个{1}斤的西瓜.";
    public const string str_确认内容_2 = "花费{0}元购买一个{1}斤的西瓜.老板不在,瓜自由了!";

    /// <summary>The owner's rig.</summary>
    public Skeleton? _SkelAni;
    public float _西瓜重量_默认值;
    /// <summary>The melon's template path.</summary>
    public string _瓜_Prefab = "";
    public Transform _Tsf_发射锚点 = null!;
    public Transform _Tsf_随机区域 = null!;
    public Collider2D? _Co2D;
    private bool _m存在老板 = true;
    public float _西瓜重量;
    public float _西瓜单价;
    public Vector2 _弹出速度 = new(5f, 8f);

    public bool _存在老板
    {
        get => _m存在老板;
        set => _m存在老板 = value;
    }

    protected override void OnEnable()
    {
        if (_SkelAni?.State.SetAnimation(0, StallOwnerRig.抽烟, loop: true) is { } entry)
        {
            entry.MixDuration = 0f;
            entry.TrackTime = 0f;
        }
    }

    public override void F_正常交互()
    {
        var data = Mgr_Data.Instance;
        _西瓜重量 = data._Data_SL.F_Get_修改的数值类型(Enum_修改属性.西瓜重量);
        _西瓜单价 = data._Data_SL.F_Get_修改的数值类型(Enum_修改属性.西瓜单价);
        _西瓜重量_默认值 = data._SOData_试卷.F_获取修改数值默认值((int)Enum_修改属性.西瓜重量);
        Log.Info(ShopKit.Area, $"这是一个 > 瓜摊 > 正常交互 > 西瓜重量:{ShopKit.F_数字(_西瓜重量)},西瓜单价:{ShopKit.F_数字(_西瓜单价)}");
        var price = ShopKit.F_数字(_西瓜单价 * _西瓜重量);
        var weight = ShopKit.F_数字(_西瓜重量);
        if (_存在老板)
        {
            ShopKit.F_询问(string.Format(str_确认内容, price, weight), F_确认购买);
            Mgr_Audio.Instance.F_Play_UISFX(Enum_音效.瓜摊老板_交互);
        }
        else
        {
            ShopKit.F_询问(string.Format(str_确认内容_2, price, weight), () =>
            {
                F_确认购买_2();
                return Task.CompletedTask;
            });
        }
    }

    public override void F_试卷交互() => ShopKit.F_打开试卷("瓜摊", Enum_题目.瓜摊);

    /// <summary>Pays the price quoted at the interaction, then launches a melon of that weight.</summary>
    public async Task F_确认购买()
    {
        try
        {
            if (!ShopKit.F_有模板(_瓜_Prefab, "瓜摊") || !await ShopKit.F_付款(_西瓜重量 * _西瓜单价, "购买了一个西瓜"))
                return;
            F_发射西瓜(_Co2D);
        }
        catch (Exception e)
        {
            Log.Fault(ShopKit.Area, $"瓜摊>>购买出错: {e}");
        }
    }

    /// <summary>The free melon while the owner is away: nothing is charged and it cannot fail.</summary>
    public void F_确认购买_2()
    {
        Log.Error(ShopKit.Area, "购买了一个西瓜");
        if (ShopKit.F_有模板(_瓜_Prefab, "瓜摊"))
            F_发射西瓜(null);
    }

    public Vector2 F_获取随机范围() => ShopKit.F_随机点(_Tsf_随机区域);

    public void F_Ani_播放动画(string aniName) => _SkelAni?.State.SetAnimation(0, aniName, loop: true);

    private void F_发射西瓜(Collider2D? 不碰) =>
        ShopKit.F_发射(_瓜_Prefab, F_获取随机范围(), _Tsf_发射锚点, _弹出速度, 不碰,
            n => n.Get<C_交互物品_瓜>()?._C_可举起物品 ?? n.Get<C_可举起物品>(),
            n => n.Get<C_交互物品_瓜>()?.F_初始化重量(_西瓜重量, _西瓜重量_默认值));
}
