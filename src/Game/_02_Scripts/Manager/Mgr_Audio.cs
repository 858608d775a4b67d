using System.Globalization;
using Engine.Audio;
using YZK;

/// <summary>The game's only sound player: music on one source, world effects and interface effects on
/// two more. Music and interface sounds ignore the listener pause, so a dialogue holds only the world.</summary>
public sealed class Mgr_Audio : YZK_MonoSingleton<Mgr_Audio>
{
    private const string Area = "Audio";

    public AudioSource _AudioS_BGM = null!;
    public AudioSource _AudioS_UISFX = null!;
    public AudioSource _AudioS_SFX = null!;

    private YZK_Dictionary<int, SO_Item_Audio>? _mDict_Name_AudioC;

    /// <summary>Built from the "Mgr_Audio" template the first time it is asked for.</summary>
    public static new Mgr_Audio Instance => InstanceFromTemplate(Mgr_AudioTemplate.Path);

    /// <summary>The sound table's map, taken from the data manager on first use and kept: the table never changes.</summary>
    public YZK_Dictionary<int, SO_Item_Audio> _Dict_Name_AudioC => _mDict_Name_AudioC ??= Mgr_Data.Instance._SOData_Audio._Dict_Audio;

    protected override void OnAwake()
    {
        _AudioS_BGM.IgnoreListenerPause = true;
        _AudioS_UISFX.IgnoreListenerPause = true;
    }

    /// <summary>Replaces the music, restarting it even when the same track already plays.</summary>
    public void F_Play_BGM(Enum_音效 音效)
    {
        if (!F_找音效(音效, out var clip))
        {
            Log.Error(Area, string.Format(CultureInfo.InvariantCulture, "没有BGM>>{0}", 音效));
            return;
        }
        _AudioS_BGM.Clip = clip;
        _AudioS_BGM.Play();
    }

    /// <summary>Plays a world effect once, on top of the others; the listener pause holds it.</summary>
    public void F_Play_SFX(Enum_音效 音效) => F_Play_OneShot(_AudioS_SFX, 音效);

    /// <summary>Plays an interface effect once; it goes on through the listener pause.</summary>
    public void F_Play_UISFX(Enum_音效 音效) => F_Play_OneShot(_AudioS_UISFX, 音效);

    private void F_Play_OneShot(AudioSource source, Enum_音效 音效)
    {
        if (!F_找音效(音效, out var clip))
        {
            Log.Error(Area, string.Format(CultureInfo.InvariantCulture, "没有音效>>{0}", 音效));
            return;
        }
        source.PlayOneShot(clip, 1f);
    }

    private bool F_找音效(Enum_音效 音效, out AudioClip clip)
    {
        clip = null!;
        // A record whose clip was never synthesised counts as missing too: nothing could play.
        return _Dict_Name_AudioC.TryGetValue((int)音效, out var item)
            && !string.IsNullOrEmpty(item._音效)
            && Host.Audio.Clips.TryGet(item._音效, out clip);
    }
}
