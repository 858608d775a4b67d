using System.Globalization;
using Engine.Physics;
using Engine.Rendering;
using YZK;

/// <summary>The boy: owns his data object and his state machine, forwards the key events to the
/// current state, walks the body from the axes, mirrors the whole object to face left or right and
/// takes hits as faction 1. Nothing happens while the play gates are closed or he is dead.</summary>
public sealed class PlayerController : Component, IBeAttack
{
    public const int PlayerLayer = 3;

    private const string Area = "Player";
    private const float 纵向速度比例 = 0.66f;
    private const float 速度跟随 = 20f;
    private const float 零输入长度 = 1e-5f;
    // Height and weight never shrink the boy to nothing, whatever the paper says.
    private const float 锚点最小比例 = 0.01f;

    public bool _需要重新生成PlayerStateData = true;
    public Player_StateData? _mStateData;
    private YZK_FSM<Player_StateName_Type, Player_StateBase>? _mFSM;

    public Rigidbody2D _Rb2D = null!;
    public PlayerModel _PlayerModel = null!;
    public Collider2D _Co2D = null!;
    public Transform _Tsf_烟雾 = null!;
    public string _GO_烟雾爆炸特效_Prefab = "";
    public SortingGroup _SG = null!;
    public Node _GO_试卷 = null!;
    public Transform _Tsf_锚点 = null!;
    public Transform _Tsf_手 = null!;
    public float _受击保护时间 = 0.25f;
    public float _受击保护timer;
    public Player_StateName_Type 当前状态_仅显示 = Player_StateName_Type.站立和移动;
    private I可举起物品? _mCurr可举起物品;
    public bool _已经注册交互;

    private bool _m锚点比例已报告;
    // The manager the forwarders were added to: the one to take them off again, even once it is gone.
    private Mgr_Input? _m已注册Input;

    public Vector2 _BeAttack_Pos { get; set; }

    public float _BeAttack_击退力度 { get; set; }

    /// <summary>Freezes the player when set; nothing sets it yet.</summary>
    public bool _静止玩家 { get; set; }

    /// <summary>The data object, built on first use (and whenever a rebuild is asked for).</summary>
    public Player_StateData _Data
    {
        get
        {
            if (_需要重新生成PlayerStateData || _mStateData is null)
                F_生成_StateData();
            return _mStateData!;
        }
    }

    public YZK_FSM<Player_StateName_Type, Player_StateBase> _FSM
    {
        get
        {
            if (_mFSM is null)
                F_生成_FSM();
            return _mFSM!;
        }
    }

    /// <summary>Always faction 1; writes are ignored.</summary>
    public int _阵营
    {
        get => 1;
        set { }
    }

    /// <summary>True only while the game may be played, is not paused, and the boy is alive and not frozen.</summary>
    public bool _能否操作 => Mgr_Game._CanPlay && !Mgr_Game._暂停游戏 && !_Data._Is死亡 && !_静止玩家;

    /// <summary>The object being carried; one destroyed meanwhile counts as none.</summary>
    public I可举起物品? _Curr可举起物品
    {
        get
        {
            if (_mCurr可举起物品 is Component { IsDestroyed: true })
                _mCurr可举起物品 = null;
            return _mCurr可举起物品;
        }
        set => _mCurr可举起物品 = value;
    }

    protected override void OnCreate()
    {
        _Data.F_初始化组件();
        F_注册交互事件();
        _FSM.OnStateChange += (_, newState) => 当前状态_仅显示 = newState;
        ChangeState(Player_StateName_Type.站立和移动);
        // Enters the standing state a second time, as a revive does.
        F_重置状态();
    }

    protected override void OnUpdate()
    {
        if (_能否操作)
        {
            if (_受击保护timer >= 0f)
                _受击保护timer -= Time.DeltaTime;
            _FSM.OnUpdate();
            _Data.OnUpdate();
        }
        else if (_Data._Is死亡 && _FSM.currStateName != Player_StateName_Type.死亡)
        {
            ChangeState(Player_StateName_Type.死亡);
        }
    }

    protected override void OnDestroy() => F_注销交互事件();

    public void F_生成_StateData()
    {
        _需要重新生成PlayerStateData = false;
        _mStateData = new Player_StateData(this);
    }

    public void F_生成_FSM()
    {
        var data = _Data;
        var fsm = new YZK_FSM<Player_StateName_Type, Player_StateBase>();
        fsm.AddState(Player_StateName_Type.站立和移动, new Player_State_站立和移动().Init(data));
        fsm.AddState(Player_StateName_Type.僵直, new Player_State_僵直().Init(data));
        fsm.AddState(Player_StateName_Type.死亡, new Player_State_死亡().Init(data));
        fsm.AddState(Player_StateName_Type.举起试卷, new Player_State_举起试卷().Init(data));
        fsm.AddState(Player_StateName_Type.举起物体, new Player_State_举起物体().Init(data));
        _mFSM = fsm;
    }

    public void ChangeState(Player_StateName_Type stateName) => _FSM.ChangeState(stateName);

