using Engine.Rendering;
using YZK;

/// <summary>The bicycle ride. Each showing sets the ride up from the save (values, start, size, new road
/// pictures) with no walking player; Q jumps while the ride is shown and is let go when it hides.
/// Passing the arch saves the next map's address and teleports on; nine o'clock ends it late.</summary>
public sealed class Level1_4_超绝自行车_小游戏 : LevelBase
{
    private const string Area = "Level";
    // The rider must be this far past the exit portal before the ride ends.
    private const float ExitPast = 2f;
    // A ratio below this (zero or negative height or weight) keeps a sliver of the picture.
    private const float SmallestRatio = 0.01f;

    public Player_超绝自行车小游戏 _Player_超绝自行车小游戏 = null!;
    public C_传送区域 _C_传送区域_下一关传送门 = null!;
    public Transform _Tsf_Start = null!;
    public Transform _Tsf_自行车锚点 = null!;
    public Transform _Tsf_道路 = null!;
    public List<Sprite> _Sprite_道路图片 = [];
    public bool _已经绑定;

    private readonly List<SpriteRenderer> _SR_道路 = [];
    private Mgr_Input? _m绑定的Input;

    protected override void OnCreate()
    {
        foreach (var child in _Tsf_道路.Node.Children)
        {
            if (child.Get<SpriteRenderer>() is { } road)
                _SR_道路.Add(road);
        }
    }

    public override void F_显示()
    {
        base.F_显示();
        Mgr_Audio.Instance.F_Play_BGM(Enum_音效.自行车_BGM);
        F_绑定按键();
        Mgr_Game.Instance.F_清空玩家();
        var rider = _Player_超绝自行车小游戏;
        Mgr_Camera.Instance._Tsf_跟随目标 = rider.Transform;
        var data = _CurrGameData!;
        rider._自行车移动速度 = data.F_Get_修改的数值类型(Enum_修改属性.自行车移动速度);
        rider._自行车跳跃高度 = data.F_Get_修改的数值类型(Enum_修改属性.自行车跳跃高度);
        rider._自行车连跳次数 = F_次数(data.F_Get_修改的数值类型(Enum_修改属性.自行车连跳次数));
        rider.Transform.Position = _Tsf_Start.Position;
        rider._Rb2D.Position = _Tsf_Start.Position2D;
        rider.F_重置();
        var scale = _Tsf_自行车锚点.LocalScale;
        _Tsf_自行车锚点.LocalScale = new Vector3(
            F_比例(data.F_Get_修改的数值类型(Enum_修改属性.小明体重), Enum_修改属性.小明体重),
            F_比例(data.F_Get_修改的数值类型(Enum_修改属性.小明身高), Enum_修改属性.小明身高), scale.Z);
        if (_Sprite_道路图片.Count > 0)
        {
            foreach (var road in _SR_道路)
                road.Sprite = _Sprite_道路图片.GetRanVal();
        }
    }

    /// <summary>The ride's key goes with it: a hidden rider must not answer Q in later maps.</summary>
    public override void F_隐藏()
    {
        F_注销绑定按键();
        base.F_隐藏();
    }

    public override void F_重置()
    {
        base.F_重置();
        F_注销绑定按键();
    }

    public override void F_监听事件() => F_绑定小时(F_监听时间变化, bind: true);

    public override void F_注销事件() => F_绑定小时(F_监听时间变化, bind: false);

    public void F_监听时间变化(float val) => F_迟到检测();

    /// <summary>Q jumps, once however often the ride is shown.</summary>
    public void F_绑定按键()
    {
        if (_已经绑定)
            return;
        _已经绑定 = true;
        _m绑定的Input = Mgr_Input.Instance;
        _m绑定的Input._Key_Down_Q += _Player_超绝自行车小游戏.F_跳跃;
    }

    public void F_注销绑定按键()
    {
        if (!_已经绑定)
            return;
        _已经绑定 = false;
        if (_m绑定的Input is { IsDestroyed: false } input)
            input._Key_Down_Q -= _Player_超绝自行车小游戏.F_跳跃;
        _m绑定的Input = null;
    }

    /// <summary>The arch's door event: the next map becomes the saved address, and is saved.</summary>
    public void F_完成小游戏进入下一关() => F_保存目的地(_C_传送区域_下一关传送门);

    public Vector3 F_Get锚点大小() => _Tsf_自行车锚点.LocalScale;

    public void F_Set锚点大小(Vector3 size) => _Tsf_自行车锚点.LocalScale = size;

    protected override void OnPhysicsStep()
    {
        if (_CurrGameData is null)
            return;
        if (_Player_超绝自行车小游戏._Rb2D.Position.X > _C_传送区域_下一关传送门.Transform.Position.X + ExitPast)
            _C_传送区域_下一关传送门.F_触发传送();
    }

    // Truncated toward zero; a broken or huge number gives no jumps rather than an overflow.
    private static int F_次数(float value) =>
        float.IsFinite(value) && MathF.Abs(value) < int.MaxValue ? (int)MathF.Truncate(value) : 0;

    private static float F_比例(float current, Enum_修改属性 id)
    {
        var defaultValue = Mgr_Data.Instance._SOData_试卷.F_获取修改数值默认值((int)id);
        if (!float.IsFinite(defaultValue) || defaultValue <= 0f)
            return 1f;
        var ratio = current / defaultValue;
        if (!float.IsFinite(ratio))
        {
            Log.Warning(Area, $"自行车锚点比例 {ratio} 无法使用，按 1 处理");
            return 1f;
        }
        return MathF.Max(ratio, SmallestRatio);
    }
}
