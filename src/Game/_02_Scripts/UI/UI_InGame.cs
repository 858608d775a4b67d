using System.Globalization;
using Engine.UI;
using YZK;

/// <summary>The in-game HUD: clock, money, height and weight, the principal's bar, the on-screen stick
/// and keys, the pause button and the floating interact button. It is also the game clock: while shown
/// and bound to the live save it adds one minute every <see cref="_分秒比"/> scaled seconds.</summary>
public sealed class UI_InGame : UIPanelBase
{
    private const string Area = "UI";
    private const float DefaultSecondsPerMinute = 5f;

    public Button _Btn_暂停 = null!;
    public RectTransform _RectPos_Tips = null!;
    public ItemUI_能量条? _能量条_气力;
    public ItemUI_能量条? _能量条_饱食度;
    public Node? _GO_玩家按钮;
    public MyButton? _Btn_J;
    public MyButton? _Btn_K;
    public MyButton? _Btn_L;
    public MyButton? _Btn_R;
    public MyButton _Btn_Q = null!;
    public MyButton _Btn_F = null!;
    public Joystick _自由遥感 = null!;
    public Node? _GO_手机UI;

    /// <summary>Template path of the floating interact button.</summary>
    public string _ItemUI_交互_Prefab = "";

    public ItemUI_交互? _mItemUI_交互;
    public Node? _mCurr交互体;
    public bool _m显示交换按钮中;
    public Transform? _mTsf_世界交互UI位置;
    public Text _Text_时间 = null!;
    public Text _Text_金钱 = null!;
    public Text _Text_小明身高 = null!;
    public Text _Text_小明体重 = null!;
    public CanvasGroup _CG_Boss血条 = null!;
    public ItemUI_能量条 _Item_Boss血条 = null!;
    public PlayerGameData? _Data_SL;
    public float _时间_分_Timer;
    public float _分秒比 = DefaultSecondsPerMinute;
    public Action? _Action_上一个_取消选中;

    private bool _m已报无效数值;

    protected override void OnStart()
    {
        YZK_EventManager.Instance.AddListener<Event_更新_交互按钮>(F_Event_更新_交互按钮);
        YZK_EventManager.Instance.AddListener<Event_Boss生命_Change>(F_Event_Boss生命_Change);
        _Btn_暂停.OnClick.AddListener(F_Btn_暂停);
        var input = Mgr_Input.Instance;
        _Btn_Q._Down += input.F_Key_Down_Q;
        _Btn_F._Down += input.F_Key_Down_F;
        input._Joystick = _自由遥感;
        _分秒比 = F_读取分秒比();
        _CG_Boss血条.Alpha = 0f;
    }

    public override void F_显示()
    {
        F_解绑();
        _Data_SL = Mgr_Data.Instance._Data_SL;
        F_监听事件();
        _时间_分_Timer = 0f;
        _m已报无效数值 = false;
        F_更新UI_时间(0f);
        F_更新UI_金钱_身高_体重(0f);
        base.F_显示();
        _自由遥感.F_重置值();
    }

    public override void F_隐藏()
    {
        base.F_隐藏();
        F_解绑();
        _自由遥感.F_重置值();
    }

    /// <summary>The pause button: click sound, then the pause panel.</summary>
    public void F_Btn_暂停()
    {
        Mgr_Audio.Instance.F_Play_UISFX(Enum_音效.UI_点击);
        Mgr_Game.Instance.F_暂停游戏();
    }

    public void F_更新UI_时间(float _)
    {
        if (_Data_SL is not { } data)
            return;
        var hours = F_可显示(data.F_Get_修改的数值类型(Enum_修改属性.时间_时));
        var minutes = F_可显示(data.F_Get_修改的数值类型(Enum_修改属性.时间_分));
        _Text_时间.Content = F_时间文本(hours, minutes);
    }

    // Every clock face of a day, made once: the clock turns every few seconds and should not allocate.
    private static readonly Lazy<string[]> ClockTexts = new(() =>
        [.. Enumerable.Range(0, 24 * 60).Select(i => Clock(i / 60, i % 60))]);

    /// <summary>The clock's text: whole hours and minutes of a day from the table, anything an answer
    /// wrote outside it formatted as it comes.</summary>
    public static string F_时间文本(float hours, float minutes) =>
        !float.IsNegative(hours) && hours < 24f && !float.IsNegative(minutes) && minutes < 60f
            && hours == MathF.Floor(hours) && minutes == MathF.Floor(minutes)
            ? ClockTexts.Value[(int)hours * 60 + (int)minutes]
            : Clock(hours, minutes);

    private static string Clock(float hours, float minutes) =>
        string.Format(CultureInfo.InvariantCulture, "{0:F0}:{1:00}", hours, minutes);

    public void F_更新UI_金钱_身高_体重(float _)
    {
        if (_Data_SL is not { } data)
            return;
        _Text_金钱.Content = F_可显示(data.F_Get_修改的数值类型(Enum_修改属性.金钱)).ToString(CultureInfo.InvariantCulture);
        _Text_小明身高.Content = F_可显示(data.F_Get_修改的数值类型(Enum_修改属性.小明身高)).ToString(CultureInfo.InvariantCulture);
        _Text_小明体重.Content = F_可显示(data.F_Get_修改的数值类型(Enum_修改属性.小明体重)).ToString(CultureInfo.InvariantCulture);
    }

