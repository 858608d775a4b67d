/*
 * Covers a melon's weight from the size it is drawn at to the road block it clears. The first
 * theory sets up a melon directly, the second writes the crater's remaining fill and reads its
 * pictures and collider, and the last test joins both by throwing melons with the real Q key.
 * Crater builds and shows the obstacle in its own map, and Throw returns once the melon is
 * destroyed, so the fill can be read straight afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Game.Tests.World;

public sealed class MelonCraterTests : IDisposable
{
    private readonly WorldRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(160f, 10f, 2f)]
    [InlineData(10f, 10f, 1f)]
    [InlineData(10000f, 10f, 5.623f)]
    [InlineData(0f, 10f, 0.02f)]          // the quiz may write 0 or less: a speck, never inside out
    [InlineData(-50f, 10f, 0.02f)]
    [InlineData(3e38f, 10f, 20f)]
    [InlineData(10f, 0f, 1f)]             // no usable default: the drawn size
    [InlineData(10f, float.NaN, 1f)]
    public void A_melon_s_size_is_the_fourth_root_of_its_weight_over_the_default_and_stays_finite_and_positive(float weight, float standard, float scale)
    {
        var melon = _rig.Host.Templates.Instantiate(PropTemplates.MelonPath).Get<C_交互物品_瓜>()!;

        melon.F_初始化重量(weight, standard);

        // 160 over 10 is 16, whose fourth root is 2; 10000 over 10 gives about 5.623. The 3e38 row
        // would come to billions, so its expected 20 is an upper limit.
        Assert.Equal(new Vector3(scale), melon._Tsf_锚点.LocalScale, new Vector3Comparer(0.01f));
        // The weight is kept as given, even when it is negative and the size had to be clamped.
        Assert.Equal(weight, melon._重量);
    }

    [Theory]
    // remaining weight: scorch alpha, melon alpha, still blocking
    [InlineData(250f, 0f, 0f, true)]
    [InlineData(100f, 0.833f, 0f, true)]
    [InlineData(90f, 0.917f, 0.1f, true)]
    [InlineData(80f, 1f, 0.2f, true)]
    [InlineData(0f, 1f, 1f, false)]
    [InlineData(-10f, 1f, 1f, false)]
    public void The_crater_shows_its_fill_by_absolute_weights_and_opens_at_zero(float remaining, float scorch, float melons, bool blocking)
    {
        var crater = Crater(out _);

        // No step follows, so the assignment itself has to refresh both pictures and the collider.
        // The rows fit a scorch alpha of (200 - weight) / 120 and a melon alpha of (100 - weight)
        // / 100, each held between 0 and 1: at 90 that is 0.917 and 0.1.
        crater._剩余填充重量 = remaining;

        Assert.Equal(scorch, crater._SR_Model_1!.Color.A, 3);
        Assert.Equal(melons, crater._SR_Model_2!.Color.A, 3);
        Assert.Equal(blocking, crater._GO_碰撞.ActiveSelf);
    }

    [Fact]
    public void Melons_thrown_into_the_crater_fill_it_by_their_weight_until_the_road_opens_and_every_show_refills_it()
    {
        var crater = Crater(out var map);
        Assert.Equal(100f, crater._剩余填充重量);

        Throw(weight: 60f);
        Assert.Equal(40f, crater._剩余填充重量);
        Throw(weight: 40f);

        Assert.Equal(0f, crater._剩余填充重量);
        Assert.False(crater._GO_碰撞.ActiveSelf);
        Assert.Empty(_rig.Host.FindAll<C_交互物品_瓜>());
        Assert.Contains(_rig.Log.Messages(LogLevel.Error), m => m.StartsWith("发生碰撞:瓜+陨石坑", StringComparison.Ordinal));

        // Kept as it always was: the crater is full again whenever its map is shown.
        crater.F_显示();
        Assert.Equal(100f, crater._剩余填充重量);
        Assert.True(crater._GO_碰撞.ActiveSelf);
        _ = map;
    }

    // The crater of map 102's layout, in a small map of its own; the boy stands west of it.
    private C_陨石坑 Crater(out MapController map)
    {
        map = _rig.Map("Map_Crater");
        var crater = PropTemplates.Crater(map, MapArt.Of(_rig.Host), new Vector2(8.7f, -8.8f));
        _rig.H.Step();
        crater.F_显示();
        return crater;
    }

    /// <summary>
    /// Throws one melon east from (0, -5) at the crater near x 8.7. Facing is forced before the
    /// lift because the throw goes the way the boy looks; the normal interaction lifts the melon
    /// and Q lets it go. A melon that misses fails here after 120 frames and not later as a wrong
    /// fill.
    /// </summary>
    private void Throw(float weight)
    {
        var melon = _rig.Host.Templates.Instantiate(PropTemplates.MelonPath, new Vector3(0f, -5f, 0f)).Get<C_交互物品_瓜>()!;
        melon.Node.Name = "瓜";
        melon.F_初始化重量(weight, 10f);
        _rig.PutPlayerAt(0f, -5f);
        _rig.Player.F_玩家转向_强制(1f);
        _rig.H.Step();
        melon.F_正常交互();
        _rig.Tap(Key.Q);
        Assert.True(_rig.H.RunUntil(() => melon.Node.IsDestroyed, 120), "the melon never reached the crater");
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that are equal within the tolerance must share a hash code, and a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
