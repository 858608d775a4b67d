/// <summary>Base of the level scripts: the map shows and hides it through <see cref="IEnemy"/>. A show
/// binds the level to the live save record; the level's start dialogue opens two physics steps later,
/// which inside a loading or teleport flow is after that flow has resumed time. Anything a showing
/// started and left waiting is dropped when the map is hidden before it resumes.</summary>
public abstract class LevelBase : Component, IEnemy
{
    private const int StartDialogueSteps = 2;

    /// <summary>The save record the hour listener is bound to; empty while the map is hidden.</summary>
    public PlayerGameData? _CurrGameData;

    // Counts showings and hidings; a continuation that finds it changed belongs to an older showing.
    private int _m显示次数;

    void IEnemy.F_隐藏() => F_隐藏();

    void IEnemy.F_显示() => F_显示();

    void IEnemy.F_重置() => F_重置();

    /// <summary>Rebinds to the current save record: a reload replaces that object, so binding anew on
    /// every show keeps exactly one listener, on the live record.</summary>
    public virtual void F_显示()
    {
        _m显示次数++;
        if (_CurrGameData is not null)
        {
            F_注销事件();
            _CurrGameData = null;
        }
        _CurrGameData = Mgr_Data.Instance._Data_SL;
        F_监听事件();
    }

    /// <summary>Binds the level's listeners to <see cref="_CurrGameData"/>; nothing in the base.</summary>
    public virtual void F_监听事件()
    {
    }

    /// <summary>Unbinds what <see cref="F_监听事件"/> bound; nothing in the base.</summary>
    public virtual void F_注销事件()
    {
    }

    /// <summary>Nothing in the game calls it.</summary>
    public virtual void F_重置()
    {
    }

    /// <summary>Unbinds the listeners and drops the save record.</summary>
    public virtual void F_隐藏()
    {
        _m显示次数++;
        if (_CurrGameData is null)
            return;
        F_注销事件();
        _CurrGameData = null;
    }

    /// <summary>The hour of the bound record (value 103); 0 while unbound.</summary>
    protected float F_当前小时() => _CurrGameData?.F_Get_修改的数值类型(Enum_修改属性.时间_时) ?? 0f;

    /// <summary>The showing a continuation belongs to; compare with <see cref="F_仍在显示"/> after a wait.</summary>
    protected int F_当前显示() => _m显示次数;

    /// <summary>True while the showing <paramref name="显示"/> is the current one and the map is up.</summary>
    protected bool F_仍在显示(int 显示) => 显示 == _m显示次数 && !IsDestroyed && Node.ActiveInHierarchy;

    /// <summary>Waits two physics steps, then opens the start dialogue, unless the map was hidden meanwhile.</summary>
    protected void F_开始对话(Enum_对话 开始对话) => _ = F_开始对话Async(开始对话);

    // A task, not async void: whoever shows the map must never be made to wait for it.
    private async Task F_开始对话Async(Enum_对话 开始对话)
    {
        var showing = _m显示次数;
        try
        {
            await Host.Waits.Frames(StartDialogueSteps, Engine.Timing.LoopStage.PhysicsStep);
            if (F_仍在显示(showing))
                Mgr_Game.Instance.F_触发对话(开始对话, null);
        }
        catch (Exception e)
        {
            Log.Fault("Level", $"{GetType().Name} 开始对话出错：{e}");
        }
    }

    /// <summary>The late rule: from hour 9 on, dialogue 1009 and then the late ending. Every write of the
    /// hour while it stays at 9 or more repeats it. True when it fired.</summary>
    protected bool F_迟到检测()
    {
        if (F_当前小时() < 9f)
            return false;
        Log.Error("Level", "迟到了");
        Mgr_Game.Instance.F_触发对话(Enum_对话._1_迟到了, () => Mgr_Game.Instance.F_游戏结束(Enum_游戏结束.失败_迟到));
        return true;
    }

    /// <summary>Binds or unbinds <paramref name="listener"/> to the hour of the bound record.</summary>
    protected void F_绑定小时(Action<float> listener, bool bind)
    {
        if (_CurrGameData is null)
            return;
        if (bind)
            _CurrGameData.F_绑定事件_修改的数值类型(Enum_修改属性.时间_时, listener);
        else
            _CurrGameData.F_注销事件_修改的数值类型(Enum_修改属性.时间_时, listener);
    }

    /// <summary>Lets the boy through the exit: the destination becomes the saved address and is saved.</summary>
    protected static void F_放行并保存(C_传送区域 portal)
    {
        portal._禁止传送 = false;
        F_保存目的地(portal);
    }

    /// <summary>Writes the portal's destination into the save and saves it.</summary>
    protected static void F_保存目的地(C_传送区域 portal)
    {
        var data = Mgr_Data.Instance;
        data._Data_SL._存档地图ID = portal._NextMap;
        data.F_保存数据();
    }

    /// <summary>Refuses the exit and explains why in a dialogue that ends with nothing.</summary>
    protected static void F_拒绝(C_传送区域 portal, Enum_对话 原因)
    {
        portal._禁止传送 = true;
        Mgr_Game.Instance.F_触发对话(原因, () => { });
    }
}
