using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>One camera's mapping from world units to target pixels (y down) for one frame.</summary>
internal readonly struct CameraView
{
    public CameraView(Vector2 center, float halfHeight, Rect pixels)
    {
        Center = center;
        // An empty viewport draws nothing; keep the mapping finite anyway.
        PixelsPerUnit = pixels.Height > 0f ? pixels.Height / (2f * halfHeight) : 1f;
        ScreenCenter = pixels.Center;
        var halfWidth = pixels.Width / (2f * PixelsPerUnit);
        WorldBounds = new Rect(center.X - halfWidth, center.Y - halfHeight, 2f * halfWidth, 2f * halfHeight);
    }

    /// <summary>The world point at the middle of the view.</summary>
    public Vector2 Center { get; }

    /// <summary>Target pixels per world unit, the same on both axes.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The middle of the viewport in target pixels.</summary>
    public Vector2 ScreenCenter { get; }

    /// <summary>What the camera sees, in world units (y up).</summary>
    public Rect WorldBounds { get; }

    public Vector2 ToScreen(Vector2 world) =>
        new(ScreenCenter.X + (world.X - Center.X) * PixelsPerUnit, ScreenCenter.Y - (world.Y - Center.Y) * PixelsPerUnit);

    public Vector2 ToWorld(Vector2 screen) =>
        new(Center.X + (screen.X - ScreenCenter.X) / PixelsPerUnit, Center.Y - (screen.Y - ScreenCenter.Y) / PixelsPerUnit);

    /// <summary>True when a world box (min and max corners) overlaps the view.</summary>
    public bool Overlaps(Vector2 min, Vector2 max) =>
        max.X >= WorldBounds.X && min.X <= WorldBounds.X + WorldBounds.Width
        && max.Y >= WorldBounds.Y && min.Y <= WorldBounds.Y + WorldBounds.Height;
}
