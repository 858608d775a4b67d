/*
 * Uses the paper on each shop and checks whether it opens and on which questions. The theory's
 * word picks the shop and is also the name expected in the log line; NULL marks a shop that has no
 * questions. F_试卷交互 is called directly, so neither the player's position nor a key press plays a
 * part.
 */
using System.Numerics;
namespace Game.Tests.Shops;

public sealed class ShopPaperTests
{
    [Theory]
    [InlineData("早餐店", Enum_题目.NULL)]
    [InlineData("刘Borvik", Enum_题目.NULL)]
    [InlineData("瓜摊", Enum_题目.瓜摊)]
    [InlineData("哪吒仙饮", Enum_题目.酱板鸭哪吒蜜雪)]
    [InlineData("雪山冰城", Enum_题目.酱板鸭哪吒蜜雪)]
    [InlineData("酱板鸭店", Enum_题目.酱板鸭哪吒蜜雪)]
    [InlineData("ATM机", Enum_题目.ATM机)]
    public void The_paper_opens_the_shops_questions_or_only_leaves_a_trace(string word, Enum_题目 questions)
    {
        using var s = new ShopStreet();
        C_交互物品 shop = word switch
        {
            "早餐店" => s.Breakfast,
            "刘Borvik" => s.Liu,
            "瓜摊" => s.Stall,
            "哪吒仙饮" => s.Drink,
            "雪山冰城" => s.Ice,
            "酱板鸭店" => s.Duck,
            _ => s.Atm,
        };
        var paper = Mgr_UI.Instance.F_GetUIPanel<UI_试卷>();

        shop.F_试卷交互();

        Assert.Contains(s.Log.Lines, l => l.Message == $"这是一个 > {word} > 试卷交互");
        Assert.Equal(questions != Enum_题目.NULL, paper._可见性);
        // A current question is looked at only when the paper opened.
        if (questions != Enum_题目.NULL)
            Assert.Equal(questions, paper._Curr当前题目!._Enum_题目);
        // Only the shops that open a paper take it; the others' zones switch off while it is up.
        Assert.Equal(questions != Enum_题目.NULL, shop.GetComponent<C_监听玩家交互状态>()!._开启试卷交互);
    }
}
