using Engine.Backends;

// Boots the real game in a real window for a fixed number of frames and saves one frame as a PNG,
// so the window tests can look at what was drawn. Usage: WindowProbe <frames> <capture-frame> <png> <prefs>
if (args.Length < 4 || !int.TryParse(args[0], out var frames) || !int.TryParse(args[1], out var captureFrame))
{
    Console.Error.WriteLine("usage: WindowProbe <frames> <capture-frame> <png> <prefs-file>");
    return 2;
}
using var host = GameBoot.CreateHost(preferencesPath: args[3]);
RaylibBackend.Run(host, GameBoot.Title, new RunOptions { MaxFrames = frames, CaptureFrame = captureFrame, CapturePath = args[2] });
Console.WriteLine($"frames {host.Time.FrameCount}");
return 0;
