/*
 * Tests how shops sit in the world, as opposed to what they sell: the zone that answers the Q key,
 * the layers and solid colliders of the counters, and shops built from a map template. The first
 * test goes through real input and physics, where other shop tests call the interaction directly.
 * Each test starts from a ShopStreet; the template test adds a second stall and a second 刘Borvik
 * beside the street's own.
 */
using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.Shops;

public sealed class ShopZoneTests
{
    [Theory]
    [InlineData("早餐店", "花费10元购买一份早餐.")]
    [InlineData("瓜摊", "花费30元购买一个10斤的西瓜.")]
    [InlineData("哪吒仙饮", "花费15元购买一份哪吒仙饮.")]
    [InlineData("雪山冰城", "花费6元购买一份雪山冰城.")]
    [InlineData("酱板鸭店", "花费38元购买一份酱板鸭.")]
    [InlineData("ATM机", "将身上的资金兑换为金砖1000元;一块钞票困.")]
    [InlineData("刘Borvik", null)]
    public void Walking_up_to_a_shop_and_pressing_Q_asks_its_question(string word, string? question)
    {
        using var s = new ShopStreet();
        C_交互物品 shop = word switch
        {
            "早餐店" => s.Breakfast,
            "瓜摊" => s.Stall,
            "哪吒仙饮" => s.Drink,
            "雪山冰城" => s.Ice,
            "酱板鸭店" => s.Duck,
            "ATM机" => s.Atm,
            _ => s.Liu,
        };
        var zone = shop.GetComponentInChildren<C_交互区域>()!;
        // Puts the boy right on the zone; the steps after it let physics notice the overlap before
        // the key goes down.
        s.Player.Transform.Position = new Vector3(zone.Transform.Position2D, 0f);
        s.H.Step(3);

        // Held for one frame and then released, which makes it a single press.
        s.Host.Input.Keyboard.SetDown(Key.Q, true);
        s.H.Step();
        s.Host.Input.Keyboard.SetDown(Key.Q, false);
        s.H.Step();

        // A null question marks 刘Borvik, who starts a dialogue at once and opens no confirm box,
        // hence the early return.
        if (question is null)
        {
            Assert.Equal(["_2_刘Borvik"], s.Dialogues);
            return;
        }
        Assert.True(s.Box._可见性);
        Assert.Equal(question, s.Box._Text_确认内容.Content);
    }

    [Fact]
    public void Shops_stand_on_the_ground_layer_by_their_feet_and_their_counters_stop_throws()
    {
        using var s = new ShopStreet();
        C_交互物品[] counters = [s.Breakfast, s.Stall, s.Duck, s.Drink, s.Ice, s.Atm];
        foreach (var shop in counters)
        {
            Assert.Equal(SortingLayers.Ground, shop.Node.Get<SortingGroup>()!.SortingLayer);
            // The solid part is a child of its own. It has to be on the obstacle layer and must
            // not be a trigger, since a trigger would let thrown things pass.
            var solid = shop.Node.Find("_Co2D")!;
            Assert.Equal(C_可举起物品.ObstacleLayer, solid.Layer);
            Assert.False(solid.Get<Collider2D>()!.IsTrigger);
        }
        // 刘Borvik runs during the chase, so his rig sorts by its own feet.
        Assert.Null(s.Liu.Node.Get<SortingGroup>());
        // His sorting group sits on the rig that moves, not on the root that stays behind.
        Assert.Equal(SortingLayers.Ground, s.Liu._SkelAni!.Node.Get<SortingGroup>()!.SortingLayer);
        Assert.True(s.Host.Rendering.IsSortedByFeet(SortingLayers.Ground));
    }

    [Fact]
    public void Shops_built_inside_a_map_template_come_alive_when_it_is_made()
    {
        using var s = new ShopStreet();
        // Registering only stores the builder; the shops come into being when the template is
        // instantiated.
        s.Host.Templates.Register("Maps/测试瓜摊", root =>
        {
            var stall = ShopTemplates.MelonStall(root, new Vector2(-4f, -2f));
            ShopTemplates.LiuBorvik(root, new Vector2(-10f, -6f), stall);
        });
        var map = s.Host.Templates.Instantiate("Maps/测试瓜摊");
        s.H.Step();
        // Searched for under the new map, because the street has a stall and a 刘Borvik of its own
        // that a search of the whole host would find too.
        var stall = map.GetInChildren<C_交互物品_瓜摊>()!;
        var liu = map.GetInChildren<C_交互物品_刘Borvik>()!;

        liu.F_正常交互();
        s.FinishDialogue();
        s.H.StepSeconds(2.6f);

        Assert.False(stall._存在老板);
        Assert.False(stall._SkelAni!.Node.ActiveSelf);
        // He ran from his lamp to the front of the cart, wherever the two stand in the map.
        var guard = liu._SkelAni!.Transform.Position2D;
        // The stall stands at X -4, so its cart's left edge is half a cart width further left. He
        // must stop within 0.5 of that edge, on the side he came from (X -10), and between the
        // stall's Y of -2 and one unit below it.
        Assert.InRange(guard.X, -4f - ShopArt.CartWidth / 2f - 0.5f, -4f - ShopArt.CartWidth / 2f);
        Assert.InRange(guard.Y, -3f, -2f);
    }
}
