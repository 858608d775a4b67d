/*
 * Checks the event bus behind YZK_EventManager.Instance: who hears a publication, in what order,
 * and what is logged when a call is refused or a listener throws. The tests subscribe Recorder
 * methods or lambdas, publish through Trigger, then compare the Calls list with the exact expected
 * sequence, so a missing, extra or misplaced call fails. LogCapture supplies the second kind of
 * evidence, the logged lines. xUnit builds a new instance of the class for each test case, which
 * gives every case its own capture, host and empty recorder.
 */
using Engine.Backends;
using Engine.Core;
using YZK;

namespace Game.Tests.YZK;

public sealed class YZK_EventManagerTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();
    private readonly Recorder _recorder = new();

    public void Dispose()
    {
        // Teardown reverses the order of the field initializers, so the log capture outlives the
        // host.
        _h.Dispose();
        _log.Dispose();
    }

    private static YZK_EventManager Bus => YZK_EventManager.Instance;

    private List<string> Calls => _recorder.Calls;

    /// <summary>
    /// Covers two ways of having no audience: value 1 is published before any subscription, value 2
    /// after the single one is removed. A delivery of either would leave an entry in Calls.
    /// </summary>
    [Fact]
    public void Publishing_a_type_nobody_listens_to_any_more_does_nothing()
    {
        Bus.Trigger(new Event_Value { 数值 = 1 });
        Bus.AddListener<Event_Value>(_recorder.First);
        Bus.RemoveListener<Event_Value>(_recorder.First);
        Bus.Trigger(new Event_Value { 数值 = 2 });

        Assert.Empty(Calls);
        Assert.False(Bus.HasListener(typeof(Event_Value)));
        // Info lines are let through; a warning or an error fails the test.
        Assert.DoesNotContain(_log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void The_same_listener_added_twice_runs_twice_and_goes_after_two_removals()
    {
        // Each method group is a new delegate: removal works by owner and handler, not by instance.
        Bus.AddListener<Event_Value>(_recorder.First);
        Bus.AddListener<Event_Value>(_recorder.First);
        Bus.Trigger(new Event_Value { 数值 = 1 });
        Bus.RemoveListener<Event_Value>(_recorder.First);
        Bus.Trigger(new Event_Value { 数值 = 2 });
        // The count is of subscriptions, not of distinct handlers: two adds less one removal leave
        // 1, which is why value 2 is heard once.
        Assert.Equal(1, Bus.GetListenerCount(typeof(Event_Value)));

        Bus.RemoveListener<Event_Value>(_recorder.First);

        Assert.Equal(new[] { "first 1", "first 1", "first 2" }, Calls);
        Assert.False(Bus.HasListener(typeof(Event_Value)));
        Assert.Equal(0, Bus.GetListenerCount(typeof(Event_Value)));
    }

    /// <summary>
    /// The subscriptions are First, Second, First. Dropping the last one leaves "first 1", "second
    /// 1"; dropping the earliest would give the same two entries the other way round, so the order
    /// in the assertion is what proves the rule.
    /// </summary>
    [Fact]
    public void Removing_takes_the_last_subscription_of_the_handler()
    {
        Bus.AddListener<Event_Value>(_recorder.First);
        Bus.AddListener<Event_Value>(_recorder.Second);
        Bus.AddListener<Event_Value>(_recorder.First);

        Bus.RemoveListener<Event_Value>(_recorder.First);
        Bus.Trigger(new Event_Value { 数值 = 1 });

        Assert.Equal(new[] { "first 1", "second 1" }, Calls);
    }

    /// <summary>
    /// Tries two near misses: the same method on another Recorder, and another method on the same
    /// Recorder. Neither may match, because removal needs owner and method to agree.
    /// </summary>
    [Fact]
    public void Removing_a_handler_that_was_never_added_leaves_the_others_alone()
    {
        Bus.AddListener<Event_Value>(_recorder.First);
        Bus.AddListener<Event_Value>(_recorder.Second);

        Bus.RemoveListener<Event_Value>(new Recorder().First);
        Bus.RemoveListener<Event_Value>(_recorder.Third);
        Bus.Trigger(new Event_Value { 数值 = 1 });

        Assert.Equal(new[] { "first 1", "second 1" }, Calls);
        Assert.DoesNotContain(_log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_listener_removed_during_a_publication_still_runs_in_it_and_not_in_the_next()
    {
        // Subscribed ahead of Second, so the removal happens while Second is still waiting for its
        // turn in publication 1. On publication 2 it asks again for a handler that is already
        // gone, which has no effect.
        Bus.AddListener<Event_Value>(e =>
        {
            Calls.Add("remover " + e.数值);
            Bus.RemoveListener<Event_Value>(_recorder.Second);
        });
        Bus.AddListener<Event_Value>(_recorder.Second);

        Bus.Trigger(new Event_Value { 数值 = 1 });
        Bus.Trigger(new Event_Value { 数值 = 2 });

        Assert.Equal(new[] { "remover 1", "second 1", "remover 2" }, Calls);
    }

    [Fact]
    public void A_listener_added_during_a_publication_runs_from_the_next_one_on()
    {
        var added = false;
        Bus.AddListener<Event_Value>(e =>
        {
            Calls.Add("adder " + e.数值);
            // The flag stops publication 2 from subscribing Second once more.
            if (!added)
                Bus.AddListener<Event_Value>(_recorder.Second);
            added = true;
        });

        Bus.Trigger(new Event_Value { 数值 = 1 });
        Bus.Trigger(new Event_Value { 数值 = 2 });

        Assert.Equal(new[] { "adder 1", "adder 2", "second 2" }, Calls);
    }

    [Fact]
    public void A_throwing_listener_is_traced_by_event_and_handler_and_the_rest_still_run()
    {
        Bus.AddListener<Event_Value>(_recorder.First);
        // Fail stands between two working listeners, so the test sees both that First had run and
        // that Third is still reached.
        Bus.AddListener<Event_Value>(_recorder.Fail);
        Bus.AddListener<Event_Value>(_recorder.Third);

        Bus.Trigger(new Event_Value { 数值 = 7 });

        Assert.Equal(new[] { "first 7", "third 7" }, Calls);
        var error = Assert.Single(_log.Of(LogLevel.Error));
        // The head names the event type, then the listener as declaring type and method. FullName
        // of a nested type joins the outer and inner names with a plus sign, so the text is built
        // from typeof instead of being typed out.
        var expectedHead = $"事件执行异常: {typeof(Event_Value).FullName}\n监听器: {typeof(Recorder).FullName}.{nameof(Recorder.Fail)}\n";
        Assert.StartsWith(expectedHead, error);
        // Contains is enough here, since whatever surrounds the exception's type and message is
        // left open.
        Assert.Contains($"{typeof(InvalidOperationException).FullName}: {Recorder.FailureText}", error);
    }

    [Fact]
    public void A_value_payload_reaches_every_listener_as_published()
    {
        var seen = new List<int>();
        Bus.AddListener<Event_Value>(e =>
        {
            seen.Add(e.数值);
            // Event_Value is a struct, so this write changes the lambda's own copy and the next
            // listener still reads 5.
            e.数值 = 99;
        });
        Bus.AddListener<Event_Value>(e => seen.Add(e.数值));

        Bus.Trigger(new Event_Value { 数值 = 5 });

        Assert.Equal(new[] { 5, 5 }, seen);
    }

    /// <summary>
    /// The counterpart with a class: both listeners and the publisher hold one object. The first
    /// sees 5 and writes 99, the second sees 99, and payload keeps 99 after Trigger returns.
    /// </summary>
    [Fact]
    public void A_shared_payload_carries_one_listeners_change_to_the_next()
    {
        var payload = new Event_Shared { 数值 = 5 };
        var seen = new List<int>();
        Bus.AddListener<Event_Shared>(e =>
        {
            seen.Add(e.数值);
            e.数值 = 99;
        });
        Bus.AddListener<Event_Shared>(e => seen.Add(e.数值));

        Bus.Trigger(payload);

        Assert.Equal(new[] { 5, 99 }, seen);
        Assert.Equal(99, payload.数值);
    }

    [Fact]
    public void A_field_less_event_published_without_a_value_reaches_every_listener()
    {
        Bus.AddListener<Event_NoFields>(_recorder.Ping);
        Bus.AddListener<Event_NoFields>(() => Calls.Add("lambda"));

        Bus.Trigger<Event_NoFields>();
        // Removed between the two publications, so "ping" appears once and "lambda" twice.
        Bus.RemoveListener<Event_NoFields>(_recorder.Ping);
        Bus.Trigger<Event_NoFields>();

        Assert.Equal(new[] { "ping", "lambda", "lambda" }, Calls);
    }

    [Fact]
    public void A_publication_from_inside_a_listener_runs_to_its_end_first()
    {
        Bus.AddListener<Event_Value>(e =>
        {
            Calls.Add("outer " + e.数值);
            // The test on 1 ends the recursion. Value 1 records "outer 1" and publishes 2, which
            // runs through both listeners; then the outer publication goes on to "second 1".
            if (e.数值 == 1)
                Bus.Trigger(new Event_Value { 数值 = 2 });
        });
        Bus.AddListener<Event_Value>(_recorder.Second);

        Bus.Trigger(new Event_Value { 数值 = 1 });

        Assert.Equal(new[] { "outer 1", "outer 2", "second 2", "second 1" }, Calls);
    }

    [Theory]
    [InlineData("add")]
    [InlineData("remove")]
    [InlineData("trigger")]
    public void Using_a_value_event_as_a_field_less_one_is_refused_as_a_kind_mismatch(string operation)
    {
        // This subscription fixes Event_Value as an event with a payload; the operation under test
        // then treats it as one without.
        Bus.AddListener<Event_Value>(_recorder.First);

        switch (operation)
        {
            case "add":
                // Ping takes no argument, so the compiler picks the overload without a payload.
                Bus.AddListener<Event_Value>(_recorder.Ping);
                break;
            case "remove":
                Bus.RemoveListener<Event_Value>(_recorder.Ping);
                break;
            default:
                Bus.Trigger<Event_Value>();
                break;
        }
        // A normal publication afterwards shows that the refused call left the existing
        // subscription working, and the single expected error shows that this one logs none.
        Bus.Trigger(new Event_Value { 数值 = 1 });

        Assert.Equal(new[] { "事件类型不匹配: " + typeof(Event_Value).FullName }, _log.Of(LogLevel.Error));
        Assert.Equal(new[] { "first 1" }, Calls);
        Assert.Equal(1, Bus.GetListenerCount(typeof(Event_Value)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Adding_or_removing_no_listener_is_refused(bool adding)
    {
        // The cast chooses the payload overload; a bare null would fit both overloads and not
        // compile.
        if (adding)
            Bus.AddListener<Event_Value>((Action<Event_Value>)null!);
        else
            Bus.RemoveListener<Event_Value>((Action<Event_Value>)null!);

        Assert.Equal(new[] { "事件内容是空的" }, _log.Of(LogLevel.Error));
        Assert.False(Bus.HasListener(typeof(Event_Value)));
    }

    [Fact]
    public void Asking_about_no_type_answers_none()
    {
        Assert.False(Bus.HasListener(null));
        Assert.Equal(0, Bus.GetListenerCount(null));
    }

    /// <summary>
    /// Must stay a struct: the test of unchanged payloads relies on it being copied for each
    /// listener.
    /// </summary>
    private struct Event_Value
    {
        public int 数值;
    }

    /// <summary>
    /// Must stay a class: the test of shared changes relies on one instance reaching the listeners.
    /// </summary>
    private sealed class Event_Shared
    {
        public int 数值;
    }

    private sealed class Event_NoFields
    {
    }

    /// <summary>
    /// Writes a word for the method and the received value into one list, so a single comparison
    /// checks who ran, with what and in which order.
    /// </summary>
    private sealed class Recorder
    {
        public const string FailureText = "listener failed";

        public List<string> Calls { get; } = [];

        public void First(Event_Value e) => Calls.Add("first " + e.数值);

        public void Second(Event_Value e) => Calls.Add("second " + e.数值);

        public void Third(Event_Value e) => Calls.Add("third " + e.数值);

        /// <summary>
        /// Throws before anything is written, so a failed call leaves no entry in Calls.
        /// </summary>
        public void Fail(Event_Value e) => throw new InvalidOperationException(FailureText);

        public void Ping() => Calls.Add("ping");
    }
}
