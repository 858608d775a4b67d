using Engine.Animation;

/// <summary>刘Borvik, who bears the melon-stall owner a grudge: talking to him sets him on the owner,
/// who runs off, and the stall's melons are free for the rest of this showing of the map.</summary>
public sealed class C_交互物品_刘Borvik : C_交互物品
{
    /// <summary>The node that holds his interaction zone, switched off once he has charged.</summary>
    public Node? _GO_交互区域;
    public Skeleton? _SkelAni;
    public C_交互物品_瓜摊? _C_交互物品_瓜摊;
    /// <summary>The chase: he runs at the stall and the owner flees and disappears.</summary>
    public CutscenePlayer? _PD_刘Borvik追瓜摊老板;

    protected override void OnEnable()
    {
        if (_SkelAni?.State.SetAnimation(0, LiuBorvikRig.待机, loop: true) is { } entry)
        {
            entry.MixDuration = 0f;
            entry.TrackTime = 0f;
        }
        _GO_交互区域?.SetActive(true);
        if (_C_交互物品_瓜摊 is not null)
            _C_交互物品_瓜摊._存在老板 = true;
        if (_PD_刘Borvik追瓜摊老板 is { } pd)
        {
            pd.Stop();
            pd.Position = 0f;
            pd.Evaluate();
        }
    }

    public override void F_正常交互()
    {
        ShopKit.F_交互日志("刘Borvik", 试卷: false);
        Mgr_Game.Instance.F_触发对话(Enum_对话._2_刘Borvik, () =>
        {
            _PD_刘Borvik追瓜摊老板?.Play();
            _GO_交互区域?.SetActive(false);
            if (_C_交互物品_瓜摊 is not null)
                _C_交互物品_瓜摊._存在老板 = false;
            Mgr_Audio.Instance.F_Play_UISFX(Enum_音效.刘Borvik_交互);
        });
    }

    public override void F_试卷交互() => ShopKit.F_交互日志("刘Borvik", 试卷: true);

    public void F_Ani_播放动画(string aniName) => _SkelAni?.State.SetAnimation(0, aniName, loop: true);
}
