using System.Numerics;
using Engine.Input;

namespace Game.Tests.Level;

/// <summary>Each map's intended solution played with the keys a player presses, from the moment its
/// start dialogue is read until the next map shows. The map tests play them from their entry saves; the
/// morning test plays them one after another from a new save.</summary>
internal static class Morning
{
    /// <summary>The bedroom: the clock rewritten to seven, out by the door.</summary>
    public static void Bedroom(LevelPlay play, string hour = "7")
    {
        play.WalkTo(-1f, -2.3f);
        play.OpenPaperHere();
        Assert.Equal(Enum_题目.时钟, play.Paper._Curr当前题目!._Enum_题目);
        play.Answer((Enum_修改属性.时间_时, hour));
        play.WalkTo(9f, -3f);
        play.WalkTo(10.5f, -3f);
        play.Until(() => play.Map == 102, "the door never let him out");
    }

    /// <summary>The melon street: breakfast, the owner chased off by 刘Borvik, a free hundred-jin melon
    /// carried to the crater and thrown in, out east.</summary>
    public static void MelonStreet(LevelPlay play)
    {
        // Breakfast: the talk at the counter, then Q and yes.
        play.WalkAndRead(-16f, -2.4f);
        play.Tap(Key.Q);
        play.Confirm();
        play.Until(() => play.Dialogue._可见性, "breakfast never came");
        play.ReadDialogues();
        Assert.True(play.Save._购买过早餐);

        // 刘Borvik chases the owner off.
        play.WalkAndRead(-10f, -5.2f);
        play.Tap(Key.Q);
        play.ReadDialogues();
        play.H.Step(180);

        // The paper at the stall: a hundred jin; then the melon is free.
        play.WalkAndRead(-4f, -2.9f);
        play.OpenPaperHere();
        Assert.Equal(Enum_题目.瓜摊, play.Paper._Curr当前题目!._Enum_题目);
        play.Answer((Enum_修改属性.西瓜重量, "100"));
        var money = play.Save.F_Get_修改的数值类型(Enum_修改属性.金钱);
        play.Tap(Key.Q);
        play.Confirm();
        play.H.Step(90);
        var melon = play.Item<C_交互物品_瓜>();
        Assert.Equal(money, play.Save.F_Get_修改的数值类型(Enum_修改属性.金钱));

        // Lift it, carry it east to the crater and throw it in.
        var at = melon.Transform.Position2D;
        play.WalkAndRead(at.X, at.Y + 0.1f);
        play.Tap(Key.Q);
        play.H.Step(10);
        Assert.NotNull(play.Boy._Curr可举起物品);
        play.WalkAndRead(6f, -4.8f);
        play.Tap(Key.D);
        play.Tap(Key.Q);
        play.H.Step(90);
        // Filled, the crater is gone as a blocker: it is its own blocker.
        var crater = Mgr_Map.Instance.F_得到当前地图().Node.GetInChildren<C_陨石坑>(includeInactive: true)!;
        Assert.True(crater.F_已完成填充());
        Assert.False(crater.Node.ActiveSelf);

        play.WalkAndRead(25.2f, -4.8f);
        play.Until(() => play.Map == 103, "the street's east end never let him through");
    }

    // The rider clears a hazard when he takes off about this far before its middle (level 2 at 12 m/s).
    private const float TakeOff = 4.3f;

    /// <summary>The bike rack: the paper on the bike (speed 12, jumps of 2, two in a row), Q to ride;
    /// the ride with a jump before every hazard; until the boy walks into the steel yard. Returns the
    /// hits the ride took.</summary>
    public static int BikeRide(LevelPlay play)
    {
        play.WalkTo(7f, -4.1f);
        play.OpenPaperHere();
        Assert.Equal(Enum_题目.超绝自行车, play.Paper._Curr当前题目!._Enum_题目);
        play.Answer((Enum_修改属性.自行车移动速度, "12"), (Enum_修改属性.自行车跳跃高度, "2"), (Enum_修改属性.自行车连跳次数, "2"));
        play.Tap(Key.Q);
        play.Until(() => play.Map == 104 && Mgr_Game._CanPlay && !Mgr_Game._暂停游戏, "the bike never rode off");
        var hits = RideJumping(play, play.Item<Player_超绝自行车小游戏>());
        play.Until(() => play.Map == 105 && Mgr_Game._CanPlay && play.Game.Player is not null, "no boy walked into the steel yard");
        return hits;
    }

