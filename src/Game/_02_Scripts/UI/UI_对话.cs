using System.Collections;
using Engine.Tweening;
using Engine.UI;

/// <summary>The dialogue box. It types the lines of one dialogue a character per step, with the
/// speaker's portrait and name; any key or touch during a step shows the whole line when that step
/// ends, and a press once the line is complete goes on to the next one. After the last line it hides
/// and, one frame later, runs the caller's end action. The game is frozen meanwhile, so everything
/// here counts real frames and unscaled time, and the box never touches the gates itself.</summary>
public sealed class UI_对话 : UIPanelBase
{
    private const string Area = "UI";
    private const float FadeSeconds = 0.3f;
    // Stands in for an interval that could never be reached (NaN, infinity), which would hold the
    // frozen game for good.
    private const float FallbackInterval = 0.05f;
    private const float HintBlinkSeconds = 0.45f;
    private const float HintBob = 3f;
    private const float HintBobSpeed = 8f;

    public Image _Img_对话框 = null!;
    public Text _Text_说话的人Name = null!;
    public Text _Text_对话文本 = null!;
    public float _打字间隔 = 0.2f;
    public Routine? _Cor_对话;
    public Transform _Tsf_锚点 = null!;

    /// <summary>The small mark shown while a complete line waits for a key; optional.</summary>
    public Image? _Img_翻页提示;

    private bool _m等待翻页;
    private bool _m已收尾;
    private bool _m间隔已报告;
    private Vector2 _m提示位置;

    protected override void OnStart()
    {
        if (_Img_翻页提示 is not null)
            _m提示位置 = _Img_翻页提示.RectTransform.AnchoredPosition;
    }

    protected override void OnLateUpdate()
    {
        if (_Img_翻页提示 is not { } hint)
            return;
        var t = (float)Time.UnscaledTime;
        var on = _m等待翻页 && (int)(t / HintBlinkSeconds) % 2 == 0;
        hint.Color = hint.Color with { A = on ? 1f : 0f };
        hint.RectTransform.AnchoredPosition = _m提示位置 + new Vector2(0f, MathF.Sin(t * HintBobSpeed) * HintBob);
    }

    /// <summary>Fades in over 0.3 s of real time and blocks the pointer, so taps do not reach the
    /// panels below; it never becomes interactable, as it has no controls.</summary>
    public override void F_显示()
    {
        _可见性 = true;
        _CG.BlocksRaycasts = true;
        F_停止动画();
        _CG.TweenAlpha(1f, FadeSeconds).SetUnscaled();
        if (_Tsf_锚点 is not null)
            _Tsf_锚点.TweenScale(Vector3.One, FadeSeconds).SetUnscaled();
    }

    /// <summary>Lets the pointer through at once and fades out over 0.3 s of real time.</summary>
    public override void F_隐藏()
    {
        _CG.BlocksRaycasts = false;
        _可见性 = false;
        F_停止动画();
        _CG.TweenAlpha(0f, FadeSeconds).SetUnscaled();
        if (_Tsf_锚点 is not null)
            _Tsf_锚点.TweenScale(Vector3.Zero, FadeSeconds).SetUnscaled();
    }

    /// <summary>Hides at once, the box shrunk to nothing, whatever fade was running.</summary>
    public override void F_直接隐藏()
    {
        F_停止动画();
        base.F_直接隐藏();
        if (_Tsf_锚点 is not null)
            _Tsf_锚点.LocalScale = Vector3.Zero;
    }

