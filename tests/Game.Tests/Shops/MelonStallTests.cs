/*
 * Tests the melon stall in both of its states: with the owner there, who charges weight times unit
 * price, and after 刘Borvik has chased him off, when melons cost nothing. Talking to 刘Borvik and
 * finishing his dialogue starts the chase; switching the street off and on resets both men.
 * Purchases go through Ask and Confirm, and the melons are then looked up in the host and checked
 * for weight, place and readiness to be picked up.
 */
using System.Numerics;
using Engine.Physics;

namespace Game.Tests.Shops;

public sealed class MelonStallTests
{
    /// <summary>
    /// 160 × 2 = 320 leaves 180 of 500, and 10 × 3 = 30 is refused with 12 in hand. 2.5 × 3 = 7.5
    /// spends the money to exactly 0, and a unit price of 0 hands out a melon without any money.
    /// </summary>
    [Theory]
    [InlineData(160f, 2f, 500f, "花费320元购买一个160斤的西瓜.", 180f, 1)]
    [InlineData(10f, 3f, 12f, "花费30元购买一个10斤的西瓜.", 12f, 0)]
    [InlineData(100f, 0f, 0f, "花费0元购买一个100斤的西瓜.", 0f, 1)]
    [InlineData(2.5f, 3f, 7.5f, "花费7.5元购买一个2.5斤的西瓜.", 0f, 1)]
    public void The_owner_charges_weight_times_unit_price_for_a_melon_of_that_weight(float weight, float unit, float money,
        string text, float moneyAfter, int melons)
    {
        using var s = new ShopStreet();
        s.Set(Enum_修改属性.西瓜重量, weight);
        s.Set(Enum_修改属性.西瓜单价, unit);
        s.Money = money;

        s.Ask(s.Stall, text);
        Assert.Contains("瓜摊老板_交互", s.UiSounds);
        s.Confirm(frames: 1);

        Assert.Equal(moneyAfter, s.Money);
        var bought = s.All<C_交互物品_瓜>();
        Assert.Equal(melons, bought.Count);
        // Runs no rounds for the refused row; the count above already covers it.
        foreach (var melon in bought)
        {
            Assert.Equal(weight, melon._重量);
            var ground = melon._C_可举起物品._GO_碰撞.Get<Collider2D>()!;
            Assert.True(s.Host.Physics.IsIgnoringCollision(ground, s.Stall._Co2D!));
        }
    }

    [Fact]
    public void After_刘Borvik_has_chased_the_owner_off_melons_are_free_until_the_map_shows_again()
    {
        using var s = new ShopStreet();
        s.Money = 0f;
        var owner = s.Stall._SkelAni!;
        // Read before the chase moves him, to compare with his place after the street is shown
        // again.
        var ownerHome = owner.Transform.LocalPosition;

        s.Liu.F_正常交互();
        Assert.Equal(["_2_刘Borvik"], s.Dialogues);
        s.FinishDialogue();

        Assert.Contains("刘Borvik_交互", s.UiSounds);
        Assert.False(s.Liu._GO_交互区域!.ActiveInHierarchy);
        // Raising and lowering the paper switches his zone back on, but it stays inside the holder he switched off.
        Event_玩家交互状态.Trigger(Eunm_玩家交互状态.举起试卷);
        Event_玩家交互状态.Trigger(Eunm_玩家交互状态.空手);
        Assert.False(s.Liu.GetComponentInChildren<C_交互区域>(includeInactive: true)!.Node.ActiveInHierarchy);
        Assert.False(s.Stall._存在老板);
        // Long enough for the chase to end: the owner is switched off and 刘Borvik is back in his
        // idle animation.
        s.H.StepSeconds(2.6f);
        Assert.False(owner.Node.ActiveSelf);
        Assert.Equal(LiuBorvikRig.待机, s.Liu._SkelAni!.State.GetCurrent(0)!.Animation.Name);

        // Counted before asking, because the owner's greeting must not sound when he is away; the
        // count has to stay the same.
        var sounds = s.UiSounds.Count;
        s.Ask(s.Stall, "花费30元购买一个10斤的西瓜.老板不在,瓜自由了!");
        Assert.Equal(sounds, s.UiSounds.Count);
        s.Confirm(frames: 1);
        Assert.Equal(0f, s.Money);
        Assert.Single(s.All<C_交互物品_瓜>());
        // The one dialogue is 刘Borvik's own. With 0 money a charged melon would have added the
        // shortage dialogue.
        Assert.Empty(s.Dialogues.Skip(1));

        // The map is hidden and shown again: the owner is back at his stall, smoking, and charges again.
        s.Street.SetActive(false);
        s.H.Step();
        s.Street.SetActive(true);
        s.H.Step();
        Assert.True(s.Stall._存在老板);
        Assert.True(owner.Node.ActiveSelf);
        Assert.Equal(ownerHome, owner.Transform.LocalPosition);
        Assert.Equal(StallOwnerRig.抽烟, owner.State.GetCurrent(0)!.Animation.Name);
        Assert.True(s.Liu._GO_交互区域.ActiveInHierarchy);
        Assert.Equal(Vector3.Zero, s.Liu._SkelAni.Transform.LocalPosition);
        // The question has lost its free-melon ending, which shows that the price applies again.
        s.Ask(s.Stall, "花费30元购买一个10斤的西瓜.");
    }

    [Fact]
    public void A_paid_melon_lands_clear_of_the_stall_where_the_boy_can_pick_it_up()
    {
        using var s = new ShopStreet();
        s.Money = 100f;
        s.Ask(s.Stall, "花费30元购买一个10斤的西瓜.");
        s.Confirm(frames: 1);
        s.H.StepSeconds(1.5f);

        var melon = Assert.Single(s.All<C_交互物品_瓜>());
        var p = melon.Transform.Position2D;
        // The stall's solid collider stands for the cart; the melon must lie outside its bounds
        // and below the stall, on the street side.
        var cart = s.Stall._Co2D!.Bounds;
        Assert.False(cart.Contains(p));
        Assert.True(p.Y < s.Stall.Transform.Position2D.Y);
        Assert.True(melon._C_可举起物品._C_交互区域!._可交互);
    }
}
