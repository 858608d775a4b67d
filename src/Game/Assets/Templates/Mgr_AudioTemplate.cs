using Engine.Audio;

/// <summary>The object template "Mgr_Audio": the sound manager on a root with one child source each
/// for music, world effects and interface effects, as an editor would lay it out.</summary>
public static class Mgr_AudioTemplate
{
    public const string Path = "Mgr_Audio";

    /// <summary>Registers the template and puts the game's sound recipes in the host's clip library
    /// (synthesised on first play). The game's boot calls it once.</summary>
    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
        SoundRecipes.AddTo(host.Audio.Clips);
    }

    private static void Build(Node root)
    {
        var bgm = root.AddChild("AudioS_BGM").Add<AudioSource>(s =>
        {
            s.Loop = true;
            // Music fades in, and one track crossfades into the next instead of cutting.
            s.FadeSeconds = 0.12f;
        });
        var uiSfx = root.AddChild("AudioS_UISFX").Add<AudioSource>();
        var sfx = root.AddChild("AudioS_SFX").Add<AudioSource>();
        root.Add<Mgr_Audio>(m =>
        {
            m._AudioS_BGM = bgm;
            m._AudioS_UISFX = uiSfx;
            m._AudioS_SFX = sfx;
        });
    }
}
