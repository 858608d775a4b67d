using Game.Tests.Level;

namespace Game.Tests.Street;

/// <summary>The queue at 家是本 on the furnished street: its rows follow each write of the turnover,
/// strictly above each mark, and a new showing starts from the default again.</summary>
public sealed class CrowdTests
{
    private static string Rows(C_交互物品_家是本 crowd) =>
        string.Join(",", new[] { ("1", crowd._GO_1), ("2", crowd._GO_2), ("3", crowd._GO_3), ("4", crowd._GO_4) }
            .Where(r => r.Item2!.ActiveSelf).Select(r => r.Item1));

    [Theory]
    [InlineData(2000f, "1,2,3,4")]
    [InlineData(1501f, "1,2,3,4")]
    [InlineData(1500f, "1,3,4")]
    [InlineData(1001f, "1,3,4")]
    [InlineData(1000f, "1,3")]
    [InlineData(501f, "1,3")]
    [InlineData(500f, "1")]
    [InlineData(251f, "1")]
    [InlineData(250f, "")]
    [InlineData(-5f, "")]
    public void The_rows_follow_the_turnover_strictly_above_each_mark(float turnover, string rows)
    {
        using var play = new LevelPlay(106);
        play.ReadStart();
        var crowd = play.Item<C_交互物品_家是本>();

        play.Save.F_Set_修改的数值类型(Enum_修改属性.家是本营业额, turnover);

        Assert.Equal(rows, Rows(crowd));
    }

    [Fact]
    public void A_new_showing_starts_from_the_default_turnover_and_listens_to_the_live_save_only()
    {
        using var play = new LevelPlay(106);
        play.ReadStart();
        var crowd = play.Item<C_交互物品_家是本>();
        var people = crowd.Node.GetInChildren<C_交互物品_家是本单个人>()!;
        play.Save.F_Set_修改的数值类型(Enum_修改属性.家是本营业额, 0f);
        Assert.Equal("", Rows(crowd));

        crowd.Node.SetActive(false);
        crowd.Node.SetActive(true);

        Assert.Equal("1,2,3,4", Rows(crowd));
        Assert.Equal(0f, play.Save.F_Get_修改的数值类型(Enum_修改属性.家是本营业额));
        // Each person stands near its own place, one look at a time.
        Assert.InRange(Vector2Distance(people.Transform.Position2D, people._StartPos), 0f, 0.66f);
        Assert.NotEqual(people._GO_男!.ActiveSelf, people._GO_女!.ActiveSelf);

        // One listener only: a write after the re-showing sets it once, and an old record is not heard.
        var old = play.Save;
        Mgr_Data.Instance.F_读取数据();
        crowd.Node.SetActive(false);
        crowd.Node.SetActive(true);
        old.F_Set_修改的数值类型(Enum_修改属性.家是本营业额, 0f);
        Assert.Equal("1,2,3,4", Rows(crowd));
        play.Save.F_Set_修改的数值类型(Enum_修改属性.家是本营业额, 300f);
        Assert.Equal("1", Rows(crowd));
        // The save refuses a number that is not one; were it handed over, nobody would stand there.
        crowd.F_更新_家是本营业额(float.NaN);
        Assert.Equal("", Rows(crowd));
    }

    private static float Vector2Distance(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b);
}
