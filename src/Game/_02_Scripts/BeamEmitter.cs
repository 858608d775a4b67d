using System.Collections;
using Engine.Rendering;

/// <summary>A beam from its child lines to a target: the lines run straight to the target, the edge
/// particle systems are stretched along the same segment and emit more the longer it gets, and an
/// impact effect sits at the target facing back. Each enable forms the beam from zero width; a
/// permanent beam (lifetime 0) then stays, a timed one holds its full width for its lifetime and
/// dissipates. The lists are set-up data, filled by the set-up operations when it is built.</summary>
public sealed class BeamEmitter : Component
{
    private const string Area = "Beam";
    // Beyond this length every further such length adds one base rate of edge particles.
    private const float DensityLength = 5f;
    // A permanent beam always forms over one second, whatever its formation time says.
    private const float PermanentFormationSeconds = 1f;

    public List<LineRenderer> beams = [];
    public List<ParticleSystem> beamSystems = [];
    public float beamLifetime;
    public float beamFormationTime;
    public Transform? beamTarget;
    public Node? beamTargetHitFX;
    public List<float> desiredWidth = [];
    public List<float> defaultDensity = [];

    private bool _m已报缺少目标;

    protected override void OnEnable() => PlayBeam();

    protected override void OnUpdate()
    {
        PlayEdgeSystems();
        PlayLineRenderers();
        UpdateParticleDensity();
        UpdateImpactFX();
    }

    /// <summary>Restarts the beam from zero width: places everything at once and forms it again.</summary>
    public void PlayBeam()
    {
        StopAllRoutines();
        PlayEdgeSystems();
        PlayLineRenderers();
        StartRoutine(beamLifetime == 0f ? BeamStart() : BeamPlayComplete());
    }

    /// <summary>Moves the emitter to one transform and the target to another, then restarts the beam.</summary>
    public void F_SetTarget(Transform tsf_This, Transform tsf_Target)
    {
        ArgumentNullException.ThrowIfNull(tsf_This);
        ArgumentNullException.ThrowIfNull(tsf_Target);
        Transform.Position = tsf_This.Position;
        if (F_有目标())
            beamTarget!.Position = tsf_Target.Position;
        PlayBeam();
    }

    /// <summary>Switches the whole beam object off.</summary>
    public void F_强制隐藏() => Node.SetActive(false);

    /// <summary>Fills the lines, the edge systems and their base rates from the direct children.</summary>
    public void AssignChildBeamsToArray()
    {
        GetChildLineRenderers();
        GetChildBeamEmitters();
        CacheParticleDensity();
    }

    /// <summary>The direct children's line renderers, in sibling order.</summary>
    public void GetChildLineRenderers()
    {
        beams.Clear();
        foreach (var child in Node.Children)
        {
            if (child.Get<LineRenderer>() is { } line)
                beams.Add(line);
        }
    }

    /// <summary>The direct children's particle systems that emit from an edge, in sibling order.</summary>
    public void GetChildBeamEmitters()
    {
        beamSystems.Clear();
        foreach (var child in Node.Children)
        {
            if (child.Get<ParticleSystem>() is { Shape: ParticleShape.Edge } system)
                beamSystems.Add(system);
        }
    }

    /// <summary>Remembers each edge system's emission rate as its base rate.</summary>
    public void CacheParticleDensity()
    {
        defaultDensity.Clear();
        foreach (var system in beamSystems)
            defaultDensity.Add(system.RateOverTime);
    }

    /// <summary>Remembers each line's current width multiplier as its full width.</summary>
    public void AssignBeamThickness()
    {
        desiredWidth.Clear();
        foreach (var line in beams)
            desiredWidth.Add(line.WidthMultiplier);
    }

    /// <summary>Every line at width multiplier 1.</summary>
    public void StartLineRenderers()
    {
        foreach (var line in beams)
            line.WidthMultiplier = 1f;
    }

