/// <summary>The crowd queueing in front of 家是本. Its size follows the shop's turnover (value 120):
/// the rows fill in the order 1, 3, 4, 2 as the turnover passes 250, 500, 1000 and 1500. A show starts
/// it from the default turnover; each later write of the value regrows it at once.</summary>
public sealed class C_交互物品_家是本 : C_交互物品
{
    private const string Area = "World";

    public Node? _GO_1;
    public Node? _GO_2;
    public Node? _GO_3;
    public Node? _GO_4;
    public PlayerGameData? _Data_SL;
    public float _m营业额;

    private Action<float>? _m更新;

    /// <summary>The turnover shown; setting it switches the rows.</summary>
    public float _营业额
    {
        get => _m营业额;
        set
        {
            _m营业额 = value;
            // Strictly above each mark; NaN is above none of them, so it shows nobody.
            _GO_1?.SetActive(value > 250f);
            _GO_3?.SetActive(value > 500f);
            _GO_4?.SetActive(value > 1000f);
            _GO_2?.SetActive(value > 1500f);
        }
    }

    protected override void OnCreate() => _m更新 = F_更新_家是本营业额;

    protected override void OnEnable()
    {
        if (_Data_SL is not null)
        {
            F_注销事件();
            _Data_SL = null;
        }
        _Data_SL = Mgr_Data.Instance._Data_SL;
        F_监听事件();
        _营业额 = Mgr_Data.Instance._SOData_试卷.F_获取修改数值默认值((int)Enum_修改属性.家是本营业额);
    }

    protected override void OnDisable()
    {
        if (_Data_SL is null)
            return;
        F_注销事件();
        _Data_SL = null;
    }

    public override void F_正常交互() => Log.Info(Area, "家是本_正常交互");

    public override void F_试卷交互() => Mgr_Game.Instance.F_打开试卷(Enum_题目.家是本);

    public void F_监听事件() => _Data_SL?.F_绑定事件_修改的数值类型(Enum_修改属性.家是本营业额, _m更新);

    public void F_注销事件() => _Data_SL?.F_注销事件_修改的数值类型(Enum_修改属性.家是本营业额, _m更新);

    public void F_更新_家是本营业额(float val) => _营业额 = val;
}
