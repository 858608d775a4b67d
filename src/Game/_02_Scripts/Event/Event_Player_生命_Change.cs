/*
 * Publishes life values as one struct through the shared event manager.
 */
using YZK;

/// <summary>The player's life changed.</summary>
public struct Event_Player_生命_Change
{
    public float _当前Val;
    public float _变动Val;
    public float _最大Val;

    /// <summary>
    /// All three parameters are floats, so swapped arguments still compile.
    /// </summary>
    public static void Trigger(float 当前Val, float 变动Val, float 最大Val) =>
        YZK_EventManager.Instance.Trigger(new Event_Player_生命_Change
        {
            _当前Val = 当前Val,
            _变动Val = 变动Val,
            _最大Val = 最大Val,
        });
}
