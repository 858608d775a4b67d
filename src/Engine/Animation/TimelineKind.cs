namespace Engine.Animation;

/// <summary>What a timeline drives: a bone channel, or whether a part is shown.</summary>
internal enum TimelineKind
{
    Rotate,
    Translate,
    Scale,
    Visibility,
}
