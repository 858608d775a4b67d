/// <summary>The start-up component. For now it only holds the class-level switches other parts read.</summary>
public sealed class Launcher : Component
{
    /// <summary>The orthographic size the camera rig goes back to on every map switch.</summary>
    public static float _镜头默认大小 = 5f;

    /// <summary>Enables the developer level select.</summary>
    public static bool _开启歪瓜;
}
