/// <summary>The school gate. No time rule: the clock runs past nine here and ends nothing. The
/// duck-throwing fox comes only when the boy fed the street fox.</summary>
public sealed class Level1_6_查岗的校长 : LevelBase
{
    public Node? _GO_狐狸;

    public override void F_显示()
    {
        base.F_显示();
        Mgr_Audio.Instance.F_Play_BGM(Enum_音效.BOSS战_BGM);
        _GO_狐狸?.SetActive(Mgr_Data.Instance._Data_SL._给了酱板鸭给狐狸);
        F_开始对话(Enum_对话._4_南山校长关卡_开始对话);
    }
}
