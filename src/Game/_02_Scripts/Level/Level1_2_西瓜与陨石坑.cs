/// <summary>The street with the melon stall and the crater. Late at nine; the exit needs breakfast.</summary>
public sealed class Level1_2_西瓜与陨石坑 : LevelBase
{
    public C_传送区域 _C_传送区域_下一关传送门 = null!;

    public override void F_显示()
    {
        base.F_显示();
        Mgr_Audio.Instance.F_Play_BGM(Enum_音效.都市_BGM);
        F_开始对话(Enum_对话._2_瓜摊关卡_开始对话);
    }

    public override void F_监听事件() => F_绑定小时(F_监听时间变化, bind: true);

    public override void F_注销事件() => F_绑定小时(F_监听时间变化, bind: false);

    public void F_监听时间变化(float val) => F_迟到检测();

    public void F_出门检测()
    {
        var portal = _C_传送区域_下一关传送门;
        if (_CurrGameData is { _购买过早餐: true })
            F_放行并保存(portal);
        else
            F_拒绝(portal, Enum_对话._2_结束时没买早餐);
    }
}
