/*
 * Covers C_特效, an effect that removes itself when a map switch begins, and C_Ani_事件, which fades,
 * hides or destroys on call. An effect starts listening for the switch in its first frame, so
 * tests step once after creating one. Destroyed nodes are likewise checked after a further step.
 */
using Engine.Core;
using Engine.Rendering;
using YZK;

namespace Game.Tests.Player;

public sealed class EffectTests
{
    private static C_特效 Effect(PlayerWorld w, string name = "特效") => w.Host.Spawn(name).Add<C_特效>();

    [Fact]
    public void Every_effect_alive_at_a_map_switch_goes_and_one_made_after_it_lives_until_the_next()
    {
        using var w = new PlayerWorld();
        var a = Effect(w, "a");
        var b = Effect(w, "b");
        w.H.Step();

        Event_切换地图_开始.Trigger();
        // Created after the event but before the step that follows. Its survival shows that the
        // moment of the event decides which effects go, not the frame in which they're removed.
        var late = Effect(w, "late");
        w.H.Step();

        Assert.True(a.Node.IsDestroyed);
        Assert.True(b.Node.IsDestroyed);
        Assert.False(late.Node.IsDestroyed);

        Event_切换地图_开始.Trigger();
        w.H.Step();
        Assert.True(late.Node.IsDestroyed);
    }

    [Fact]
    public void A_hidden_effect_still_goes_at_the_next_map_switch()
    {
        using var w = new PlayerWorld();
        var effect = Effect(w);
        w.H.Step();
        // Hidden only after its first frame, when it already listens. Being inactive must not end
        // that, or the effect would outlive its map.
        effect.Node.SetActive(false);

        Event_切换地图_开始.Trigger();
        w.H.Step();

        Assert.True(effect.Node.IsDestroyed);
    }

    [Fact]
    public void An_effect_gone_before_its_first_frame_never_listens_and_a_gone_one_stops_listening()
    {
        using var w = new PlayerWorld();
        var bus = YZK_EventManager.Instance;
        // Counts are compared with this baseline because the player's world may have listeners of
        // its own.
        var before = bus.GetListenerCount(typeof(Event_切换地图_开始));

        // Destroyed before any step, so its first frame never comes; the count below rises by one,
        // for the second effect alone.
        Effect(w).Node.Destroy();
        var started = Effect(w);
        w.H.Step();
        Assert.Equal(before + 1, bus.GetListenerCount(typeof(Event_切换地图_开始)));

        started.Node.Destroy();
        w.H.Step();
        Assert.Equal(before, bus.GetListenerCount(typeof(Event_切换地图_开始)));
    }

    [Fact]
    public void The_smoke_puff_appears_at_the_smoke_point_unparented_fades_and_removes_itself()
    {
        using var w = new PlayerWorld();
        w.PutPlayerAt(3f, -2f);
        w.H.Step();

        w.Player.F_生成烟雾();
        var smoke = w.Host.FindAny<C_特效>()!.Node;

        Assert.Null(smoke.Parent);
        Assert.Equal(w.Player._Tsf_烟雾.Position, smoke.Transform.Position);
        // At 0.3 s the puff must be partly transparent, neither untouched nor gone. After 0.4 s
        // more, 0.7 s in all, it has removed itself.
        w.H.StepSeconds(0.3f);
        var puffs = smoke.GetAllInChildren<SpriteRenderer>();
        Assert.NotEmpty(puffs);
        Assert.All(puffs, p => Assert.InRange(p.Color.A, 0.05f, 0.95f));
        w.H.StepSeconds(0.4f);
        Assert.True(smoke.IsDestroyed);
    }

    [Fact]
    public void The_animation_event_target_sets_the_alpha_of_its_sprites_and_keeps_their_colour()
    {
        using var w = new PlayerWorld();
        var red = w.Host.Spawn("red").Add<SpriteRenderer>(r => r.Color = new Color(1f, 0f, 0f));
        var gone = w.Host.Spawn("gone").Add<SpriteRenderer>();
        // The destroyed sprite comes first in the list, so failing on it would leave the red one
        // unchanged.
        var events = w.Host.Spawn("events").Add<C_Ani_事件>(e => e._List_SR = [gone, red]);
        gone.Node.Destroy();
        w.H.Step();

        events.F_设置图层透明度(0.25f);

        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), red.Color);
    }

    [Theory]
    [InlineData(true, 0f, 1f)]
    [InlineData(false, 1f, 0f)]
    public void Fading_moves_every_sprite_to_its_end_alpha_over_the_fade_time(bool fadeIn, float from, float to)
    {
        using var w = new PlayerWorld();
        var sprites = Enumerable.Range(0, 2)
            .Select(i => w.Host.Spawn("sr" + i).Add<SpriteRenderer>(r => r.Color = Color.White.WithAlpha(from)))
            .ToList();
        var events = w.Host.Spawn("events").Add<C_Ani_事件>(e =>
        {
            e._List_SR = sprites;
            e._淡入淡出时间 = 0.5f;
        });
        w.H.Step();

        if (fadeIn)
            events.F_图层淡入();
        else
            events.F_图层淡出();
        // Half of the 0.5 s fade. The next wait brings the total to 0.55 s, past the end, where
        // the alpha must be exactly the end value.
        w.H.StepSeconds(0.25f);
        Assert.All(sprites, s => Assert.InRange(s.Color.A, 0.1f, 0.9f));
        w.H.StepSeconds(0.3f);

        Assert.All(sprites, s => Assert.Equal(to, s.Color.A));
    }

    [Fact]
    public void A_fade_started_during_another_takes_over_instead_of_fighting_it()
    {
        using var w = new PlayerWorld();
        var sprite = w.Host.Spawn("sr").Add<SpriteRenderer>(r => r.Color = Color.White.WithAlpha(0f));
        var events = w.Host.Spawn("events").Add<C_Ani_事件>(e =>
        {
            e._List_SR = [sprite];
            e._淡入淡出时间 = 1f;
        });
        w.H.Step();
        events.F_图层淡入();
        // The fade-in is half done when the fade-out begins.
        w.H.StepSeconds(0.5f);

        events.F_图层淡出();
        // Long enough for both fades to have finished. A fade-in still running alongside would
        // pull the alpha back towards 1.
        w.H.StepSeconds(1.2f);

        Assert.Equal(0f, sprite.Color.A);
    }

    [Fact]
    public void The_animation_event_target_hides_or_removes_its_own_object()
    {
        using var w = new PlayerWorld();
        var hide = w.Host.Spawn("hide").Add<C_Ani_事件>();
        var remove = w.Host.Spawn("remove").Add<C_Ani_事件>();

        hide.F_隐藏();
        remove.F_销毁();
        w.H.Step();

        // Hiding leaves the node alive and only inactive, while F_销毁 really removes it.
        Assert.False(hide.Node.ActiveSelf);
        Assert.False(hide.Node.IsDestroyed);
        Assert.True(remove.Node.IsDestroyed);
    }
}
