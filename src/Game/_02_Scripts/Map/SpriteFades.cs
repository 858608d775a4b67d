using Engine.Rendering;
using Engine.Tweening;
using YZK;

/// <summary>Alpha fades of world sprites on scaled time. A fade is keyed to its renderer, so
/// <see cref="F_停止渐变"/> can stop it where it stands.</summary>
public static class SpriteFades
{
    /// <summary>Fades the renderer's alpha to <paramref name="alpha"/>; a missing renderer or engine does nothing.</summary>
    public static Tween? F_渐变透明(this SpriteRenderer? renderer, float alpha, float seconds)
    {
        if (renderer is not { IsDestroyed: false } sr || GameHost.Current is not { } host)
            return null;
        return host.Tweens.To(() => sr.Color.A, a => sr.SetAlpha(a), alpha, seconds).SetTarget(sr);
    }

    /// <summary>Stops every fade running on the renderer where it stands.</summary>
    public static void F_停止渐变(this SpriteRenderer? renderer)
    {
        if (renderer is { IsDestroyed: false } sr && GameHost.Current is { } host)
            host.Tweens.KillAll(sr);
    }
}
