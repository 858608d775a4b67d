/// <summary>The shape of the simple items: each action writes its trace, the normal one plays the
/// item's dialogue and the paper one opens its question set (or, with none, only traces).</summary>
public abstract class C_交互物品_简单物品 : C_交互物品
{
    private const string Area = "World";

    /// <summary>The item's word in the traces ("时钟" in "这是一个 > 时钟 > 正常交互").</summary>
    protected abstract string _物品名 { get; }

    /// <summary>The dialogue the normal interaction plays.</summary>
    protected abstract Enum_对话 _正常对话 { get; }

    /// <summary>The question set the paper opens; NULL only traces.</summary>
    protected virtual Enum_题目 _试卷题目 => Enum_题目.NULL;

    public override void F_正常交互()
    {
        Log.Info(Area, $"这是一个 > {_物品名} > 正常交互");
        Mgr_Game.Instance.F_触发对话(_正常对话, null);
    }

    public override void F_试卷交互()
    {
        Log.Info(Area, $"这是一个 > {_物品名} > 试卷交互");
        if (_试卷题目 != Enum_题目.NULL)
            Mgr_Game.Instance.F_打开试卷(_试卷题目);
    }
}
