/// <summary>One parallax layer: it drifts on its own and follows a share of the camera's x.</summary>
public sealed class C_Item_背景视差
{
    public Transform _Tsf = null!;
    public float _自身速度;
    public float _视差值;
    public float _复位值;
    public float _偏移值X;

    public void F_OnEnable()
    {
        _偏移值X = 0f;
        if (_Tsf is { } tsf)
            tsf.Position = new Vector3(0f, tsf.Position.Y, 0f);
    }

    /// <summary>One frame: the drift wraps once by the reset length at most (a big step may stay past it).</summary>
    public void F_OnUpdate(float dt, float cameraX)
    {
        if (_Tsf is not { } tsf)
            return;
        var y = tsf.Position.Y;
        _偏移值X += _自身速度 * dt;
        if (_偏移值X > _复位值)
            _偏移值X -= _复位值;
        else if (_偏移值X < -_复位值)
            _偏移值X += _复位值;
        tsf.Position = new Vector3(_偏移值X + _视差值 * cameraX, y, 0f);
    }
}
