/// <summary>The bike rack. Late at nine; the bicycle itself leaves the map, so there is no exit check.</summary>
public sealed class Level1_3_超绝自行车 : LevelBase
{
    public override void F_显示()
    {
        base.F_显示();
        Mgr_Audio.Instance.F_Play_BGM(Enum_音效.都市_BGM);
        F_开始对话(Enum_对话._3_交互自行车);
    }

    public override void F_监听事件() => F_绑定小时(F_监听时间变化, bind: true);

    public override void F_注销事件() => F_绑定小时(F_监听时间变化, bind: false);

    public void F_监听时间变化(float val) => F_迟到检测();
}
