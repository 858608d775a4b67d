using System.Collections;
using System.Globalization;
using Engine.Tweening;
using Engine.UI;

namespace YZK;

/// <summary>What the game's launcher and the framework's sample share at start-up: the engine
/// settings, and the load of the next scene behind a progress text and bar.</summary>
public static class YZK_启动
{
    public const string _进度文本 = "搭建场景中...";
    private const string ProgressFormat = "搭建场景中... {0}%";
    // A held load stops here until it may activate.
    private const float HeldProgress = 0.9f;
    private const float FillSeconds = 0.5f;

    /// <summary>Queries stop hitting triggers, the trace log goes off (every line of it is a
    /// developer trace), 60 frames a second, and vertical sync when asked (never switched off).</summary>
    public static void F_应用引擎设置(GameHost host, bool 开启垂直同步)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Physics.QueriesHitTriggers = false;
        Log.IsEnabled = false;
        host.Time.TargetFrameRate = 60;
        if (开启垂直同步)
            host.Time.VSync = true;
    }

    /// <summary>The number the progress text shows for a load progress: the share of the held point,
    /// in whole percent, halves going to the even neighbour.</summary>
    public static int F_进度百分比(float progress)
    {
        var share = float.IsFinite(progress) ? Math.Clamp(progress / (double)HeldProgress, 0d, 1d) : 0d;
        return (int)Math.Round(share * 100d, MidpointRounding.ToEven);
    }

    /// <summary>The load as a routine body: the scene loads with its activation held back while the
    /// text counts the percentage (with <paramref name="steps"/>, one step a frame, the progress
    /// following them), then <paramref name="pauseSeconds"/> pass, the bar fills over 0.5 s, a second
    /// more passes and the scene may activate (it swaps in a later frame). <paramref name="show"/>
    /// receives each progress text.</summary>
    public static IEnumerator F_加载场景(GameHost host, string scene, string area, Action<string> show, Slider? slider,
        IReadOnlyList<Action>? steps = null, float pauseSeconds = 0f)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(show);
        var load = host.Scenes.LoadAsync(scene, steps ?? []);
        load.AllowActivation = false;
        Log.Info(area, _进度文本);
        show(_进度文本);
        if (slider is not null)
            slider.Value = 0f;
        while (load.Progress < HeldProgress)
        {
            show(string.Format(CultureInfo.InvariantCulture, ProgressFormat, F_进度百分比(load.Progress)));
            yield return null;
        }
        if (pauseSeconds > 0f)
            yield return Wait.Seconds(pauseSeconds);

        if (slider is { } bar)
            host.Tweens.To(() => bar.Value, v => bar.Value = v, 1f, FillSeconds).SetEase(Ease.Linear).SetTarget(bar);
        yield return Wait.Seconds(FillSeconds);
        yield return Wait.Seconds(FillSeconds);
        load.AllowActivation = true;
    }
}
