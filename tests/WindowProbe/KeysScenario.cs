using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>The real game for a player at the keyboard: it presses start once the menu shows and then
/// only reports, every few frames, what a driver outside the window needs to steer by real key events:
/// the map, where the boy stands, what is open, the clock, the saved address, and where the exam
/// paper's hour blank and submit button are on screen, whether the confirm box is up and where its
/// yes button is, and the ending on the result page. Each map's furthest positions are reported too.
/// With a map id it first stores the save at that map's entry, so the game starts there.</summary>
internal static class KeysScenario
{
    public const string Name = "keys";
    private const int ReportEvery = 6;

    public static void Stage(GameHost host, string? startMap)
    {
        GameBoot.Boot(host);
        var started = false;
        var bounds = new Dictionary<int, (float MinX, float MaxX, float MinY, float MaxY)>();
        host.AfterLateUpdate += () =>
        {
            var ui = Mgr_UI.Instance;
            if (!started && host.FindAny<Launcher>() is null && ui.F_GetUIPanel<UI_MainMenu>()._可见性
                && !ui.F_GetUIPanel<UI_LoadingMask>()._可见性)
            {
                started = true;
                if (int.TryParse(startMap, CultureInfo.InvariantCulture, out var entry))
                {
                    Mgr_Data.Instance._Data_SL._存档地图ID = new Vector2Int(entry, 0);
                    Mgr_Data.Instance.F_保存数据();
                }
                ui.F_GetUIPanel<UI_MainMenu>()._Btn_开始游戏.OnClick.Invoke();
            }
            if (host.FindAny<PlayerController>() is not { } boy || host.Time.FrameCount % ReportEvery != 0)
                return;
            int map;
            try
            {
                map = Mgr_Map.Instance.F_得到当前地图()._MapID;
            }
            catch (InvalidOperationException)
            {
                return;
            }
            var at = boy.Transform.Position2D;
            var b = bounds.TryGetValue(map, out var old) ? old : (at.X, at.X, at.Y, at.Y);
            bounds[map] = (MathF.Min(b.Item1, at.X), MathF.Max(b.Item2, at.X), MathF.Min(b.Item3, at.Y), MathF.Max(b.Item4, at.Y));
            var data = Mgr_Data.Instance._Data_SL;
            var paper = ui.F_GetUIPanel<UI_试卷>();
            var blank = paper._可见性 && paper._Curr当前题目 is { } q
                ? q._List_空位.FirstOrDefault(s => s._Enum_修改属性 == Enum_修改属性.时间_时)
                : null;
            var blankAt = blank?._InputField.Node.Get<RectTransform>()?.ScreenRect.Center ?? Vector2.Zero;
            var submitAt = paper._Btn_提交.Node.Get<RectTransform>()?.ScreenRect.Center ?? Vector2.Zero;
            var (minX, maxX, minY, maxY) = bounds[map];
            var box = ui.F_GetUIPanel<UI_确认界面>();
            var yesAt = box._Btn_确认.Node.Get<RectTransform>()?.ScreenRect.Center ?? Vector2.Zero;
            var result = ui.F_GetUIPanel<UI_游戏结束>();
            var ending = !result._可见性 ? "none"
                : result._GO_胜利.ActiveSelf ? "100"
                : result._GO_迟到.ActiveSelf ? "200"
                : result._GO_被校长抓住.ActiveSelf ? "201"
                : result._GO_被压扁.ActiveSelf ? "202" : "none";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"state f={host.Time.FrameCount} map={map} x={at.X:F2} y={at.Y:F2} dlg={Flag(ui.F_GetUIPanel<UI_对话>()._可见性)} " +
                $"quiz={Flag(paper._可见性)} paperup={Flag(boy._GO_试卷.ActiveInHierarchy)} hour={data.F_Get_修改的数值类型(Enum_修改属性.时间_时):F0} " +
                $"min={data.F_Get_修改的数值类型(Enum_修改属性.时间_分):F0} save={data._存档地图ID.X},{data._存档地图ID.Y} " +
                $"blank={blankAt.X:F0},{blankAt.Y:F0} submit={submitAt.X:F0},{submitAt.Y:F0} " +
                $"box={Flag(box._可见性)} yes={yesAt.X:F0},{yesAt.Y:F0} end={ending} " +
                $"range={minX:F2},{maxX:F2},{minY:F2},{maxY:F2}"));
        };
    }

    private static int Flag(bool on) => on ? 1 : 0;
}
