using System.Diagnostics;
using YZK;

/// <summary>The game manager's flows between the menu and the maps, and its ownership of the player.
/// Every flow closes the gates, covers the screen, loads in the cover's completion action, waits a
/// moment of real time and reveals again.</summary>
public sealed partial class Mgr_Game
{
    private const string FlowArea = "Flow";
    private const int FlowDelayMs = 100;
    private const float WipeSeconds = 0.5f;
    // The longest a covered screen waits for a map's art.
    private const double MapArtWaitMs = 1500;
    private const float TeleportCoverSeconds = 0.33f;
    private const float TeleportRevealSeconds = 0.22f;

    private PlayerController? _PC;
    private bool _下一关禁用生成角色;
    private string? _当前流程;

    /// <summary>True while a flow loads: from its covered screen until its reveal has been asked for.</summary>
    public bool _流程进行中 => _当前流程 is not null;

    /// <summary>Enters the map of the save. The main menu has already covered the screen.</summary>
    public void F_从主菜单进入游戏()
    {
        if (!F_开始流程(nameof(F_从主菜单进入游戏)))
            return;
        _ = F_进入Async(reload: false);
    }

    /// <summary>Reloads the last save and starts again at its map. The caller has covered the screen.</summary>
    public void F_重新开始本关卡()
    {
        if (!F_开始流程(nameof(F_重新开始本关卡)))
            return;
        _ = F_进入Async(reload: true);
    }

    /// <summary>Moves the boy to another map behind a wipe in the portal's direction. With
    /// <paramref name="不生成角色"/> the arrival gets no player: the one-shot switch is set only once this
    /// flow really loads, so a refused teleport never leaves it armed for some later load.</summary>
    public void F_传送区域_触发传送(Vector2Int 传送点地图, Enum_矩形运动方向 enum_矩形运动方向, bool 不生成角色 = false)
    {
        if (F_流程忙(nameof(F_传送区域_触发传送)))
            return;
        Host.Time.TimeScale = 0f;
        _CanPlay = false;
        _暂停游戏 = true;
        Mgr_Map.Instance.F_预备地图(传送点地图);
        Event_请求LoadingMask.Trigger_矩形遮罩(TeleportCoverSeconds, true, enum_矩形运动方向, () =>
        {
            if (!F_开始流程(nameof(F_传送区域_触发传送)))
                return;
            if (不生成角色)
                F_禁用下一个场景生成角色();
            _ = F_传送Async(传送点地图, enum_矩形运动方向);
        });
    }

    /// <summary>Back to the main menu: no map, no player, gates closed and time frozen.</summary>
    public void F_返回主页()
    {
        if (F_流程忙(nameof(F_返回主页)))
            return;
        _暂停游戏 = true;
        _CanPlay = false;
        Event_请求LoadingMask.Trigger_圆形遮罩(WipeSeconds, true, false, () =>
        {
            if (F_开始流程(nameof(F_返回主页)))
                _ = F_返回主页Async();
        });
    }

    /// <summary>Shows the map of the address and puts the player (if there is one) at its arrival.</summary>
    public void F_加载地图并重置玩家位置(Vector2Int nextMap, bool 是存档点, bool 完全重置状态)
    {
        Event_切换地图_开始.Trigger();
        var position = 是存档点 && nextMap.X > 0
            ? Mgr_Map.Instance.F_加载地图_To_存档点(nextMap)
            : Mgr_Map.Instance.F_加载地图_To_传送点(nextMap, 是存档点);
        _PC = F_GetPlayer();
        if (_PC is null)
            return;
        Mgr_Camera.Instance._Tsf_跟随目标 = _PC.Transform;
        _PC.Transform.Position = new Vector3(position.X, position.Y, 0f);
        if (完全重置状态)
        {
            // A run starts again from the save: goods in his hands were bought after it.
            if (_PC._Curr可举起物品 is C_可举起物品 { _随地图移除: true } held)
            {
                _PC._Curr可举起物品 = null;
                held.Node.Destroy();
            }
            _PC.F_重置状态();
        }
        else
            _PC.F_切换地图_重置状态();
    }

    /// <summary>The player, made from its template when missing; none, once, after the switch was set.</summary>
    public PlayerController? F_GetPlayer()
    {
        if (_下一关禁用生成角色)
        {
            _下一关禁用生成角色 = false;
            return null;
        }
        if (_PC is null || _PC.IsDestroyed || _PC.Node.IsDestroyed)
        {
            Log.Error(FlowArea, "实例化Player");
            _PC = Host.Templates.Instantiate(PlayerTemplate.Path, Vector3.Zero).Get<PlayerController>()
                ?? throw new InvalidOperationException("模板 Player 的根上没有 PlayerController");
        }
        return _PC;
    }

