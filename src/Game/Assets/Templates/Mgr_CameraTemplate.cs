using Engine.Rendering;

/// <summary>The object template "Mgr_Camera": the rig manager on a root, the rig node it moves, and
/// the camera as the rig's child standing at the default offset, as an editor would lay it out.</summary>
public static class Mgr_CameraTemplate
{
    public const string Path = "Mgr_Camera";

    private const float RigZ = -15f;
    private const float StartSize = 9f;   // the rig's own count until the first map switch sets 5
    private static readonly Vector3 CameraOffset = new(0f, 3f, 0f);

    /// <summary>Registers the template; the game's boot calls it once.</summary>
    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    private static void Build(Node root)
    {
        var rig = root.AddChild("_Tsf_Camera");
        rig.Transform.LocalPosition = new Vector3(0f, 0f, RigZ);
        var cameraNode = rig.AddChild("_Camera");
        cameraNode.Transform.LocalPosition = CameraOffset;
        var camera = cameraNode.Add<Camera>(c =>
        {
            c.OrthographicSize = StartSize;
            c.BackgroundColor = Palette.Ink;
        });
        root.Add<Mgr_Camera>(m =>
        {
            m._Tsf_Camera = rig.Transform;
            m._Camera = camera;
        });
    }
}
