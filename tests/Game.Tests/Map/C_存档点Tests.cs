/*
 * Checks that C_存档点 returns points inside the rectangle spanned by its two corners and draws them
 * in a fixed order. The host's random source and a separate Rng share one seed, so every point can
 * be predicted.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;

namespace Game.Tests.Map;

public sealed class C_存档点Tests : IDisposable
{
    private readonly HeadlessHost _h = HeadlessHost.Create(seed: 7);

    public void Dispose() => _h.Dispose();

    [Theory]
    [InlineData(-7f, -4f, -5f, -2f)]
    [InlineData(3f, -1f, 1f, -4f)]   // corners in either order
    [InlineData(2f, 2f, 2f, 2f)]     // a point: always that point
    public void Every_point_lies_in_the_rectangle_and_x_is_drawn_first(float x1, float y1, float x2, float y2)
    {
        var savePoint = _h.Host.Spawn("存档点").Add<C_存档点>(s =>
        {
            s._Pos1 = new Vector2(x1, y1);
            s._Pos2 = new Vector2(x2, y2);
        });
        // The two sequences stay in step only while each point takes exactly two draws, x before
        // y; an extra or swapped draw shows up as a mismatch.
        var replay = new Rng(42);
        _h.Host.Random.Reseed(42);

        for (var i = 0; i < 200; i++)
        {
            var p = savePoint.F_得到范围内随机点();
            Assert.InRange(p.X, MathF.Min(x1, x2), MathF.Max(x1, x2));
            Assert.InRange(p.Y, MathF.Min(y1, y2), MathF.Max(y1, y2));
            var x = replay.Range(x1, x2);
            var y = replay.Range(y1, y2);
            Assert.Equal(new Vector2(x, y), p);
        }
    }
}
