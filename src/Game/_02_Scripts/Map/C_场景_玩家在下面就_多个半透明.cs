using Engine.Rendering;

/// <summary>Translucent scenery made of several sprites: every sprite of the list fades together;
/// the single sprite of the base is left alone.</summary>
public sealed class C_场景_玩家在下面就_多个半透明 : C_场景_玩家在下面就半透明
{
    public List<SpriteRenderer> _List_SR = [];

    protected override void F_设置透明(float alpha, float seconds)
    {
        foreach (var sr in _List_SR)
            F_淡到(sr, alpha, seconds);
    }
}
