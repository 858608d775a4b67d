using Engine.Rendering;

/// <summary>What the magnet's height looks like: the cable reaches from the gantry down to the model,
/// and the hatch under it darkens as it comes down.</summary>
public sealed class C_磁铁画面 : Component
{
    private const float MaxShade = 0.45f;

    public C_交互物品_磁铁 _C_交互物品_磁铁 = null!;
    public Transform? _Tsf_Model;
    public Transform? _Tsf_缆绳;
    public SpriteRenderer? _SR_影子;
    /// <summary>The world y the cable hangs from.</summary>
    public float _吊点Y;
    /// <summary>The model's top, in its own units before the tilt squashes it.</summary>
    public float _模型高度;

    protected override void OnLateUpdate()
    {
        var magnet = _C_交互物品_磁铁;
        var span = magnet._最大高度 - magnet._最低高度;
        var drop = span > 0f ? Math.Clamp((magnet._最大高度 - magnet._当前高度) / span, 0f, 1f) : 0f;
        if (_SR_影子 is not null)
            _SR_影子.Color = _SR_影子.Color.WithAlpha(MaxShade * drop);
        if (_Tsf_缆绳 is null || _Tsf_Model is null)
            return;
        var top = _Tsf_Model.Position.Y + _模型高度 * _Tsf_Model.LocalScale.Y;
        _Tsf_缆绳.Position = _Tsf_缆绳.Position with { Y = top };
        _Tsf_缆绳.LocalScale = _Tsf_缆绳.LocalScale with { Y = MathF.Max(0f, _吊点Y - top) };
    }
}
