/*
 * Covers what the player sees of the dialogue box: name, portrait, fade and scale, and whether it
 * catches the pointer. Visibility and pointer blocking switch within the call, while alpha and
 * scale follow over later frames. The rig holds the time scale at 0, so movement seen here runs on
 * unscaled time.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.UI.Dialogue;

public sealed class DialogueLookTests : IDisposable
{
    private readonly DialogueRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private UI_对话 Panel => _rig.Panel;

    private (float Alpha, float Scale) Look => (Panel._CG.Alpha, Panel._Tsf_锚点.LocalScale.X);

    [Fact]
    public void Each_line_names_its_speaker_shows_their_portrait_and_is_traced()
    {
        _rig.Start(DialogueRig.Lines(
            (DialogueRig.妈妈, "小明！都八点五十了！"),
            (DialogueRig.旁白, "（好像什么也没发生。）")));

        _rig.StepTo(1);
        Assert.Equal("妈妈:", _rig.Name);
        Assert.Same(Portraits.Get("portrait_妈妈"), Panel._Img_对话框.Sprite);
        // Pressed during step 1, so the line is whole in frame 12. The press in frame 201 then
        // turns the page, and frame 202 is the first of the new line.
        _rig.TapAt(2);
        _rig.StepTo(200);
        _rig.TapAt(201);
        _rig.StepTo(202);
        Assert.Equal("旁白:", _rig.Name);
        Assert.Same(Portraits.Get("portrait_旁白"), Panel._Img_对话框.Sprite);

        Assert.Equal(["妈妈:小明！都八点五十了！", "旁白:（好像什么也没发生。）"],
            _rig.Log.Lines.Where(l => l.Level == LogLevel.Error && l.Area == "UI").Select(l => l.Message));
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Showing_and_hiding_fade_and_scale_over_three_tenths_of_a_second_of_real_time(bool show, float end)
    {
        // Hiding needs a box that is fully up: 30 frames are half a second, longer than the fade.
        if (!show)
        {
            Panel.F_显示();
            _rig.H.Step(30);
        }

        if (show)
            Panel.F_显示();
        else
            Panel.F_隐藏();
        // The pointer changes at once; the look follows.
        Assert.Equal(show, Panel._可见性);
        Assert.Equal(show, Panel._CG.BlocksRaycasts);
        Assert.False(Panel._CG.Interactable);

        // Nine frames are 0.15 s, about halfway; ten more make roughly 0.32 s, just past the end.
        _rig.H.Step(9);
        Assert.InRange(Look.Alpha, 0.05f, 0.95f);
        Assert.InRange(Look.Scale, 0.05f, 0.95f);
        _rig.H.Step(10);
        Assert.Equal((end, end), Look);
        // Look reads the X scale alone, so the other axes are checked here.
        Assert.Equal(Vector3.One * end, Panel._Tsf_锚点.LocalScale);
    }

    [Fact]
    public void While_shown_the_box_keeps_taps_from_the_panels_below()
    {
        var corner = new Vector2(20f, 20f);
        Assert.Null(_rig.H.Host.UI.Raycast(corner));

        Panel.F_显示();
        Assert.NotNull(_rig.H.Host.UI.Raycast(corner)?.GetComponentInParent<UI_对话>());

        Panel.F_隐藏();
        Assert.Null(_rig.H.Host.UI.Raycast(corner));
    }

    [Fact]
    public void An_instant_hide_during_the_fade_in_stays_hidden()
    {
        Panel.F_显示();
        _rig.H.Step(4);

        // The fade-in is still running after four frames. It has to be stopped as well, or it
        // would raise the alpha again during the next 30.
        Panel.F_直接隐藏();
        _rig.H.Step(30);

        Assert.Equal((0f, 0f), Look);
        Assert.False(Panel._可见性);
    }

    [Fact]
    public void A_dialogue_started_by_the_end_of_the_one_before_comes_back_in_full()
    {
        var next = DialogueRig.Lines((DialogueRig.旁白, "二"));
        // The hide begins in frame 13 and the end action runs in frame 14, so the second dialogue
        // starts while the fade-out has barely begun.
        _rig.Start(DialogueRig.Lines("一"), () => Panel.F_开始对话(next, _rig.Record("second")));
        _rig.TapAt(13);
        _rig.StepTo(14);
        Assert.True(Panel._可见性);

        var alphas = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            _rig.H.Step();
            alphas.Add(Look.Alpha);
        }

        // Equal to its own sorted copy means that alpha never drops: a fade-out left running from
        // the first dialogue would show as a dip.
        Assert.Equal(alphas.Order(), alphas);
        Assert.Equal((1f, 1f), Look);
        Assert.True(Panel._CG.BlocksRaycasts);
        Assert.Equal(("旁白:", "二"), (_rig.Name, _rig.Text));
    }
}
