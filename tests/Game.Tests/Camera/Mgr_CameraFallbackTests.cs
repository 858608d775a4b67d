/*
 * Drives the camera rig through follow, shake and a map switch on a host where no template was
 * registered, and requires the missing template to be the sole error outside the Event area after
 * 30 frames.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Game.Tests.Data;

namespace Game.Tests.Camera;

public sealed class Mgr_CameraFallbackTests
{
    [Fact]
    public void A_rig_without_its_template_runs_quietly_instead_of_failing_every_frame()
    {
        // Declared before the host, so it is disposed after it.
        using var log = new LogRecorder();
        using var h = HeadlessHost.Create();
        var rig = Mgr_Camera.Instance;
        var target = h.Host.Spawn("Player");
        target.Transform.Position = new Vector3(3f, 1f, 0f);

        rig._Tsf_跟随目标 = target.Transform;
        rig.F_屏幕震动(0.5f, 0.3f, 10, true);
        Event_切换地图_开始.Trigger();
        h.Step(30);

        // The map switch traces itself at error level; nothing else may complain.
        var errors = log.Lines.Where(l => l.Level == LogLevel.Error && l.Area != "Event").Select(l => l.Message);
        Assert.Equal(["没有找到模板 Mgr_Camera"], errors.ToArray());
    }
}
