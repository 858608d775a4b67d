/// <summary>The bedroom clock: a remark, or the paper's clock questions.</summary>
public sealed class C_交互物品_时钟 : C_交互物品_简单物品
{
    protected override string _物品名 => "时钟";
    protected override Enum_对话 _正常对话 => Enum_对话._1_时钟;
    protected override Enum_题目 _试卷题目 => Enum_题目.时钟;
}
