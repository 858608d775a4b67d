namespace YZK;

/// <summary>Global singleton component: one instance per concrete type for the whole run, reached
/// through <see cref="Instance"/>, which finds or creates it and keeps it across scene loads.</summary>
public class YZK_MonoSingleton<T> : Component where T : YZK_MonoSingleton<T>, new()
{
    protected static T? _instance;

    /// <summary>The registered instance; else a live one in the loaded scenes; else a new object named
    /// after the type. While the engine shuts down nothing new is created.</summary>
    public static T Instance => _instance = YZK_Liveness.FindOrCreate(_instance);

    /// <summary>The instance of a manager that is built from its object template (camera, audio, UI):
    /// the template is instantiated when nothing is registered. A missing template falls back to a
    /// plain object, so the game still runs.</summary>
    protected static T InstanceFromTemplate(string templatePath)
    {
        if (YZK_Liveness.IsLive(_instance))
            return _instance!;
        if (YZK_Liveness.CreatingHost() is not { } host)
            return _instance ?? YZK_Liveness.Inert<T>();
        T? found = null;
        if (host.Templates.Has(templatePath))
            found = host.Templates.Instantiate(templatePath).Get<T>();
        else
            Log.Error("YZK", $"没有找到模板 {templatePath}");
        if (!YZK_Liveness.IsLive(found))
            found = YZK_Liveness.IsLive(_instance) ? _instance : host.Spawn(typeof(T).Name).Add<T>();
        _instance = found;
        return _instance!;
    }

    /// <summary>The creation step: a duplicate destroys its own object; the first instance registers,
    /// logs, survives scene loads and runs <see cref="OnAwake"/>. Overrides call this first.</summary>
    protected override void OnCreate()
    {
        if (YZK_Liveness.IsLive(_instance) && _instance != this)
        {
            Node.Destroy();
            return;
        }
        Log.Info("YZK", "全局单例：" + Node.Name);
        _instance = (T)this;
        Node.KeepAcrossLoads();
        OnAwake();
    }

    public virtual void Init() { }

    /// <summary>One-time set-up, right after the instance registered itself.</summary>
    protected virtual void OnAwake() { }
}
