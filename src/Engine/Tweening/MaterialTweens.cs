using Engine.Core;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Tweens of a material's named floats (a screen wipe's radius and outline).</summary>
public static class MaterialTweens
{
    /// <summary>Animates the float <paramref name="name"/> of a material to <paramref name="end"/>;
    /// one never set starts from 0. The material is the target.</summary>
    public static ValueTween<float> TweenFloat(this GameHost host, Material material, string name, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(material);
        ArgumentNullException.ThrowIfNull(name);
        return host.Tweens.To(() => material.GetFloat(name), v => material.SetFloat(name, v), end, duration)
            .SetTarget(material);
    }
}
