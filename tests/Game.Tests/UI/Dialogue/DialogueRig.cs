using Engine.Backends;
using Engine.Input;
using Game.Tests.Data;

namespace Game.Tests.UI.Dialogue;

/// <summary>The game's UI root with its dialogue box, frozen the way a dialogue request freezes the
/// game, at 60 frames a second. Frames are counted from the last <see cref="Start"/>: the box types
/// its first step in frame 1.</summary>
internal sealed class DialogueRig : IDisposable
{
    public const int 小明 = 1;
    public const int 妈妈 = 2;
    public const int 旁白 = 3;

    private long _startedAt;

    /// <param name="withInput">False leaves the input manager to whoever asks for it first.</param>
    public DialogueRig(float interval = 0.2f, bool withInput = true)
    {
        Log = new LogRecorder();
        H = HeadlessHost.Create();
        GameBoot.RegisterContent(H.Host);
        if (withInput)
            _ = Mgr_Input.Instance;
        _ = Mgr_Data.Instance;
        Mgr_UI.Instance.F_Init();
        H.Step();
        Panel = Mgr_UI.Instance.F_GetUIPanel<UI_对话>();
        Panel._打字间隔 = interval;
        H.Host.Time.TimeScale = 0f;
    }

    public HeadlessHost H { get; }

    public LogRecorder Log { get; }

    public UI_对话 Panel { get; }

    public List<string> Ran { get; } = [];

    public string Text => Panel._Text_对话文本.Content;

    public string Name => Panel._Text_说话的人Name.Content;

    /// <summary>Frames run since the dialogue started.</summary>
    public int Frame => (int)(H.Host.Time.FrameCount - _startedAt);

    public static DataInfo_一条对话 Lines(params (int Speaker, string Line)[] lines) => new()
    {
        _对话ID = 1001,
        _对话内容 = lines.Select(l => new DataInfo_对话内容_Item { _说话人ID = l.Speaker, _说话内容 = l.Line }).ToList(),
    };

    public static DataInfo_一条对话 Lines(params string[] lines) => Lines(lines.Select(l => (小明, l)).ToArray());

    public Action Record(string name) => () => Ran.Add(name);

    public void Start(DataInfo_一条对话 dialogue, string endName = "end") => Start(dialogue, Record(endName));

    public void Start(DataInfo_一条对话? dialogue, Action? end)
    {
        _startedAt = H.Host.Time.FrameCount;
        Panel.F_开始对话(dialogue!, end!);
    }

    /// <summary>Runs frames until <paramref name="frame"/> is the last one run.</summary>
    public void StepTo(int frame)
    {
        Assert.True(frame >= Frame, $"frame {frame} has already run (now {Frame})");
        H.Step(frame - Frame);
    }

    /// <summary>A key goes down and up again within frame <paramref name="frame"/>, which is then run.</summary>
    public void TapAt(int frame)
    {
        StepTo(frame - 1);
        Keys.SetDown(Key.Space, true);
        Keys.SetDown(Key.Space, false);
        H.Step();
    }

    public Keyboard Keys => H.Host.Input.Keyboard;

    public void Dispose()
    {
        H.Dispose();
        Log.Dispose();
    }
}
