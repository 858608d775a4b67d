/// <summary>One modifiable value. Only the id, the label and the value are saved; the change callbacks
/// belong to whoever is showing now, so a loaded or new record starts without any.</summary>
public sealed class DataInfo_修改的数值类型
{
    private const string Area = "Data";

    public int _ID;
    public string _Name = "";
    public float _Val;

    public event Action<float>? _OnChange_Val;

    /// <summary>Stores the value and calls every callback with it, also when it did not change. NaN or
    /// an infinity is refused: nothing is stored and nobody is called.</summary>
    public void F_Set_Val(float val)
    {
        if (!float.IsFinite(val))
        {
            Log.Warning(Area, $"修改的数值类型:{(Enum_修改属性)_ID}:拒绝写入无效数值 {val}，保留 {_Val}");
            return;
        }
        _Val = val;
        if (_OnChange_Val is not { } callbacks)
            return;
        // One throwing listener must not keep the HUD or the level from hearing about the change.
        foreach (var callback in callbacks.GetInvocationList())
        {
            try
            {
                ((Action<float>)callback)(val);
            }
            catch (Exception e)
            {
                Log.Error(Area, $"修改的数值类型:{(Enum_修改属性)_ID}:回调异常 {callback.Method.DeclaringType?.Name}.{callback.Method.Name}\n{e}");
            }
        }
    }

    public float F_Get_Val() => _Val;

    /// <summary>A copy without callbacks, so handing out a table's defaults never lets anyone change them.</summary>
    internal DataInfo_修改的数值类型 F_复制() => new() { _ID = _ID, _Name = _Name, _Val = _Val };
}
