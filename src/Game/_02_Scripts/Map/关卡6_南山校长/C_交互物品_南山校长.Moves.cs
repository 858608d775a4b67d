using System.Collections;

/// <summary>The principal's chase: every physics step he walks at the boy (slower across the plaza's
/// depth than along it), and every few seconds, when the boy is out of reach, he jumps at him or
/// dashes back-first, in pairs of one of each. A landing scatters banknote bundles.</summary>
public sealed partial class C_交互物品_南山校长
{
    private const float VerticalFactor = 0.66f;
    private const float MoveRange = 4f;
    private const float ShortestJump = 0.02f;
    private const float ShortJumpTime = 0.2f;
    private const float LungeWithin = 7.5f;
    private const float Lunge = 5.5f;
    private const float ShortestDash = 0.33f;
    private const float LongestDash = 1.5f;
    private const float WindUp = 0.28f;
    private const float ShakeTime = 0.77f;
    private const float ShakeStrength = 0.3f;
    private const int ShakeVibrato = 10;
    private const float Recovery = 0.5f;
    private const int BundlesPerLanding = 3;
    // Closer than this the boy is where he stands: no direction to walk or lunge in.
    private const float Touching = 1e-5f;
    private const float ShadowShrink = 0.25f;

    protected override void OnPhysicsStep()
    {
        if (_跳跃中 || !_m追击玩家 || _Tsf_Player is not { Node.IsDestroyed: false } player)
            return;
        var dt = Time.DeltaTime;
        if (_跳跃CD_Timer > 0f)
            _跳跃CD_Timer -= dt;
        if (_剩余眩晕时间 > 0f)
        {
            _剩余眩晕时间 -= dt;
            return;
        }
        _PlayerModel?.F_播放动画(0, PrincipalRig.追逐持续, true, 有过度: true);
        var here = Transform.Position2D;
        var d = player.Position2D - here;
        var distance = d.Length();
        // Standing on the boy there is nowhere to go; he keeps facing the way he faced.
        if (distance > Touching && float.IsFinite(distance))
        {
            var u = d / distance;
            Transform.LocalScale = new Vector3(u.X > 0f ? 1f : -1f, 1f, 1f);
            var s = _移动速度 * dt;
            var to = here + new Vector2(u.X * s, u.Y * VerticalFactor * s);
            if (_Rb2D is not null)
                _Rb2D.MovePosition(to);
            else
                Transform.Position2D = to;
        }
        if (distance > MoveRange && _跳跃CD_Timer <= 0f)
            F_跳跃();
    }

    /// <summary>Starts the next move: moves come in pairs, one jump and one dash in a random order.</summary>
    public void F_跳跃()
    {
        _跳跃中 = true;
        _跳跃CD_Timer = _跳跃CD;
        if (_连续次数 >= 1)
        {
            _连续次数 = 0;
            StartRoutine(Cor_冲刺());
        }
        else if (_连续次数 < 0)
        {
            _连续次数 = 0;
            StartRoutine(Cor_跳跃());
        }
        else if (Host.Random.Value > 0.5f)
        {
            _连续次数 = 1;
            StartRoutine(Cor_跳跃());
        }
        else
        {
            _连续次数 = -1;
            StartRoutine(Cor_冲刺());
        }
    }

    /// <summary>Three banknote bundles thrown out from where he stands, each in a random direction.</summary>
    public void F_生成钞票()
    {
        var templates = Host.Templates;
        if (!templates.Has(_攻击钞票_Prefab))
        {
            Log.Error(Area, $"南山校长的钞票模板 \"{_攻击钞票_Prefab}\" 没有注册");
            return;
        }
        var at = new Vector3(Transform.Position2D, 0f);
        for (var i = 0; i < BundlesPerLanding; i++)
        {
            var node = templates.Instantiate(_攻击钞票_Prefab, at);
            var carry = node.Get<C_交互区域_攻击道具>()?._C_可举起物品 ?? node.Get<C_可举起物品>();
            carry?.F_被丢下(Host.Random.InsideUnitCircle);
        }
    }

