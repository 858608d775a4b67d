/// <summary>The injured fox on the street: it talks; the paper only leaves a trace.</summary>
public sealed class C_交互物品_受伤的狐狸 : C_交互物品_简单物品
{
    protected override string _物品名 => "受伤的狐狸";
    protected override Enum_对话 _正常对话 => Enum_对话._6_狐狸;
}
