using System.Numerics;
using Engine.Input;

namespace Game.Tests.World;

public sealed class SteadyFrameTests : IDisposable
{
    private readonly WorldRig _rig = new(ui: true);

    private const int Frames = 60;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_played_street_allocates_nothing_a_frame_while_the_boy_walks_with_a_melon_resting_and_one_in_flight()
    {
        Mgr_UI.Instance.F_GetUIPanel<UI_InGame>().F_显示();
        // The street's talks and its start dialogue are read first: their typing is not the frame under test.
        foreach (var id in new[] { Enum_对话._2_早餐店, Enum_对话._2_瓜摊, Enum_对话._2_陨石坑 })
            Mgr_Data.Instance.F_完成对话((int)id);
        Mgr_Game.Instance.F_加载地图并重置玩家位置(new Engine.Core.Vector2Int(102, 0), false, true);
        var dialogue = Mgr_UI.Instance.F_GetUIPanel<UI_对话>();
        Assert.True(_rig.H.RunUntil(() => dialogue._可见性, 120), "the start dialogue never opened");
        for (var i = 0; i < 600 && dialogue._可见性; i++)
        {
            _rig.Host.Input.Keyboard.SetDown(Key.Space, true);
            _rig.H.Step();
            _rig.Host.Input.Keyboard.SetDown(Key.Space, false);
            _rig.H.Step();
        }
        var start = _rig.Player.Transform.Position;
        _rig.Host.Templates.Instantiate(PropTemplates.MelonPath, start + new Vector3(-3f, 0f, 0f));
        var thrown = _rig.Host.Templates.Instantiate(PropTemplates.MelonPath, start).Get<C_可举起物品>()!;
        _rig.H.Step(3);
        // A high lob, so that it is still in the air through the measured frames.
        thrown._上升速度 = 60f;
        thrown.F_被丢下(Vector2.UnitX, 1f);
        _rig.Host.Input.Keyboard.SetDown(Key.D, true);
        _rig.H.Step(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _rig.H.Step(Frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(thrown._飞行中);
        // Less than the smallest object a frame: what is left is one-off (the clock's new minute text).
        Assert.InRange(allocated, 0, Frames * 24 - 1);
    }
}
