/*
 * Cross-checks dialogue text against the live UI: it gathers the content of the texts under
 * buttons, hidden ones included, and requires each name quoted in a dialogue line to be among
 * them.
 */
using System.Text.RegularExpressions;
using Engine.UI;
using Game.Tests.UI.Pause;

namespace Game.Tests.UI;

/// <summary>A dialogue that tells the player which button to press names it as the button reads.</summary>
public sealed partial class DialogueButtonNameTests
{
    [Fact]
    public void Every_button_a_dialogue_quotes_exists_with_that_label()
    {
        using var rig = new PanelRig();
        var labels = Mgr_UI.Instance.Node.GetAllInChildren<Button>(includeInactive: true)
            .SelectMany(button => button.Node.GetAllInChildren<Text>(includeInactive: true))
            .Select(text => text.Content)
            .ToHashSet();
        var quoted = Mgr_Data.Instance._SOData_对话._Dict_对话内容.Values
            .SelectMany(dialogue => dialogue._对话内容)
            .SelectMany(line => Quoted().Matches(line._说话内容).Select(m => m.Groups[1].Value))
            .ToList();

        // This known quote guards against an empty list, on which Assert.All would pass without
        // checking anything.
        Assert.Contains("新的游戏", quoted);
        Assert.All(quoted, name => Assert.Contains(name, labels));
    }

    [GeneratedRegex("“([^”]+)”")]
    private static partial Regex Quoted();
}
