using System.Globalization;
using YZK;

/// <summary>The game manager's modal requests: the world and the HUD open the exam paper, the confirm
/// dialog, the pause panel, the result panel and dialogues through these, and every exam-paper answer
/// reaches the save and the world through <see cref="F_通过试卷修改属性"/>. Nothing here is saved.</summary>
public sealed partial class Mgr_Game
{
    private const string RequestArea = "Game";

    /// <summary>Opens the exam paper on one question set and pauses; NULL opens nothing.</summary>
    public void F_打开试卷(Enum_题目 enum_题目)
    {
        if (enum_题目 == Enum_题目.NULL)
        {
            Log.Error(RequestArea, "打开试卷>>题目为空");
            return;
        }
        var paper = Mgr_UI.Instance.F_GetUIPanel<UI_试卷>();
        paper.F_显示();
        paper.F_更新题目(enum_题目);
        _暂停游戏 = true;
    }

    /// <summary>Opens the confirm dialog with its question and the actions of its two buttons, and pauses.</summary>
    public void F_打开确认界面(string str_确认内容, Action? acton_确认, Action? action_取消)
    {
        var box = Mgr_UI.Instance.F_GetUIPanel<UI_确认界面>();
        box.F_显示();
        box.F_设置确认内容(str_确认内容, acton_确认, action_取消);
        _暂停游戏 = true;
    }

    /// <summary>Opens the pause panel and pauses.</summary>
    public void F_暂停游戏()
    {
        Mgr_UI.Instance.F_GetUIPanel<UI_Pause>().F_显示();
        _暂停游戏 = true;
    }

    /// <summary>Shows the result panel with the result code and pauses. A run ends once: a second
    /// ending (a crush and a catch in one step) is ignored until a restart, the way home or a new game.</summary>
    public void F_游戏结束(Enum_游戏结束 enum_游戏结束)
    {
        if (_游戏已结束)
        {
            Log.Warning(RequestArea, $"游戏已经结束，忽略 {enum_游戏结束}");
            return;
        }
        _游戏已结束 = true;
        Mgr_UI.Instance.F_GetUIPanel<UI_游戏结束>().F_显示游戏通关(enum_游戏结束);
        _暂停游戏 = true;
    }

    /// <summary>Freezes the game, the world's sounds and the player, and runs a dialogue; when it ends
    /// everything is opened again before the dialogue is marked done and <paramref name="action"/> runs.</summary>
    public void F_触发对话(Enum_对话 _Enum_对话, Action? action)
    {
        var 对话 = Mgr_Data.Instance._SOData_对话.F_得到一条对话(_Enum_对话);
        Log.Error(RequestArea, $"触发对话>>{_Enum_对话}>>{(Enum_对话)对话._对话ID}");
        Host.Time.TimeScale = 0f;
        Host.Audio.ListenerPaused = true;
        _暂停游戏 = true;
        _CanPlay = false;
        Mgr_UI.Instance.F_GetUIPanel<UI_对话>().F_开始对话(对话, () =>
        {
            // Whatever was paused before the dialogue: it ends with the game running.
            if (GameHost.Current is { } host)
            {
                host.Time.TimeScale = 1f;
                host.Audio.ListenerPaused = false;
            }
            _暂停游戏 = false;
            _CanPlay = true;
            F_对话结束回调(对话._对话ID, 对话._回调事件ID, action);
        });
    }

    /// <summary>A dialogue's end: marks it done in the live save, then runs the caller's action.</summary>
    public void F_对话结束回调(int 对话类型ID, int 对话回调事件ID, Action? action)
    {
        Log.Error(RequestArea, $"对话类型>>{(Enum_对话)对话类型ID}----对话回调事件>>{(Enum_对话回调事件)对话回调事件ID}");
        switch ((Enum_对话回调事件)对话回调事件ID)
        {
            case Enum_对话回调事件.对话回调2:
                Log.Error(RequestArea, "对话回调2>>我嘞个豆");
                break;
            case Enum_对话回调事件.对话回调1:
                Log.Error(RequestArea, "对话回调1>>4544却6文56秦王阿q");
                break;
        }
        Mgr_Data.Instance.F_完成对话(对话类型ID);
        if (action is null)
            return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            // The gates are already open; a broken follow-up must not take the dialogue panel down with it.
            Log.Fault(RequestArea, $"对话结束回调出错>>{(Enum_对话)对话类型ID}: {e}");
        }
    }

    /// <summary>Writes one exam-paper answer into the live save (its change callbacks run at once) and
    /// makes the world follow: height and weight rescale the boy, a minute of 61 or more stops the
    /// carry into the hour for good, the principal's money is announced. A number that is not finite
    /// is refused: it would make the save unwritable.</summary>
    public void F_通过试卷修改属性(Enum_修改属性 enum_修改属性, float val)
    {
        var data = Mgr_Data.Instance._Data_SL;
        if (data is null)
        {
            Log.Error(RequestArea, "_Data_SL 为空");
            return;
        }
        Log.Error(RequestArea, $"修改<{enum_修改属性}>为<{val.ToString(CultureInfo.InvariantCulture)}>");
        if (!float.IsFinite(val))
        {
            Log.Warning(RequestArea, $"修改<{enum_修改属性}>>拒绝写入无效数值");
            return;
        }
        switch (enum_修改属性)
        {
            case Enum_修改属性.小明身高:
                data.F_Set_修改的数值类型(enum_修改属性, val);
                if (F_当前玩家() is { } tall)
                {
                    var size = tall.F_Get锚点大小();
                    tall.F_Set锚点大小(size with { Y = val / F_默认值(enum_修改属性) });
                }
                break;
            case Enum_修改属性.小明体重:
                data.F_Set_修改的数值类型(enum_修改属性, val);
                if (F_当前玩家() is { } wide)
                {
                    var size = wide.F_Get锚点大小();
                    wide.F_Set锚点大小(size with { X = val / F_默认值(enum_修改属性) });
                }
                break;
            case Enum_修改属性.时间_分:
                if (val >= 61f)
                    data._关闭分进时 = true;
                data.F_Set_修改的数值类型_时间_分(val);
                break;
            case Enum_修改属性.南山校长金钱:
                data.F_Set_修改的数值类型(enum_修改属性, val);
                Event_修改南山校长金钱.Trigger(val);
                break;
            default:
                data.F_Set_修改的数值类型(enum_修改属性, val);
                break;
        }
    }

    private PlayerController? F_当前玩家() => _PC is { IsDestroyed: false } pc && !pc.Node.IsDestroyed ? pc : null;

    private static float F_默认值(Enum_修改属性 id) => Mgr_Data.Instance._SOData_试卷.F_获取修改数值默认值((int)id);
}
