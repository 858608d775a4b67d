using Engine.Animation;
using Engine.Physics;

/// <summary>The street fox on its box, in the way of the south lane. It talks about nothing but the
/// duck; a braised duck thrown at it is taken, the fox leaves, and the save remembers the gift. One
/// duck is enough: a second one arriving while it leaves (or after) is left lying where it fell.</summary>
public sealed class C_交互物品_狐狸 : C_交互物品
{
    public const string 待机 = "待机";
    public const string 离开 = "离开";

    private const string Area = "World";

    /// <summary>Vanish first when the fox leaves and come back when it is shown: its box and the barricade of crates across the lane.</summary>
    public List<Node> _List_优先隐藏 = [];
    public Skeleton? _SkelAni;

    // Counts showings; a leaving that finds it changed belongs to an older showing and leaves the fox be.
    private int _m显示次数;
    private bool _m已收下;

    /// <summary>True from the duck that made it leave until it is shown again.</summary>
    public bool _已收下酱板鸭 => _m已收下;

    public override void F_正常交互() => Mgr_Game.Instance.F_触发对话(Enum_对话._6_狐狸, null);

    public override void F_试卷交互() => Log.Info(Area, "狐狸_试卷交互");

    /// <summary>Back on its box, idle; called at every show of the street, also after the gift.</summary>
    public void F_显示狐狸()
    {
        _m显示次数++;
        _m已收下 = false;
        foreach (var node in _List_优先隐藏)
            node.SetActive(true);
        _SkelAni?.State.SetAnimation(0, 待机, loop: true);
        Node.SetActive(true);
    }

    /// <summary>The fox leaves: its side objects at once, itself once the leaving animation has played.</summary>
    public void F_隐藏狐狸() => _ = F_隐藏狐狸Async();

    private async Task F_隐藏狐狸Async()
    {
        var showing = _m显示次数;
        try
        {
            foreach (var node in _List_优先隐藏)
                node.SetActive(false);
            var leave = _SkelAni?.State.SetAnimation(0, 离开, loop: false);
            var ms = (int)MathF.Round((leave?.Duration ?? 0f) * 1000f);
            await Host.Waits.Delay(ms);
            if (showing == _m显示次数 && !IsDestroyed)
                Node.SetActive(false);
        }
        catch (Exception e)
        {
            Log.Fault(Area, $"狐狸离开出错：{e}");
        }
    }

    protected override void OnCollisionEnter(Collision2D collision)
    {
        var duck = collision.Rigidbody?.Node is { Tag: GoodsTemplates.DuckTag } body ? body
            : collision.Node.Tag == GoodsTemplates.DuckTag ? collision.Node : null;
        if (duck is null || _m已收下 || !Node.ActiveInHierarchy)
            return;
        _m已收下 = true;
        Log.Error(Area, "狐狸碰到酱板鸭");
        Mgr_Data.Instance._Data_SL._给了酱板鸭给狐狸 = true;
        F_隐藏狐狸();
        duck.Destroy();
    }
}