    /// <summary>Restarts the beam and the particle system on the emitter's own object, children included.</summary>
    public void PreviewBeam()
    {
        PlayBeam();
        if (GetComponent<ParticleSystem>() is { } own)
        {
            own.Stop(withChildren: true, clear: true);
            own.Play(withChildren: true);
        }
    }

    /// <summary>Turns each edge system towards the target and stretches its edge from itself to the target.</summary>
    public void PlayEdgeSystems()
    {
        if (!F_有目标())
            return;
        var target = beamTarget!.Position2D;
        foreach (var system in beamSystems)
        {
            var from = system.Transform.Position2D;
            var half = Vector2.Distance(from, target) / 2f;
            system.Transform.Rotation = F_朝向(from, target);
            system.ShapeRotation = 0f;
            system.ShapeRadius = half;
            system.ShapePosition = new Vector2(half, 0f);
        }
    }

    /// <summary>Each line from the target (point 0) to its own position (point 1), in world coordinates.</summary>
    public void PlayLineRenderers()
    {
        if (!F_有目标())
            return;
        var target = beamTarget!.Position;
        foreach (var line in beams)
        {
            line.UseWorldSpace = true;
            if (line.PositionCount != 2)
                line.PositionCount = 2;
            line.SetPosition(0, target);
            line.SetPosition(1, line.Transform.Position);
        }
    }

    /// <summary>Beyond five units of length each edge system emits its base rate times length / 5.</summary>
    public void UpdateParticleDensity()
    {
        if (!F_有目标())
            return;
        var d = Vector3.Distance(Transform.Position, beamTarget!.Position);
        var scale = d > DensityLength ? d / DensityLength : 1f;
        var count = Math.Min(beamSystems.Count, defaultDensity.Count);
        for (var i = 0; i < count; i++)
            beamSystems[i].RateOverTime = defaultDensity[i] * scale;
    }

    /// <summary>The impact effect at the target, facing the emitter.</summary>
    public void UpdateImpactFX()
    {
        if (beamTargetHitFX is not { IsDestroyed: false } fx || !F_有目标())
            return;
        fx.Transform.Position = beamTarget!.Position;
        fx.Transform.Rotation = F_朝向(beamTarget.Position2D, Transform.Position2D);
    }

    private IEnumerator BeamStart()
    {
        var t = 0f;
        while (t <= PermanentFormationSeconds)
        {
            F_设置宽度(Math.Clamp(t, 0f, 1f));
            t += Time.DeltaTime;
            yield return null;
        }
        F_设置宽度(1f);
    }

    private IEnumerator BeamPlayComplete()
    {
        yield return F_渐变(forming: true);
        F_设置宽度(1f);
        yield return Wait.Seconds(beamLifetime);
        yield return F_渐变(forming: false);
        F_设置宽度(0f);
    }

    // Formation or dissipation over the formation time. A formation time of 0 or less changes at
    // once rather than dividing by it.
    private IEnumerator F_渐变(bool forming)
    {
        var formation = beamFormationTime;
        if (!(formation > 0f))
            yield break;
        var t = 0f;
        while (t <= formation)
        {
            var share = Math.Clamp(t / formation, 0f, 1f);
            F_设置宽度(forming ? share : 1f - share);
            t += Time.DeltaTime;
            yield return null;
        }
    }

    // Every line at this share of its full width; a line with no recorded width stays thin.
    private void F_设置宽度(float share)
    {
        for (var i = 0; i < beams.Count; i++)
            beams[i].WidthMultiplier = i < desiredWidth.Count ? desiredWidth[i] * share : 0f;
    }

    private bool F_有目标()
    {
        if (beamTarget is not null && !beamTarget.Node.IsDestroyed)
            return true;
        if (!_m已报缺少目标)
            Log.Warning(Area, $"{Node.Path} 没有光束目标");
        _m已报缺少目标 = true;
        return false;
    }

    // Degrees that turn +x from one point towards another.
    private static float F_朝向(Vector2 from, Vector2 to)
    {
        var d = to - from;
        return d.LengthSquared() > 0f ? MathF.Atan2(d.Y, d.X) * 180f / MathF.PI : 0f;
    }
}
