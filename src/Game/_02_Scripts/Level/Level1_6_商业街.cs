/// <summary>The shopping street. Late at nine; the exit always lets the boy through and saves.</summary>
public sealed class Level1_6_商业街 : LevelBase
{
    public C_交互物品_狐狸? _C_交互物品_狐狸;
    public C_传送区域 _C_传送区域_下一关传送门 = null!;

    public override void F_显示()
    {
        base.F_显示();
        _C_交互物品_狐狸?.F_显示狐狸();
        Mgr_Audio.Instance.F_Play_BGM(Enum_音效.都市_BGM);
        F_开始对话(Enum_对话._6_商业街_开始对话);
    }

    public override void F_监听事件() => F_绑定小时(F_监听时间变化, bind: true);

    public override void F_注销事件() => F_绑定小时(F_监听时间变化, bind: false);

    public void F_监听时间变化(float val) => F_迟到检测();

    public void F_出门检测() => F_放行并保存(_C_传送区域_下一关传送门);
}
