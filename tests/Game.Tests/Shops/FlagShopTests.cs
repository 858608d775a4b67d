/*
 * Tests the three shops whose purchase sets a flag in the save: breakfast and the two drinks. A
 * purchase runs in two stages: Ask interacts and checks the question, then the button press
 * settles the money and flag at once, while the dialogue follows some frames later. Of and Flag
 * map the Shop value to the counter and to its save flag. Each test builds its own ShopStreet, so
 * money, prices and recorded dialogues start afresh.
 */
using System.Numerics;
namespace Game.Tests.Shops;

public sealed class FlagShopTests
{
    public enum Shop { 早餐店, 哪吒仙饮, 雪山冰城 }

    private static C_交互物品 Of(ShopStreet s, Shop shop) => shop switch
    {
        Shop.早餐店 => s.Breakfast,
        Shop.哪吒仙饮 => s.Drink,
        _ => s.Ice,
    };

    private static bool Flag(ShopStreet s, Shop shop) => shop switch
    {
        Shop.早餐店 => s.Save._购买过早餐,
        Shop.哪吒仙饮 => s.Save._购买过哪吒仙饮,
        _ => s.Save._购买过蜜雪冰城,
    };

    /// <summary>
    /// Having the exact price is enough: 10 pays 10 and leaves 0, while 9.5 is refused and stays
    /// 9.5. The price in the question is the raw one, so -5 is shown as it is although the money
    /// stays at 3.
    /// </summary>
    [Theory]
    [InlineData(Shop.早餐店, float.NaN, 12f, "花费10元购买一份早餐.", true, 2f, "_2_购买早餐后")]
    [InlineData(Shop.早餐店, float.NaN, 10f, "花费10元购买一份早餐.", true, 0f, "_2_购买早餐后")]       // exactly enough
    [InlineData(Shop.早餐店, float.NaN, 9.5f, "花费10元购买一份早餐.", false, 9.5f, "_1_金钱不够")]
    [InlineData(Shop.哪吒仙饮, 15f, 12f, "花费15元购买一份哪吒仙饮.", false, 12f, "_1_金钱不够")]
    [InlineData(Shop.哪吒仙饮, 0f, 0f, "花费0元购买一份哪吒仙饮.", true, 0f, "_6_购买哪吒仙饮后")]     // written free on the paper
    [InlineData(Shop.雪山冰城, 12.5f, 20f, "花费12.5元购买一份雪山冰城.", true, 7.5f, "_6_购买蜜雪冰城后")]
    [InlineData(Shop.雪山冰城, -5f, 3f, "花费-5元购买一份雪山冰城.", true, 3f, "_6_购买蜜雪冰城后")]     // a price below 0 never adds money
    public void A_purchase_pays_and_delivers_or_explains_the_money_is_short(Shop shop, float price, float money, string text,
        bool bought, float moneyAfter, string dialogue)
    {
        using var s = new ShopStreet();
        // NaN marks a row that sets no price. It must be tested with IsNaN, since NaN equals
        // nothing, itself included; breakfast rows rely on it, as the choice below knows only the
        // two drink prices.
        if (!float.IsNaN(price))
            s.Set(shop == Shop.哪吒仙饮 ? Enum_修改属性.哪吒仙饮价格 : Enum_修改属性.蜜雪冰城价格, price);
        s.Money = money;

        s.Ask(Of(s, shop), text);
        s.Box.F_Btn_确认();

        // Paid inside the button press; the dialogue waits for two physics steps of the resumed game.
        Assert.Equal(moneyAfter, s.Money);
        Assert.Equal(bought, Flag(s, shop));
        Assert.Empty(s.Dialogues);
        Assert.False(Mgr_Game._暂停游戏);
        s.H.Step(6);
        Assert.Equal([dialogue], s.Dialogues);
        Assert.True(s.Dialogue._可见性);
        // The log names breakfast without the 店 of its enum member; the other two shops are logged
        // by the member name itself.
        Assert.Contains(s.Log.Lines, l => l.Message == (bought ? $"购买了一份{(shop == Shop.早餐店 ? "早餐" : shop)}" : "购买失败"));
    }

    [Fact]
    public void Every_purchase_charges_again_and_cancel_changes_nothing()
    {
        using var s = new ShopStreet();
        s.Money = 25f;
        // Two paid rounds take 25 to 5. The third question is still asked with too little money,
        // and cancelling it leaves 5 and adds no dialogue.
        for (var i = 0; i < 2; i++)
        {
            s.Ask(s.Breakfast, "花费10元购买一份早餐.");
            s.Confirm();
            s.FinishDialogue();
        }
        s.Ask(s.Breakfast, "花费10元购买一份早餐.");
        s.Box.F_Btn_取消();
        s.H.Step(6);

        Assert.Equal(5f, s.Money);
        Assert.Equal(["_2_购买早餐后", "_2_购买早餐后"], s.Dialogues);
        Assert.False(s.Box._可见性);
        Assert.False(Mgr_Game._暂停游戏);
    }

    [Fact]
    public void The_ice_drink_speeds_the_boy_up_as_soon_as_its_dialogue_opens()
    {
        using var s = new ShopStreet();
        var table = Mgr_Data.Instance._SOData_试卷;
        Assert.Equal(table._小明移动速度, s.Player._Data._移动速度);

        s.Ask(s.Ice, "花费6元购买一份雪山冰城.");
        s.Box.F_Btn_确认();
        // Still the base speed here: paying does not bring the bonus, the opening dialogue does.
        Assert.Equal(table._小明移动速度, s.Player._Data._移动速度);
        s.H.RunUntil(() => s.Dialogue._可见性, 20);

        Assert.Equal(table._小明移动速度 + table._蜜雪冰城额外移速, s.Player._Data._移动速度);
    }

    [Fact]
    public void The_prices_are_read_at_each_interaction()
    {
        using var s = new ShopStreet();
        s.Ask(s.Drink, "花费15元购买一份哪吒仙饮.");
        s.Box.F_Btn_取消();
        // Changed between two interactions with the same counter, so a price kept from the first
        // one would still read 15.
        s.Set(Enum_修改属性.哪吒仙饮价格, 3f);
        s.Ask(s.Drink, "花费3元购买一份哪吒仙饮.");
    }
}
