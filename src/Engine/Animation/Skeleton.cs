using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>A rig of named bones (child nodes posed every frame) with sprite parts hung on them, sorted
/// as one unit by a <see cref="SortingGroup"/> on the rig's node, and the <see cref="State"/> that plays
/// its animations. Playback advances in the frame hook on scaled time and the pose is written after
/// every frame hook, so an animation set during a frame shows in that frame. Mirror a rig by its
/// node's scale.</summary>
public sealed class Skeleton : Component
{
    private readonly List<Bone> _bones = [];
    private readonly Dictionary<string, Bone> _bonesByName = new(StringComparer.Ordinal);
    private readonly List<SkeletonPart> _parts = [];
    private readonly List<SpriteRenderer> _renderers = [];
    private readonly Dictionary<string, int> _partsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BoundAnimation> _animations = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warnedTargets = new(StringComparer.Ordinal);
    // Pose and visibility buffers, one pair per depth of fades being blended.
    private readonly List<BonePose[]> _poses = [];
    private readonly List<sbyte[]> _shown = [];
    private Color _tint = Color.White;
    private Color _flash = Color.Clear;
    private Material? _flashMaterial;

    /// <summary>A skeleton with no bones yet.</summary>
    public Skeleton() => State = new AnimationState(this);

    /// <summary>Tracks, fades, speed and the event callbacks.</summary>
    public AnimationState State { get; }

    /// <summary>Bones in the order they were added (parents before children).</summary>
    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>Every attached sprite part, in the order attached.</summary>
    public IReadOnlyList<SpriteRenderer> Parts => _renderers;

    /// <summary>The names of the animations it can play.</summary>
    public IReadOnlyCollection<string> AnimationNames => _animations.Keys;

    /// <summary>Multiplied into every part's own colour, alpha included: white shows the parts as
    /// painted, red flashes them, a lower alpha fades the whole rig.</summary>
    public Color Tint
    {
        get => _tint;
        set
        {
            _tint = value;
            foreach (var part in _parts)
                part.Renderer.Color = part.Color * value;
        }
    }

    /// <summary>Added on top of every part after the tint: rgb is the colour, A how much of it (0 none,
    /// 1 all), so white at 1 turns the rig white for a hit. Drawn through one shared material
    /// (<see cref="Shaders.AdditiveFlash"/>); at A 0 the parts go back to drawing plainly. Non-finite
    /// channels count as 0.</summary>
    public Color Flash
    {
        get => _flash;
        set
        {
            _flash = new Color(Finite01(value.R), Finite01(value.G), Finite01(value.B), Finite01(value.A));
            if (_flash.A > 0f)
            {
                _flashMaterial ??= new Material("skeleton flash", Shaders.AdditiveFlash);
                _flashMaterial.SetFloat("_FlashR", _flash.R);
                _flashMaterial.SetFloat("_FlashG", _flash.G);
                _flashMaterial.SetFloat("_FlashB", _flash.B);
                _flashMaterial.SetFloat("_FlashAmount", _flash.A);
            }
            foreach (var part in _parts)
                ApplyFlash(part);
        }
    }

