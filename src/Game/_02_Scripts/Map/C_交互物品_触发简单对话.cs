/// <summary>An item that only talks: its dialogue with empty hands, nothing with the paper.</summary>
public sealed class C_交互物品_触发简单对话 : C_交互物品
{
    public Enum_对话 _Enum_对话;

    public override void F_正常交互() => Mgr_Game.Instance.F_触发对话(_Enum_对话, null);

    public override void F_试卷交互() { }
}
