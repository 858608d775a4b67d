/*
 * Checks the tween shortcuts for transforms and materials: that they reach their end, can be
 * killed through the object they animate, and leave the other axis alone. Rig builds a host, a
 * child node under a moved and scaled parent, and a material. Its Start method turns a Shortcut
 * value into a running tween plus the object that KillAll must be given, so one test body serves
 * the different shortcuts. Rig owns the host, so disposing it ends the test's world.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class ShortcutTests : IDisposable
{
    private const float Frame = 1f / 16f;
    private const float Tolerance = 1e-4f;

    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// A shortcut added here needs an arm in Rig.Start and a case in the arrival test, since both
    /// treat an unlisted value as MaterialFloat.
    /// </summary>
    public enum Shortcut
    {
        Move,
        MoveLocal,
        MoveLocalX,
        MoveLocalY,
        ScaleVector,
        ScaleUniform,
        Rotate,
        MaterialFloat,
    }

    /// <summary>A node under a moved and scaled parent, so world and local values differ.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly HeadlessHost H = HeadlessHost.Create(delta: Frame);
        public readonly Node Node;
        public readonly Material Material = new("iris", null);

        /// <summary>
        /// The child at local (1, 1, 0) lies at (10 + 2 * 1, 2 * 1, 0) = (12, 2, 0) in the world,
        /// so a mix-up of the two spaces shows in the result.
        /// </summary>
        public Rig()
        {
            var parent = H.Host.Spawn("parent");
            parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
            parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            Node = parent.AddChild("animated");
            Node.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
            Material.SetFloat("_Radius", 1f);
        }

        public Transform T => Node.Transform;

        /// <summary>
        /// The second item is what the tween is registered under: the transform, or the material
        /// for the float. Rotate is made linear so that half its time is exactly half its angle.
        /// </summary>
        public (Tween Tween, object Target) Start(Shortcut shortcut, float duration) => shortcut switch
        {
            Shortcut.Move => (T.TweenMove(new Vector3(4f, 6f, 0f), duration), T),
            Shortcut.MoveLocal => (T.TweenMoveLocal(new Vector3(4f, 6f, 0f), duration), T),
            Shortcut.MoveLocalX => (T.TweenMoveLocalX(4f, duration), T),
            Shortcut.MoveLocalY => (T.TweenMoveLocalY(6f, duration), T),
            Shortcut.ScaleVector => (T.TweenScale(new Vector3(3f, 0.5f, 1f), duration), T),
            Shortcut.ScaleUniform => (T.TweenScale(3f, duration), T),
            Shortcut.Rotate => (T.TweenRotate(720f, duration).SetEase(Ease.Linear), T),
            _ => (H.Host.TweenFloat(Material, "_Radius", 0f, duration), Material),
        };

        public void Dispose() => H.Dispose();
    }

    /// <summary>
    /// Compares by distance, because a world position passes through the parent's offset and scale
    /// and may pick up rounding.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(Shortcut.Move)]
    [InlineData(Shortcut.MoveLocal)]
    [InlineData(Shortcut.MoveLocalX)]
    [InlineData(Shortcut.MoveLocalY)]
    [InlineData(Shortcut.ScaleVector)]
    [InlineData(Shortcut.ScaleUniform)]
    [InlineData(Shortcut.Rotate)]
    [InlineData(Shortcut.MaterialFloat)]
    public void Each_shortcut_arrives_at_its_end(Shortcut shortcut)
    {
        using var s = new Rig();
        s.Start(shortcut, 0.5f);

        // Half of the duration, where the turn of 720 degrees has to stand at 360.
        s.H.StepSeconds(0.25f);
        if (shortcut == Shortcut.Rotate)
            Assert.Equal(360f, s.T.LocalRotation, precision: 3);     // a full turn, not folded back to 0
        // Now at 0.75 s, past the end at 0.5 s.
        s.H.StepSeconds(0.5f);

        switch (shortcut)
        {
            case Shortcut.Move: AssertNear(new Vector3(4f, 6f, 0f), s.T.Position); break;
            case Shortcut.MoveLocal: AssertNear(new Vector3(4f, 6f, 0f), s.T.LocalPosition); break;
            // The Y of 1 set by Rig has to survive, as does the X of 1 in the next case.
            case Shortcut.MoveLocalX: AssertNear(new Vector3(4f, 1f, 0f), s.T.LocalPosition); break;
            case Shortcut.MoveLocalY: AssertNear(new Vector3(1f, 6f, 0f), s.T.LocalPosition); break;
            case Shortcut.ScaleVector: AssertNear(new Vector3(3f, 0.5f, 1f), s.T.LocalScale); break;
            case Shortcut.ScaleUniform: AssertNear(new Vector3(3f), s.T.LocalScale); break;
            // Compared exactly: the angle has to be 720 itself and not the equal direction 0.
            case Shortcut.Rotate: Assert.Equal(720f, s.T.LocalRotation); break;
            default: Assert.Equal(0f, s.Material.GetFloat("_Radius")); break;
        }
    }

    [Theory]
    [InlineData(Shortcut.Move)]
    [InlineData(Shortcut.MoveLocal)]
    [InlineData(Shortcut.MoveLocalX)]
    [InlineData(Shortcut.MoveLocalY)]
    [InlineData(Shortcut.ScaleVector)]
    [InlineData(Shortcut.ScaleUniform)]
    [InlineData(Shortcut.Rotate)]
    [InlineData(Shortcut.MaterialFloat)]
    public void Each_shortcut_is_stopped_by_killing_what_it_animates(Shortcut shortcut)
    {
        using var s = new Rig();
        var (tween, target) = s.Start(shortcut, 1f);
        // A quarter of the duration, so the tween is still running when it is killed.
        s.H.StepSeconds(0.25f);

        var killed = s.H.Host.Tweens.KillAll(target);

        // Exactly one, so a shortcut must not leave a helper tween under the same target.
        Assert.Equal(1, killed);
        Assert.False(tween.IsActive);
        // A plain kill stops the tween without counting it as complete.
        Assert.False(tween.IsComplete);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Moving_one_axis_leaves_the_other_free_for_someone_else(bool alongX)
    {
        using var s = new Rig();
        if (alongX)
            s.T.TweenMoveLocalX(4f, 0.5f);
        else
            s.T.TweenMoveLocalY(6f, 0.5f);
        // Half of the duration, so there are frames left that could overwrite the other axis.
        s.H.StepSeconds(0.25f);

        // Something else moves the other axis halfway through.
        s.T.LocalPosition = alongX ? s.T.LocalPosition with { Y = -7f } : s.T.LocalPosition with { X = -7f };
        // A tween that wrote back a whole position remembered from its start would bring the other
        // axis back to 1 in these frames.
        s.H.StepSeconds(0.5f);

        AssertNear(alongX ? new Vector3(4f, -7f, 0f) : new Vector3(-7f, 6f, 0f), s.T.LocalPosition);
    }
}
