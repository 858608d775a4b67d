namespace YZK;

/// <summary>Kept for the framework's completeness; no event derives from it.</summary>
public abstract class YZK_EventArgs
{
    protected YZK_EventArgs() { }
}
