/*
 * Checks how a BeamEmitter grows, holds and fades its lines and keeps them, its edge particles and
 * its impact effect fitted to the target. The constructor instantiates the beam template in a
 * headless game; tests then change settings or move transforms, step time and read the result.
 * Width is judged through Share, the current width over the full width, so lines of different
 * thickness can be compared. Changed timings go through Restart, which begins the beam afresh.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Data;

namespace Game.Tests.Player;

public sealed class BeamEmitterTests : IDisposable
{
    /// <summary>
    /// Length of one step in seconds. A beam that forms over one second and has only just begun
    /// should have a share of no more than two of these.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly LogRecorder _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();
    private readonly BeamEmitter _beam;
    private readonly Transform _target;

    public BeamEmitterTests()
    {
        BeamTemplate.Register(_h.Host);
        var root = _h.Host.Templates.Instantiate(BeamTemplate.Path, Vector3.Zero);
        _beam = root.GetInChildren<BeamEmitter>()!;
        _target = root.Find("Target")!.Transform;
    }

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    // The share of full width the lines have now; every line must agree.
    private float Share()
    {
        // Each line is divided by its own full width: at half strength 0.35 / 0.7 and 0.11 / 0.22
        // both give 0.5.
        var shares = _beam.beams.Select((l, i) => l.WidthMultiplier / _beam.desiredWidth[i]).ToList();
        Assert.All(shares, s => Assert.Equal(shares[0], s, 1e-4f));
        return shares[0];
    }

    /// <summary>
    /// The timings are written before the node goes off and on again, because enabling it is what
    /// starts the beam anew with them.
    /// </summary>
    private void Restart(float lifetime, float formation)
    {
        _beam.beamLifetime = lifetime;
        _beam.beamFormationTime = formation;
        _beam.Node.SetActive(false);
        _beam.Node.SetActive(true);
    }

    [Fact]
    public void Set_up_finds_the_direct_child_lines_and_edge_systems_with_their_widths_and_rates()
    {
        Assert.Equal(["Glow", "Core"], _beam.beams.Select(l => l.Node.Name));
        Assert.Equal(["Edge"], _beam.beamSystems.Select(s => s.Node.Name));
        Assert.Equal([0.7f, 0.22f], _beam.desiredWidth);
        Assert.Equal([24f], _beam.defaultDensity);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void A_permanent_beam_forms_over_one_second_whatever_its_formation_time(float formation)
    {
        // A lifetime of 0 means permanent. Formation then takes one second even when 3 is asked
        // for, and the width stays full afterwards.
        Restart(0f, formation);
        _h.Step();
        Assert.InRange(Share(), 0f, 2 * Frame);

        _h.StepSeconds(0.5f);
        Assert.Equal(0.5f, Share(), 0.04f);
        _h.StepSeconds(0.55f);
        Assert.Equal(1f, Share(), 1e-5f);
        _h.StepSeconds(5f);
        Assert.Equal(1f, Share(), 1e-5f);
    }

    /// <summary>
    /// With lifetime 2 and formation 0.5 the beam grows until 0.5 s, holds until 2.5 s and fades
    /// until 3 s. At 2.75 s half of the fade is done, so the share is 0.5. The samples keep a
    /// little away from the corners, since time moves in whole frames.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.55f, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(2.45f, 1f)]
    [InlineData(2.75f, 0.5f)]
    [InlineData(3.05f, 0f)]
    [InlineData(6f, 0f)]
    public void A_timed_beam_forms_holds_for_its_lifetime_and_dissipates(float at, float share)
    {
        Restart(2f, 0.5f);

        _h.StepSeconds(at);

        Assert.Equal(share, Share(), 0.05f);
        // Fading out only takes the width to zero; the node remains active even long after the
        // end.
        Assert.True(_beam.Node.ActiveSelf);
    }

    [Fact]
    public void A_timed_beam_with_no_formation_time_jumps_instead_of_dividing_by_zero()
    {
        Restart(1f, 0f);
        _h.Step(2);
        Assert.Equal(1f, Share(), 1e-5f);

        _h.StepSeconds(1.1f);
        Assert.Equal(0f, Share());
        // A zero formation time used as a divisor would leave NaN or infinity in the widths.
        Assert.All(_beam.beams, l => Assert.True(float.IsFinite(l.WidthMultiplier)));
    }

    /// <summary>
    /// The base rate is 24: a length of 15 gives 15 / 5 = 3 times that, 72. Below five units the
    /// rate doesn't drop under the base, so 2 units still give 24.
    /// </summary>
    [Theory]
    [InlineData(15f, 3f)]
    [InlineData(10f, 2f)]
    [InlineData(5f, 1f)]
    [InlineData(2f, 1f)]
    public void The_edge_emits_one_base_rate_more_for_every_five_units_past_the_first_five(float length, float times)
    {
        _target.Position = new Vector3(0f, length, 0f);

        _h.Step();

        Assert.Equal(24f * times, _beam.beamSystems[0].RateOverTime, 1e-3f);
    }

    [Fact]
    public void Moving_the_target_moves_the_lines_the_edge_and_the_impact_on_the_next_frame()
    {
        _h.Step();
        _target.Position = new Vector3(2f, 4f, 0f);
        _beam.Transform.Position = new Vector3(2f, 0f, 0f);

        _h.Step();

        foreach (var line in _beam.beams)
        {
            // Point 0 is the target's end and point 1 the line's own position, so a line runs from
            // the target back to the emitter.
            Assert.Equal(new Vector3(2f, 4f, 0f), line.GetPosition(0));
            Assert.Equal(line.Transform.Position, line.GetPosition(1));
        }
        var edge = _beam.beamSystems[0];
        // The beam now points straight up and is 4 long. The edge is turned by 90 degrees, and its
        // shape reaches 2 to each side of a centre 2 along its own X axis, covering the whole
        // beam. The impact effect faces back at -90.
        Assert.Equal(90f, edge.Transform.Rotation, 1e-3f);
        Assert.Equal(2f, edge.ShapeRadius, 1e-4f);
        Assert.Equal(new Vector2(2f, 0f), edge.ShapePosition);
        var hit = _beam.beamTargetHitFX!.Transform;
        Assert.Equal(new Vector3(2f, 4f, 0f), hit.Position);
        Assert.Equal(-90f, hit.Rotation, 1e-3f);
    }

    [Fact]
    public void Set_target_moves_both_ends_and_forms_the_beam_again()
    {
        // Lets the beam form fully first, so that the small share after F_SetTarget proves a
        // restart.
        _h.StepSeconds(1.2f);
        Assert.Equal(1f, Share(), 1e-5f);
        var from = _h.Host.Spawn("from").Transform;
        from.Position = new Vector3(-3f, 1f, 0f);
        var to = _h.Host.Spawn("to").Transform;
        to.Position = new Vector3(3f, 1f, 0f);

        _beam.F_SetTarget(from, to);
        _h.Step();

        Assert.Equal(from.Position, _beam.Transform.Position);
        Assert.Equal(to.Position, _target.Position);
        Assert.InRange(Share(), 0f, 2 * Frame);
        _beam.F_强制隐藏();
        Assert.False(_beam.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_beam_whose_target_is_gone_keeps_running_and_says_so_once()
    {
        _h.Step();
        _target.Node.Destroy();

        _h.StepSeconds(1f);

        // Some sixty frames run without a target, yet only one warning may appear, and the width
        // still grows to full.
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning && l.Area == "Beam");
        Assert.Equal(1f, Share(), 1e-5f);
    }

    [Fact]
    public void A_preview_forms_the_beam_again_and_restarts_the_emitters_own_particles_from_empty()
    {
        var own = _beam.Node.Add<ParticleSystem>(p => p.RateOverTime = 60f);
        _h.StepSeconds(1.2f);
        // Sets every multiplier to a plain 1, not to the widths of 0.7 and 0.22. The preview has
        // to replace this state with a beam that is only starting to form.
        _beam.StartLineRenderers();
        Assert.All(_beam.beams, l => Assert.Equal(1f, l.WidthMultiplier));
        var edge = _beam.beamSystems[0];
        Assert.True(own.ParticleCount > 0 && edge.ParticleCount > 0);

        _beam.PreviewBeam();

        // Checked before the next step, since the restarted systems are playing and would emit
        // again.
        Assert.Equal(0, own.ParticleCount);
        Assert.Equal(0, edge.ParticleCount);
        Assert.True(own.IsPlaying && edge.IsPlaying);
        _h.Step();
        Assert.InRange(Share(), 0f, 2 * Frame);
    }
}
