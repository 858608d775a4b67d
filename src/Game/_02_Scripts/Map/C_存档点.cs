/// <summary>The save-point rectangle of a map: a load from a save places the boy at a random point
/// of it. The corners are world coordinates, in either order.</summary>
public sealed class C_存档点 : Component
{
    public Vector2 _Pos1;
    public Vector2 _Pos2;

    /// <summary>A uniform point of the rectangle; x is drawn first, both ends can come up.</summary>
    public Vector2 F_得到范围内随机点()
    {
        var random = Host.Random;
        var x = random.Range(_Pos1.X, _Pos2.X);
        var y = random.Range(_Pos1.Y, _Pos2.Y);
        return new Vector2(x, y);
    }
}
