namespace YZK;

/// <summary>Base of the states of one machine, which all hold the same data object. The concrete state
/// base names itself as <typeparamref name="TState"/>, so <see cref="Init"/> hands back that type.</summary>
public abstract class YZK_State<TState, TData> : IState
    where TState : YZK_State<TState, TData>
    where TData : IStateData
{
    // Set by Init before the state is added to its machine.
    public TData _Data = default!;

    protected YZK_State() { }

    /// <summary>Stores the shared data and returns this state, to build and add it in one expression.</summary>
    public virtual TState Init(TData data)
    {
        _Data = data;
        return (TState)this;
    }

    public virtual void OnEnter() { }

    public virtual void OnExit() { }

    public virtual void OnUpdate() { }

    public virtual void OnFixedUpdate() { }
}
