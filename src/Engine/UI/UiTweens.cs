using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>Tweens of the UI's own values: a group's fade, a fill, a rectangle's anchors and
/// position, a graphic's colour alpha. Each targets the component it animates, so killing by that
/// component stops it and it dies silently with the node. They run on scaled time unless
/// <c>SetUnscaled()</c> is chained (panels of a paused game).</summary>
public static class UiTweens
{
    /// <summary>Fades a canvas group's alpha to <paramref name="end"/>.</summary>
    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float end, float duration) =>
        RunnerOf(group).To(() => group.Alpha, v => group.Alpha = v, end, duration).SetTarget(group);

    /// <summary>Fades a graphic's (an image's or a text's) colour alpha to <paramref name="end"/>, keeping its hue.</summary>
    public static ValueTween<float> TweenAlpha(this Graphic graphic, float end, float duration) =>
        RunnerOf(graphic).To(() => graphic.Color.A, v => graphic.Color = graphic.Color with { A = v }, end, duration)
            .SetTarget(graphic);

    /// <summary>Runs an image's fill amount to <paramref name="end"/> (a bar draining).</summary>
    public static ValueTween<float> TweenFillAmount(this Image image, float end, float duration) =>
        RunnerOf(image).To(() => image.FillAmount, v => image.FillAmount = v, end, duration).SetTarget(image);

    /// <summary>Moves a rectangle's lower-left anchor to <paramref name="end"/>.</summary>
    public static ValueTween<Vector2> TweenAnchorMin(this RectTransform rect, Vector2 end, float duration) =>
        RunnerOf(rect).To(() => rect.AnchorMin, v => rect.AnchorMin = v, end, duration).SetTarget(rect);

    /// <summary>Moves a rectangle's upper-right anchor to <paramref name="end"/>.</summary>
    public static ValueTween<Vector2> TweenAnchorMax(this RectTransform rect, Vector2 end, float duration) =>
        RunnerOf(rect).To(() => rect.AnchorMax, v => rect.AnchorMax = v, end, duration).SetTarget(rect);

    /// <summary>Moves a rectangle's anchored position to <paramref name="end"/> (canvas units).</summary>
    public static ValueTween<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        RunnerOf(rect).To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect);

    private static TweenRunner RunnerOf(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.Node.Host?.Tweens
            ?? throw new InvalidOperationException($"'{component.Node.Path}' is not in a scene; nothing would run its tween.");
    }
}
