/*
 * Checks the tween shortcuts on canvas groups, graphics, texts and rect transforms against a
 * headless UI. The constructor builds one target of each kind, and Start maps a Shortcut value to
 * a running half-second tween, its target, a reader for the animated property and the expected
 * end. The theories use that tuple to run the same steps on different shortcuts: unscaled tweens
 * must finish while the game's time scale is zero, scaled ones must wait and end with their
 * component.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Image = Engine.UI.Image;

namespace Engine.Tests.UI;

public sealed class UiTweensTests : IDisposable
{
    private readonly UiRig _rig = new();
    private readonly CanvasGroup _group;
    private readonly Image _image;
    private readonly Text _text;
    private readonly RectTransform _wipe;

    public UiTweensTests()
    {
        var canvas = _rig.Canvas("mask", 900).Node;
        // Starts at 0 so that the tween to 1 has a way to go.
        _group = canvas.Add<CanvasGroup>(g => g.Alpha = 0f);
        _image = UiRig.Box(canvas, "bar", 0f, 0f, 100f, 10f);
        _text = UiRig.Element(canvas, "label").Node.Add<Text>(t => t.Color = new Color(0.2f, 0.4f, 0.6f, 1f));
        _wipe = UiRig.Element(canvas, "wipe");
        _wipe.Stretch(new Vector2(0f, 0f), new Vector2(0f, 1f));
    }

    public void Dispose() => _rig.Dispose();

    public enum Shortcut
    {
        GroupAlpha,
        GraphicAlpha,
        Fill,
        AnchorMin,
        AnchorMax,
        AnchoredPosition,
    }

    [Theory]
    [InlineData(Shortcut.GroupAlpha)]
    [InlineData(Shortcut.GraphicAlpha)]
    [InlineData(Shortcut.Fill)]
    [InlineData(Shortcut.AnchorMin)]
    [InlineData(Shortcut.AnchorMax)]
    [InlineData(Shortcut.AnchoredPosition)]
    public void An_unscaled_shortcut_reaches_its_end_while_the_game_is_paused(Shortcut shortcut)
    {
        _rig.Host.Time.TimeScale = 0f;
        var (tween, target, read, end) = Start(shortcut);
        tween.SetUnscaled();

        // A little longer than the 0.5 s tween, so it has certainly completed.
        _rig.Headless.StepSeconds(0.55f);

        Assert.Same(target, tween.Target);
        // Compared as boxed objects, so the tween must land on the exact end value, without a
        // tolerance.
        Assert.Equal(end, read());
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(Shortcut.GroupAlpha)]
    [InlineData(Shortcut.Fill)]
    [InlineData(Shortcut.AnchorMax)]
    public void A_scaled_shortcut_waits_for_the_game_and_dies_with_its_component(Shortcut shortcut)
    {
        _rig.Host.Time.TimeScale = 0f;
        var (tween, target, read, _) = Start(shortcut);
        var before = read();

        // Long enough to finish the tween if it ignored the time scale.
        _rig.Headless.StepSeconds(0.55f);
        Assert.Equal(before, read());

        ((Component)target).Node.Destroy();
        _rig.Host.Time.TimeScale = 1f;
        _rig.Headless.StepSeconds(0.55f);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Fading_a_text_keeps_its_hue()
    {
        _text.TweenAlpha(0.25f, 0.2f);

        // Outlasts the 0.2 s fade; red, green and blue must come out untouched.
        _rig.Headless.StepSeconds(0.25f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), _text.Color);
    }

    /// <summary>
    /// The tween is already running when this returns. Each end value needs the same type as its
    /// reader's result, since a boxed float never equals a boxed Vector2. A new Shortcut without
    /// its own arm falls into the last one and tests the anchored position.
    /// </summary>
    private (Tween Tween, object Target, Func<object> Read, object End) Start(Shortcut shortcut) => shortcut switch
    {
        Shortcut.GroupAlpha => (_group.TweenAlpha(1f, 0.5f), _group, () => _group.Alpha, 1f),
        Shortcut.GraphicAlpha => (_image.TweenAlpha(0f, 0.5f), _image, () => _image.Color.A, 0f),
        Shortcut.Fill => (_image.TweenFillAmount(0.3f, 0.5f), _image, () => _image.FillAmount, 0.3f),
        Shortcut.AnchorMin => (_wipe.TweenAnchorMin(new Vector2(1f, 0f), 0.5f), _wipe, () => _wipe.AnchorMin, new Vector2(1f, 0f)),
        Shortcut.AnchorMax => (_wipe.TweenAnchorMax(new Vector2(1f, 1f), 0.5f), _wipe, () => _wipe.AnchorMax, new Vector2(1f, 1f)),
        _ => (_wipe.TweenAnchoredPosition(new Vector2(30f, -12f), 0.5f), _wipe, () => _wipe.AnchoredPosition, new Vector2(30f, -12f)),
    };
}
