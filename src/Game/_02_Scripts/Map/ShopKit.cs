using YZK;
using System.Globalization;
using Engine.Physics;

/// <summary>What every shop does the same way: the confirm dialog with the quoted price, paying from
/// the money value, the two-physics-step wait before a dialogue (physics steps run only once the
/// confirm dialog has resumed the game, so the dialogue opens over a running game), and launching
/// goods from a random point of an area outward, away from an anchor.</summary>
internal static class ShopKit
{
    public const string Area = "Shop";

    /// <summary>A number in its general short form: 10, 12.5.</summary>
    public static string F_数字(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>The interaction trace, "这是一个 > 早餐店 > 正常交互" with the shop's own word.</summary>
    public static void F_交互日志(string 名称, bool 试卷) => Log.Info(Area, $"这是一个 > {名称} > {(试卷 ? "试卷交互" : "正常交互")}");

    /// <summary>The normal interaction of a shop with one price: the trace, then the confirm dialog
    /// with the price in <paramref name="内容"/>.</summary>
    public static void F_报价(string 名称, string 内容, float 价格, Func<Task> 确认)
    {
        F_交互日志(名称, 试卷: false);
        F_询问(string.Format(内容, F_数字(价格)), 确认);
    }

    /// <summary>The paper interaction of a shop with questions: the trace, then the exam paper.</summary>
    public static void F_打开试卷(string 名称, Enum_题目 题目)
    {
        F_交互日志(名称, 试卷: true);
        Mgr_Game.Instance.F_打开试卷(题目);
    }

    /// <summary>The current value of a price the exam paper can rewrite.</summary>
    public static float F_价格(Enum_修改属性 id) => Mgr_Data.Instance._Data_SL.F_Get_修改的数值类型(id);

    /// <summary>Opens the confirm dialog; confirming starts <paramref name="确认"/> inside the button press.</summary>
    public static void F_询问(string 内容, Func<Task> 确认) =>
        Mgr_Game.Instance.F_打开确认界面(内容, () => _ = 确认(), null);

    /// <summary>Charges <paramref name="价格"/> when the money covers it and returns true; otherwise logs
    /// the failure, waits two physics steps, plays the short-of-money dialogue and returns false. A
    /// negative price charges nothing (it must never add money); a price that is not a number is never
    /// affordable.</summary>
    public static async Task<bool> F_付款(float 价格, string 成功日志)
    {
        var data = Mgr_Data.Instance._Data_SL;
        var money = data.F_Get_修改的数值类型(Enum_修改属性.金钱);
        var price = 价格;
        if (price < 0f)
        {
            Log.Warning(Area, $"价格 {F_数字(价格)} 小于 0，按 0 收费");
            price = 0f;
        }
        if (!(money >= price))
        {
            Log.Error(Area, "购买失败");
            await F_等待物理帧();
            Mgr_Game.Instance.F_触发对话(Enum_对话._1_金钱不够, null);
            return false;
        }
        Log.Error(Area, 成功日志);
        data.F_Set_修改的数值类型(Enum_修改属性.金钱, money - price);
        return true;
    }

    /// <summary>Sets a story flag, waits two physics steps and plays the shop's dialogue.</summary>
    public static async Task F_交付标记(Action 设置标记, Enum_对话 对话)
    {
        设置标记();
        await F_等待物理帧();
        Mgr_Game.Instance.F_触发对话(对话, null);
    }

    /// <summary>Two physics steps: none pass while time is frozen.</summary>
    public static LoopAwaitable F_等待物理帧() =>
        (GameHost.Current ?? throw new InvalidOperationException("No engine is running.")).Waits.Frames(2, LoopStage.PhysicsStep);

    /// <summary>A uniform point of the area: its world position plus up to its local scale either way
    /// in x (drawn first), then in y.</summary>
    public static Vector2 F_随机点(Transform 区域)
    {
        var random = (区域.Node.Host ?? GameHost.Current ?? throw new InvalidOperationException("No engine is running.")).Random;
        var s = 区域.LocalScale;
        var x = random.Range(-s.X, s.X);
        var y = random.Range(-s.Y, s.Y);
        return 区域.Position2D + new Vector2(x, y);
    }

    /// <summary>Whether the goods' template exists; a shop sells nothing it cannot make.</summary>
    public static bool F_有模板(string 模板, string 名称)
    {
        if (GameHost.Current?.Templates.Has(模板) == true)
            return true;
        Log.Error(Area, $"{名称} 的货物模板 \"{模板}\" 没有注册，不卖");
        return false;
    }

    /// <summary>Makes the goods at <paramref name="点"/> and throws them outward from the anchor at a
    /// speed drawn from <paramref name="速度范围"/>. <paramref name="准备"/> runs on the new object first
    /// (the melon's weight); with <paramref name="不碰"/> its ground collider ignores the shop's.</summary>
    public static Node F_发射(string 模板, Vector2 点, Transform 锚点, Vector2 速度范围, Collider2D? 不碰, Func<Node, C_可举起物品?> 找搬运, Action<Node>? 准备 = null)
    {
        var host = GameHost.Current ?? throw new InvalidOperationException("No engine is running.");
        var node = host.Templates.Instantiate(模板, new Vector3(点, 0f));
        准备?.Invoke(node);
        var carry = 找搬运(node);
        if (carry is null)
        {
            Log.Error(Area, $"货物 \"{模板}\" 上没有 C_可举起物品，只能放着");
            return node;
        }
        if (不碰 is not null && carry._GO_碰撞?.Get<Collider2D>() is { } ground)
            host.Physics.IgnoreCollision(ground, 不碰);
        var away = 点 - 锚点.Position2D;
        // A point right on the anchor has no direction: the throw then lands where it starts.
        var dir = away.LengthSquared() > 1e-12f ? Vector2.Normalize(away) : Vector2.Zero;
        carry.F_被丢下(dir, 速度范围.GetRanVal());
        return node;
    }
}
