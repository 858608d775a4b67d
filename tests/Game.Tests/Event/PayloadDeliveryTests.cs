/*
 * Checks how events travel over the YZK event bus, from an event's static Trigger method to the
 * listeners registered for that event type. Each test subscribes lambdas that write what they
 * receive into locals, triggers the event, and compares the locals directly afterwards, so
 * delivery has to finish inside the Trigger call. xUnit builds a new instance of the class per
 * test, so a headless host is created before each test body and disposed after it.
 */
using Engine.Backends;
using Engine.Core;
using Game.Tests.Data;
using YZK;

namespace Game.Tests.Event;

public sealed class PayloadDeliveryTests : IDisposable
{
    private readonly HeadlessHost _h = HeadlessHost.Create();

    public void Dispose() => _h.Dispose();

    private static YZK_EventManager Bus => YZK_EventManager.Instance;

    [Fact]
    public void A_value_payload_changed_by_one_listener_reaches_the_next_unchanged()
    {
        var seen = new List<float>();
        Bus.AddListener<Event_Boss生命_Change>(e =>
        {
            // Overwrites this listener's own copy. It records -1, while the second listener still
            // reads the 80 given to Trigger, which also shows that listeners run in the order they
            // were added.
            e._当前Val = -1f;
            seen.Add(e._当前Val);
        });
        Bus.AddListener<Event_Boss生命_Change>(e => seen.Add(e._当前Val));

        Event_Boss生命_Change.Trigger(true, 80f, -5f, 105f);

        Assert.Equal([-1f, 80f], seen);
    }

    [Fact]
    public void A_shared_payload_changed_by_one_listener_reaches_the_next_changed()
    {
        var seen = new List<string>();
        Bus.AddListener<Event_更新_交互按钮>(e => e._交互按钮文本 = "瓜摊");
        Bus.AddListener<Event_更新_交互按钮>(e => seen.Add(e._交互按钮文本));
        // Kept in a local so the last assertion can show that the caller's own object was changed
        // too, since one reference is handed along.
        var request = new Event_更新_交互按钮 { _交互按钮文本 = "闹钟", _是显示交互按钮 = true };

        Event_更新_交互按钮.Trigger(request);

        Assert.Equal(["瓜摊"], seen);
        Assert.Equal("瓜摊", request._交互按钮文本);
    }

    [Fact]
    public void The_boss_life_payload_keeps_its_arguments_apart()
    {
        Event_Boss生命_Change? got = null;
        Bus.AddListener<Event_Boss生命_Change>(e => got = e);

        // The four values all differ, so two arguments swapped on the way into the payload would
        // show up in the tuple below.
        Event_Boss生命_Change.Trigger(true, 80f, -5f, 105f);

        Assert.Equal((true, 80f, -5f, 105f), (got!.Value._是否显示, got.Value._当前Val, got.Value._变动Val, got.Value._最大Val));
    }

    [Fact]
    public void The_player_life_and_stamina_payloads_keep_their_arguments_apart()
    {
        (float, float, float)? life = null;
        (float, float, float)? stamina = null;
        Bus.AddListener<Event_Player_生命_Change>(e => life = (e._当前Val, e._变动Val, e._最大Val));
        Bus.AddListener<Event_Player_气力_Change>(e => stamina = (e._当前Val, e._变动Val, e._最大Val));

        Event_Player_生命_Change.Trigger(30f, -10f, 100f);
        Event_Player_气力_Change.Trigger(4f, 1f, 8f);

        Assert.Equal((30f, -10f, 100f), life);
        Assert.Equal((4f, 1f, 8f), stamina);
    }

    [Theory]
    [InlineData(Eunm_玩家交互状态.举起试卷)]
    [InlineData(Eunm_玩家交互状态.举起物体)]
    [InlineData(Eunm_玩家交互状态.空手)]
    public void The_hand_state_reaches_every_listener(Eunm_玩家交互状态 state)
    {
        var seen = new List<Eunm_玩家交互状态>();
        Bus.AddListener<Event_玩家交互状态>(e => seen.Add(e._Eunm_玩家交互状态));
        Bus.AddListener<Event_玩家交互状态>(e => seen.Add(e._Eunm_玩家交互状态));

        Event_玩家交互状态.Trigger(state);

        // Two entries prove that both listeners ran and that neither used up the event.
        Assert.Equal([state, state], seen);
    }

    [Fact]
    public void The_money_and_low_life_payloads_carry_their_value()
    {
        // Null stands for "not heard", so a listener that never ran cannot pass for one that
        // received a value.
        float? money = null;
        bool? low = null;
        Bus.AddListener<Event_修改南山校长金钱>(e => money = e._CurrVal);
        Bus.AddListener<Event_Player状态提示_生命过低>(e => low = e._Is过低);

        Event_修改南山校长金钱.Trigger(-1f);
        Event_Player状态提示_生命过低.Trigger(true);

        Assert.Equal(-1f, money);
        Assert.True(low);
    }

    [Fact]
    public void A_map_switch_start_is_logged_first_and_then_reaches_listeners_with_no_value()
    {
        using var log = new LogRecorder();
        var errorsWhenHeard = new List<int>();
        // Counts the error lines at the moment of delivery. A 1 means the name was logged before
        // the listener ran; logging afterwards would give 0.
        Bus.AddListener<Event_切换地图_开始>(() => errorsWhenHeard.Add(log.Messages(LogLevel.Error).Count));

        Event_切换地图_开始.Trigger();

        Assert.Equal([1], errorsWhenHeard);
        Assert.Equal(["Event_切换地图_开始"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_field_less_events_reach_only_their_own_listeners()
    {
        // Both listeners write to one list, so an event that also reached the other's listener
        // would add an extra entry.
        var heard = new List<string>();
        Bus.AddListener<Event_南山校长开始追击>(() => heard.Add("追击"));
        Bus.AddListener<Event_切换地图_结束>(() => heard.Add("结束"));
        using var log = new LogRecorder();

        Event_南山校长开始追击.Trigger();
        Event_切换地图_结束.Trigger();

        Assert.Equal(["追击", "结束"], heard);
        Assert.Equal(["Event_切换地图_结束"], log.Messages(LogLevel.Error));
    }
}