    /// <summary>Faces the player right for a positive value, else left; never makes a player.</summary>
    public void F_设置玩家朝向(float val)
    {
        if (F_有玩家())
            _PC!.F_玩家转向_强制(val);
    }

    /// <summary>The next request for the player returns none and makes none.</summary>
    public void F_禁用下一个场景生成角色() => _下一关禁用生成角色 = true;

    /// <summary>Destroys the player object, if there is one.</summary>
    public void F_清空玩家()
    {
        if (F_有玩家())
            _PC!.Node.Destroy();
        _PC = null;
    }

    private bool F_有玩家() => _PC is not null && !_PC.IsDestroyed && !_PC.Node.IsDestroyed;

    private async Task F_进入Async(bool reload)
    {
        try
        {
            F_清除游戏结束();
            if (reload)
                Mgr_Data.Instance.F_读取数据();
            Mgr_UI.Instance.F_GetUIPanel<UI_InGame>().F_显示();
            // The HUD's first drawing and the map with the boy go in separate frames under the cover,
            // so neither makes a long frame.
            await Host.Waits.Frames(1);
            await F_等地图画好Async(Mgr_Data.Instance._Data_SL._存档地图ID);
            F_加载地图并重置玩家位置(Mgr_Data.Instance._Data_SL._存档地图ID, false, true);
            F_设置玩家朝向(1f);
            await Host.Waits.Delay(FlowDelayMs, realTime: true);
            F_结束流程();
            Action open = () =>
            {
                _CanPlay = true;
                _暂停游戏 = false;
            };
            if (reload)
                Event_请求LoadingMask.Trigger_圆形遮罩(WipeSeconds, false, true, open);
            else
                Event_请求LoadingMask.Trigger_矩形遮罩(WipeSeconds, false, Enum_矩形运动方向.右, open);
        }
        catch (Exception e)
        {
            F_流程出错(e, play: true);
        }
    }

    private async Task F_传送Async(Vector2Int address, Enum_矩形运动方向 dir)
    {
        try
        {
            await F_等地图画好Async(address);
            F_加载地图并重置玩家位置(address, false, false);
            F_设置玩家朝向(Event_请求LoadingMask.F_根据_Enum_矩形运动方向_获得Dir(dir).X);
            await Host.Waits.Delay(FlowDelayMs, realTime: true);
            _CanPlay = true;
            _暂停游戏 = false;
            Host.Time.TimeScale = 1f;
            F_结束流程();
            Event_请求LoadingMask.Trigger_矩形遮罩(TeleportRevealSeconds, false, dir, null);
        }
        catch (Exception e)
        {
            F_流程出错(e, play: true);
        }
    }

    // Under the cover, the workers finish painting the map's own art before it shows (a little
    // longer at most, then it is painted as it is drawn).
    private async Task F_等地图画好Async(Vector2Int address)
    {
        var map = Mgr_Map.Instance;
        map.F_预备地图(address);
        var since = Stopwatch.GetTimestamp();
        while (!map.F_地图已画好(address) && Stopwatch.GetElapsedTime(since).TotalMilliseconds < MapArtWaitMs)
            await Host.Waits.Frames(1);
    }

    private async Task F_返回主页Async()
    {
        try
        {
            F_清除游戏结束();
            var ui = Mgr_UI.Instance;
            ui.F_隐藏所有面板(typeof(UI_LoadingMask));
            Mgr_Map.Instance.F_隐藏上一个地图();
            F_清空玩家();
            ui.F_GetUIPanel<UI_MainMenu>().F_显示();
            await Host.Waits.Delay(FlowDelayMs, realTime: true);
            F_结束流程();
            Event_请求LoadingMask.Trigger_圆形遮罩(WipeSeconds, false, true, null);
        }
        catch (Exception e)
        {
            F_流程出错(e, play: false);
        }
    }

    // One flow's loading at a time: a second one would load over the first one's half-done work.
    // Only the loading counts, not the wait for a cover: a newer wipe request drops an older one's
    // completion, and a flag set before it would then never clear.
    private bool F_开始流程(string name)
    {
        if (F_流程忙(name))
            return false;
        _当前流程 = name;
        return true;
    }

    private bool F_流程忙(string name)
    {
        if (_当前流程 is not { } running)
            return false;
        Log.Warning(FlowArea, $"{running} 还没有结束，忽略 {name}");
        return true;
    }

    private void F_结束流程() => _当前流程 = null;

    // A broken step must not leave the screen covered and time frozen for good: show the screen
    // again and set the gates as the flow would have left them.
    private void F_流程出错(Exception e, bool play)
    {
        Log.Notice(FlowArea, $"{_当前流程} 出错：{e}");
        F_结束流程();
        _CanPlay = play;
        _暂停游戏 = !play;
        Event_请求LoadingMask.Trigger_矩形遮罩(WipeSeconds, false, Enum_矩形运动方向.右, null);
    }
}
