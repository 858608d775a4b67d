using System.Globalization;
using Engine.UI;

/// <summary>Shows the frames per second, averaged over about a third of a second of game time, and
/// survives scene loads. Paused frames (no game time passes) are left out: they have no rate, and
/// counting them would spoil the first reading after the pause.</summary>
public sealed class UI_帧率 : Component
{
    public Text? _Text_帧率;
    public float _更新间隔 = 0.33f;

    private float _累积时间;
    private int _间隔内运行帧数;
    private float _Timer;
    private int _m显示的帧率 = -1;

    protected override void OnCreate() => Node.KeepAcrossLoads();

    protected override void OnStart() => _Timer = _更新间隔;

    protected override void OnUpdate()
    {
        var dt = Host.Time.ScaledFrameDelta;
        if (dt <= 0f)
            return;
        _Timer -= dt;
        _间隔内运行帧数 += 1;
        _累积时间 += Host.Time.TimeScale / dt;
        if (_Timer > 0f)
            return;
        var rate = (int)Math.Round(_累积时间 / _间隔内运行帧数, MidpointRounding.AwayFromZero);
        // A steady rate makes no new string.
        if (_Text_帧率 is not null && rate != _m显示的帧率)
        {
            _Text_帧率.Content = string.Format(CultureInfo.InvariantCulture, "FPS:{0}", rate);
            _m显示的帧率 = rate;
        }
        _累积时间 = 0f;
        _间隔内运行帧数 = 0;
        _Timer = _更新间隔;
    }
}
