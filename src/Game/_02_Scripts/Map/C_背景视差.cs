/// <summary>Moves the parallax layers every frame from the camera rig's x. With no rig the layers
/// stay where they are.</summary>
public sealed class C_背景视差 : Component
{
    public List<C_Item_背景视差> _List_背景视差 = [];
    public Transform? _mTsfCamera;

    /// <summary>The camera rig's moving transform, looked up while none is cached.</summary>
    public Transform? _TsfCamera
    {
        get
        {
            if (_mTsfCamera is null || _mTsfCamera.Node.IsDestroyed)
                _mTsfCamera = Host.FindAny<Mgr_Camera>()?._Tsf_Camera;
            return _mTsfCamera;
        }
    }

    protected override void OnEnable()
    {
        foreach (var layer in _List_背景视差)
            layer.F_OnEnable();
    }

    protected override void OnUpdate()
    {
        if (_TsfCamera is not { } camera)
            return;
        var dt = Time.DeltaTime;
        foreach (var layer in _List_背景视差)
            layer.F_OnUpdate(dt, camera.Position.X);
    }
}
