/*
 * Checks that a position shake stays within its strength, returns to where it began, and can be
 * repeated from a seed. RunShake plays a whole shake on a host of its own and returns the position
 * seen at each update; the tests of range, seed and direction judge that trace. The tests of
 * killing and delaying step a host themselves, because they must act while the shake is running or
 * waiting.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Tests.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class ShakeTests : IDisposable
{
    // Fine frames, so the samples come close to the turning points.
    private const float Frame = 1f / 128f;

    /// <summary>
    /// Away from zero on each axis, so a shake that centred on the origin would be noticed.
    /// </summary>
    private static readonly Vector3 Start = new(3f, -2f, 5f);

    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// A fresh host for each run means that the seed and the arguments are all that differs between
    /// two traces.
    /// </summary>
    private static List<Vector3> RunShake(int seed, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        using var h = HeadlessHost.Create(seed: seed, delta: Frame);
        var node = h.Host.Spawn("camera");
        node.Transform.LocalPosition = Start;
        var trace = new List<Vector3>();
        var shake = node.Transform.ShakePosition(duration, strength, vibrato, randomness, fadeOut)
            .OnUpdate(() => trace.Add(node.Transform.LocalPosition));
        // The extra quarter second lets the shake finish, so the last sample in the trace is its
        // final position.
        h.StepSeconds(duration + 0.25f);
        Assert.False(shake.IsActive);
        return trace;
    }

    [Theory]
    [InlineData(0.77f, 0.3f, 0.3f, 0f, 10, 90f, true)]
    [InlineData(0.5f, 0.1f, 0.1f, 0f, 10, 90f, true)]
    [InlineData(1f, 1f, 0.2f, 0f, 25, 0f, false)]
    [InlineData(0.4f, 2f, 2f, 0.5f, 3, 180f, false)]
    public void A_shake_stays_within_its_strength_and_ends_exactly_where_it_began(
        float duration, float sx, float sy, float sz, int vibrato, float randomness, bool fadeOut)
    {
        var strength = new Vector3(sx, sy, sz);
        var trace = RunShake(1, duration, strength, vibrato, randomness, fadeOut);

        // The largest share of the strength reached on X or Y. Z is left out because its strength
        // is 0 in most rows, and 0 / 0 gives NaN.
        var largest = 0f;
        foreach (var p in trace)
        {
            var offset = Vector3.Abs(p - Start);
            Assert.True(offset.X <= sx + 1e-5f && offset.Y <= sy + 1e-5f && offset.Z <= sz + 1e-5f,
                $"{p} is beyond {strength} from {Start}");
            largest = MathF.Max(largest, MathF.Max(offset.X / sx, offset.Y / sy));
        }
        // Without this, a shake that stood still would pass the limits above.
        Assert.True(largest > 0.3f, $"it hardly moved: {largest:0.00} of its strength");
        Assert.Equal(Start, trace[^1]);
    }

    [Fact]
    public void The_same_seed_replays_the_same_shake_and_another_seed_does_not()
    {
        var strength = new Vector3(0.3f, 0.3f, 0f);

        var first = RunShake(7, 0.5f, strength, 10, 90f, true);
        var again = RunShake(7, 0.5f, strength, 10, 90f, true);
        var other = RunShake(8, 0.5f, strength, 10, 90f, true);

        // Lists are compared element by element, so one differing sample is enough to tell two
        // runs apart.
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Randomness_0_swings_back_and_forth_on_one_line()
    {
        var trace = RunShake(3, 1f, new Vector3(1f, 1f, 0f), 10, 0f, false);

        // The sample farthest from the start gives the steadiest direction, as rounding weighs
        // heavily on a short offset.
        var direction = Vector3.Normalize(trace.MaxBy(p => (p - Start).Length()) - Start);
        foreach (var p in trace)
        {
            var offset = p - Start;
            // Taking away the part that runs along the direction leaves the distance from the
            // line. With direction (1, 0, 0), an offset of (2, 1, 0) leaves (0, 1, 0).
            var across = offset - Vector3.Dot(offset, direction) * direction;
            Assert.True(across.Length() < 1e-4f, $"{p} leaves the line through {Start} along {direction}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_killed_shake_stays_where_it_was_unless_completed(bool complete)
    {
        using var h = HeadlessHost.Create(delta: Frame);
        var node = h.Host.Spawn("camera");
        node.Transform.LocalPosition = Start;
        node.Transform.ShakePosition(1f, 0.5f, 10, 90f, false);
        h.StepSeconds(0.33f);
        var during = node.Transform.LocalPosition;
        // If the node happened to be at its start now, the two rows would expect the same position
        // and prove nothing.
        Assert.NotEqual(Start, during);

        // The shake is found by its transform although no target was set here, so the shortcut
        // sets it.
        var killed = h.Host.Tweens.KillAll(node.Transform, complete);
        h.StepSeconds(1f);

        Assert.Equal(1, killed);
        Assert.Equal(complete ? Start : during, node.Transform.LocalPosition);
    }

    [Fact]
    public void A_delayed_shake_centres_on_where_the_transform_is_when_it_begins()
    {
        using var h = HeadlessHost.Create(delta: Frame);
        var node = h.Host.Spawn("camera");
        node.Transform.ShakePosition(0.5f, 0.5f).SetDelay(0.25f);
        h.StepSeconds(0.125f);
        // Moved while the delay of 0.25 s still runs. A centre taken when the shake was made would
        // bring the node back to its old place.
        node.Transform.LocalPosition = Start;

        h.StepSeconds(1f);

        Assert.Equal(Start, node.Transform.LocalPosition);
    }
}
