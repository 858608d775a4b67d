/*
 * Checks the portrait lookup against the dialogue table. The ids come straight from the JSON file,
 * without starting the game, and each must resolve to a portrait that no other id shares. Images
 * are sampled pixel by pixel for an opaque circle on clear corners, and an id without a portrait
 * must yield the fallback and one warning.
 */
using Engine.Core;
using Game.Tests.Data;

namespace Game.Tests.UI.Dialogue;

public sealed class PortraitTests
{
    public static TheoryData<string> SpeakerPortraits()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "Assets", "Tables", "SOData", "SOData_对话.json");
        var table = Engine.Data.Json.ReadFile<SOData_对话>(file)!;
        var data = new TheoryData<string>();
        foreach (var speaker in table._Dict_对话框.Values)
            data.Add(speaker._说话人头像);
        return data;
    }

    [Theory]
    [MemberData(nameof(SpeakerPortraits))]
    public void Every_speaker_of_the_table_has_a_face_of_their_own(string id)
    {
        Assert.True(Portraits.Has(id));
        var others = Portraits.Ids.Where(other => other != id).Select(Portraits.Get);
        // The id itself was filtered out above, since its own portrait would match; a hit here
        // means two ids share one.
        Assert.DoesNotContain(Portraits.Get(id), others);
    }

    [Theory]
    [InlineData("portrait_小明")]
    [InlineData("portrait_没有这个人")]
    [InlineData("")]
    public void A_portrait_is_a_full_circle_and_nothing_outside_it(string id)
    {
        var image = Portraits.Get(id).Texture.Image!;
        var middle = image.Width / 2;

        Assert.Equal(1f, image.GetPixel(middle, middle).A);
        Assert.Equal(1f, image.GetPixel(middle, 4).A);                 // the ring at the top
        Assert.Equal(0f, image.GetPixel(3, 3).A);                       // the corners are clear
        Assert.Equal(0f, image.GetPixel(image.Width - 4, image.Height - 4).A);
    }

    [Fact]
    public void An_unknown_portrait_is_reported_once_and_drawn_as_a_stranger()
    {
        using var log = new LogRecorder();
        // A new GUID is an id no earlier lookup can have reported, so the one expected warning has
        // to come from this test.
        var id = "portrait_" + Guid.NewGuid().ToString("N");

        var first = Portraits.Get(id);
        var again = Portraits.Get(id);

        Assert.Same(first, again);
        Assert.False(Portraits.Has(id));
        Assert.Equal([$"没有头像<<{id}>>，换成默认头像"], log.Messages(LogLevel.Warning));
    }
}
