/*
 * Checks how saved values reach the HUD's texts. F_显示 fills them from the live save and listens
 * for its changes, and F_隐藏 lets go again. _rig.Data is looked up on each read, so a test that
 * replaces the save first keeps the old record in a local.
 */
using Engine.Core;

namespace Game.Tests.UI.InGame;

public sealed class HudValueTests : IDisposable
{
    private readonly HudRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Hour and minute share one text, so both fall to the default arm.
    /// </summary>
    private string TextOf(Enum_修改属性 id) => id switch
    {
        Enum_修改属性.金钱 => _rig.Hud._Text_金钱.Content,
        Enum_修改属性.小明身高 => _rig.Hud._Text_小明身高.Content,
        Enum_修改属性.小明体重 => _rig.Hud._Text_小明体重.Content,
        _ => _rig.Hud._Text_时间.Content,
    };

    [Theory]
    [InlineData(Enum_修改属性.金钱, 12.5f, "12.5")]
    [InlineData(Enum_修改属性.金钱, -3f, "-3")]
    [InlineData(Enum_修改属性.小明身高, 1.6f, "1.6")]
    [InlineData(Enum_修改属性.小明体重, 50f, "50")]
    [InlineData(Enum_修改属性.小明体重, 1234567f, "1234567")]
    [InlineData(Enum_修改属性.时间_时, 8f, "8:00")]
    [InlineData(Enum_修改属性.时间_分, 5f, "7:05")]
    [InlineData(Enum_修改属性.时间_分, 0f, "7:00")]
    public void A_change_of_a_shown_value_rewrites_its_text_at_once(Enum_修改属性 id, float value, string text)
    {
        _rig.Hud.F_显示();

        _rig.Data.F_Set_修改的数值类型(id, value);

        Assert.Equal(text, TextOf(id));
    }

    [Fact]
    public void Showing_fills_the_texts_from_the_live_save()
    {
        // Written before the HUD is shown, so the texts can only get these values from the fill in
        // F_显示.
        _rig.Data.F_Set_修改的数值类型(Enum_修改属性.金钱, 99f);
        _rig.Data.F_Set_修改的数值类型(Enum_修改属性.时间_分, 42f);

        _rig.Hud.F_显示();

        Assert.Equal(("99", "7:42"), (_rig.Hud._Text_金钱.Content, _rig.Hud._Text_时间.Content));
    }

    [Fact]
    public void A_hidden_hud_no_longer_hears_value_changes()
    {
        _rig.Hud.F_显示();
        _rig.Data.F_Set_修改的数值类型(Enum_修改属性.金钱, 20f);
        _rig.Hud.F_隐藏();

        _rig.Data.F_Set_修改的数值类型(Enum_修改属性.金钱, 1f);

        Assert.Equal("20", _rig.Hud._Text_金钱.Content);
        Assert.Null(_rig.Hud._Data_SL);
    }

    [Fact]
    public void Showing_twice_binds_once_so_one_hide_lets_go_completely()
    {
        _rig.Hud.F_显示();
        // A second binding would survive the single F_隐藏 below, and the later 1 would then replace
        // the 20.
        _rig.Hud.F_显示();
        _rig.Data.F_Set_修改的数值类型(Enum_修改属性.金钱, 20f);
        _rig.Hud.F_隐藏();

        _rig.Data.F_Set_修改的数值类型(Enum_修改属性.金钱, 1f);

        Assert.Equal("20", _rig.Hud._Text_金钱.Content);
    }

    [Fact]
    public void After_a_new_save_the_old_record_no_longer_writes_to_the_hud()
    {
        _rig.Hud.F_显示();
        var old = _rig.Data;
        Mgr_Data.Instance.F_重置存档();
        _rig.Data.F_Set_修改的数值类型(Enum_修改属性.金钱, 7f);
        // This showing has to drop the old record as well as bind the new one; otherwise the 500
        // written below would replace the 7.
        _rig.Hud.F_显示();

        old.F_Set_修改的数值类型(Enum_修改属性.金钱, 500f);

        Assert.Equal("7", _rig.Hud._Text_金钱.Content);
    }

    [Fact]
    public void A_broken_value_in_a_loaded_save_shows_as_zero_with_one_warning_and_the_clock_still_runs()
    {
        // A corrupt save can carry NaN past the setter, which refuses it.
        _rig.Data._Dict_修改的数值类型_Info![(int)Enum_修改属性.金钱]._Val = float.NaN;
        _rig.Data._Dict_修改的数值类型_Info![(int)Enum_修改属性.时间_时]._Val = float.NaN;

        _rig.Hud.F_显示();
        // The broken hour counts as 0, and 301 frames take the minute from 0 to 1, hence 0:01.
        _rig.H.Step(301);

        Assert.Equal("0", _rig.Hud._Text_金钱.Content);
        Assert.Equal("0:01", _rig.Hud._Text_时间.Content);
        // Two values are broken, yet they share one warning.
        Assert.Single(_rig.Log.Messages(LogLevel.Warning), m => m.Contains("HUD"));
        Assert.Empty(_rig.Errors);
    }
}