    public void F_注册交互事件()
    {
        if (_已经注册交互)
            return;
        _已经注册交互 = true;
        var input = Mgr_Input.Instance;
        _m已注册Input = input;
        input._Key_Down_J += F_Key_Down_J;
        input._Key_Up_J += F_Key_Up_J;
        input._Key_Down_K += F_Key_Down_K;
        input._Key_Up_K += F_Key_Up_K;
        input._Key_Down_L += F_Key_Down_L;
        input._Key_Up_L += F_Key_Up_L;
        input._Key_Down_F += F_Key_Down_F;
        input._Key_Up_F += F_Key_Up_F;
        input._Key_Down_R += F_Key_Down_R;
        input._Key_Up_R += F_Key_Up_R;
        input._Key_Down_Q += F_Key_Down_Q;
        input._Key_Up_Q += F_Key_Up_Q;
    }

    public void F_注销交互事件()
    {
        if (!_已经注册交互)
            return;
        _已经注册交互 = false;
        var input = _m已注册Input ?? Mgr_Input.Instance;
        _m已注册Input = null;
        input._Key_Down_J -= F_Key_Down_J;
        input._Key_Up_J -= F_Key_Up_J;
        input._Key_Down_K -= F_Key_Down_K;
        input._Key_Up_K -= F_Key_Up_K;
        input._Key_Down_L -= F_Key_Down_L;
        input._Key_Up_L -= F_Key_Up_L;
        input._Key_Down_F -= F_Key_Down_F;
        input._Key_Up_F -= F_Key_Up_F;
        input._Key_Down_R -= F_Key_Down_R;
        input._Key_Up_R -= F_Key_Up_R;
        input._Key_Down_Q -= F_Key_Down_Q;
        input._Key_Up_Q -= F_Key_Up_Q;
    }

    public void F_Key_Down_J() => F_转发(s => s.F_Key_Down_J());
    public void F_Key_Up_J() => F_转发(s => s.F_Key_Up_J());
    public void F_Key_Down_K() => F_转发(s => s.F_Key_Down_K());
    public void F_Key_Up_K() => F_转发(s => s.F_Key_Up_K());
    public void F_Key_Down_L() => F_转发(s => s.F_Key_Down_L());
    public void F_Key_Up_L() => F_转发(s => s.F_Key_Up_L());
    public void F_Key_Down_F() => F_转发(s => s.F_Key_Down_F());
    public void F_Key_Up_F() => F_转发(s => s.F_Key_Up_F());
    public void F_Key_Down_R() => F_转发(s => s.F_Key_Down_R());
    public void F_Key_Up_R() => F_转发(s => s.F_Key_Up_R());
    public void F_Key_Down_Q() => F_转发(s => s.F_Key_Down_Q());
    public void F_Key_Up_Q() => F_转发(s => s.F_Key_Up_Q());

    /// <summary>One step of walking towards the axes' velocity; true while there is movement input.</summary>
    public bool F_PlayerMove(float speed, bool can转向, bool is缓动)
    {
        if (!_能否操作 || !is缓动)
            return false;
        var h = Mgr_Input.Horizontal;
        var v = Mgr_Input.Vertical * 纵向速度比例;
        var input = new Vector2(h, v);
        _Data._Dir = F_归一化(input);
        var target = input * F_有效数值(speed);
        var t = Math.Clamp(Time.DeltaTime * 速度跟随, 0f, 1f);
        var current = _Rb2D.Velocity;
        _Rb2D.Velocity = current + (target - current) * t;
        if (can转向)
            F_玩家转向(h);
        return h != 0f || v != 0f;
    }

    /// <summary>Faces by the sign of <paramref name="x"/>, only when that changes the facing; 0 keeps it.</summary>
    public void F_玩家转向(float x)
    {
        var data = _Data;
        if (x > 0f && !data._朝向右边)
            F_面向(true);
        else if (x < 0f && data._朝向右边)
            F_面向(false);
    }

    /// <summary>Right when <paramref name="x"/> is above 0, left otherwise (0 included), always written.</summary>
    public void F_玩家转向_强制(float x) => F_面向(x > 0f);

    public void F_玩家转向_自动() => F_玩家转向(Mgr_Input.Horizontal);

    public void F_玩家转向_强制_自动() => F_玩家转向_强制(Mgr_Input.Horizontal);

    /// <summary>Full revive: alive, full health and stamina, sized from the save, no protection, standing.</summary>
    public void F_重置状态()
    {
        var data = _Data;
        data._Is死亡 = false;
        _静止玩家 = false;
        _Rb2D.GravityScale = 0f;
        data.F_初始化属性();
        data.F_触发所有事件();
        F_刷新锚点大小();
        _受击保护timer = -1f;
        ChangeState(Player_StateName_Type.站立和移动);
    }

    /// <summary>After a map switch: stopped and standing. A dead boy goes back to dying next frame.</summary>
    public void F_切换地图_重置状态()
    {
        _Rb2D.Velocity = Vector2.Zero;
        ChangeState(Player_StateName_Type.站立和移动);
    }

