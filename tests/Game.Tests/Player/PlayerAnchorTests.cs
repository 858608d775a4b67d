/*
 * Checks how the player's body anchor is scaled from the saved weight and height. Tests write
 * values through SetSave and call F_重置状态, which reads them, divides by the defaults in the table
 * and sets the anchor; F_Get锚点大小 gives the result.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Player;

public sealed class PlayerAnchorTests
{
    /// <summary>
    /// Changes only the saved value. The anchor follows at the next F_重置状态.
    /// </summary>
    private static void SetSave(Enum_修改属性 id, float value) =>
        Mgr_Data.Instance._Data_SL.F_Set_修改的数值类型(id, value);

    /// <summary>
    /// The defaults are 45 and 160, so 90 / 45 = 2 and 80 / 160 = 0.5. A ratio under 0.01 becomes
    /// 0.01: 0.1 / 45 is about 0.002, and -320 / 160 is -2.
    /// </summary>
    [Theory]
    [InlineData(45f, 160f, 1f, 1f)]          // the defaults
    [InlineData(90f, 80f, 2f, 0.5f)]         // twice as heavy, half as tall
    [InlineData(0f, 160f, 0.01f, 1f)]        // nothing left of him: a sliver, never nothing
    [InlineData(45f, -320f, 1f, 0.01f)]      // a negative height never turns him inside out
    [InlineData(0.1f, 160f, 0.01f, 1f)]      // a ratio below the minimum is raised to it
    public void A_revive_sizes_the_body_anchor_by_weight_and_height_over_their_defaults(float weight, float height, float x, float y)
    {
        using var w = new PlayerWorld();
        SetSave(Enum_修改属性.小明体重, weight);
        SetSave(Enum_修改属性.小明身高, height);

        w.Player.F_重置状态();

        var scale = w.Player.F_Get锚点大小();
        Assert.Equal(x, scale.X, precision: 5);
        Assert.Equal(y, scale.Y, precision: 5);
        Assert.Equal(1f, scale.Z);
        // The collider sits on the root: height and weight never resize it.
        Assert.Same(w.Player.Node, w.Player._Co2D.Node);
    }

    [Fact]
    public void Sizes_that_could_not_be_used_are_reported_once()
    {
        using var w = new PlayerWorld();
        SetSave(Enum_修改属性.小明体重, 0f);
        SetSave(Enum_修改属性.小明身高, -1f);

        w.Player.F_重置状态();
        // The second revive meets the same unusable values but must not repeat the warning.
        w.Player.F_重置状态();

        Assert.Single(w.Log.Messages(LogLevel.Warning), m => m.StartsWith("小明的身高体重", StringComparison.Ordinal));
    }

    [Fact]
    public void A_default_of_zero_keeps_the_drawn_size_instead_of_an_infinite_or_NaN_one()
    {
        using var w = new PlayerWorld();
        // With the saved weight also 0 the ratio would be 0 / 0, which is NaN; the anchor keeps a
        // scale of 1 instead.
        Mgr_Data.Instance._SOData_试卷._Dict_修改的数值类型_Info[(int)Enum_修改属性.小明体重]._Val = 0f;
        SetSave(Enum_修改属性.小明体重, 0f);

        w.Player.F_重置状态();

        Assert.Equal(new Vector3(1f, 1f, 1f), w.Player.F_Get锚点大小());
        Assert.Single(w.Log.Messages(LogLevel.Warning), m => m.StartsWith("小明的身高体重", StringComparison.Ordinal));
    }

    [Fact]
    public void A_default_missing_from_the_table_keeps_the_drawn_size()
    {
        using var w = new PlayerWorld();
        Mgr_Data.Instance._SOData_试卷._Dict_修改的数值类型_Info.Remove((int)Enum_修改属性.小明身高);
        // Twice the usual 160, so a Y of 1 shows that no ratio is applied without a default.
        SetSave(Enum_修改属性.小明身高, 320f);

        w.Player.F_重置状态();

        Assert.Equal(1f, w.Player.F_Get锚点大小().Y);
    }

    /// <summary>
    /// Each axis is guarded by itself: zero and negative values become 0.01, while NaN and infinity
    /// become 1.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.8f, 1.5f, 0.8f)]
    [InlineData(0f, 2f, 0.01f, 2f)]
    [InlineData(-1f, float.NaN, 0.01f, 1f)]
    [InlineData(float.PositiveInfinity, 1f, 1f, 1f)]
    public void Setting_the_anchor_size_directly_is_guarded_the_same_way(float x, float y, float expectX, float expectY)
    {
        using var w = new PlayerWorld();

        w.Player.F_Set锚点大小(new Vector3(x, y, 1f));

        Assert.Equal(new Vector3(expectX, expectY, 1f), w.Player.F_Get锚点大小());
    }
}
