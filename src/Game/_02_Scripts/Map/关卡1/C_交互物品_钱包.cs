/// <summary>The wallet: a remark, or the paper's money question.</summary>
public sealed class C_交互物品_钱包 : C_交互物品_简单物品
{
    protected override string _物品名 => "钱包";
    protected override Enum_对话 _正常对话 => Enum_对话._1_钱包;
    protected override Enum_题目 _试卷题目 => Enum_题目.钱包;
}