    public void F_Event_更新_交互按钮(Event_更新_交互按钮 args)
    {
        if (_mItemUI_交互 is not { IsDestroyed: false })
        {
            var node = Host.Templates.Instantiate(_ItemUI_交互_Prefab, _RectPos_Tips.Node);
            _mItemUI_交互 = (node.Get<ItemUI_交互>()
                ?? throw new InvalidOperationException($"模板 {_ItemUI_交互_Prefab} 上没有 {nameof(ItemUI_交互)}")).F_Init();
        }
        if (args?._交互体 is not { IsDestroyed: false, ActiveInHierarchy: true } 交互体)
        {
            F_关闭_ItemUI_交互();
            return;
        }
        if (args._是显示交互按钮)
        {
            F_关闭_ItemUI_交互();
            _mTsf_世界交互UI位置 = args._Tsf_世界UI位置;
            _mCurr交互体 = 交互体;
            _m显示交换按钮中 = true;
            _mItemUI_交互.F_SetText(args._交互按钮文本);
            _mItemUI_交互.F_显示();
            args._Action_选中?.Invoke();
            _Action_上一个_取消选中 = args._Action_取消选中;
            Mgr_Input.Instance.F_更新交互事件(args._Action_交互事件);
        }
        else if (交互体 == _mCurr交互体)
        {
            F_关闭_ItemUI_交互();
        }
    }

    public void F_Event_Boss生命_Change(Event_Boss生命_Change args)
    {
        if (args._是否显示)
        {
            _CG_Boss血条.Alpha = 1f;
            _Item_Boss血条.F_SetVal(args._当前Val, args._最大Val);
        }
        else
        {
            _CG_Boss血条.Alpha = 0f;
        }
    }

    protected override void OnLateUpdate()
    {
        if (_m显示交换按钮中 && _mItemUI_交互 is { IsDestroyed: false } item)
        {
            if (_mCurr交互体 is not { IsDestroyed: false, ActiveInHierarchy: true }
                || _mTsf_世界交互UI位置 is not { Node.IsDestroyed: false } anchor)
                F_关闭_ItemUI_交互();
            else
                item.F_跟随(anchor.Position);
        }
        if (!_可见性 || _Data_SL is not { } data)
            return;
        _时间_分_Timer += Time.DeltaTime;
        if (_时间_分_Timer < _分秒比)
            return;
        _时间_分_Timer -= _分秒比;
        var minutes = data.F_Get_修改的数值类型(Enum_修改属性.时间_分);
        // A broken minute would only be refused again every game minute; the text already shows it.
        if (float.IsFinite(minutes))
            data.F_Set_修改的数值类型_时间_分(minutes + 1f);
    }

    private void F_关闭_ItemUI_交互()
    {
        var deselect = _Action_上一个_取消选中;
        _Action_上一个_取消选中 = null;
        deselect?.Invoke();
        _m显示交换按钮中 = false;
        _mItemUI_交互?.F_隐藏();
        Mgr_Input.Instance.F_更新交互事件(null);
    }

    private void F_监听事件()
    {
        if (_Data_SL is not { } data)
            return;
        data.F_绑定事件_修改的数值类型(Enum_修改属性.时间_时, F_更新UI_时间);
        data.F_绑定事件_修改的数值类型(Enum_修改属性.时间_分, F_更新UI_时间);
        data.F_绑定事件_修改的数值类型(Enum_修改属性.小明身高, F_更新UI_金钱_身高_体重);
        data.F_绑定事件_修改的数值类型(Enum_修改属性.小明体重, F_更新UI_金钱_身高_体重);
        data.F_绑定事件_修改的数值类型(Enum_修改属性.金钱, F_更新UI_金钱_身高_体重);
    }

    private void F_注销事件()
    {
        if (_Data_SL is not { } data)
            return;
        data.F_注销事件_修改的数值类型(Enum_修改属性.时间_时, F_更新UI_时间);
        data.F_注销事件_修改的数值类型(Enum_修改属性.时间_分, F_更新UI_时间);
        data.F_注销事件_修改的数值类型(Enum_修改属性.小明身高, F_更新UI_金钱_身高_体重);
        data.F_注销事件_修改的数值类型(Enum_修改属性.小明体重, F_更新UI_金钱_身高_体重);
        data.F_注销事件_修改的数值类型(Enum_修改属性.金钱, F_更新UI_金钱_身高_体重);
    }

    private void F_解绑()
    {
        F_注销事件();
        _Data_SL = null;
    }

    private float F_读取分秒比()
    {
        var value = Mgr_Data.Instance._SOData_试卷._分秒比;
        if (float.IsFinite(value) && value > 0f)
            return value;
        // Zero or less would tick every frame, NaN never: both break the lateness rules.
        Log.Warning(Area, $"试卷表的分秒比无效 {value}，使用 {DefaultSecondsPerMinute}");
        return DefaultSecondsPerMinute;
    }

    // A broken value shows as 0 (once noted in the log), never as "NaN" on the HUD.
    private float F_可显示(float value)
    {
        if (float.IsFinite(value))
            return value;
        if (!_m已报无效数值)
            Log.Warning(Area, $"HUD 显示的数值无效 {value}，显示为 0");
        _m已报无效数值 = true;
        return 0f;
    }
}
