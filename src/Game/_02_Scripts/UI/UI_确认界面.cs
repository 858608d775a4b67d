using Engine.UI;

/// <summary>The yes-or-no box of purchases and offers: a question and two buttons, each running the
/// action the asker gave. Either button clicks, runs its action, resumes the game and closes the box,
/// in that order, so whatever the action opens or pauses in the same call is undone at once.</summary>
public sealed class UI_确认界面 : UIPanelBase
{
    private const string Area = "UI";

    public Button _Btn_取消 = null!;
    public Button _Btn_确认 = null!;
    public Text _Text_确认内容 = null!;
    public Action? _Action_确认;
    public Action? _Action_取消;

    protected override void OnStart()
    {
        if (_Btn_确认 is not null)
            _Btn_确认.OnClick.AddListener(F_Btn_确认);
        if (_Btn_取消 is not null)
            _Btn_取消.OnClick.AddListener(F_Btn_取消);
    }

    /// <summary>The question and the two actions (either may be empty). Showing or hiding the box
    /// clears the actions, so this comes after <see cref="F_显示"/>.</summary>
    public void F_设置确认内容(string str_确认内容, Action? acton_确认, Action? action_取消)
    {
        if (_Text_确认内容 is not null)
            _Text_确认内容.Content = str_确认内容;
        _Action_确认 = acton_确认;
        _Action_取消 = action_取消;
    }

    /// <summary>Shows at once and forgets the previous box's actions; the question text stays until replaced.</summary>
    public override void F_显示()
    {
        base.F_显示();
        F_清除回调();
    }

    /// <summary>Hides at once and forgets both actions.</summary>
    public override void F_隐藏()
    {
        base.F_隐藏();
        F_清除回调();
    }

    public void F_Btn_确认() => F_按下(_Action_确认, "确认");

    public void F_Btn_取消() => F_按下(_Action_取消, "取消");

    private void F_按下(Action? action, string 按钮)
    {
        Mgr_Audio.Instance.F_Play_UISFX(Enum_音效.UI_点击);
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            // The game was paused for this box: whatever the action did, it must resume and close.
            Log.Fault(Area, $"确认界面>>{按钮}的回调出错: {e}");
        }
        Mgr_Game.Instance.F_继续游戏();
        F_隐藏();
    }

    private void F_清除回调()
    {
        _Action_确认 = null;
        _Action_取消 = null;
    }
}
