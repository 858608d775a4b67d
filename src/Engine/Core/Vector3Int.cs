using System.Text.Json.Serialization;

namespace Engine.Core;

/// <summary>A 3D integer vector. Serialised as {"x":..,"y":..,"z":..}, like <see cref="Vector2Int"/>.</summary>
public struct Vector3Int : IEquatable<Vector3Int>
{
    /// <summary>The x component.</summary>
    [JsonPropertyName("x")]
    [JsonInclude]
    public int X;

    /// <summary>The y component.</summary>
    [JsonPropertyName("y")]
    [JsonInclude]
    public int Y;

    /// <summary>The z component.</summary>
    [JsonPropertyName("z")]
    [JsonInclude]
    public int Z;

    /// <summary>Makes a vector from its three components.</summary>
    public Vector3Int(int x, int y, int z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    /// <inheritdoc/>
    public readonly bool Equals(Vector3Int other) => X == other.X && Y == other.Y && Z == other.Z;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Vector3Int other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    /// <summary>Component-wise equality.</summary>
    public static bool operator ==(Vector3Int a, Vector3Int b) => a.Equals(b);

    /// <summary>Component-wise inequality.</summary>
    public static bool operator !=(Vector3Int a, Vector3Int b) => !a.Equals(b);

    /// <inheritdoc/>
    public override readonly string ToString() => $"({X}, {Y}, {Z})";
}
