using Engine.Rendering;
using Engine.Tweening;
using YZK;

/// <summary>What animation clips call on their frames: remove or hide this object, set or fade the
/// transparency of a list of sprites. Game code never calls it.</summary>
public sealed class C_Ani_事件 : Component
{
    public List<SpriteRenderer> _List_SR = [];
    public float _淡入淡出时间;

    public void F_销毁() => Node.Destroy();

    public void F_隐藏() => Node.SetActive(false);

    public void F_Ani_屏幕震动(float 持续时间)
    {
    }

    public void F_设置图层透明度(float val)
    {
        foreach (var sr in _List_SR)
            sr.SetAlpha(val);
    }

    public void F_图层淡入() => F_淡到(1f);

    public void F_图层淡出() => F_淡到(0f);

    private void F_淡到(float alpha)
    {
        foreach (var sr in _List_SR)
        {
            if (sr is null || sr.IsDestroyed)
                continue;
            // A fade started while the other runs takes over instead of fighting it every frame.
            Host.Tweens.KillAll(sr);
            Host.Tweens.To(() => sr.Color.A, a => sr.SetAlpha(a), alpha, F_时长()).SetTarget(sr);
        }
    }

    // A negative or broken duration from the editor would make the tween refuse to start.
    private float F_时长() => float.IsFinite(_淡入淡出时间) ? Math.Max(0f, _淡入淡出时间) : 0f;
}