    /// <summary>Refused while the player may not act, and inside the protection unless ranged.</summary>
    public bool BeAttack(AttackInfo attackInfo)
    {
        ArgumentNullException.ThrowIfNull(attackInfo);
        if (!_能否操作)
            return false;
        if (_受击保护timer > 0f && !attackInfo.atk_Is远程)
            return false;
        _受击保护timer = _受击保护时间;
        return _Data.BeAttack(attackInfo);
    }

    /// <summary>Starts carrying; ignored when nothing is given or something is already carried.</summary>
    public void F_举起物品(I可举起物品? 可举起物品)
    {
        if (可举起物品 is null || 可举起物品 is Component { IsDestroyed: true } || _Curr可举起物品 is not null)
            return;
        _Curr可举起物品 = 可举起物品;
        ChangeState(Player_StateName_Type.举起物体);
    }

    public void F_更新移动速度() => _Data.F_更新移动速度();

    public Vector3 F_Get锚点大小() => _Tsf_锚点.LocalScale;

    /// <summary>Sets the body anchor's scale (x weight, y height). A zero, negative or broken size is
    /// raised to a small positive one, so the boy never vanishes or turns inside out.</summary>
    public void F_Set锚点大小(Vector3 size)
    {
        var x = F_锚点比例(size.X);
        var y = F_锚点比例(size.Y);
        var z = float.IsFinite(size.Z) ? size.Z : _Tsf_锚点.LocalScale.Z;
        _Tsf_锚点.LocalScale = new Vector3(x, y, z);
    }

    public void F_生成烟雾()
    {
        if (!Host.Templates.Has(_GO_烟雾爆炸特效_Prefab))
        {
            Log.Error(Area, $"没有找到烟雾特效模板 {_GO_烟雾爆炸特效_Prefab}");
            return;
        }
        Host.Templates.Instantiate(_GO_烟雾爆炸特效_Prefab, _Tsf_烟雾.Position);
    }

    /// <summary>The horizontal unit vector from the last attacker to the boy; zero when they share an x.</summary>
    public Vector2 F_远离攻击者方向()
    {
        var dx = Transform.Position.X - _BeAttack_Pos.X;
        return float.IsFinite(dx) && dx != 0f ? new Vector2(MathF.Sign(dx), 0f) : Vector2.Zero;
    }

    /// <summary>The unit vector along <paramref name="v"/>; zero for a (near) zero or broken vector.</summary>
    public static Vector2 F_归一化(Vector2 v)
    {
        var length = v.Length();
        return float.IsFinite(length) && length > 零输入长度 ? v / length : Vector2.Zero;
    }

    /// <summary>A non-finite number counts as 0: it would otherwise poison the body's velocity.</summary>
    public static float F_有效数值(float value) => float.IsFinite(value) ? value : 0f;

    private void F_转发(Action<Player_StateBase> handler)
    {
        if (_能否操作 && _FSM.currState is { } state)
            handler(state);
    }

    private void F_面向(bool 右)
    {
        _Data._朝向右边 = 右;
        Transform.LocalScale = new Vector3(右 ? 1f : -1f, 1f, 1f);
    }

    private void F_刷新锚点大小()
    {
        var save = Mgr_Data.Instance;
        var 体重 = save._Data_SL.F_Get_修改的数值类型(Enum_修改属性.小明体重);
        var 身高 = save._Data_SL.F_Get_修改的数值类型(Enum_修改属性.小明身高);
        var x = F_锚点比例(体重, F_默认值(save, Enum_修改属性.小明体重));
        var y = F_锚点比例(身高, F_默认值(save, Enum_修改属性.小明身高));
        _Tsf_锚点.LocalScale = new Vector3(x, y, _Tsf_锚点.LocalScale.Z);
    }

    private float F_默认值(Mgr_Data save, Enum_修改属性 id)
    {
        try
        {
            return save._SOData_试卷.F_获取修改数值默认值((int)id);
        }
        catch (KeyNotFoundException)
        {
            // Treated as a broken default below: the boy keeps his drawn size.
            return float.NaN;
        }
    }

    // Current over default. Without a usable default there is no ratio: the drawn size stays.
    private float F_锚点比例(float current, float defaultValue)
    {
        if (!float.IsFinite(defaultValue) || defaultValue <= 0f)
        {
            F_报告锚点(string.Create(CultureInfo.InvariantCulture, $"默认值无效（{defaultValue}），按 1 处理"));
            return 1f;
        }
        return F_锚点比例(current / defaultValue);
    }

    private float F_锚点比例(float ratio)
    {
        if (ratio >= 锚点最小比例 && float.IsFinite(ratio))
            return ratio;
        // Zero or below leaves a sliver of a boy; a ratio that is no number keeps his drawn size.
        var used = ratio < 锚点最小比例 ? 锚点最小比例 : 1f;
        F_报告锚点(string.Create(CultureInfo.InvariantCulture, $"比例 {ratio} 无法使用，按 {used} 处理"));
        return used;
    }

    private void F_报告锚点(string what)
    {
        if (!_m锚点比例已报告)
            Log.Warning(Area, "小明的身高体重" + what + "。");
        _m锚点比例已报告 = true;
    }
}
