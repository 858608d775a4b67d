using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Tests.Flow;

namespace Game.Tests.Level;

/// <summary>The booted game entered at one map's entry save, played through its real input: keys
/// held for a time, dialogues read to their end, answers written on the exam paper. It records the
/// results the result panel was asked to show and the dialogues that opened.</summary>
internal sealed class LevelPlay : IDisposable
{
    private const int Patience = 1200;

    public LevelPlay(int mapID, Action<PlayerGameData>? save = null)
    {
        Game = new BootedGame();
        Game.ToMenu();
        var data = Mgr_Data.Instance._Data_SL;
        data._存档地图ID = new Vector2Int(mapID, 0);
        save?.Invoke(data);
        // The entry save, as the exit before this map wrote it: a restart comes back to it.
        Mgr_Data.Instance.F_保存数据();
        Game.Enter();
    }

    public BootedGame Game { get; }
    public Engine.Backends.HeadlessHost H => Game.H;
    public GameHost Host => Game.Host;
    public PlayerGameData Save => Mgr_Data.Instance._Data_SL;
    public PlayerController Boy => Game.Player!;
    public Vector2 At => Boy.Transform.Position2D;
    public int Map => Game.ShownMap;
    public UI_对话 Dialogue => Mgr_UI.Instance.F_GetUIPanel<UI_对话>();
    public UI_试卷 Paper => Mgr_UI.Instance.F_GetUIPanel<UI_试卷>();
    public UI_游戏结束 Result => Mgr_UI.Instance.F_GetUIPanel<UI_游戏结束>();
    public float Hour => Save.F_Get_修改的数值类型(Enum_修改属性.时间_时);
    public float Minute => Save.F_Get_修改的数值类型(Enum_修改属性.时间_分);

    /// <summary>The dialogues that opened, in order, read from the game's own trace.</summary>
    public List<Enum_对话> Dialogues =>
        Game.Lines(LogLevel.Error, "Game").Where(l => l.StartsWith("触发对话>>", StringComparison.Ordinal))
            .Select(l => Enum.Parse<Enum_对话>(l.Split(">>")[1])).ToList();

    /// <summary>The ending on the result panel, or null while it is hidden.</summary>
    public Enum_游戏结束? Ending =>
        !Result._可见性 ? null
        : Result._GO_胜利.ActiveSelf ? Enum_游戏结束.胜利_恭喜通关
        : Result._GO_迟到.ActiveSelf ? Enum_游戏结束.失败_迟到
        : Result._GO_被校长抓住.ActiveSelf ? Enum_游戏结束.失败_被校长抓住
        : Result._GO_被压扁.ActiveSelf ? Enum_游戏结束.失败_被压扁
        : null;

    public T Item<T>() where T : Component =>
        Mgr_Map.Instance.F_得到当前地图().Node.GetInChildren<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in map {Map}");

    /// <summary>Steps until the condition holds; fails with <paramref name="what"/> when it never does.</summary>
    public void Until(Func<bool> condition, string what, int frames = Patience) =>
        Assert.True(H.RunUntil(condition, frames), what);

    /// <summary>Presses a key until the dialogue on screen has been read and closed.</summary>
    public void ReadDialogues()
    {
        for (var i = 0; i < Patience && Dialogue._可见性; i++)
            Tap(Key.Space);
        Assert.False(Dialogue._可见性, "a dialogue never closed");
        H.Step(2);
    }

    /// <summary>Waits for the level's start dialogue and reads it.</summary>
    public void ReadStart()
    {
        Until(() => Dialogue._可见性, "the start dialogue never opened");
        ReadDialogues();
    }

    public void Tap(Key key)
    {
        Host.Input.Keyboard.SetDown(key, true);
        H.Step();
        Host.Input.Keyboard.SetDown(key, false);
        H.Step();
    }

    /// <summary>Holds the keys for some seconds of frames, then lets go and lets him come to rest.</summary>
    public void Walk(float seconds, params Key[] keys)
    {
        foreach (var key in keys)
            Host.Input.Keyboard.SetDown(key, true);
        H.Step((int)(seconds * 60f));
        foreach (var key in keys)
            Host.Input.Keyboard.SetDown(key, false);
        H.Step(20);
    }

    /// <summary>Walks toward a point along x, then along y, in short steps, until he is near it; stops
    /// when a dialogue opens, whose keys would read it.</summary>
    public void WalkTo(float x, float y, float near = 0.3f)
    {
        for (var i = 0; i < 200 && MathF.Abs(At.X - x) > near && !Dialogue._可见性; i++)
            Nudge(At.X < x ? Key.D : Key.A);
        for (var i = 0; i < 200 && MathF.Abs(At.Y - y) > near && !Dialogue._可见性; i++)
            Nudge(At.Y < y ? Key.W : Key.S);
    }

    /// <summary>Walks to a point, reading every dialogue a zone on the way opens.</summary>
    public void WalkAndRead(float x, float y, float near = 0.3f)
    {
        for (var i = 0; i < 10; i++)
        {
            WalkTo(x, y, near);
            if (!Dialogue._可见性)
                return;
            ReadDialogues();
        }
    }

    /// <summary>Presses the confirm dialog's yes button once it shows.</summary>
    public void Confirm()
    {
        var box = Mgr_UI.Instance.F_GetUIPanel<UI_确认界面>();
        Until(() => box._可见性, "the confirm dialog never showed");
        H.Step(20);
        box.F_Btn_确认();
        H.Step(5);
    }

    /// <summary>F, then Q: raises the paper at whatever he stands by and opens its questions.</summary>
    public void OpenPaperHere()
    {
        Tap(Key.F);
        H.Step(10);
        Tap(Key.Q);
        Until(() => Paper._可见性 && Paper._Curr当前题目 is not null, "the exam paper never opened");
        H.Step(20);
    }

    /// <summary>Writes the answers into the open paper's blanks by value, submits, and lowers the paper.</summary>
    public void Answer(params (Enum_修改属性 Value, string Text)[] answers)
    {
        foreach (var (value, text) in answers)
            Paper._Curr当前题目!._List_空位.Single(b => b._Enum_修改属性 == value)._InputField.Text = text;
        Paper.F_Btn_提交();
        Until(() => !Paper._可见性, "the exam paper never closed");
        H.Step(5);
        // A dialogue the answer opened would take the key; the paper then stays up.
        if (!Dialogue._可见性)
        {
            Tap(Key.F);
            H.Step(10);
        }
    }

    public void Dispose() => Game.Dispose();

    private void Nudge(Key key)
    {
        Host.Input.Keyboard.SetDown(key, true);
        H.Step(2);
        Host.Input.Keyboard.SetDown(key, false);
        H.Step(1);
    }
}
