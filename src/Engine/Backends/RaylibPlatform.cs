using System.Diagnostics;
using Engine.Core;

namespace Engine.Backends;

/// <summary>The desktop platform: opens web addresses in the system browser and closes the window.</summary>
internal sealed class RaylibPlatform : IPlatform
{
    public bool QuitRequested { get; private set; }

    public bool OpenUrl(string url)
    {
        // Only plain web addresses, handed to the opener as one argument: never through a shell.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("platform", $"refused to open '{url}': not an http or https address");
            return false;
        }
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var info = new ProcessStartInfo(opener) { UseShellExecute = false };
            info.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Notice("platform", $"could not start the browser ({opener}): {e.Message}");
            return false;
        }
    }

    public void Quit() => QuitRequested = true;
}
