using System.Globalization;
using Engine.Physics;

/// <summary>A melon: the boy lifts it with empty hands and throws it into the crater, which it fills
/// by its weight. Its size follows the fourth root of its weight over the default.</summary>
public sealed class C_交互物品_瓜 : C_交互物品
{
    public const string CraterTag = "陨石坑";

    private const string Area = "World";
    // Any weight the paper can write keeps a melon that can be drawn: 0 leaves a speck, a huge one
    // stops at a size that still fits the street.
    private const float MinScale = 0.02f;
    private const float MaxScale = 20f;

    public C_可举起物品 _C_可举起物品 = null!;
    public Transform _Tsf_锚点 = null!;
    public float _重量 = 10f;

    private bool _m已落入;

    public override void F_正常交互()
    {
        Log.Info(Area, "这是一个 > 瓜 > 正常交互");
        Mgr_Game.Instance.F_GetPlayer()?.F_举起物品(_C_可举起物品);
    }

    public override void F_试卷交互() => Log.Info(Area, "这是一个 > 瓜 > 试卷交互");

    /// <summary>Sets the weight and sizes the melon by (weight / default) to the power 0.25.</summary>
    public void F_初始化重量(float 重量, float 默认重量)
    {
        var scale = F_大小(重量, 默认重量);
        _Tsf_锚点.LocalScale = new Vector3(scale, scale, scale);
        _重量 = 重量;
    }

    /// <summary>The melon's size for a weight: finite and positive for any input, 1 without a usable default.</summary>
    public static float F_大小(float 重量, float 默认重量)
    {
        if (!float.IsFinite(默认重量) || 默认重量 <= 0f || !float.IsFinite(重量))
        {
            Log.Warning(Area, string.Create(CultureInfo.InvariantCulture, $"瓜的重量 {重量}/{默认重量} 无法换算大小，按 1 处理"));
            return 1f;
        }
        var scale = MathF.Pow(MathF.Max(重量, 0f) / 默认重量, 0.25f);
        return Math.Clamp(scale, MinScale, MaxScale);
    }

    protected override void OnCollisionEnter(Collision2D collision)
    {
        var other = collision.Node;
        Log.Error(Area, "发生碰撞:" + Node.Name + "+" + other.Name);
        // Both its colliders may touch the crater in one step; it falls in only once.
        if (other.Tag != CraterTag || _m已落入)
            return;
        _m已落入 = true;
        other.GetInParent<C_陨石坑>()?.F_填充物品(_重量);
        Node.Destroy();
    }
}
