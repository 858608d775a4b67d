using System.Text.Json.Serialization;

namespace Engine.Core;

/// <summary>A 2D integer vector. Serialised as {"x":..,"y":..}, the form saves and tables use.</summary>
public struct Vector2Int : IEquatable<Vector2Int>
{
    /// <summary>The x component.</summary>
    [JsonPropertyName("x")]
    [JsonInclude]
    public int X;

    /// <summary>The y component.</summary>
    [JsonPropertyName("y")]
    [JsonInclude]
    public int Y;

    /// <summary>Makes a vector from its two components.</summary>
    public Vector2Int(int x, int y)
    {
        X = x;
        Y = y;
    }

    /// <inheritdoc/>
    public readonly bool Equals(Vector2Int other) => X == other.X && Y == other.Y;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Vector2Int other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    /// <summary>Component-wise equality.</summary>
    public static bool operator ==(Vector2Int a, Vector2Int b) => a.Equals(b);

    /// <summary>Component-wise inequality.</summary>
    public static bool operator !=(Vector2Int a, Vector2Int b) => !a.Equals(b);

    /// <inheritdoc/>
    public override readonly string ToString() => $"({X}, {Y})";
}
