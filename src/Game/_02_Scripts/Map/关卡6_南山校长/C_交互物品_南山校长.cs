using System.Collections;
using Engine.Physics;
using YZK;

/// <summary>The principal at the school gate, who decides how the morning ends. Talking to him offers
/// the bribe: paid, the game is won; refused or unaffordable, he chases the boy (see the other half of
/// this class), and a catch loses it. Thrown props cost him life and stun him; at zero the game is won.
/// An answer that empties his bank account enrages him before the talk and stuns him after it.</summary>
public sealed partial class C_交互物品_南山校长 : C_交互物品, IBeAttack
{
    public const string str_确认内容 = "花费{0}元贿赂南山校长,直接进入学校.";

    /// <summary>His tag while he chases: only then do weapon props hurt him.</summary>
    public const string ChaseTag = C_交互区域_攻击道具碰撞检测.PrincipalTag;

    private const string Area = "World";
    private const float BeforeDialogue = 0.8f;
    private const float AfterDialogue = 0.6f;

    public float _贿赂南山校长;
    public PlayerModel? _PlayerModel;
    public Transform? _Tsf_Model;
    public float _移动速度;
    public Rigidbody2D? _Rb2D;
    public Vector2 _StartPos;
    private bool _m追击玩家;
    public Transform? _Tsf_Player;
    public Collider2D? _Co2D_交互;
    public Collider2D? _Co2D_碰撞;
    /// <summary>The banknote bundle's template path.</summary>
    public string _攻击钞票_Prefab = "";
    public float _剩余眩晕时间 = -1f;
    public bool _已经触发_修改南山校长金钱;
    public float _CurrHP;
    public float _MaxHP;
    public Vector3 _初始缩放;
    public bool _已经触发首次对话;
    public float _受伤眩晕时长 = 3f;
    public bool _跳跃中;
    public float _跳跃CD = 6f;
    public float _跳跃CD_Timer = 5f;
    public int _连续次数;
    public float _jumpSpeed = 10f;
    public float _jumpHeight = 5f;
    public float _冲刺Speed = 20f;
    /// <summary>His shadow on the ground; it shrinks while he is in the air.</summary>
    public Transform? _Tsf_影子;
    /// <summary>Where a dash may end (world units): the plaza, not over the wall. Empty: anywhere.</summary>
    public Rect _活动范围;

    private Action<Event_修改南山校长金钱>? _m金钱监听;
    private Vector3 _m影子大小 = Vector3.One;

    /// <summary>Chasing; setting it true tells the duck-throwing fox.</summary>
    public bool _追击玩家
    {
        get => _m追击玩家;
        set
        {
            _m追击玩家 = value;
            if (value)
                Event_南山校长开始追击.Trigger();
        }
    }

    public int _阵营
    {
        get => 2;
        set { }
    }

    private static SOData_试卷 Balance => Mgr_Data.Instance._SOData_试卷;

    protected override void OnCreate()
    {
        _StartPos = Transform.Position2D;
        _MaxHP = Balance._校长生命值;
        _初始缩放 = Transform.LocalScale;
        _m金钱监听 = F_Event_修改南山校长金钱;
        if (_Tsf_影子 is not null)
            _m影子大小 = _Tsf_影子.LocalScale;
    }

    protected override void OnEnable()
    {
        _受伤眩晕时长 = Balance._校长被攻击眩晕时间
            + (Mgr_Data.Instance._Data_SL._购买过哪吒仙饮 ? Balance._哪吒仙饮额外眩晕时间 : 0f);
        _m追击玩家 = false;
        _PlayerModel?.F_播放动画(0, PrincipalRig.待机, true, 有过度: false);
        if (_Co2D_交互 is not null)
            _Co2D_交互.Enabled = true;
        Transform.Position = new Vector3(_StartPos, 0f);
        if (_Rb2D is not null)
            _Rb2D.Velocity = Vector2.Zero;
        _已经触发首次对话 = false;
        _已经触发_修改南山校长金钱 = false;
        _剩余眩晕时间 = -1f;
        _CurrHP = _MaxHP;
        if (_Co2D_碰撞 is not null)
            _Co2D_碰撞.Enabled = true;
        _跳跃中 = false;
        F_设置高度(0f);
        Transform.LocalScale = _初始缩放;
        Node.Tag = Engine.Core.Node.DefaultTag;
        Event_Boss生命_Change.Trigger(false, 0f, 0f, 0f);
        YZK_EventManager.Instance.AddListener(_m金钱监听!);
    }

    protected override void OnDisable()
    {
        Event_Boss生命_Change.Trigger(false, 0f, 0f, 0f);
        if (_m金钱监听 is not null && YZK_EventManager.Instance is { } bus)
            bus.RemoveListener(_m金钱监听);
    }

    /// <summary>The talk, then the bribe offer.</summary>
    public override void F_正常交互()
    {
        _Tsf_Player = Mgr_Game.Instance.F_GetPlayer()?.Transform;
        Mgr_Game.Instance.F_触发对话(Enum_对话._4_南山校长, () =>
        {
            _已经触发首次对话 = true;
            _贿赂南山校长 = Balance._贿赂南山校长;
            _移动速度 = Balance._校长移动速度;
            Mgr_Game.Instance.F_打开确认界面(string.Format(str_确认内容, ShopKit.F_数字(_贿赂南山校长)),
                () => _ = F_确认贿赂(), F_取消贿赂);
        });
    }

