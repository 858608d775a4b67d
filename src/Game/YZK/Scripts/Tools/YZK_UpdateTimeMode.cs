namespace YZK;

/// <summary>The unit a timer's period counts in.</summary>
public enum YZK_UpdateTimeMode
{
    默认 = 0,
    未缩放时间 = 1,
    帧计算 = 2,
}
