using System.Globalization;
using Engine.Tweening;
using Engine.UI;

/// <summary>The end-of-game card: the win page or the lose page with its reason, the in-game time
/// and the money, and buttons to restart the level or go back to the menu. The game is paused
/// underneath, so its fade runs on real time.</summary>
public sealed class UI_游戏结束 : UIPanelBase
{
    private const string Area = "UI";
    private const float FadeSeconds = 0.2f;
    private const int FirstLoss = 200;

    public const string _State_游戏结束 = "游戏结束";
    public const string _Format_时间 = "现在是{0:F0}:{1:00}";
    public const string _Format_金钱 = "拥有资金:{0}元";

    public Button _Btn_重新开始本关卡 = null!;
    public Button _Btn_返回主页_1 = null!;
    public Button _Btn_返回主页_2 = null!;
    public Text _Text_时间_1 = null!;
    public Text _Text_时间_2 = null!;
    public Text _Text_金钱_1 = null!;
    public Text _Text_金钱_2 = null!;
    public Node _GO_胜利 = null!;
    public Node _GO_失败 = null!;
    public UiStatePlayer _Ani = null!;
    public Node _GO_迟到 = null!;
    public Node _GO_被校长抓住 = null!;
    public Node _GO_被压扁 = null!;

    protected override void OnStart()
    {
        _Btn_重新开始本关卡?.OnClick.AddListener(F_Btn_重新开始本关卡);
        _Btn_返回主页_1?.OnClick.AddListener(F_Btn_返回主页);
        _Btn_返回主页_2?.OnClick.AddListener(F_Btn_返回主页);
    }

    /// <summary>Shows the card on the page of <paramref name="e"/>: below 200 the win, otherwise a loss,
    /// whose reason is the late one unless the code says caught or crushed.</summary>
    public void F_显示游戏通关(Enum_游戏结束 e)
    {
        F_显示();
        var lost = (int)e >= FirstLoss;
        _GO_胜利?.SetActive(!lost);
        _GO_失败?.SetActive(lost);
        if (!lost)
        {
            Mgr_Audio.Instance.F_Play_BGM(Enum_音效.通关_BGM);
            return;
        }
        Mgr_Audio.Instance.F_Play_BGM(Enum_音效.失败_BGM);
        _GO_迟到?.SetActive(false);
        _GO_被校长抓住?.SetActive(false);
        _GO_被压扁?.SetActive(false);
        var reason = e switch
        {
            Enum_游戏结束.失败_被压扁 => _GO_被压扁,
            Enum_游戏结束.失败_被校长抓住 => _GO_被校长抓住,
            _ => _GO_迟到,
        };
        reason?.SetActive(true);
    }

    /// <summary>Shows at once, even in the middle of a fade out, with the live save's time and money.</summary>
    public override void F_显示()
    {
        // A fade still running would take the card away again.
        F_停止动画();
        base.F_显示();
        var data = Mgr_Data.Instance._Data_SL;
        var hour = data?.F_Get_修改的数值类型(Enum_修改属性.时间_时) ?? 0f;
        var minute = data?.F_Get_修改的数值类型(Enum_修改属性.时间_分) ?? 0f;
        var money = data?.F_Get_修改的数值类型(Enum_修改属性.金钱) ?? 0f;
        var time = string.Format(CultureInfo.InvariantCulture, _Format_时间, hour, minute);
        var cash = string.Format(CultureInfo.InvariantCulture, _Format_金钱, money);
        F_写(_Text_时间_1, time);
        F_写(_Text_时间_2, time);
        F_写(_Text_金钱_1, cash);
        F_写(_Text_金钱_2, cash);
        _Ani?.Play(_State_游戏结束);
    }

    /// <summary>Deaf at once, then fades out over 0.2 s of real time.</summary>
    public override void F_隐藏()
    {
        F_停止动画();
        _CG.Interactable = false;
        _CG.BlocksRaycasts = false;
        _可见性 = false;
        _CG.TweenAlpha(0f, FadeSeconds).SetUnscaled();
    }

    /// <summary>Hides at once, whatever fade was running.</summary>
    public override void F_直接隐藏()
    {
        F_停止动画();
        base.F_直接隐藏();
    }

    /// <summary>Clicks, covers the screen with a closing circle, then hides, waits and reloads the last save.</summary>
    public void F_Btn_重新开始本关卡()
    {
        Mgr_Audio.Instance.F_Play_UISFX(Enum_音效.UI_点击);
        F_遮盖后重新开始本关卡();
    }

    /// <summary>Clicks and goes back to the menu; that flow hides this card with every other panel.</summary>
    public void F_Btn_返回主页()
    {
        Mgr_Audio.Instance.F_Play_UISFX(Enum_音效.UI_点击);
        Mgr_Game.Instance.F_返回主页();
    }

    private void F_停止动画()
    {
        if (Node.Host is { } host)
            host.Tweens.KillAll(_CG);
    }

    private static void F_写(Text? text, string content)
    {
        if (text is not null)
            text.Content = content;
    }
}
