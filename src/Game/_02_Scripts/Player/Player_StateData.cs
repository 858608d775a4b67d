using System.Globalization;
using YZK;

/// <summary>The player's data object, shared by the controller and its five states: health and
/// stamina with their regeneration, the walking speed, the facing, and the rules that turn a hit
/// into damage, stagger or death. The combo fields are kept but no code path starts a combo.</summary>
public sealed class Player_StateData : IStateData
{
    private const string Area = "Player";
    private const float MaxValue = 100f;
    private const float 恢复速度 = 66f;
    private const float 回转时间 = 0.66f;
    // A lethal hit leaves a little below zero, so "dead" never rests on an exact 0.
    private const float 最低值 = -0.01f;
    private const float 低生命比例 = 0.2f;
    private const float 最短受击时长 = 0.05f;
    private const float 受击阻尼 = 5f;

    private readonly PlayerController? _mMono;

    public bool _Is死亡;
    public bool _朝向右边 = true;
    public Vector2 _Dir;
    public bool _在轻攻击中;
    public int _Curr轻攻击序列;
    public int _Curr重攻击序列;
    public float _轻攻击序列归0Tiemr;
    public float _重攻击序列归0Tiemr;
    public Enum_Player重击选项 _Enum_Player重击选项 = Enum_Player重击选项.普通重攻击;
    public float _mMax生命;
    public float _mCurr生命;
    public float _mMax气力;
    public float _mCurr气力;
    public float _m气力_恢复速度;
    public float _m气力_回转时间;
    public float _m移动速度;
    private float _气力回转timer;
    public float _本次受击时长 = 0.3f;
    private readonly float _m默认受击时长 = 0.3f;
    public bool _可以受击;
    public bool _释放蓄力状态;
    public List<int> _List_轻攻击序列 = [F_动画名Hash("攻击_Player_轻攻击_1"), F_动画名Hash("攻击_Player_轻攻击_2"), F_动画名Hash("攻击_Player_轻攻击_3")];
    public List<int> _List_重攻击序列 = [F_动画名Hash("攻击_Player_重攻击_1")];

    private bool _m无效伤害已报告;

    public Player_StateData(PlayerController? mono)
    {
        _mMono = mono;
    }

    /// <summary>The owning controller.</summary>
    public PlayerController _Mono => _mMono ?? throw new InvalidOperationException("_mMono为空！");

    public float _移动速度 => _m移动速度;

    public float _Max生命 => _mMax生命;

    public float _Max气力 => _mMax气力;

    public float _默认受击时长 => _m默认受击时长;

    /// <summary>Clamped to [-0.01, max]; publishes the low-health state, then the change.</summary>
    public float _Curr生命
    {
        get => _mCurr生命;
        set
        {
            // A NaN would stick for good: neither alive nor dead, so no stagger and no death.
            if (float.IsNaN(value))
            {
                if (!_m无效伤害已报告)
                    Log.Warning(Area, "生命值收到无效数值（NaN），保持原值。");
                _m无效伤害已报告 = true;
                return;
            }
            var old = _mCurr生命;
            _mCurr生命 = Math.Clamp(value, 最低值, _mMax生命);
            Event_Player状态提示_生命过低.Trigger(_mCurr生命 / _mMax生命 < 低生命比例);
            Event_Player_生命_Change.Trigger(_mCurr生命, _mCurr生命 - old, _mMax生命);
        }
    }

    /// <summary>Clamped to [-0.01, max]; restarts the regeneration delay and publishes the change.</summary>
    public float _Curr气力
    {
        get => _mCurr气力;
        set
        {
            if (float.IsNaN(value))
                return;
            _气力回转timer = _m气力_回转时间;
            var old = _mCurr气力;
            _mCurr气力 = Math.Clamp(value, 最低值, _mMax气力);
            Event_Player_气力_Change.Trigger(_mCurr气力, _mCurr气力 - old, _mMax气力);
        }
    }

    public void F_初始化组件()
    {
        _可以受击 = true;
        _释放蓄力状态 = false;
    }

