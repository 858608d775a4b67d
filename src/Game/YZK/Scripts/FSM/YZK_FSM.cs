namespace YZK;

/// <summary>A state machine keyed by an enumeration. It forwards the frame and physics-step calls to the
/// current state and switches in a fixed order: exit the old state, notify, enter the new one. There is
/// no same-state test, so changing to the current state exits and re-enters it.</summary>
public class YZK_FSM<TStateName, TState>
    where TStateName : struct, Enum
    where TState : IState
{
    public TStateName currStateName;
    public TStateName lastStateName;
    public TStateName nextStateName;

    public event FSMDelegate<TStateName>? OnStateChange;

    public TState? currState;
    public Dictionary<TStateName, TState> states = [];

    /// <summary>False, changing nothing, when the name is taken: the first state stays.</summary>
    public bool AddState(TStateName name, TState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        return states.TryAdd(name, state);
    }

    public virtual void OnUpdate()
    {
        if (currState is not null)
            currState.OnUpdate();
    }

    public virtual void OnFixedUpdate()
    {
        if (currState is not null)
            currState.OnFixedUpdate();
    }

    /// <summary>False with a warning when the name was never added; the current state keeps running.
    /// A change asked for from the new state's OnEnter runs to its end before this one returns.</summary>
    public virtual bool ChangeState(TStateName name)
    {
        if (!states.TryGetValue(name, out var state))
        {
            Log.Warning("YZK", string.Format("不存在状态--{0}--无法切换。", name));
            return false;
        }
        // Written before the exit, so the leaving state can see where the machine is going.
        nextStateName = name;
        if (currState is not null)
            currState.OnExit();
        lastStateName = currStateName;
        OnStateChange?.Invoke(lastStateName, name);
        currStateName = name;
        currState = state;
        state.OnEnter();
        return true;
    }
}
