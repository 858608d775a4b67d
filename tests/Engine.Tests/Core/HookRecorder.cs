using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Writes the name of every hook it gets, in order, and can act inside a hook.</summary>
public sealed class HookRecorder : Component
{
    public const string Create = "create";
    public const string Enable = "enable";
    public const string Start = "start";
    public const string Physics = "physics";
    public const string Frame = "frame";
    public const string Late = "late";
    public const string Disable = "disable";
    public const string Destroyed = "destroy";

    // Several recorders may share one list to show the order across components.
    public List<string> Calls = [];
    public string Prefix = "";
    public int Value;

    /// <summary>Runs after the hook is written down; (recorder, hook name).</summary>
    public Action<HookRecorder, string>? Then;

    public int Count(string hook) => Calls.Count(c => c == Prefix + hook);

    protected override void OnCreate() => Record(Create);

    protected override void OnEnable() => Record(Enable);

    protected override void OnStart() => Record(Start);

    protected override void OnPhysicsStep() => Record(Physics);

    protected override void OnUpdate() => Record(Frame);

    protected override void OnLateUpdate() => Record(Late);

    protected override void OnDisable() => Record(Disable);

    protected override void OnDestroy() => Record(Destroyed);

    private void Record(string hook)
    {
        Calls.Add(Prefix + hook);
        Then?.Invoke(this, hook);
    }
}
