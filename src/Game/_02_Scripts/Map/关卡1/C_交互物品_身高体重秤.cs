/// <summary>The bathroom scale: a remark, or the paper's height and weight questions.</summary>
public sealed class C_交互物品_身高体重秤 : C_交互物品_简单物品
{
    protected override string _物品名 => "身高体重秤";
    protected override Enum_对话 _正常对话 => Enum_对话._1_身高体重秤;
    protected override Enum_题目 _试卷题目 => Enum_题目.身高体重秤;
}
