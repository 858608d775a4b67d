namespace YZK;

// The framework's place for scene handling; the game loads scenes through the engine.
public class YZK_SceneManager : Component
{
}
