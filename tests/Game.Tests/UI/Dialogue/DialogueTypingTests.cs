/*
 * Pins the dialogue box's typing and paging to exact frames. Each test starts a dialogue on the
 * rig, steps or taps at a counted frame and compares name, text, visibility and the end actions
 * run. A press does one of two things: during typing it makes the line whole when the current step
 * ends, and on a whole line it turns the page. Turning the last page hides the box, and the end
 * action follows one frame later.
 */
using Engine.Input;

namespace Game.Tests.UI.Dialogue;

// At 0.2 s a step and 60 frames a second a step adds up twelve frame times. The first step starts in
// frame 1; each next one starts in the frame the previous one ended, so step k ends in frame 1 + 11k.
public sealed class DialogueTypingTests : IDisposable
{
    private readonly DialogueRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A line takes as many steps as it has characters, and an empty one none. Step k shows k - 1
    /// characters, except the last, which shows them all: four characters are whole in frame 1 + 11
    /// * 4 = 45.
    /// </summary>
    [Theory]
    [InlineData("一二三四", 11, "")]
    [InlineData("一二三四", 12, "")]          // step 1 shows the first 0 characters
    [InlineData("一二三四", 22, "")]
    [InlineData("一二三四", 23, "一")]
    [InlineData("一二三四", 33, "一")]
    [InlineData("一二三四", 34, "一二")]
    [InlineData("一二三四", 44, "一二")]
    [InlineData("一二三四", 45, "一二三四")]  // the last step adds two
    [InlineData("一", 11, "")]
    [InlineData("一", 12, "一")]              // one character: whole after one step
    [InlineData("", 1, "")]
    public void Each_step_shows_one_character_fewer_than_the_steps_taken(string line, int frame, string shown)
    {
        _rig.Start(DialogueRig.Lines(line));

        _rig.StepTo(frame);

        Assert.Equal(shown, _rig.Text);
        Assert.Equal("小明:", _rig.Name);
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("一", 12)]
    [InlineData("一二三四", 45)]
    public void The_press_that_completes_a_line_does_not_turn_it_but_the_next_one_does(string line, int completedAt)
    {
        _rig.Start(DialogueRig.Lines(line));

        _rig.TapAt(completedAt);
        // Half a second without a key shows that the press was dropped, not kept for later.
        _rig.StepTo(completedAt + 30);
        Assert.True(_rig.Panel._可见性);
        Assert.Equal(line, _rig.Text);

        _rig.TapAt(completedAt + 31);
        Assert.False(_rig.Panel._可见性);
    }

    [Theory]
    [InlineData(1, 12)]    // the very first frame of typing already looks at the key
    [InlineData(5, 12)]
    [InlineData(11, 12)]
    [InlineData(12, 23)]   // step 1 ends in frame 12 without looking; step 2 starts there and does
    [InlineData(20, 23)]
    public void A_press_mid_step_shows_the_whole_line_when_that_step_ends(int pressedAt, int wholeAt)
    {
        // Left alone, six characters would be whole only in frame 67, so a whole line in frame 12
        // or 23 is the work of the press.
        _rig.Start(DialogueRig.Lines("一二三四五六"));

        _rig.TapAt(pressedAt);
        _rig.StepTo(wholeAt - 1);
        // One frame earlier the line is still partial: the press does not cut the running step
        // short.
        Assert.NotEqual("一二三四五六", _rig.Text);

        _rig.StepTo(wholeAt);
        Assert.Equal("一二三四五六", _rig.Text);
    }

    [Fact]
    public void Holding_a_key_turns_no_pages()
    {
        _rig.Start(DialogueRig.Lines("一二三", "四五六", "七八九"));
        _rig.StepTo(4);
        // Goes down in frame 5, within step 1, and so completes the line in frame 12. Held from
        // then on, it counts as no further press.
        _rig.Keys.SetDown(Key.Space, true);

        _rig.StepTo(300);
        Assert.Equal("一二三", _rig.Text);
        Assert.True(_rig.Panel._可见性);

        _rig.Keys.SetDown(Key.Space, false);
        _rig.TapAt(302);
        // The new line starts in frame 303, so its step 2 ends in 303 + 22 = 325 and shows one
        // character.
        _rig.StepTo(303 + 22);
        Assert.Equal("四", _rig.Text);   // one page on, not two
        Assert.Empty(_rig.Ran);
    }

