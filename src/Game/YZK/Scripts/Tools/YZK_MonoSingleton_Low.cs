namespace YZK;

/// <summary>Single-scene singleton that must be placed in its scene; it is never created on demand.</summary>
public class YZK_MonoSingleton_Low<T> : Component where T : YZK_MonoSingleton_Low<T>
{
    private static T? _instance;

    /// <summary>The registered instance, or null with a warning.</summary>
    public static T? Instance
    {
        get
        {
            if (!YZK_Liveness.IsLive(_instance))
                Log.Warning("YZK", $"该单例为空<<{typeof(T).FullName}>>");
            return YZK_Liveness.IsLive(_instance) ? _instance : null;
        }
    }

    protected override void OnCreate()
    {
        Log.Info("YZK", "单场单例（不可自动创建：" + Node.Name);
        if (YZK_Liveness.IsLive(_instance) && _instance != this)
        {
            Node.Destroy();
            return;
        }
        _instance = (T)this;
        OnAwake();
    }

    public virtual void Init() { }

    protected virtual void OnAwake() { }
}
