/*
 * Checks the loading mask requests that the static Trigger methods of Event_请求LoadingMask send
 * through YZK_EventManager. The constructor registers a listener that collects them, each test
 * triggers one request, and Assert.Single then proves that exactly one arrived before its fields
 * are compared. No mask is drawn here; only the content of the request counts.
 */
using Engine.Backends;
using Engine.Core;
using Game.Tests.Data;
using YZK;

namespace Game.Tests.Event;

public sealed class LoadingMaskRequestTests : IDisposable
{
    private readonly HeadlessHost _h = HeadlessHost.Create();
    private readonly List<Event_请求LoadingMask> _received = [];

    public LoadingMaskRequestTests()
    {
        // Registered after the field initialisers have created the host, and before a test
        // triggers anything, so no request is missed.
        YZK_EventManager.Instance.AddListener<Event_请求LoadingMask>(_received.Add);
    }

    public void Dispose() => _h.Dispose();

    [Theory]
    [InlineData(0.5f, true, false)]
    [InlineData(0.5f, false, false)]
    [InlineData(1.25f, true, true)]
    [InlineData(0f, false, true)]
    public void A_circle_request_hides_the_panel_only_after_a_reveal(float time, bool cover, bool outward)
    {
        Action action = () => { };

        Event_请求LoadingMask.Trigger_圆形遮罩(time, cover, outward, action);

        var request = Assert.Single(_received);
        Assert.Equal(Enum_过度类型.圆形遮罩, request._Enum_过度类型);
        Assert.Equal(time, request._time);
        Assert.Equal(cover, request._是遮盖屏幕);
        // The hide flag isn't passed in but derived as the opposite of cover: a request that
        // covers the screen leaves the panel up, and one that reveals it hides the panel at the
        // end.
        Assert.Equal(!cover, request._结束后隐藏);
        Assert.Equal(outward, request._圆形遮罩_是往外扩);
        // A circle has no wipe direction, so the vector stays at zero.
        Assert.Equal(new Vector2Int(0, 0), request._dir_矩形运动方向);
        Assert.Same(action, request._action);
    }

    [Theory]
    [InlineData(true, Enum_矩形运动方向.右, 1, 0)]
    [InlineData(false, Enum_矩形运动方向.左, -1, 0)]
    [InlineData(true, Enum_矩形运动方向.上, 0, 1)]
    [InlineData(false, Enum_矩形运动方向.下, 0, -1)]
    public void A_rectangle_request_carries_the_unit_direction_of_its_wipe(bool cover, Enum_矩形运动方向 dir, int x, int y)
    {
        Action action = () => { };
        using var log = new LogRecorder();

        Event_请求LoadingMask.Trigger_矩形遮罩(0.5f, cover, dir, action);

        var request = Assert.Single(_received);
        Assert.Equal(Enum_过度类型.矩形遮罩, request._Enum_过度类型);
        Assert.Equal(0.5f, request._time);
        Assert.Equal(cover, request._是遮盖屏幕);
        Assert.Equal(!cover, request._结束后隐藏);
        Assert.False(request._圆形遮罩_是往外扩);
        // The direction becomes a unit step with y pointing up: 右 gives (1, 0) and 下 gives (0,
        // -1).
        Assert.Equal(new Vector2Int(x, y), request._dir_矩形运动方向);
        Assert.Same(action, request._action);
        // Known directions must stay silent, because the warning is kept for the fallback.
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData(Enum_矩形运动方向.NULL, "未知的矩形运动方向 NULL")]
    [InlineData((Enum_矩形运动方向)9, "未知的矩形运动方向 9")]
    public void An_unknown_wipe_direction_moves_right_with_one_warning(Enum_矩形运动方向 dir, string warning)
    {
        using var log = new LogRecorder();

        Event_请求LoadingMask.Trigger_矩形遮罩(0.5f, true, dir, null);

        // Both NULL and the undefined 9 fall back to (1, 0), the same step as 右, and the request
        // is still sent.
        Assert.Equal(new Vector2Int(1, 0), Assert.Single(_received)._dir_矩形运动方向);
        Assert.Equal([warning], log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_plain_request_carries_the_defaults_of_a_half_second_circle_reveal()
    {
        // Called without arguments, so the checks below fix the default values that callers rely
        // on.
        Event_请求LoadingMask.Trigger();

        var request = Assert.Single(_received);
        Assert.Equal(Enum_过度类型.圆形遮罩, request._Enum_过度类型);
        Assert.Equal(0.5f, request._time);
        Assert.False(request._是遮盖屏幕);
        Assert.True(request._结束后隐藏);
        Assert.False(request._圆形遮罩_是往外扩);
        Assert.Null(request._action);
    }
}
