using Engine.Physics;
using Engine.Rendering;
using YZK;

/// <summary>Foreground scenery the boy can walk behind: while he is in its trigger it turns
/// translucent, so he stays visible. No gate applies.</summary>
public class C_场景_玩家在下面就半透明 : Component
{
    protected const float Opaque = 1f;
    protected const float Behind = 0.6f;
    protected const float FadeSeconds = 0.25f;

    public SpriteRenderer? _SR;

    protected override void OnEnable() => F_设置透明(Opaque, 0f);

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.Node.Tag == C_交互区域.PlayerTag)
            F_设置透明(Behind, FadeSeconds);
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (other.Node.Tag == C_交互区域.PlayerTag)
            F_设置透明(Opaque, FadeSeconds);
    }

    /// <summary>Fades to the alpha; a duration of 0 sets it at once. A fade still running is left to run.</summary>
    protected virtual void F_设置透明(float alpha, float seconds) => F_淡到(_SR, alpha, seconds);

    protected static void F_淡到(SpriteRenderer? sr, float alpha, float seconds)
    {
        if (seconds <= 0f)
            sr.SetAlpha(alpha);
        else
            sr.F_渐变透明(alpha, seconds);
    }
}
