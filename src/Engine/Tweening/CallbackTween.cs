namespace Engine.Tweening;

/// <summary>A zero-length part of a sequence that runs an action when the sequence passes it.</summary>
internal sealed class CallbackTween : Tween
{
    public CallbackTween(Action action)
        : base(0f, Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(action);
        AddComplete(action);
    }

    private protected override void Apply(float fraction)
    {
    }
}
