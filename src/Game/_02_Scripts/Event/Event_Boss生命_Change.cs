using YZK;

/// <summary>The principal's life changed; the HUD's boss bar shows it.</summary>
public struct Event_Boss生命_Change
{
    public bool _是否显示;
    public float _当前Val;
    public float _变动Val;
    public float _最大Val;

    public static void Trigger(bool 是否显示, float 当前Val, float 变动Val, float 最大Val) =>
        YZK_EventManager.Instance.Trigger(new Event_Boss生命_Change
        {
            _是否显示 = 是否显示,
            _当前Val = 当前Val,
            _变动Val = 变动Val,
            _最大Val = 最大Val,
        });
}