    /// <summary>Adds a bone under <paramref name="parent"/> (a bone's name; null hangs it on the rig's
    /// node) with its setup pose. Names are unique within the rig.</summary>
    public Bone AddBone(string name, string? parent, Vector2 position, float rotation = 0f, Vector2? scale = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_bonesByName.ContainsKey(name))
            throw new InvalidOperationException($"'{Node.Path}' already has a bone '{name}'");
        Bone? parentBone = null;
        if (parent is not null && !_bonesByName.TryGetValue(parent, out parentBone))
            throw new ArgumentException($"'{Node.Path}' has no bone '{parent}' to hang '{name}' on", nameof(parent));
        var node = (parentBone?.Node ?? Node).AddChild(name);
        var bone = new Bone(name, node, parentBone, _bones.Count, new BonePose(position, rotation, scale ?? Vector2.One));
        _bones.Add(bone);
        _bonesByName.Add(name, bone);
        Write(bone, bone.SetupPose);
        return bone;
    }

    /// <summary>The bone of that name, or null.</summary>
    public Bone? Bone(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _bonesByName.GetValueOrDefault(name);
    }

    /// <summary>Hangs a sprite on a bone (null: on the rig's node, unmoved by the bones) at an offset
    /// and turn from the bone. <paramref name="drawOrder"/> sorts it among the rig's parts (higher in
    /// front). Part names are unique; animations show and hide parts by them.</summary>
    public SpriteRenderer Attach(string? bone, string name, Sprite sprite, int drawOrder, Vector2 offset = default,
        float rotation = 0f, bool visible = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(sprite);
        if (_partsByName.ContainsKey(name))
            throw new InvalidOperationException($"'{Node.Path}' already has a part '{name}'");
        Node host = Node;
        if (bone is not null)
            host = (Bone(bone) ?? throw new ArgumentException($"'{Node.Path}' has no bone '{bone}'", nameof(bone))).Node;
        if (Node.Get<SortingGroup>() is null)
            Node.Add<SortingGroup>();
        var node = host.AddChild(name);
        node.Transform.LocalPosition = new Vector3(offset, 0f);
        node.Transform.LocalRotation = rotation;
        var renderer = node.Add<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingOrder = drawOrder;
            r.Color = _tint;
        });
        node.SetActive(visible);
        _partsByName.Add(name, _parts.Count);
        var added = new SkeletonPart(renderer, visible);
        _parts.Add(added);
        _renderers.Add(renderer);
        ApplyFlash(added);
        return renderer;
    }

    /// <summary>The part of that name, or null.</summary>
    public SpriteRenderer? Part(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _partsByName.TryGetValue(name, out var i) ? _parts[i].Renderer : null;
    }

    /// <summary>Sets a part's own colour, which the <see cref="Tint"/> is multiplied into.</summary>
    public void SetPartColor(SpriteRenderer part, Color color)
    {
        ArgumentNullException.ThrowIfNull(part);
        var i = _renderers.IndexOf(part);
        if (i < 0)
            throw new ArgumentException($"'{part.Node.Path}' is not a part of '{Node.Path}'", nameof(part));
        _parts[i].Color = color;
        part.Color = color * _tint;
    }

    /// <summary>Makes an animation playable by its name, replacing one of the same name. Entries
    /// already playing the old one go on with it.</summary>
    public void RegisterAnimation(SkeletonAnimation animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        _animations[animation.Name] = new BoundAnimation(animation);
    }

    /// <summary>The registered animation of that name, or null.</summary>
    public SkeletonAnimation? FindAnimation(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _animations.TryGetValue(name, out var b) ? b.Animation : null;
    }

    /// <summary>Puts every bone back in its setup pose now; the tracks pose them again after the next frame.</summary>
    public void SetToSetupPose()
    {
        foreach (var bone in _bones)
            Write(bone, bone.SetupPose);
    }

    /// <inheritdoc/>
    protected override void OnUpdate() => State.Update(Time.DeltaTime);

    /// <inheritdoc/>
    protected override void OnLateUpdate() => ApplyPose();

    internal BoundAnimation? FindBound(string name) => _animations.GetValueOrDefault(name);

    /// <summary>Poses the bones from the setup pose and the tracks, lowest track first, and shows or
    /// hides the parts the playing animations key.</summary>
    internal void ApplyPose()
    {
        var pose = Buffers(0, out var shown);
        for (var i = 0; i < _bones.Count; i++)
            pose[i] = _bones[i].SetupPose;
        Array.Fill(shown, (sbyte)-1, 0, _parts.Count);
        for (var track = 0; track < AnimationState.MaxTracks; track++)
        {
            if (State.Current(track) is { } entry)
                ApplyEntry(entry, pose, shown, 0);
        }
        for (var i = 0; i < _bones.Count; i++)
            Write(_bones[i], pose[i]);
        for (var i = 0; i < _parts.Count; i++)
            _parts[i].Show(shown[i]);
    }

    private void ApplyEntry(TrackEntry entry, BonePose[] pose, sbyte[] shown, int depth)
    {
        entry.IsApplied = true;
        if (entry.MixingFrom is not { } from)
        {
            Sample(entry, pose, shown);
            return;
        }
        var fromPose = Buffers(depth + 1, out var fromShown);
        Array.Copy(pose, fromPose, _bones.Count);
        Array.Copy(shown, fromShown, _parts.Count);
        ApplyEntry(from, fromPose, fromShown, depth + 1);
        Sample(entry, pose, shown);
        var w = entry.MixWeight;
        for (var i = 0; i < _bones.Count; i++)
            pose[i] = BonePose.Lerp(fromPose[i], pose[i], w);
        // Parts swap halfway through a fade.
        if (w < 0.5f)
            Array.Copy(fromShown, shown, _parts.Count);
    }

    private void Sample(TrackEntry entry, BonePose[] pose, sbyte[] shown)
    {
        var bound = entry.Bound;
        if (bound.Stamp != (_bones.Count, _parts.Count))
            Bind(bound);
        var time = entry.AnimationTime;
        var timelines = bound.Animation.Timelines;
        var targets = bound.Targets;
        for (var i = 0; i < timelines.Count; i++)
        {
            var target = targets[i];
            if (target < 0)
                continue;
            var timeline = timelines[i];
            var value = timeline.Sample(time);
            if (timeline.Kind == TimelineKind.Visibility)
            {
                shown[target] = value.X > 0.5f ? (sbyte)1 : (sbyte)0;
                continue;
            }
            var setup = _bones[target].SetupPose;
            pose[target] = timeline.Kind switch
            {
                TimelineKind.Rotate => pose[target] with { Rotation = setup.Rotation + value.X },
                TimelineKind.Translate => pose[target] with { Position = setup.Position + value },
                _ => pose[target] with { Scale = setup.Scale * value },
            };
        }
    }

    private void Bind(BoundAnimation bound)
    {
        var timelines = bound.Animation.Timelines;
        var targets = new int[timelines.Count];
        for (var i = 0; i < timelines.Count; i++)
        {
            var timeline = timelines[i];
            var visibility = timeline.Kind == TimelineKind.Visibility;
            targets[i] = visibility
                ? _partsByName.GetValueOrDefault(timeline.Target, -1)
                : _bonesByName.TryGetValue(timeline.Target, out var bone) ? bone.Index : -1;
            if (targets[i] < 0 && _warnedTargets.Add(bound.Animation.Name + "/" + timeline.Target))
                Log.Warning("animation", $"\"{bound.Animation.Name}\" keys {(visibility ? "part" : "bone")} '{timeline.Target}', which '{Node.Path}' lacks; ignored");
        }
        bound.Targets = targets;
        bound.Stamp = (_bones.Count, _parts.Count);
    }

    private BonePose[] Buffers(int depth, out sbyte[] shown)
    {
        while (_poses.Count <= depth)
        {
            _poses.Add([]);
            _shown.Add([]);
        }
        if (_poses[depth].Length < _bones.Count)
            _poses[depth] = new BonePose[Math.Max(_bones.Count, 8)];
        if (_shown[depth].Length < _parts.Count)
            _shown[depth] = new sbyte[Math.Max(_parts.Count, 8)];
        shown = _shown[depth];
        return _poses[depth];
    }

    // A part keeps a material of its own while flashing and gets it back after.
    private void ApplyFlash(SkeletonPart part)
    {
        var renderer = part.Renderer;
        var flashing = _flash.A > 0f && _flashMaterial is not null;
        if (flashing && renderer.Material != _flashMaterial)
        {
            part.OwnMaterial = renderer.Material;
            renderer.Material = _flashMaterial;
        }
        else if (!flashing && renderer.Material == _flashMaterial && _flashMaterial is not null)
        {
            renderer.Material = part.OwnMaterial;
            part.OwnMaterial = null;
        }
    }

    private static float Finite01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;

    private static void Write(Bone bone, BonePose pose)
    {
        bone.Pose = pose;
        var t = bone.Node.Transform;
        t.LocalPosition = new Vector3(pose.Position, t.LocalPosition.Z);
        t.LocalRotation = pose.Rotation;
        t.LocalScale = new Vector3(pose.Scale, 1f);
    }
}
