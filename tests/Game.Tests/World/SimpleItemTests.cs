/*
 * Covers items and zones that open a dialogue or a set of questions. Item tests call the paper and
 * normal interactions directly and compare the dialogues asked for, the paper panel and the log.
 * Zone tests build a trigger with Talk and send the boy through it with Visit, which closes
 * whatever opened. Whether a zone plays again depends on its repeat flag and on the finished
 * dialogues kept in the save data.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Tests.World;

public sealed class SimpleItemTests : IDisposable
{
    private readonly WorldRig _rig = new(ui: true);

    public void Dispose() => _rig.Dispose();

    private static UI_试卷 Paper => Mgr_UI.Instance.F_GetUIPanel<UI_试卷>();

    /// <summary>
    /// Columns are the item type, its word in the log, the dialogue it asks for, and the name of
    /// its question set, where null means the paper must stay closed.
    /// </summary>
    public static TheoryData<Type, string, string, string?> Items => new()
    {
        { typeof(C_交互物品_时钟), "时钟", "_1_时钟", "时钟" },
        { typeof(C_交互物品_身高体重秤), "身高体重秤", "_1_身高体重秤", "身高体重秤" },
        { typeof(C_交互物品_钱包), "钱包", "_1_钱包", "钱包" },
        { typeof(C_交互物品_受伤的狐狸), "受伤的狐狸", "_6_狐狸", null },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void A_simple_item_talks_with_empty_hands_and_opens_its_questions_with_the_paper(Type type, string word, string dialogue, string? questions)
    {
        var item = (C_交互物品)_rig.Host.Spawn(word).Add(type);
        _rig.H.Step();

        item.F_试卷交互();

        Assert.Equal(questions is not null, Paper._可见性);
        Assert.Equal(questions, Paper._Curr当前题目 is { } set ? _setName(set) : null);
        // Hides the paper and lifts the pause by hand, so that the dialogue half starts from a
        // running game.
        Paper.F_直接隐藏();
        Mgr_Game._暂停游戏 = false;

        item.F_正常交互();

        Assert.Equal(new[] { dialogue }, _rig.Dialogues);
        Assert.Equal(new[] { $"这是一个 > {word} > 试卷交互", $"这是一个 > {word} > 正常交互" },
            _rig.Log.Messages(LogLevel.Info).Where(m => m.StartsWith("这是一个", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Finds a question set's name by searching the panel's dictionary by value; a set that is not
    /// registered there makes First throw.
    /// </summary>
    private static string _setName(UI_试卷_Item_题目 set) =>
        Paper._Dict_题目.First(pair => pair.Value == set).Key.ToString();

    [Fact]
    public void The_one_dialogue_item_plays_its_dialogue_and_ignores_the_paper_without_a_trace()
    {
        // Its dialogue comes from a field set before the component starts, unlike the items above,
        // whose dialogue belongs to their type.
        var item = _rig.Host.Spawn("门卫").Add<C_交互物品_触发简单对话>(i => i._Enum_对话 = Enum_对话._1_钱包);

        item.F_试卷交互();
        item.F_正常交互();

        Assert.Equal(new[] { "_1_钱包" }, _rig.Dialogues);
        Assert.False(Paper._可见性);
        Assert.DoesNotContain(_rig.Log.Messages(LogLevel.Info), m => m.StartsWith("这是一个", StringComparison.Ordinal));
    }

    private C_对话 Talk(Enum_对话 id, bool repeat = false, bool codeOnly = false)
    {
        var node = _rig.Host.Spawn("对话区");
        node.Transform.Position = new Vector3(5f, 0f, 0f);
        node.Add<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(2f, 2f);
            c.IsTrigger = true;
        });
        // The flags are set in the callback so that they are in place when the zone starts in the
        // step below. The boy waits far to the west, so building it makes no contact.
        var talk = node.Add<C_对话>(t =>
        {
            t._Enum_对话类型 = id;
            t._需要重复触发 = repeat;
            t._禁止触发器触发 = codeOnly;
        });
        _rig.H.Step();
        return talk;
    }

    // In and out of the zone, ending any dialogue it opened.
    private void Visit(int times)
    {
        for (var i = 0; i < times; i++)
        {
            _rig.PutPlayerAt(5f, 0f);
            _rig.H.Step(2);
            _rig.EndDialogue();
            // Leaving for x -20 ends the contact, so the next round counts as a new entry. Rounds
            // that opened nothing pass through EndDialogue without a wait.
            _rig.PutPlayerAt(-20f, 0f);
            _rig.H.Step(2);
        }
    }

    [Theory]
    [InlineData(Enum_对话._1_时钟, false, false, 1)]
    [InlineData(Enum_对话._1_时钟, true, false, 3)]
    [InlineData(Enum_对话.NULL, false, false, 0)]
    [InlineData(Enum_对话._1_时钟, false, true, 0)]
    public void A_dialogue_zone_plays_on_entry_once_unless_it_repeats(Enum_对话 id, bool repeat, bool codeOnly, int plays)
    {
        Talk(id, repeat, codeOnly);

        Visit(3);

        // Three entries give three plays with the repeat flag and one without it; the NULL id and
        // the code-only zone give none.
        Assert.Equal(plays, _rig.Dialogues.Count);
    }

    [Fact]
    public void A_code_only_dialogue_zone_plays_once_when_called_and_raises_its_end_after_the_dialogue()
    {
        var talk = Talk(Enum_对话._1_时钟, codeOnly: true);
        var ended = 0;
        talk._Event_对话结束.Add(() => ended++);

        talk.F_触发对话();
        _rig.EndDialogue();
        // Neither this second call nor the visit after it may play or raise the end event again,
        // hence one dialogue and one end below.
        talk.F_触发对话();
        Visit(1);

        Assert.Equal(new[] { "_1_时钟" }, _rig.Dialogues);
        Assert.Equal(1, ended);
        // The save keeps ids as plain numbers, so they are cast back to the enum for the
        // comparison.
        Assert.Contains(Enum_对话._1_时钟, Mgr_Data.Instance._Data_SL._List_对话类型_ID_已完成.Select(i => (Enum_对话)i));
    }

    [Fact]
    public void A_dialogue_already_done_in_the_save_does_not_play_again_after_a_new_enable()
    {
        // Has to be in the save before Talk builds the zone, which looks its dialogue up there and
        // marks itself as already triggered.
        Mgr_Data.Instance._Data_SL._List_对话类型_ID_已完成.Add((int)Enum_对话._1_钱包);
        var talk = Talk(Enum_对话._1_钱包);

        Visit(1);

        Assert.True(talk._已触发对话);
        Assert.Empty(_rig.Dialogues);
        Assert.Contains("对话是否触发过<<_1_钱包<<True", _rig.Log.Messages(LogLevel.Info));
    }
}
