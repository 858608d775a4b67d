using Engine.Audio;

/// <summary>Every sound of <see cref="Enum_音效"/>, as a recipe in a clip library under the value's
/// name (the sound table's clip id). Recipes run on a clip's first play, or all at once through
/// <see cref="AudioLibrary.BuildAll"/>.</summary>
public static class SoundRecipes
{
    private static readonly (Enum_音效 Id, Func<string, AudioClip> Recipe)[] All =
    [
        (Enum_音效.主界面_BGM, MusicRecipes.主界面),
        (Enum_音效.室内_BGM, MusicRecipes.室内),
        (Enum_音效.都市_BGM, MusicRecipes.都市),
        (Enum_音效.自行车_BGM, MusicRecipes.自行车),
        (Enum_音效.BOSS战_BGM, MusicRecipes.BOSS战),
        (Enum_音效.通关_BGM, MusicRecipes.通关),
        (Enum_音效.失败_BGM, MusicRecipes.失败),
        (Enum_音效.小明_移动, EffectRecipes.小明_移动),
        (Enum_音效.小明_跳跃, EffectRecipes.小明_跳跃),
        (Enum_音效.小明_落地, EffectRecipes.小明_落地),
        (Enum_音效.小明_举起试卷, EffectRecipes.小明_举起试卷),
        (Enum_音效.小明_试卷打开, EffectRecipes.小明_试卷打开),
        (Enum_音效.小明_完成修改, EffectRecipes.小明_完成修改),
        (Enum_音效.小明_举起, EffectRecipes.小明_举起),
        (Enum_音效.小明_投掷, EffectRecipes.小明_投掷),
        (Enum_音效.瓜摊老板_交互, EffectRecipes.瓜摊老板_交互),
        (Enum_音效.刘Borvik_交互, EffectRecipes.刘Borvik_交互),
        (Enum_音效.自行车_跳跃, EffectRecipes.自行车_跳跃),
        (Enum_音效.自行车_落地, EffectRecipes.自行车_落地),
        (Enum_音效.自行车_被撞击, EffectRecipes.自行车_被撞击),
        (Enum_音效.场景_汽车驶过, EffectRecipes.场景_汽车驶过),
        (Enum_音效.南山校长_脚步, EffectRecipes.南山校长_脚步),
        (Enum_音效.南山校长_蓄力, EffectRecipes.南山校长_蓄力),
        (Enum_音效.南山校长_起跳, EffectRecipes.南山校长_起跳),
        (Enum_音效.南山校长_受击, EffectRecipes.南山校长_受击),
        (Enum_音效.南山校长_眩晕, EffectRecipes.南山校长_眩晕),
        (Enum_音效.UI_点击, EffectRecipes.UI_点击),
    ];

    /// <summary>Adds the recipe of every sound to a library; nothing is synthesised yet.</summary>
    public static void AddTo(AudioLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        foreach (var (id, recipe) in All)
        {
            var name = id.ToString();
            library.Add(name, () => recipe(name));
        }
    }
}
