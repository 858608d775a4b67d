using YZK;
using Engine.Rendering;

/// <summary>The meteor crater across the road: it blocks the way until melons of enough weight have
/// fallen in. It is full again every time its map is shown or hidden.</summary>
public sealed class C_陨石坑 : Component, IEnemy
{
    public float _需要填充重量 = 200f;
    public float _m剩余填充重量;
    public Node _GO_碰撞 = null!;
    public SpriteRenderer? _SR_Model_1;
    public SpriteRenderer? _SR_Model_2;

    /// <summary>The weight still missing. At 0 or below the blocker goes; the two fill sprites show
    /// by absolute weights (sprite 1 from 200 down to 80, sprite 2 from 100 down to 0).</summary>
    public float _剩余填充重量
    {
        get => _m剩余填充重量;
        set
        {
            _m剩余填充重量 = value;
            if (value <= 0f)
                _GO_碰撞?.SetActive(false);
            var first = value >= 200f ? 0f : value <= 80f ? 1f : (200f - value) / 120f;
            var second = value >= 100f ? 0f : value <= 0f ? 1f : (100f - value) / 100f;
            _SR_Model_1.SetAlpha(Math.Clamp(first, 0f, 1f));
            _SR_Model_2.SetAlpha(Math.Clamp(second, 0f, 1f));
        }
    }

    protected override void OnCreate() => _需要填充重量 = Mgr_Data.Instance._SOData_试卷._陨石坑额度;

    public void F_填充物品(float 重量) => _剩余填充重量 -= 重量;

    public bool F_已完成填充() => _剩余填充重量 <= 0f;

    public void F_隐藏() => F_填满();

    public void F_显示() => F_填满();

    public void F_重置() => F_填满();

    private void F_填满()
    {
        _GO_碰撞?.SetActive(true);
        _剩余填充重量 = _需要填充重量;
    }
}
