namespace YZK;

// The framework's place for loose tools; nothing lives here yet.
public class YZK_Tools
{
}
