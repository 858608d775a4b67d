using Engine.Tweening;
using Engine.UI;

/// <summary>The support widget on the title screen: like and coin fill the three icons, the third
/// opens the makers' channel page in the system browser.</summary>
public sealed class UI_MainMenu_一键三连 : Component
{
    private const string Area = "UI";
    private const float FillSeconds = 1f;
    private const float FadeSeconds = 0.5f;

    public CanvasGroup _CG_三连成功文本提示 = null!;
    public Button _Btn_点赞 = null!;
    public Button _Btn_投币 = null!;
    public Button _Btn_收藏 = null!;

    /// <summary>The channel page; only an http or https address is ever opened.</summary>
    public string _频道网址 = "https://example.com/xiaoming-studio";

    protected override void OnStart()
    {
        _Btn_点赞?.OnClick.AddListener(F_三连);
        _Btn_投币?.OnClick.AddListener(F_三连);
        _Btn_收藏?.OnClick.AddListener(F_打开频道);
    }

    /// <summary>Fills the three icons (on real time: the menu is shown with time frozen); when the last is full they fade out and the thanks fade in.</summary>
    public void F_三连()
    {
        var icons = new[] { F_图标(_Btn_点赞), F_图标(_Btn_投币), F_图标(_Btn_收藏) };
        for (var i = 0; i < icons.Length; i++)
        {
            if (icons[i] is not { } icon)
                continue;
            var fill = icon.TweenFillAmount(1f, FillSeconds).SetEase(Ease.Linear).SetUnscaled(true);
            if (i == icons.Length - 1)
            {
                fill.OnComplete(() =>
                {
                    foreach (var done in icons)
                        done?.TweenAlpha(0f, FadeSeconds).SetUnscaled(true);
                    _CG_三连成功文本提示?.TweenAlpha(1f, FadeSeconds).SetUnscaled(true);
                });
            }
        }
    }

    /// <summary>Opens the channel page, when it is a web address.</summary>
    public void F_打开频道()
    {
        if (!F_是网址(_频道网址))
        {
            Log.Warning(Area, $"频道地址不是网址：{_频道网址}");
            return;
        }
        Host.Platform.OpenUrl(_频道网址);
    }

    /// <summary>True for an absolute http or https address.</summary>
    public static bool F_是网址(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static Image? F_图标(Button? button) =>
        button is not null && button.Transform.ChildCount > 0 ? button.Transform.GetChild(0).Node.Get<Image>() : null;
}
