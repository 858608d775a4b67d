namespace YZK;

/// <summary>Single-scene singleton, created on demand; it goes with its scene.</summary>
public class YZK_MonoSingleton_Common<T> : Component where T : YZK_MonoSingleton_Common<T>, new()
{
    private static T? _instance;

    /// <summary>The registered instance; else a live one in the loaded scenes; else a new object.</summary>
    public static T Instance => _instance = YZK_Liveness.FindOrCreate(_instance);

    protected sealed override void OnCreate()
    {
        if (YZK_Liveness.IsLive(_instance) && _instance != this)
        {
            Node.Destroy();
            return;
        }
        Log.Info("YZK", "单场景单例（可自动创建）：" + Node.Name);
        _instance = (T)this;
        OnAwake();
    }

    public virtual void Init() { }

    protected virtual void OnAwake() { }
}
