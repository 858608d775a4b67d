namespace Engine.Timing;

/// <summary>The engine's time: real and scaled frame deltas, a time scale and the fixed 50 Hz physics
/// step. At time scale 0 scaled time stands still and no physics step runs.</summary>
public sealed class Clock
{
    /// <summary>Length of one physics step in scaled seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The longest real frame the loop accepts; a longer stall is cut to this so physics does
    /// not take a burst of steps.</summary>
    public const float MaxFrameDelta = 0.1f;

    private float _timeScale = 1f;
    private double _frameTime;
    private double _physicsTime;

    /// <summary>Multiplier of scaled time; 0 pauses. Negative or non-finite values are refused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsFinite(value) && value >= 0f)
                _timeScale = value;
        }
    }

    /// <summary>Scaled seconds of this frame (the fixed step inside a physics step).</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : ScaledFrameDelta;

    /// <summary>Scaled seconds of this frame, even inside a physics step.</summary>
    public float ScaledFrameDelta { get; private set; }

    /// <summary>Real seconds of this frame, after clamping.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start (advanced by whole physics steps inside one).</summary>
    public double Time => InPhysicsStep ? _physicsTime : _frameTime;

    /// <summary>Real seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun since start.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Physics steps run since start.</summary>
    public long PhysicsStepCount { get; private set; }

    /// <summary>True while the physics-step hooks run.</summary>
    public bool InPhysicsStep { get; internal set; }

    /// <summary>Frames per second the window backend aims for; 0 or less means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the window backend waits for the display's vertical blank.</summary>
    public bool VSync { get; set; }

    internal float PhysicsAccumulator { get; set; }

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f)
            realDelta = 0f;
        UnscaledDeltaTime = MathF.Min(realDelta, MaxFrameDelta);
        ScaledFrameDelta = UnscaledDeltaTime * _timeScale;
        UnscaledTime += UnscaledDeltaTime;
        _frameTime += ScaledFrameDelta;
        FrameCount++;
    }

    internal void BeginPhysicsStep()
    {
        _physicsTime += FixedDeltaTime;
        InPhysicsStep = true;
    }

    internal void CountPhysicsStep() => PhysicsStepCount++;
}
