using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using YZK;

/// <summary>The developer aids and framework pieces in the window. "devtools" boots a developer build
/// (level select and frame rate on) and enters the saved map. "aspect" draws a bright world through
/// a camera kept at a target aspect (6th argument, width:height, 9:16 by default) and prints its
/// viewport. "beam" shows the beam template on a dark stage (6th argument: seconds of a timed
/// beam's lifetime; none keeps it permanent) and prints its width share at the capture.</summary>
internal static class PeripheryScenario
{
    public const string DevTools = "devtools";
    public const string Aspect = "aspect";
    public const string Beam = "beam";

    private static readonly Color Stage = Color.FromHex("#1B1F2E");

    // The developer build itself comes from the host; entering is the menu scenario's.
    public static void StageDevTools(GameHost host) => MenuScenario.Stage(host);

    public static void StageAspect(GameHost host, string? ratio, int captureFrame)
    {
        var aspect = 0.5625f;
        if (ratio?.Split(':') is [var w, var h] && float.TryParse(w, CultureInfo.InvariantCulture, out var fw)
            && float.TryParse(h, CultureInfo.InvariantCulture, out var fh) && fh > 0f)
            aspect = fw / fh;
        Camera camera = null!;
        host.BeforePhysics += () =>
        {
            if (host.Time.FrameCount == 1)
            {
                camera = host.Spawn("camera").Add<Camera>(c => c.BackgroundColor = Palette.SkyTop);
                camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
                camera.Node.Add<YZK_Camera_Target_screen>(k => k._宽高比 = aspect);
                // A paper floor with a red post at each side of the 9:16 frame, and one in the middle.
                PanelScenario.Block(host, "floor", new Vector2(0f, -4f), new Vector2(40f, 2f), Palette.Paper);
                foreach (var x in new[] { -2.6f, 0f, 2.6f })
                    PanelScenario.Block(host, "post", new Vector2(x, -1f), new Vector2(0.4f, 4f), Palette.RedPen);
            }
            if (host.Time.FrameCount == captureFrame)
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "viewport {0:F4} {1:F4} {2:F4} {3:F4}",
                    camera.Viewport.X, camera.Viewport.Y, camera.Viewport.Width, camera.Viewport.Height));
        };
    }

    public static void StageBeam(GameHost host, string? lifetime, int captureFrame)
    {
        BeamEmitter beam = null!;
        host.BeforePhysics += () =>
        {
            if (host.Time.FrameCount == 1)
            {
                host.Spawn("camera").Add<Camera>(c => c.BackgroundColor = Stage);
                var root = host.Templates.Instantiate(BeamTemplate.Path, new Vector3(-5f, -1f, 0f));
                root.Find("Target")!.Transform.Position = new Vector3(5f, 1.5f, 0f);
                beam = root.GetInChildren<BeamEmitter>()!;
                if (float.TryParse(lifetime, CultureInfo.InvariantCulture, out var seconds))
                {
                    beam.beamLifetime = seconds;
                    beam.beamFormationTime = 0.5f;
                    beam.PlayBeam();
                }
            }
            if (host.Time.FrameCount == captureFrame)
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "beam width {0:F3} sparks {1} focus {2}",
                    beam.beams[0].WidthMultiplier / beam.desiredWidth[0], beam.beamSystems[0].ParticleCount, host.HasFocus));
        };
    }
}
