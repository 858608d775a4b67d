namespace Engine.Tests.Tweening;

/// <summary>A value to animate, with a count of how often it was written.</summary>
public sealed class Box
{
    private float _value;

    public Box(float value = 0f) => _value = value;

    public int Writes { get; private set; }

    public float Value
    {
        get => _value;
        set
        {
            _value = value;
            Writes++;
        }
    }
}