    [Fact]
    public void A_new_line_changes_the_speaker_at_once_and_keeps_the_old_line_through_its_first_step()
    {
        _rig.Start(DialogueRig.Lines((DialogueRig.妈妈, "甲乙"), (DialogueRig.小明, "丙丁戊")));
        _rig.StepTo(23);
        Assert.Equal(("妈妈:", "甲乙"), (_rig.Name, _rig.Text));

        // The page turns in frame 24, but the next line's first step starts in frame 25 and only
        // then sets the name. That step ends in 25 + 11 = 36 and shows 0 characters, which is what
        // finally clears the old text; step 2 ends in 47 with the first character.
        _rig.TapAt(24);
        Assert.Equal(("妈妈:", "甲乙"), (_rig.Name, _rig.Text));
        _rig.StepTo(25);
        Assert.Equal(("小明:", "甲乙"), (_rig.Name, _rig.Text));
        Assert.Same(Portraits.Get("portrait_小明"), _rig.Panel._Img_对话框.Sprite);
        _rig.StepTo(35);
        Assert.Equal("甲乙", _rig.Text);
        _rig.StepTo(36);
        Assert.Equal("", _rig.Text);
        _rig.StepTo(47);
        Assert.Equal("丙", _rig.Text);
    }

    [Fact]
    public void The_end_action_runs_once_one_frame_after_the_hide_began_with_the_routine_let_go()
    {
        var seen = new List<(int Frame, bool RoutineHeld, bool Visible)>();
        // Samples the panel from inside the end action, which may start another dialogue and so
        // must find the old routine already released.
        _rig.Start(DialogueRig.Lines("一"), () => seen.Add((_rig.Frame, _rig.Panel._Cor_对话 is not null, _rig.Panel._可见性)));
        Assert.NotNull(_rig.Panel._Cor_对话);

        _rig.TapAt(13);
        Assert.False(_rig.Panel._可见性);
        Assert.Null(_rig.Panel._Cor_对话);
        Assert.Empty(seen);

        _rig.StepTo(200);
        // One entry after 200 frames: the action ran in frame 14 and not again.
        Assert.Equal([(14, false, false)], seen);
    }

    [Fact]
    public void A_dialogue_without_lines_shows_and_hides_in_the_call_and_ends_on_the_next_frame()
    {
        // The typed empty array picks the overload for plain strings; a bare Lines() would fit
        // both.
        _rig.Start(DialogueRig.Lines(Array.Empty<string>()));

        Assert.False(_rig.Panel._可见性);
        Assert.Null(_rig.Panel._Cor_对话);
        Assert.Empty(_rig.Ran);

        _rig.StepTo(1);
        Assert.Equal(["end"], _rig.Ran);
        _rig.StepTo(60);
        Assert.Equal(["end"], _rig.Ran);
    }

    [Fact]
    public void A_second_dialogue_drops_the_first_and_starts_blank()
    {
        _rig.Start(DialogueRig.Lines((DialogueRig.妈妈, "一二三四")), "first");
        _rig.StepTo(30);
        Assert.Equal(("妈妈:", "一"), (_rig.Name, _rig.Text));

        // Starting again restarts the rig's frame count, so the frames below belong to the second
        // dialogue. Name and text are blanked within the call, and the first dialogue's end action
        // never runs.
        _rig.Start(DialogueRig.Lines("五"), "second");
        Assert.Equal(("", ""), (_rig.Name, _rig.Text));
        _rig.StepTo(11);
        Assert.Equal(("小明:", ""), (_rig.Name, _rig.Text));

        _rig.TapAt(13);
        _rig.StepTo(100);
        Assert.Equal(["second"], _rig.Ran);
    }

    [Fact]
    public void Closing_stops_the_typing_but_leaves_the_box_up_and_never_ends_it()
    {
        _rig.Start(DialogueRig.Lines("一二三四"));
        _rig.StepTo(23);

        // Closing differs from reaching the end: it lets the routine go but neither hides the box
        // nor runs the end action, so a caller that relies on that action to resume the game must
        // do so itself.
        _rig.Panel.F_关闭对话();
        _rig.TapAt(30);
        _rig.StepTo(200);

        Assert.Equal("一", _rig.Text);
        Assert.Null(_rig.Panel._Cor_对话);
        Assert.True(_rig.Panel._可见性);
        Assert.Empty(_rig.Ran);
    }

    [Fact]
    public void The_box_leaves_time_and_the_gates_as_it_found_them()
    {
        Mgr_Game._暂停游戏 = true;
        Mgr_Game._CanPlay = false;
        _rig.Start(DialogueRig.Lines("一", "二"));

        // The first line is whole in frame 12 and turned in 13; the second starts in 14, is whole
        // in 25 and turned in 26, so the end action runs in 27.
        _rig.TapAt(13);
        _rig.TapAt(26);
        _rig.StepTo(40);

        Assert.Equal(["end"], _rig.Ran);
        Assert.Equal(0f, _rig.H.Host.Time.TimeScale);
        Assert.True(Mgr_Game._暂停游戏);
        Assert.False(Mgr_Game._CanPlay);
    }
}
