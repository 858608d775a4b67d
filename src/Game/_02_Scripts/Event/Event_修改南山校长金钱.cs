using YZK;

/// <summary>An exam paper set the principal's money.</summary>
public struct Event_修改南山校长金钱
{
    public float _CurrVal;

    public static void Trigger(float val) =>
        YZK_EventManager.Instance.Trigger(new Event_修改南山校长金钱 { _CurrVal = val });
}
