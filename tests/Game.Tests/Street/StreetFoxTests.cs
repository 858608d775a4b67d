using System.Numerics;
using Engine.Core;
using Game.Tests.Level;

namespace Game.Tests.Street;

/// <summary>The street fox on the furnished street: what a duck does to it, what a second duck does
/// not, and how a new showing brings it back.</summary>
public sealed class StreetFoxTests
{
    private static (LevelPlay Play, C_交互物品_狐狸 Fox) Street()
    {
        var play = new LevelPlay(106);
        play.ReadStart();
        return (play, play.Item<C_交互物品_狐狸>());
    }

    // A duck made west of the fox in the south lane and thrown east at it, as the boy would.
    private static C_可举起物品 ThrowDuck(LevelPlay play, float fromX = 2f, float y = -7.5f)
    {
        var duck = play.Host.Templates.Instantiate(GoodsTemplates.DuckPath, new Vector3(fromX, y, 0f)).Get<C_可举起物品>()!;
        duck.F_被丢下(Vector2.UnitX, 12f, 1f);
        return duck;
    }

    private static int Takes(LevelPlay play) => play.Game.Lines(LogLevel.Error, "World").Count(l => l == "狐狸碰到酱板鸭");

    [Fact]
    public void A_duck_makes_the_fox_drop_its_box_and_tail_at_once_play_its_leaving_and_then_go()
    {
        var (play, fox) = Street();
        using var _ = play;
        var skeleton = fox._SkelAni!;
        Assert.Equal(C_交互物品_狐狸.待机, skeleton.State.GetCurrent(0)!.Animation.Name);

        var duck = ThrowDuck(play);
        play.Until(() => fox._已收下酱板鸭, "the duck never reached the fox", 120);

        Assert.All(fox._List_优先隐藏, n => Assert.False(n.ActiveSelf));
        Assert.True(fox.Node.ActiveSelf);
        Assert.Equal(C_交互物品_狐狸.离开, skeleton.State.GetCurrent(0)!.Animation.Name);
        Assert.True(play.Save._给了酱板鸭给狐狸);
        play.H.Step();
        Assert.True(duck.IsDestroyed);
        var leaving = skeleton.State.GetCurrent(0)!.Duration;
        play.H.StepSeconds(leaving - 0.1f);
        Assert.True(fox.Node.ActiveSelf);
        play.H.StepSeconds(0.2f);
        Assert.False(fox.Node.ActiveSelf);
        // The lane is open: nothing solid is left where the barricade and the fox were.
        foreach (var y in (ReadOnlySpan<float>)[-6f, -7.3f, -8.8f])
            Assert.Null(play.Host.Physics.OverlapPoint(new Vector2(6f, y), MapTemplateKit.ObstacleMask));
    }

    [Fact]
    public void A_second_duck_while_the_fox_leaves_is_not_taken_and_does_not_make_it_leave_again()
    {
        var (play, fox) = Street();
        using var _ = play;
        ThrowDuck(play);
        play.Until(() => fox._已收下酱板鸭, "the first duck never reached the fox", 120);
        var first = fox._SkelAni!.State.GetCurrent(0);

        // Thrown from close by at the fox, which is still there.
        int Touches() => play.Game.Lines(LogLevel.Error, "World").Count(l => l == "发生碰撞:酱板鸭+C_交互物品_狐狸");
        var touched = Touches();
        var second = ThrowDuck(play, fromX: 4.6f, y: -7.3f);
        play.H.Step(30);
        // It did touch the fox (the duck's own hit detector notes every collision).
        Assert.True(Touches() > touched, "the second duck never touched the fox");

        Assert.Equal(1, Takes(play));
        Assert.False(second.IsDestroyed);
        Assert.Same(first, fox._SkelAni.State.GetCurrent(0));
        play.Until(() => !fox.Node.ActiveSelf, "the fox never left");
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void Showing_the_street_again_brings_the_fox_back_idle_even_in_the_middle_of_leaving_and_keeps_the_gift()
    {
        var (play, fox) = Street();
        using var _ = play;
        ThrowDuck(play);
        play.Until(() => fox._已收下酱板鸭, "the duck never reached the fox", 120);
        play.H.Step(10);

        play.Item<Level1_6_商业街>().F_显示();
        play.ReadStart();
        play.H.StepSeconds(2f);

        Assert.True(fox.Node.ActiveSelf);
        Assert.All(fox._List_优先隐藏, n => Assert.True(n.ActiveSelf));
        Assert.Equal(C_交互物品_狐狸.待机, fox._SkelAni!.State.GetCurrent(0)!.Animation.Name);
        Assert.True(play.Save._给了酱板鸭给狐狸);
        // And it takes a duck again.
        ThrowDuck(play);
        play.Until(() => fox._已收下酱板鸭, "the fox refused a duck after coming back", 120);
        Assert.Equal(2, Takes(play));
    }

    [Fact]
    public void Talking_to_the_fox_opens_its_line_and_anything_but_a_duck_leaves_it_sitting()
    {
        var (play, fox) = Street();
        using var _ = play;
        var melon = play.Host.Templates.Instantiate(PropTemplates.MelonPath, new Vector3(2f, -7.5f, 0f)).Get<C_可举起物品>()!;
        melon.F_被丢下(Vector2.UnitX, 12f, 1f);
        play.H.Step(60);
        Assert.False(fox._已收下酱板鸭);
        Assert.False(melon.IsDestroyed);

        fox.F_正常交互();
        play.H.Step(5);
        Assert.Contains(Enum_对话._6_狐狸, play.Dialogues);
        Assert.False(play.Save._给了酱板鸭给狐狸);
    }
}
