/*
 * Checks the input manager at the edges of its life: before it exists, in a second run after an
 * earlier one, and after being replaced in the middle of a run. Reading Mgr_Input.Instance brings
 * the manager into being, and the following step builds its action map, so the order of those two
 * decides what each test sees.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Input;

namespace Game.Tests.Input;

public sealed class Mgr_InputLifetimeTests
{
    [Fact]
    public void Before_the_manager_exists_the_pointer_reads_are_empty()
    {
        using var h = HeadlessHost.Create();

        Assert.Equal(Vector2.Zero, Mgr_Input.mousePosition);
        Assert.False(Mgr_Input.mouse0Down);
    }

    [Fact]
    public void A_new_run_starts_with_still_axes_and_no_key_fires_before_the_start_step()
    {
        // The first run ends with D still held and the static axis at 1, so a value carried over
        // into the second run would show.
        using (var first = HeadlessHost.Create())
        {
            _ = Mgr_Input.Instance;
            first.Step();
            first.Host.Input.Keyboard.SetDown(Key.D, true);
            first.Step();
            Assert.Equal(1f, Mgr_Input.Horizontal);
        }

        using var h = HeadlessHost.Create();
        var mgr = Mgr_Input.Instance;
        var downs = 0;
        mgr._Key_Down_Q += () => downs++;
        Assert.Equal(0f, Mgr_Input.Horizontal);

        // Held through the start step: the map only answers a fresh press.
        h.Host.Input.Keyboard.SetDown(Key.Q, true);
        h.Step(3);
        Assert.Equal(0, downs);
    }

    [Fact]
    public void A_manager_replaced_mid_run_lets_go_of_its_map_and_the_new_one_answers()
    {
        using var h = HeadlessHost.Create();
        var old = Mgr_Input.Instance;
        h.Step();
        var oldDowns = 0;
        old._Key_Down_K += () => oldDowns++;
        old.Node.Destroy();
        h.Step();

        var fresh = Mgr_Input.Instance;
        var downs = 0;
        fresh._Key_Down_K += () => downs++;
        h.Step();
        h.Host.Input.Keyboard.SetDown(Key.K, true);
        h.Step();

        Assert.NotSame(old, fresh);
        // Exactly one asset is registered and it belongs to the new manager, so the destroyed one
        // took its own map out.
        Assert.Same(fresh._QXJInput!.asset, Assert.Single(h.Host.Input.Assets));
        Assert.Equal((0, 1), (oldDowns, downs));
    }
}
