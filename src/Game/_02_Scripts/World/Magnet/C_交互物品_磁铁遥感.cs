/// <summary>A crane lever: pushes the magnet left or right by its distance from the save (values 112
/// and 113, five to a world unit); with the paper up it opens both distances.</summary>
public sealed class C_交互物品_磁铁遥感 : C_交互物品
{
    public bool _是向左;
    public C_交互物品_磁铁 _C_交互物品_磁铁 = null!;

    public override void F_正常交互()
    {
        Log.Info("Magnet", "这是一个 > 磁铁遥感 > 正常交互");
        var data = Mgr_Data.Instance._Data_SL;
        var distance = _是向左
            ? -data.F_Get_修改的数值类型(Enum_修改属性.左摇杆移动距离)
            : data.F_Get_修改的数值类型(Enum_修改属性.右摇杆移动距离);
        _C_交互物品_磁铁.F_移动磁铁(distance);
    }

    public override void F_试卷交互()
    {
        Log.Info("Magnet", "这是一个 > 磁铁遥感 > 试卷交互");
        Mgr_Game.Instance.F_打开试卷(Enum_题目.磁铁遥感);
    }
}
