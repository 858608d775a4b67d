/*
 * Drives the game's open requests directly and checks what the paper, confirm, pause and result
 * panels do to visibility, the pause flag and the time scale. Open and Shown translate the same
 * words into a request and into the matching panel's visibility, so one theory covers the four
 * panels. Each test gets a fresh RequestRig, which starts unpaused and playable, and disposes it
 * afterwards.
 */
using Engine.Core;

namespace Game.Tests.Requests;

public sealed class ModalRequestTests : IDisposable
{
    private readonly RequestRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static T Panel<T>() where T : UIPanelBase => Mgr_UI.Instance.F_GetUIPanel<T>();

    public static TheoryData<string> Openers => ["试卷", "确认", "暂停", "结束"];

    private void Open(string which)
    {
        switch (which)
        {
            case "试卷":
                _rig.Game.F_打开试卷(Enum_题目.时钟);
                break;
            case "确认":
                _rig.Game.F_打开确认界面("买吗？", null, null);
                break;
            case "暂停":
                _rig.Game.F_暂停游戏();
                break;
            case "结束":
                _rig.Game.F_游戏结束(Enum_游戏结束.失败_迟到);
                break;
        }
    }

    /// <summary>
    /// The default arm stands for the result panel, so a word added to Openers without an arm here
    /// would be checked against the wrong panel.
    /// </summary>
    private static bool Shown(string which) => which switch
    {
        "试卷" => Panel<UI_试卷>()._可见性,
        "确认" => Panel<UI_确认界面>()._可见性,
        "暂停" => Panel<UI_Pause>()._可见性,
        _ => Panel<UI_游戏结束>()._可见性,
    };

    [Theory]
    [MemberData(nameof(Openers))]
    public void An_opener_shows_its_panel_and_freezes_time_but_leaves_the_player_gate_alone(string which)
    {
        // Both gate values are tried, because with one alone an opener that always wrote that
        // value would look the same as one that leaves the gate untouched.
        foreach (var canPlay in new[] { true, false })
        {
            Mgr_Game._暂停游戏 = false;
            Mgr_Game._CanPlay = canPlay;
            // Each round is a run of its own: a run ends only once.
            _rig.Game.F_清除游戏结束();

            Open(which);

            Assert.True(Shown(which));
            Assert.True(Mgr_Game._暂停游戏);
            Assert.Equal(0f, _rig.H.Host.Time.TimeScale);
            Assert.Equal(canPlay, Mgr_Game._CanPlay);
        }
    }

    [Fact]
    public void Opening_the_paper_on_no_question_changes_nothing()
    {
        _rig.Game.F_打开试卷(Enum_题目.NULL);
        // Thirty frames give a wrongly started fade time to show up in the alpha.
        _rig.H.Step(30);

        Assert.False(Panel<UI_试卷>()._可见性);
        Assert.Equal(0f, Panel<UI_试卷>()._CG.Alpha);
        Assert.False(Mgr_Game._暂停游戏);
        Assert.True(Mgr_Game._CanPlay);
        Assert.Equal(1f, _rig.H.Host.Time.TimeScale);
        Assert.Contains("打开试卷>>题目为空", _rig.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_result_panel_requested_again_while_it_fades_out_ends_fully_shown()
    {
        var panel = Panel<UI_游戏结束>();
        _rig.Game.F_游戏结束(Enum_游戏结束.失败_迟到);
        _rig.H.Step(60);
        panel.F_隐藏();
        // Three frames after hiding, the fade-out has only begun, so the next request meets a
        // panel that is still on its way out.
        _rig.H.Step(3);
        // The second ending belongs to a new run.
        _rig.Game.F_清除游戏结束();

        _rig.Game.F_游戏结束(Enum_游戏结束.失败_被压扁);
        _rig.H.Step(90);

        Assert.True(panel._可见性);
        // Compared to three decimals: a leftover fade-out would pull the alpha down during the 90
        // frames.
        Assert.Equal(1f, panel._CG.Alpha, 3);
    }

    [Fact]
    public void The_confirm_dialog_gets_the_question_and_both_actions_in_order()
    {
        var ran = new List<string>();

        _rig.Game.F_打开确认界面("花十块钱？", () => ran.Add("确认"), () => ran.Add("取消"));
        var box = Panel<UI_确认界面>();
        // The stored actions are called directly, not through the buttons; had the two been
        // swapped on the way in, the list would read 取消, 确认.
        box._Action_确认!();
        box._Action_取消!();

        Assert.Equal("花十块钱？", box._Text_确认内容.Content);
        Assert.Equal(["确认", "取消"], ran);
    }
}
