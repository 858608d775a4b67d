/*
 * Checks the state machine YZK_FSM: refused changes, the order of exit, notification and entry,
 * nested changes and the forwarding of update calls. RecordingState and the OnStateChange handler
 * write to the same TestData.Calls list, so one comparison shows how their calls interleave. The
 * states also reach the machine through TestData.Fsm and record its names in the middle of a
 * change, not just after it. Most tests clear the list after their preparation to leave only the
 * calls under test.
 */
using Engine.Core;
using YZK;

namespace Game.Tests.YZK;

public sealed class YZK_FSMTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly TestData _data = new();
    private readonly YZK_FSM<Name, RecordingState> _fsm = new();

    public YZK_FSMTests()
    {
        // Has to be set before the first state is entered, because OnEnter and OnExit read the
        // machine through it.
        _data.Fsm = _fsm;
        _fsm.OnStateChange += (from, to) => _data.Calls.Add($"notify {from}->{to}");
    }

    public void Dispose() => _log.Dispose();

    private List<string> Calls => _data.Calls;

    [Theory]
    [InlineData(1, "A")]
    [InlineData(42, "42")]   // a value without an enumerator shows as its number
    public void Changing_to_a_name_never_added_warns_and_changes_nothing(int value, string shown)
    {
        var changed = _fsm.ChangeState((Name)value);
        // With no current state, both update calls must return quietly instead of failing on the
        // null currState.
        _fsm.OnUpdate();
        _fsm.OnFixedUpdate();

        Assert.False(changed);
        Assert.Null(_fsm.currState);
        Assert.Equal(Name.Idle, _fsm.nextStateName);
        Assert.Empty(Calls);
        Assert.Equal(new[] { $"不存在状态--{shown}--无法切换。" }, _log.Of(LogLevel.Warning));
    }

    [Fact]
    public void Changing_to_an_unknown_name_keeps_the_current_state_running()
    {
        Add(Name.A);
        _fsm.ChangeState(Name.A);
        Calls.Clear();

        Assert.False(_fsm.ChangeState(Name.B));
        _fsm.OnUpdate();

        Assert.Equal(new[] { "A update" }, Calls);
        Assert.Equal(Name.A, _fsm.currStateName);
        // The refused target must not linger here: B would wrongly announce a change that never
        // happened.
        Assert.Equal(Name.A, _fsm.nextStateName);
        Assert.Equal(Name.Idle, _fsm.lastStateName);
    }

    /// <summary>
    /// The columns are the states walked through beforehand, the target, the expected calls parted
    /// by '|' and the expected lastStateName. For "A,B" then "A", the walk ends in B, so the change
    /// records B's exit, the notice B-&gt;A and A's entry, and the last name is B.
    /// </summary>
    [Theory]
    // The first change exits nothing and tells the zero value as the old name.
    [InlineData("", "A", "notify Idle->A|A enter, curr A", "Idle")]
    // The leaving state already sees where the machine goes.
    [InlineData("A", "B", "A exit, curr A, next B|notify A->B|B enter, curr B", "A")]
    // There is no same-state test: the current state is left and entered again.
    [InlineData("A", "A", "A exit, curr A, next A|notify A->A|A enter, curr A", "A")]
    [InlineData("A,B", "A", "B exit, curr B, next A|notify B->A|A enter, curr A", "B")]
    public void A_change_exits_notifies_and_enters_in_that_order(string before, string target, string expected, string last)
    {
        Add(Name.A);
        Add(Name.B);
        // An empty string must give no steps at all; without RemoveEmptyEntries it would give one
        // empty name, on which Enum.Parse throws.
        foreach (var name in before.Split(',', StringSplitOptions.RemoveEmptyEntries))
            _fsm.ChangeState(Enum.Parse<Name>(name));
        Calls.Clear();

        var changed = _fsm.ChangeState(Enum.Parse<Name>(target));

        Assert.True(changed);
        Assert.Equal(expected.Split('|'), Calls);
        Assert.Equal(Enum.Parse<Name>(target), _fsm.currStateName);
        Assert.Equal(Enum.Parse<Name>(target), _fsm.nextStateName);
        Assert.Equal(Enum.Parse<Name>(last), _fsm.lastStateName);
        Assert.Same(_fsm.states[Enum.Parse<Name>(target)], _fsm.currState);
    }

    [Fact]
    public void A_change_asked_for_from_OnEnter_runs_whole_before_the_outer_one_returns()
    {
        Add(Name.A);
        Add(Name.B, onEnterChangeTo: Name.C);
        Add(Name.C);
        _fsm.ChangeState(Name.A);
        Calls.Clear();

        var changed = _fsm.ChangeState(Name.B);

        Assert.True(changed);
        Assert.Equal(new[]
        {
            "A exit, curr A, next B", "notify A->B", "B enter, curr B",
            "B exit, curr B, next C", "notify B->C", "C enter, curr C",
        }, Calls);
        // The inner change to C has finished by the time the outer call returns, and the outer
        // call must not write B back. The last name is therefore B, not A, though the outer change
        // began in A.
        Assert.Equal(Name.C, _fsm.currStateName);
        Assert.Equal(Name.B, _fsm.lastStateName);
        Assert.Same(_fsm.states[Name.C], _fsm.currState);
    }

    [Fact]
    public void Adding_a_taken_name_is_refused_and_the_first_state_stays()
    {
        // Both carry the same name and data, so only the reference comparison below can tell which
        // one was kept.
        var first = new RecordingState(Name.A).Init(_data);
        var second = new RecordingState(Name.A).Init(_data);

        Assert.True(_fsm.AddState(Name.A, first));
        Assert.False(_fsm.AddState(Name.A, second));
        _fsm.ChangeState(Name.A);

        Assert.Same(first, _fsm.currState);
        // A taken name is reported by the false result alone, while changing to an unknown name
        // logs a warning.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Frame_and_physics_calls_go_to_the_current_state_only()
    {
        Add(Name.A);
        Add(Name.B);
        _fsm.ChangeState(Name.A);
        // Passing through A first puts a state in the machine that has been left, and it must stay
        // silent.
        _fsm.ChangeState(Name.B);
        Calls.Clear();

        _fsm.OnUpdate();
        _fsm.OnFixedUpdate();

        Assert.Equal(new[] { "B update", "B fixed update" }, Calls);
    }

    /// <summary>
    /// Init gives the state the shared data its overrides write to, so it comes before the state is
    /// handed to the machine.
    /// </summary>
    private void Add(Name name, Name? onEnterChangeTo = null) =>
        _fsm.AddState(name, new RecordingState(name, onEnterChangeTo).Init(_data));

    private enum Name
    {
        /// <summary>
        /// The zero value, never added as a state; it is what the machine's names show before a
        /// first change.
        /// </summary>
        Idle,
        A,
        B,
        C,
    }

    private sealed class TestData : IStateData
    {
        public List<string> Calls { get; } = [];

        public YZK_FSM<Name, RecordingState> Fsm { get; set; } = null!;
    }

    private sealed class RecordingState(Name name, Name? onEnterChangeTo = null) : YZK_State<RecordingState, TestData>
    {
        public override void OnEnter()
        {
            _Data.Calls.Add($"{name} enter, curr {_Data.Fsm.currStateName}");
            // Asked for after the entry is recorded, so "enter" precedes the "exit" that the
            // nested change causes. Null means no further change.
            if (onEnterChangeTo is { } next)
                _Data.Fsm.ChangeState(next);
        }

        /// <summary>
        /// Records both names during the exit, which shows that nextStateName is set while
        /// currStateName still holds the leaving state.
        /// </summary>
        public override void OnExit() =>
            _Data.Calls.Add($"{name} exit, curr {_Data.Fsm.currStateName}, next {_Data.Fsm.nextStateName}");

        public override void OnUpdate() => _Data.Calls.Add($"{name} update");

        public override void OnFixedUpdate() => _Data.Calls.Add($"{name} fixed update");
    }
}
