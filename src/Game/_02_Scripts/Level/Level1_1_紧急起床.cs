/// <summary>The bedroom. Late at nine; an hour written below seven sends the boy back to sleep until
/// eight; the door lets him out only before eight.</summary>
public sealed class Level1_1_紧急起床 : LevelBase
{
    private const float WakeHour = 8f;
    private const float EarliestHour = 7f;
    private const float SleepWipeSeconds = 0.5f;
    private const int SleepMs = 600;

    public C_传送区域 _C_传送区域_下一关传送门 = null!;

    public override void F_显示()
    {
        base.F_显示();
        Mgr_Audio.Instance.F_Play_BGM(Enum_音效.室内_BGM);
        F_开始对话(Enum_对话._1_起床关卡_开始对话);
    }

    public override void F_监听事件() => F_绑定小时(F_监听时间变化, bind: true);

    public override void F_注销事件() => F_绑定小时(F_监听时间变化, bind: false);

    /// <summary>The hour listener; it reads the hour from the record, not from its argument.</summary>
    public void F_监听时间变化(float val)
    {
        if (F_迟到检测())
            return;
        if (F_当前小时() >= EarliestHour)
            return;
        Log.Error("Level", "太早了再睡会");
        var showing = F_当前显示();
        Mgr_Game.Instance.F_触发对话(Enum_对话._1_太早了再睡会, () => _ = F_再睡一会(showing));
    }

    /// <summary>The door event: refused from eight o'clock on, else the destination is saved.</summary>
    public void F_出门检测()
    {
        var portal = _C_传送区域_下一关传送门;
        if (F_当前小时() >= WakeHour)
            F_拒绝(portal, Enum_对话._1_出门时间太少);
        else
            F_放行并保存(portal);
    }

    // Covers the screen, lets real time pass with the world frozen, and wakes him at eight.
    private async Task F_再睡一会(int showing)
    {
        try
        {
            Mgr_Game._暂停游戏 = true;
            Event_请求LoadingMask.Trigger_圆形遮罩(SleepWipeSeconds, true, false, null);
            await Host.Waits.Delay(SleepMs, realTime: true);
            if (!F_仍在显示(showing))
                return;
            _CurrGameData?.F_Set_修改的数值类型(Enum_修改属性.时间_时, WakeHour);
            Mgr_Game._暂停游戏 = false;
            Event_请求LoadingMask.Trigger_圆形遮罩(SleepWipeSeconds, false, true, null);
        }
        catch (Exception e)
        {
            Log.Fault("Level", $"再睡一会出错：{e}");
        }
    }
}
