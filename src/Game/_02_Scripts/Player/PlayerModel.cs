using Engine.Animation;

/// <summary>Wraps a character's skeleton: the only way game code plays its animations. It also plays
/// the footstep sound whenever a walking animation crosses its step event.</summary>
public sealed class PlayerModel : Component
{
    public const string 走路事件 = "event_走路";

    public Skeleton? _SkelAni;
    public Enum_音效 _走路音效 = Enum_音效.小明_移动;
    private float _mAniSpeed = 1f;

    /// <summary>The speed last set. Applied to the skeleton when there is one; otherwise only stored.</summary>
    public float _AniSpeed
    {
        get => _mAniSpeed;
        set
        {
            _mAniSpeed = value;
            if (_SkelAni is { IsDestroyed: false } skeleton)
                skeleton.State.TimeScale = value;
        }
    }

    protected override void OnCreate() => F_骨骼().State.Event += AnimationState_Event;

    /// <summary>Plays the animation with the ordinary crossfade; one already playing goes on untouched.</summary>
    public void F_播放动画(int trackIndex, string aniName, bool loop)
    {
        var state = F_骨骼().State;
        if (state.GetCurrent(trackIndex) is { } current && current.Animation.Name == aniName)
            return;
        state.SetAnimation(trackIndex, aniName, loop);
    }

    /// <summary>Without the crossfade the animation always restarts from its first frame, a hard cut.</summary>
    public void F_播放动画(int trackIndex, string aniName, bool loop, bool 有过度)
    {
        if (有过度)
        {
            F_播放动画(trackIndex, aniName, loop);
            return;
        }
        if (F_骨骼().State.SetAnimation(trackIndex, aniName, loop) is { } entry)
        {
            entry.MixDuration = 0f;
            entry.TrackTime = 0f;
        }
    }

    /// <summary>Queues the animation to follow the current one when it ends.</summary>
    public void F_添加动画列表(int trackIndex, string aniName, bool loop) =>
        F_骨骼().State.AddAnimation(trackIndex, aniName, loop, 0f);

    public void AnimationState_Event(TrackEntry trackEntry, AnimationEvent e)
    {
        if (e.Name == 走路事件)
            Mgr_Audio.Instance.F_Play_SFX(_走路音效);
    }

    private Skeleton F_骨骼() =>
        _SkelAni ?? throw new InvalidOperationException($"'{Node.Path}': PlayerModel 没有 _SkelAni");
}
