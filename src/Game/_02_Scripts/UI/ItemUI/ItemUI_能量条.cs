using Engine.UI;

/// <summary>A fill bar: the filled image shows current over maximum.</summary>
public class ItemUI_能量条 : Component
{
    public Image _Img_实 = null!;

    /// <summary>The caller keeps <paramref name="maxVal"/> non-zero; how a fill outside 0..1 looks is the image's.</summary>
    public virtual void F_SetVal(float currVal, float maxVal) => _Img_实.FillAmount = currVal / maxVal;
}