    /// <summary>Taps Q when a hazard comes near, the way a player would, until the ride is over; the
    /// hits it took.</summary>
    public static int RideJumping(LevelPlay play, Player_超绝自行车小游戏 rider)
    {
        var hazards = Mgr_Map.Instance.F_得到当前地图().Node.GetAllInChildren<Enemy_超绝自行车小游戏_障碍>()
            .Select(h => h.Transform.Position.X).Order().ToList();
        var before = HitSounds();
        var next = 0;
        for (var i = 0; i < 60 * 30 && play.Map == 104; i++)
        {
            if (next < hazards.Count && hazards[next] - rider.Transform.Position.X <= TakeOff)
            {
                next++;
                play.Tap(Key.Q);
                continue;
            }
            play.H.Step();
        }
        return HitSounds() - before;
    }

    private static int HitSounds() =>
        Mgr_Audio.Instance._AudioS_SFX.PlayLog.Count(n => n == nameof(Enum_音效.自行车_被撞击));

    /// <summary>The steel yard: up to the balcony, the left lever's step and the magnet's pull written,
    /// the magnet brought over the lane and dropped on the passing coil, raised again; east out.</summary>
    public static void SteelYard(LevelPlay play)
    {
        var magnet = play.Item<C_交互物品_磁铁>();
        var coil = play.Item<C_交互物品_钢卷>();

        // Up the stair to the balcony, the paper up at the left lever: fifty steps.
        play.WalkTo(-22f, 1f);
        play.WalkTo(-15f, 0.3f);
        play.OpenPaperHere();
        Assert.Equal(Enum_题目.磁铁遥感, play.Paper._Curr当前题目!._Enum_题目);
        play.Answer((Enum_修改属性.左摇杆移动距离, "50"));
        play.WalkTo(-12f, 0.3f);
        play.OpenPaperHere();
        play.Answer((Enum_修改属性.磁铁吸力, "8000"));

        // One push of the left lever takes the magnet to x -10.
        play.WalkTo(-15f, 0.3f);
        play.Tap(Key.Q);
        play.H.Step(40);
        Assert.Equal(-10f, magnet.Transform.Position.X, 2);

        // The button when the coil is about 2 m east of the hatch on its way west.
        play.WalkTo(-12f, 0.3f);
        play.Until(() => coil._向右滚动 == false && coil.Transform.Position.X is > -8.2f and < -7.5f, "the coil never came by", frames: 60 * 20);
        play.Tap(Key.Q);
        play.Until(() => magnet._Caught, "the magnet never caught the coil", frames: 120);
        Assert.False(coil._滚动中);
        play.Tap(Key.Q);
        play.Until(() => magnet._Lift == 0, "the magnet never went back up", frames: 120);

        // Down the stair and east along the middle strip.
        play.WalkTo(-22f, -4f);
        play.WalkTo(23.2f, -4f);
        play.ReadDialogues();
        play.Until(() => play.Map == 106, "the east gate never let him through");
    }