    /// <summary>Shows the box and types <paramref name="对话_一条对话"/>; after its last line the box
    /// hides and <paramref name="UI结束回调"/> runs on the next frame. A dialogue still running is
    /// dropped, and its end action never runs.</summary>
    public void F_开始对话(DataInfo_一条对话 对话_一条对话, Action UI结束回调)
    {
        if (_Cor_对话 is not null)
        {
            StopRoutine(_Cor_对话);
            _Cor_对话 = null;
        }
        _m等待翻页 = false;
        // Whoever called has already frozen the game: a missing dialogue still has to end, or
        // nothing would ever unfreeze it.
        if (对话_一条对话 is null)
            Log.Error(Area, "开始对话>>对话为空");
        if (UI结束回调 is null)
            Log.Warning(Area, "开始对话>>结束回调为空");
        F_显示();
        _m已收尾 = false;
        var routine = StartRoutine(F_打字(对话_一条对话, UI结束回调));
        // A dialogue without lines finishes inside StartRoutine and has already let go of it.
        _Cor_对话 = _m已收尾 ? null : routine;
    }

    /// <summary>Stops the running dialogue and forgets it, without hiding the box or running its end action.</summary>
    public void F_关闭对话()
    {
        if (_Cor_对话 is not null)
            StopRoutine(_Cor_对话);
        _Cor_对话 = null;
        _m等待翻页 = false;
    }

    private IEnumerator F_打字(DataInfo_一条对话? 对话, Action? 结束)
    {
        var table = Mgr_Data.Instance._SOData_对话;
        F_写(_Text_说话的人Name, "");
        F_写(_Text_对话文本, "");
        var lines = 对话?._对话内容 ?? [];
        for (var n = 0; n < lines.Count; n++)
        {
            yield return null;
            var item = lines[n];
            var line = item?._说话内容 ?? "";
            F_换说话人(table, item?._说话人ID ?? 0, line);

            var skip = false;
            for (var i = 0; i < line.Length; i++)
            {
                // One typing step; the frame that completes it does not look at the key.
                var timer = 0f;
                while (true)
                {
                    timer += Time.UnscaledDeltaTime;
                    if (timer >= F_间隔())
                        break;
                    if (F_按下任意键())
                        skip = true;
                    yield return null;
                }
                if (skip)
                    break;
                F_写(_Text_对话文本, line[..i]);
            }
            F_写(_Text_对话文本, line);
            _m等待翻页 = true;
            yield return null;
            // Only frames after the whole line showed count, so the press that finished it cannot also turn the page.
            while (!F_按下任意键())
                yield return null;
            _m等待翻页 = false;
        }
        _Cor_对话 = null;
        _m已收尾 = true;
        F_隐藏();
        yield return null;
        结束?.Invoke();
    }

    private void F_换说话人(SOData_对话? table, int 说话人ID, string line)
    {
        DataInfo_对话框? box = null;
        try
        {
            box = table?.F_得到对话框(说话人ID);
        }
        catch (KeyNotFoundException)
        {
            // An empty speaker table: the line is still shown, nameless.
        }
        var name = box?._说话人Name ?? "";
        Log.Error(Area, name + ":" + line);
        if (_Img_对话框 is not null)
            _Img_对话框.Sprite = Portraits.Get(box?._说话人头像);
        F_写(_Text_说话的人Name, name + ":");
    }

    private float F_间隔()
    {
        if (float.IsFinite(_打字间隔))
            return _打字间隔;
        if (!_m间隔已报告)
            Log.Warning(Area, $"打字间隔 {_打字间隔} 无效，改用 {FallbackInterval}");
        _m间隔已报告 = true;
        return FallbackInterval;
    }

    // The last call wins at once: a fade still running would otherwise pull the box back.
    private void F_停止动画()
    {
        if (Node.Host is not { } host)
            return;
        host.Tweens.KillAll(_CG);
        if (_Tsf_锚点 is not null)
            host.Tweens.KillAll(_Tsf_锚点);
    }

    // Before the input manager's start step there is no action map, and so no key.
    private static bool F_按下任意键() =>
        Mgr_Input.Instance._QXJInput?.QXJPaly.AnyKeyDown.WasPressedThisFrame() ?? false;

    private static void F_写(Text? text, string content)
    {
        if (text is not null)
            text.Content = content;
    }
}
