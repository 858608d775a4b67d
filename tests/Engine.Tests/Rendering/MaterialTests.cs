/*
 * Checks how a Material stores its floats, what the circle mask shader's source must declare, and
 * that a quad drawn with a material carries it into the render queue. Only the last needs a host;
 * the others read the material or the shader text directly.
 */
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-3f, -3f)]
    [InlineData(float.NaN, 0.5f)]                 // a broken tween value keeps the last good one
    [InlineData(float.PositiveInfinity, 0.5f)]
    public void Material_floats_keep_the_last_finite_value(float value, float expected)
    {
        var material = new Material("iris", Shaders.CircleMask);
        material.SetFloat("_Radius", 0.5f);

        // Only finiteness is checked: -3 is stored as it is, while NaN and infinity leave the
        // earlier 0.5 in place.
        material.SetFloat("_Radius", value);

        Assert.Equal(expected, material.GetFloat("_Radius"));
    }

    [Fact]
    public void An_unset_float_reads_zero()
    {
        var material = new Material("iris", Shaders.CircleMask);

        // A missing float reads the same as a stored zero, so HasFloat is the way to tell them
        // apart.
        Assert.False(material.HasFloat("_OutLineThickness"));
        Assert.Equal(0f, material.GetFloat("_OutLineThickness"));
    }

    [Fact]
    public void The_circle_mask_declares_the_two_floats_the_transition_animates()
    {
        // A renamed uniform would leave the iris frozen without any error from the shader compiler.
        Assert.Contains("uniform float _Radius;", Shaders.CircleMask);
        Assert.Contains("uniform float _OutLineThickness;", Shaders.CircleMask);
        // GLSL wants the version directive ahead of all other code, so nothing may be put in front
        // of it.
        Assert.StartsWith("#version 330", Shaders.CircleMask);
    }

    [Fact]
    public void A_full_screen_quad_with_a_material_reaches_the_queue_with_it()
    {
        using var h = HeadlessHost.Create();
        var iris = new Material("iris", Shaders.CircleMask);
        // The overlay is registered before the Step that draws it, and no camera is added, so it
        // must draw without one.
        h.Host.Rendering.AddOverlay(100, q => q.DrawRect(new Rect(0, 0, h.Host.Rendering.ScreenWidth, h.Host.Rendering.ScreenHeight),
            Engine.Rendering.Color.Black, iris));
        h.Step();

        var quad = DrawnQuad.All(h.Host.Rendering.Queue).Last();
        Assert.Same(iris, quad.Material);
        Assert.Equal(new System.Numerics.Vector2(1280f, 720f), quad.BottomRight);
    }
}
