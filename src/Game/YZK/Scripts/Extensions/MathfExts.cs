namespace YZK;

/// <summary>Kept for the framework's completeness; nothing needs it yet.</summary>
public static class MathfExts
{
}
