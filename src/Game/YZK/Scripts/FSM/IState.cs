namespace YZK;

/// <summary>What a state machine asks of a state: entry, the per-frame and per-physics-step work, exit.</summary>
public interface IState
{
    void OnEnter();

    void OnUpdate();

    void OnFixedUpdate();

    void OnExit();
}