    /// <summary>The shopping street: the duck priced at nothing on the paper, bought, carried round the
    /// planter into the south lane and thrown at the fox, which leaves; east into the school gate.</summary>
    public static void ShoppingStreet(LevelPlay play)
    {
        var fox = play.Item<C_交互物品_狐狸>();
        play.WalkAndRead(-20f, -2.2f);
        play.OpenPaperHere();
        Assert.Equal(Enum_题目.酱板鸭哪吒蜜雪, play.Paper._Curr当前题目!._Enum_题目);
        play.Answer((Enum_修改属性.酱板鸭价格, "0"));
        play.Tap(Key.Q);
        play.Confirm();
        play.H.Step(90);
        play.ReadDialogues();
        var duck = play.Host.FindAll<C_交互区域_攻击道具>().Single(d => d.Node.Tag == GoodsTemplates.DuckTag);

        // Lift it, round the planter into the south lane and throw it east at the fox.
        var at = duck.Transform.Position2D;
        play.WalkAndRead(at.X, at.Y + 0.1f);
        play.Tap(Key.Q);
        play.H.Step(10);
        Assert.NotNull(play.Boy._Curr可举起物品);
        play.WalkAndRead(-3f, -7.5f);
        play.WalkAndRead(2f, -7.5f);
        play.Tap(Key.D);
        play.Tap(Key.Q);
        play.Until(() => !fox.Node.ActiveSelf, "the fox never left");
        Assert.True(play.Save._给了酱板鸭给狐狸);
        Assert.True(duck.IsDestroyed);

        play.WalkAndRead(29.2f, -7.5f);
        play.Until(() => play.Map == 107, "the school road never let him through");
    }

    private static readonly Vector2 AtAtm = new(13f, -0.8f);
    private static readonly Vector2 BeforeHim = new(0f, -2f);

    /// <summary>The principal of the school gate.</summary>
    public static C_交互物品_南山校长 Principal(LevelPlay play) => play.Item<C_交互物品_南山校长>();

    /// <summary>The paper raised at the ATM, one of its blanks written.</summary>
    public static void WriteAtAtm(LevelPlay play, Enum_修改属性 value, string answer)
    {
        play.WalkTo(AtAtm.X, AtAtm.Y);
        play.OpenPaperHere();
        Assert.Equal(Enum_题目.ATM机, play.Paper._Curr当前题目!._Enum_题目);
        play.Answer((value, answer));
    }

    /// <summary>Down from the ATM first, clear of his body, then along to stand before him; Q and his talk.</summary>
    public static void Talk(LevelPlay play)
    {
        play.WalkTo(play.At.X, BeforeHim.Y);
        play.WalkTo(BeforeHim.X, BeforeHim.Y);
        play.Tap(Key.Q);
        play.Until(() => play.Dialogue._可见性, "he never talked");
        play.ReadDialogues();
    }

    /// <summary>The bribe offered and turned down.</summary>
    public static void Refuse(LevelPlay play)
    {
        var box = Mgr_UI.Instance.F_GetUIPanel<UI_确认界面>();
        play.Until(() => box._可见性, "the bribe was never offered");
        Assert.Equal("花费5000元贿赂南山校长,直接进入学校.", box._Text_确认内容.Content);
        play.H.Step(20);
        box.F_Btn_取消();
        play.H.Step(5);
    }

    /// <summary>One of the yard's props by its kind.</summary>
    public static C_交互区域_攻击道具 Prop(LevelPlay play, Enum_攻击道具 kind) =>
        Mgr_Map.Instance.F_得到当前地图().Node.GetAllInChildren<C_交互区域_攻击道具>().Single(p => p.Node.Name == "攻击道具_" + kind);

    /// <summary>Down to the prop's row, along to it, lift it; up to his row, turn to him and throw once
    /// he is chasing within reach. Dialogues on the way are read.</summary>
    public static void ThrowAtHim(LevelPlay play, C_交互物品_南山校长 principal, C_交互区域_攻击道具 prop)
    {
        var at = prop.Transform.Position2D;
        play.WalkAndRead(play.At.X, at.Y + 0.1f);
        play.WalkAndRead(at.X, at.Y + 0.1f);
        play.Tap(Key.Q);
        play.H.Step(10);
        Assert.Same(prop._C_可举起物品, play.Boy._Curr可举起物品);
        // His feet box is a little above his origin: the throw's ray must cross it.
        play.WalkAndRead(play.At.X, principal.Transform.Position.Y + 0.15f, near: 0.12f);
        play.ReadDialogues();
        play.Until(() => principal._追击玩家, "he never gave chase");
        var him = principal.Transform.Position2D;
        play.Tap(him.X > play.At.X ? Key.D : Key.A);
        play.Until(() => MathF.Abs(principal.Transform.Position.X - play.At.X) < 9f, "he never came within reach");
        play.Tap(Key.Q);
    }
}