    /// <summary>He takes no exam paper.</summary>
    public override void F_试卷交互() => Log.Info(Area, "这是一个 > 南山校长 > 试卷交互");

    /// <summary>Pays the bribe when the money covers it and wins two physics steps later; otherwise he
    /// chases. Money that is not a number never covers it.</summary>
    public async Task F_确认贿赂()
    {
        var data = Mgr_Data.Instance._Data_SL;
        var money = data.F_Get_修改的数值类型(Enum_修改属性.金钱);
        if (!(money >= _贿赂南山校长))
        {
            Log.Error(Area, "贿赂失败");
            StartRoutine(Cor_贿赂失败_没钱贿赂失败());
            return;
        }
        data.F_Set_修改的数值类型(Enum_修改属性.金钱, money - _贿赂南山校长);
        await ShopKit.F_等待物理帧();
        Mgr_Game.Instance.F_游戏结束(Enum_游戏结束.胜利_恭喜通关);
    }

    public void F_取消贿赂() => StartRoutine(Cor_取消贿赂());

    /// <summary>A thrown prop: life lost, and a stun he survives or the win.</summary>
    public bool BeAttack(AttackInfo attackInfo)
    {
        ArgumentNullException.ThrowIfNull(attackInfo);
        // The morning already ended this step (he caught the boy first): the hit changes nothing.
        if (Mgr_Game.Instance._游戏已结束)
            return true;
        _CurrHP -= attackInfo.atk_生命;
        Event_Boss生命_Change.Trigger(true, _CurrHP, attackInfo.atk_生命, _MaxHP);
        Mgr_Audio.Instance.F_Play_SFX(Enum_音效.南山校长_受击);
        if (_CurrHP <= 0f)
        {
            _m追击玩家 = false;
            Node.Tag = Engine.Core.Node.DefaultTag;
            Mgr_Game.Instance.F_游戏结束(Enum_游戏结束.胜利_恭喜通关);
            return true;
        }
        Mgr_Audio.Instance.F_Play_SFX(Enum_音效.南山校长_眩晕);
        _剩余眩晕时间 = _受伤眩晕时长;
        _PlayerModel?.F_播放动画(0, PrincipalRig.受击, false, 有过度: true);
        _PlayerModel?.F_添加动画列表(0, PrincipalRig.眩晕持续, true);
        return true;
    }

    /// <summary>An answer set his money: at zero or below he is enraged, once per showing.</summary>
    public void F_Event_修改南山校长金钱(Event_修改南山校长金钱 args)
    {
        // A value that is not a number empties nothing.
        if (_已经触发_修改南山校长金钱 || !(args._CurrVal <= 0f))
            return;
        _已经触发_修改南山校长金钱 = true;
        _移动速度 = Balance._校长移动速度_暴怒;
        StartRoutine(_已经触发首次对话 ? Cor_ATM小于0_已开战() : Cor_ATM小于0_未开战());
    }

    protected override void OnCollisionEnter(Collision2D collision)
    {
        if (!_m追击玩家 || Mgr_Game.Instance._游戏已结束)
            return;
        var other = collision.Rigidbody?.Node ?? collision.Node;
        if (other.Tag == PlayerTemplate.PlayerTag || collision.Node.Tag == PlayerTemplate.PlayerTag)
            Mgr_Game.Instance.F_游戏结束(Enum_游戏结束.失败_被校长抓住);
    }

    private IEnumerator Cor_取消贿赂() => Cor_开始追击(Enum_对话._4_南山校长_取消贿赂);

    private IEnumerator Cor_贿赂失败_没钱贿赂失败() => Cor_开始追击(Enum_对话._4_南山校长_没钱贿赂失败);

    private IEnumerator Cor_ATM小于0_未开战()
    {
        _Tsf_Player = Mgr_Game.Instance.F_GetPlayer()?.Transform;
        return Cor_开始追击(Enum_对话._4_南山校长_ATM小于0_未开战);
    }

    // The three chase starts: no more talking at once, his line, the boss bar, then the chase.
    private IEnumerator Cor_开始追击(Enum_对话 对话)
    {
        if (_Co2D_交互 is not null)
            _Co2D_交互.Enabled = false;
        yield return Wait.Seconds(BeforeDialogue);
        Mgr_Game.Instance.F_触发对话(对话, null);
        // The dialogue froze time: this wait counts from its end.
        yield return Wait.Seconds(AfterDialogue);
        Event_Boss生命_Change.Trigger(true, _CurrHP, 0f, _MaxHP);
        yield return Wait.Seconds(AfterDialogue);
        _追击玩家 = true;
        Node.Tag = ChaseTag;
    }

    private IEnumerator Cor_ATM小于0_已开战()
    {
        yield return Wait.Seconds(AfterDialogue);
        Mgr_Game.Instance.F_触发对话(Enum_对话._4_南山校长_ATM小于0_已开战, null);
        yield return Wait.Seconds(AfterDialogue);
        _剩余眩晕时间 = Balance._校长金钱眩晕时间;
        Mgr_Audio.Instance.F_Play_SFX(Enum_音效.南山校长_眩晕);
        _PlayerModel?.F_播放动画(0, PrincipalRig.金钱眩晕持续, true, 有过度: true);
    }
}
