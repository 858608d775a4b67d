/*
 * Tests the shops that throw their goods into the street, the cash machine and the duck counter. A
 * confirmed purchase takes the money and launches an object, which the tests find through All and
 * follow until it has landed. The start area and a missing goods template are checked on the cash
 * machine. Every test works on a ShopStreet of its own, so the goods found are those it bought.
 */
using System.Numerics;
using Engine.Physics;

namespace Game.Tests.Shops;

public sealed class LaunchedGoodsTests
{
    /// <summary>
    /// One confirm trades one bundle however much money there is: 5000 becomes 4000, not 0. At 999
    /// nothing is traded and the shortage dialogue starts; a successful trade starts none.
    /// </summary>
    [Theory]
    [InlineData(999f, 999f, 0)]
    [InlineData(1000f, 0f, 1)]
    [InlineData(5000f, 4000f, 1)]
    public void The_cash_machine_turns_a_thousand_into_one_bundle(float money, float moneyAfter, int bundles)
    {
        using var s = new ShopStreet();
        s.Money = money;

        s.Ask(s.Atm, "将身上的资金兑换为金砖1000元;一块钞票困.");
        s.Confirm();

        Assert.Equal(moneyAfter, s.Money);
        Assert.Equal(bundles, s.All<C_交互区域_攻击道具>().Count);
        string[] dialogues = bundles == 0 ? ["_1_金钱不够"] : [];
        Assert.Equal(dialogues, s.Dialogues);
    }

    [Fact]
    public void A_bought_duck_flies_out_of_the_counter_and_lands_in_the_street_to_be_picked_up()
    {
        using var s = new ShopStreet();
        s.Money = 100f;
        var counter = s.Duck.Transform.Position2D;

        s.Ask(s.Duck, "花费38元购买一份酱板鸭.");
        // A single frame instead of the default six, so that the start position read below is
        // taken near the launch.
        s.Confirm(frames: 1);

        var duck = Assert.Single(s.All<C_交互区域_攻击道具>());
        Assert.Equal(GoodsTemplates.DuckTag, duck.Node.Tag);
        Assert.Equal(62f, s.Money);
        var carry = duck._C_可举起物品!;
        // The duck's ground collider never catches on the counter it comes out of.
        Assert.True(s.Host.Physics.IsIgnoringCollision(carry._GO_碰撞.Get<Collider2D>()!, s.Duck._Co2D!));
        var start = duck.Transform.Position2D;
        s.H.StepSeconds(1.5f);

        var end = duck.Transform.Position2D;
        // From its random start it flew on, away from the anchor, and came to rest at ground height.
        Assert.True(Vector2.Dot(end - start, start - s.Duck._Tsf_发射锚点.Position2D) > 0f);
        Assert.True(end.Y < counter.Y - 1f);
        // The model child carries the height above the ground, so a local Y of 0 means the duck
        // has come down.
        Assert.Equal(0f, carry._Tsf_SRModel.LocalPosition.Y, precision: 3);
        Assert.True(carry._C_交互区域!._可交互);
    }

    [Fact]
    public void Goods_start_anywhere_in_the_random_area_and_nowhere_else()
    {
        using var s = new ShopStreet();
        var area = s.Atm._Tsf_随机区域;
        var centre = area.Position2D;
        // The scale counts as half the size: the area reaches one full scale to each side of its
        // centre.
        var half = new Vector2(area.LocalScale.X, area.LocalScale.Y);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // The outer tenth of a half is a twentieth of the full width. With an even spread, 400
        // draws all miss such a strip with a chance of 0.95^400, about one in a billion, so the
        // lower limits below hold in practice.
        for (var i = 0; i < 400; i++)
        {
            var p = s.Atm.F_获取随机范围() - centre;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Assert.InRange(min.X, -half.X, -half.X * 0.9f);
        Assert.InRange(max.X, half.X * 0.9f, half.X);
        Assert.InRange(min.Y, -half.Y, -half.Y * 0.9f);
        Assert.InRange(max.Y, half.Y * 0.9f, half.Y);
    }

    [Fact]
    public void A_shop_whose_goods_template_is_missing_sells_nothing_and_keeps_the_money()
    {
        using var s = new ShopStreet();
        s.Money = 5000f;
        // No template is registered under this path. With 5000 in hand the money suffices, which
        // leaves the missing template as the reason for the refusal.
        s.Atm._攻击钞票_Prefab = "Props/没有这个";

        s.Ask(s.Atm, "将身上的资金兑换为金砖1000元;一块钞票困.");
        s.Confirm();

        Assert.Equal(5000f, s.Money);
        Assert.Empty(s.All<C_交互区域_攻击道具>());
        Assert.Contains(s.Log.Lines, l => l.Message.Contains("没有注册", StringComparison.Ordinal));
        // The failed sale must still close the pause that the question opened.
        Assert.False(Mgr_Game._暂停游戏);
    }
}