    // The jump lands where the boy stood at take-off, an arc of the jump height above the ground.
    private IEnumerator Cor_跳跃()
    {
        var start = Transform.Position2D;
        var target = _Tsf_Player?.Position2D ?? start;
        var duration = Vector2.Distance(start, target) / _jumpSpeed;
        if (!(duration > ShortestJump))
            duration = ShortJumpTime;
        var h = _jumpHeight;
        _跳跃中 = true;
        F_碰撞(false);
        _PlayerModel?.F_播放动画(0, PrincipalRig.跳跃起跳, false, 有过度: true);
        _PlayerModel?.F_添加动画列表(0, PrincipalRig.待机, true);
        Mgr_Audio.Instance.F_Play_SFX(Enum_音效.南山校长_起跳);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            F_放到(start + (target - start) * t);
            F_设置高度(4f * h * t * (1f - t));
            elapsed += Time.DeltaTime;
            yield return null;
        }
        F_震动();
        Mgr_Audio.Instance.F_Play_SFX(Enum_音效.南山校长_受击);
        F_放到(target);
        F_设置高度(0f);
        F_生成钞票();
        F_碰撞(true);
        yield return Wait.Seconds(Recovery);
        F_结束动作();
    }

    // The dash: back first, a short lunge at a boy close by, straight at one further off.
    private IEnumerator Cor_冲刺()
    {
        var start = Transform.Position2D;
        var target = _Tsf_Player?.Position2D ?? start;
        var d = Vector2.Distance(start, target);
        if (d < LungeWithin)
            target = start + F_朝向(target - start) * Lunge;
        target = F_场内(target);
        var duration = Math.Clamp(float.IsFinite(d) ? d / _冲刺Speed : LongestDash, ShortestDash, LongestDash);
        _跳跃中 = true;
        F_碰撞(false);
        _PlayerModel?.F_播放动画(0, PrincipalRig.铁山靠, false, 有过度: true);
        var away = start - target;
        Transform.LocalScale = new Vector3(away.X > 0f ? 1f : -1f, 1f, 1f);
        yield return Wait.Seconds(WindUp);
        Mgr_Audio.Instance.F_Play_SFX(Enum_音效.南山校长_起跳);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            F_放到(start + (target - start) * Math.Clamp(elapsed / duration, 0f, 1f));
            elapsed += Time.DeltaTime;
            yield return null;
        }
        F_震动();
        F_放到(target);
        F_碰撞(true);
        yield return Wait.Seconds(Recovery);
        F_结束动作();
    }

    // The way to lunge: at the boy, or the way he faces when he stands right on him.
    private Vector2 F_朝向(Vector2 offset)
    {
        var length = offset.Length();
        if (length > Touching && float.IsFinite(length))
            return offset / length;
        return new Vector2(Transform.LocalScale.X >= 0f ? 1f : -1f, 0f);
    }

    private void F_放到(Vector2 at) => Transform.Position2D = at;

    // The model's height above his feet on the ground; the shadow stays down and shrinks.
    private void F_设置高度(float height)
    {
        if (_Tsf_Model is not null)
            _Tsf_Model.LocalPosition = new Vector3(0f, height, 0f);
        if (_Tsf_影子 is not null)
            _Tsf_影子.LocalScale = _m影子大小 / (1f + ShadowShrink * height);
    }

    private Vector2 F_场内(Vector2 at)
    {
        var yard = _活动范围;
        if (!(yard.Width > 0f && yard.Height > 0f))
            return at;
        return new Vector2(Math.Clamp(at.X, yard.X, yard.X + yard.Width), Math.Clamp(at.Y, yard.Y, yard.Y + yard.Height));
    }

    private void F_碰撞(bool on)
    {
        if (_Co2D_碰撞 is not null)
            _Co2D_碰撞.Enabled = on;
    }

    private static void F_震动() => Mgr_Camera.Instance.F_屏幕震动(ShakeTime, ShakeStrength, ShakeVibrato, true);

    private void F_结束动作()
    {
        _跳跃中 = false;
        _跳跃CD_Timer = _跳跃CD;
    }
}
