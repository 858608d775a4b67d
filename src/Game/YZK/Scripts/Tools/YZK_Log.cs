namespace YZK;

/// <summary>A switch in front of the engine log: messages pass at their level only while it is on.</summary>
public static class YZK_Log
{
    private const string Area = "YZK";

    public static bool _IsEnbled { get; set; } = true;

    public static void Log(object? message)
    {
        if (_IsEnbled)
            Engine.Core.Log.Info(Area, message?.ToString() ?? "null");
    }

    public static void LogWarning(object? message)
    {
        if (_IsEnbled)
            Engine.Core.Log.Warning(Area, message?.ToString() ?? "null");
    }

    public static void LogError(object? message)
    {
        if (_IsEnbled)
            Engine.Core.Log.Error(Area, message?.ToString() ?? "null");
    }
}
