using Engine.Tweening;
using Engine.UI;
using YZK;

/// <summary>The exam paper: one question set at a time, its blanks filled with the current values.
/// Submitting writes what the player typed; cancelling writes nothing. The game is paused while the
/// sheet is open, so its fades run on real time.</summary>
public sealed class UI_试卷 : UIPanelBase
{
    private const string Area = "UI";
    private const float FadeSeconds = 0.2f;

    public Button _Btn_提交 = null!;
    public Button _Btn_取消 = null!;
    public Transform _Tsf_题目 = null!;
    public YZK_Dictionary<Enum_题目, UI_试卷_Item_题目> _Dict_题目 = new();
    public UI_试卷_Item_题目? _Curr当前题目;
    public Transform _Tsf_纸 = null!;

    protected override void OnStart()
    {
        _Btn_提交?.OnClick.AddListener(F_Btn_提交);
        _Btn_取消?.OnClick.AddListener(F_Btn_取消);

        _Dict_题目 = new();
        if (_Tsf_题目 is not null)
        {
            foreach (var child in _Tsf_题目.Children.ToList())
            {
                if (child.Node.Get<UI_试卷_Item_题目>() is not { } 题目)
                    continue;
                _Dict_题目.Add(题目._Enum_题目, 题目);
                child.Node.SetActive(false);
            }
        }

        var missing = Enum.GetValues<Enum_题目>()
            .Where(e => e != Enum_题目.NULL && !_Dict_题目.ContainsKey(e))
            .OrderBy(e => (int)e)
            .ToList();
        if (missing.Count > 0)
            Log.Error(Area, $"遗漏了 {missing.Count} 个题目类型: {string.Join(", ", missing)}");
    }

    /// <summary>Fades in over 0.2 s of real time, from wherever a running fade left it.</summary>
    public override void F_显示()
    {
        _CG.Set(_CG.Alpha, true, true);
        _可见性 = true;
        // A hide still fading out would otherwise finish after this and leave the sheet invisible.
        F_停止动画();
        _CG.TweenAlpha(1f, FadeSeconds).SetUnscaled();
        _Tsf_纸?.TweenScale(Vector3.One, FadeSeconds).SetUnscaled();
    }

    /// <summary>Puts one question set on the sheet; a set without a question leaves the sheet empty.</summary>
    public void F_更新题目(Enum_题目 enum_题目)
    {
        // A second request while the sheet is open replaces the question rather than stacking two.
        var previous = _Curr当前题目;
        _Curr当前题目 = _Dict_题目.TryGetValue(enum_题目, out var 题目) && 题目 is { IsDestroyed: false } ? 题目 : null;
        if (previous is { IsDestroyed: false } && previous != _Curr当前题目)
            previous.Node.SetActive(false);
        if (_Curr当前题目 is null)
        {
            Log.Error(Area, $"没有题目:{enum_题目}");
            return;
        }
        _Curr当前题目.Node.SetActive(true);
        _Curr当前题目.F_显示当前数值();
        Mgr_Audio.Instance.F_Play_UISFX(Enum_音效.小明_试卷打开);
    }

    /// <summary>Lets the pointer through at once, fades out over 0.2 s of real time and takes the
    /// question off the sheet.</summary>
    public override void F_隐藏()
    {
        _CG.Set(_CG.Alpha, false, false);
        _可见性 = false;
        F_停止动画();
        _CG.TweenAlpha(0f, FadeSeconds).SetUnscaled();
        _Tsf_纸?.TweenScale(Vector3.Zero, FadeSeconds).SetUnscaled();
        F_收起题目();
    }

    /// <summary>Hides at once with the paper shrunk to nothing, so the first opening grows it.</summary>
    public override void F_直接隐藏()
    {
        F_停止动画();
        base.F_直接隐藏();
        if (_Tsf_纸 is not null)
            _Tsf_纸.LocalScale = Vector3.Zero;
    }

    /// <summary>Resumes the game first, then writes the answers, then closes.</summary>
    public void F_Btn_提交()
    {
        Mgr_Audio.Instance.F_Play_UISFX(Enum_音效.小明_完成修改);
        Mgr_Game.Instance.F_继续游戏();
        if (_Curr当前题目 is { IsDestroyed: false } 题目)
        {
            题目.F_应用数值();
            题目.Node.SetActive(false);
        }
        F_隐藏();
    }

    /// <summary>Resumes and closes; nothing is written.</summary>
    public void F_Btn_取消()
    {
        Mgr_Audio.Instance.F_Play_UISFX(Enum_音效.小明_完成修改);
        Mgr_Game.Instance.F_继续游戏();
        F_隐藏();
    }

    private void F_收起题目()
    {
        if (_Curr当前题目 is { IsDestroyed: false } 题目)
            题目.Node.SetActive(false);
        _Curr当前题目 = null;
    }

    private void F_停止动画()
    {
        if (Node.Host is not { } host)
            return;
        host.Tweens.KillAll(_CG);
        if (_Tsf_纸 is not null)
            host.Tweens.KillAll(_Tsf_纸);
    }
}