    /// <summary>Full health and stamina and the walking speed, written without events.</summary>
    public void F_初始化属性()
    {
        _mMax生命 = MaxValue;
        _mCurr生命 = MaxValue;
        _mMax气力 = MaxValue;
        _mCurr气力 = MaxValue;
        _m气力_恢复速度 = 恢复速度;
        _m气力_回转时间 = 回转时间;
        F_更新移动速度();
    }

    /// <summary>The table's walking speed, plus the ice drink's extra once it was bought.</summary>
    public void F_更新移动速度()
    {
        var data = Mgr_Data.Instance;
        var table = data._SOData_试卷;
        _m移动速度 = table._小明移动速度;
        if (data._Data_SL is { _购买过蜜雪冰城: true })
            _m移动速度 += table._蜜雪冰城额外移速;
    }

    public void F_触发所有事件()
    {
        Event_Player_生命_Change.Trigger(_mCurr生命, 1f, _mMax生命);
        Event_Player_气力_Change.Trigger(_mCurr气力, 1f, _mMax气力);
        Event_Player状态提示_生命过低.Trigger(_mCurr生命 / _mMax生命 < 低生命比例);
    }

    /// <summary>The per-frame step, run only while the player may act.</summary>
    public void OnUpdate()
    {
        F_Update_气力回转();
        F_Update_重置轻攻击();
        F_Update_重置重攻击();
    }

    /// <summary>Applies a hit the controller let through; always true.</summary>
    public bool BeAttack(AttackInfo attackInfo)
    {
        ArgumentNullException.ThrowIfNull(attackInfo);
        var mono = _Mono;
        // Never set back: the stagger and the death push both slow down under it.
        mono._Rb2D.LinearDamping = 受击阻尼;
        mono._BeAttack_Pos = attackInfo.atk_Pos;
        mono._BeAttack_击退力度 = attackInfo.atk_击退力度;
        Log.Info(Area, string.Format(CultureInfo.InvariantCulture, "玩家被攻击了！val：{0}", attackInfo.atk_生命));

        if (attackInfo.atk_强制受击)
        {
            F_受到攻击(attackInfo);
            return true;
        }
        if (!_可以受击)
            return true;
        if (_释放蓄力状态)
        {
            _Curr生命 -= attackInfo.atk_生命;
            if (_Curr生命 <= 0f)
                mono.ChangeState(Player_StateName_Type.死亡);
            return true;
        }
        F_受到攻击(attackInfo);
        return true;
    }

    private void F_受到攻击(AttackInfo attackInfo)
    {
        _Curr生命 -= attackInfo.atk_生命;
        if (_Curr生命 > 0f)
        {
            if (!attackInfo.atk_有僵直)
                return;
            _本次受击时长 = attackInfo.atk_受击时长 > 最短受击时长 ? attackInfo.atk_受击时长 : _m默认受击时长;
            _Mono.ChangeState(Player_StateName_Type.僵直);
            return;
        }
        _Mono.ChangeState(Player_StateName_Type.死亡);
    }

    private void F_Update_气力回转()
    {
        var dt = _Mono.Time.DeltaTime;
        if (_气力回转timer > 0f)
        {
            _气力回转timer -= dt;
            return;
        }
        if (_mCurr气力 < _mMax气力)
        {
            _mCurr气力 = Math.Clamp(_mCurr气力 + dt * _m气力_恢复速度, 0f, _mMax气力);
            Event_Player_气力_Change.Trigger(_mCurr气力, 1f, _mMax气力);
        }
    }

    private void F_Update_重置轻攻击()
    {
        if (_在轻攻击中 || _Curr轻攻击序列 == 0)
            return;
        if (_轻攻击序列归0Tiemr > 0f)
            _轻攻击序列归0Tiemr -= _Mono.Time.DeltaTime;
        else
            _Curr轻攻击序列 = 0;
    }

    private void F_Update_重置重攻击()
    {
        if (_释放蓄力状态 || _Curr重攻击序列 == 0)
            return;
        if (_重攻击序列归0Tiemr > 0f)
            _重攻击序列归0Tiemr -= _Mono.Time.DeltaTime;
        else
            _Curr重攻击序列 = 0;
    }

    // A stable name hash (FNV-1a): the runtime's string hash changes from run to run.
    private static int F_动画名Hash(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return unchecked((int)hash);
    }
}
