using System.Numerics;
using Engine.Input;

namespace Game.Tests.World;

public sealed class SteadyFrameTests : IDisposable
{
    private readonly WorldRig _rig = new(ui: true);

    private const int Frames = 30;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_played_street_allocates_nothing_a_frame_while_the_boy_walks_with_a_melon_resting_and_one_in_flight()
    {
        Mgr_UI.Instance.F_GetUIPanel<UI_InGame>().F_显示();
        Mgr_Game.Instance.F_加载地图并重置玩家位置(new Engine.Core.Vector2Int(102, 0), false, true);
        // The level's start dialogue first: typing text is not a settled frame.
        _rig.H.Step(20);
        _rig.EndDialogue();
        // East of the crater, clear of the street's dialogue zones and walls, walking toward the exit.
        var start = new Vector3(14f, -6f, 0f);
        _rig.Player.Transform.Position = start;
        _rig.Host.Templates.Instantiate(PropTemplates.MelonPath, start + new Vector3(2f, 1.5f, 0f));
        var thrown = _rig.Host.Templates.Instantiate(PropTemplates.MelonPath, start).Get<C_可举起物品>()!;
        _rig.H.Step(3);
        // A high lob, so that it is still in the air through the measured frames.
        thrown._上升速度 = 60f;
        thrown.F_被丢下(Vector2.UnitX, 1f);
        _rig.Host.Input.Keyboard.SetDown(Key.D, true);
        _rig.H.Step(15);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _rig.H.Step(Frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(thrown._飞行中);
        // Less than the smallest object a frame: what is left is one-off (the clock's new minute text).
        Assert.InRange(allocated, 0, Frames * 24 - 1);
    }
}
