/*
 * Boots the whole game, ends a run twice in a row and checks that the first result stands, then
 * starts play again by one of three routes and checks that a new ending is accepted. Card and
 * Reasons look the result panel up on every use, so they report its state at that moment. The
 * routes differ only inside the switch; the asserts around it are shared.
 */
using Game.Tests.Flow;

namespace Game.Tests.Requests;

public sealed class GameEndOnceTests
{
    private static UI_游戏结束 Card => Mgr_UI.Instance.F_GetUIPanel<UI_游戏结束>();

    private static (bool Late, bool Caught, bool Crushed) Reasons =>
        (Card._GO_迟到.ActiveSelf, Card._GO_被校长抓住.ActiveSelf, Card._GO_被压扁.ActiveSelf);

    [Theory]
    [InlineData("restart")]
    [InlineData("home")]
    [InlineData("new game")]
    public void A_run_ends_once_until_a_restart_home_or_new_game_starts_it_again(string how)
    {
        using var game = new BootedGame();
        game.ToMenu();
        game.Enter();

        // A crush and a catch in one physics step: the first one is the result.
        Mgr_Game.Instance.F_游戏结束(Enum_游戏结束.失败_被压扁);
        Mgr_Game.Instance.F_游戏结束(Enum_游戏结束.失败_被校长抓住);
        game.H.Step(2);
        Assert.Equal((false, false, true), Reasons);
        Assert.True(Mgr_Game.Instance._游戏已结束);

        switch (how)
        {
            case "restart":
                Card.F_Btn_重新开始本关卡();
                game.RunUntilPlaying();
                break;
            case "home":
                Card.F_Btn_返回主页();
                game.RunUntilMaskHidden();
                Assert.True(game.H.RunUntil(() => game.Menu._可见性, 600));
                game.Enter();
                break;
            default:
                Card.F_Btn_返回主页();
                // Waits for the menu to show and the mask to go before pressing the menu's own
                // restart button.
                Assert.True(game.H.RunUntil(() => game.Menu._可见性 && !game.Mask._可见性, 600));
                game.Menu.F_Btn_重新开始();
                game.RunUntilPlaying();
                break;
        }
        Assert.False(Mgr_Game.Instance._游戏已结束);
        // Uses the reason refused earlier, so the expected (false, true, false) shows both that
        // the ending is accepted and that the crush mark is gone.
        Mgr_Game.Instance.F_游戏结束(Enum_游戏结束.失败_被校长抓住);
        game.H.Step(2);

        Assert.Equal((false, true, false), Reasons);
    }
}
