using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>The real game for a player at the keyboard: it presses start once the menu shows and then
/// only reports, every few frames, what a driver outside the window needs to steer by real key events:
/// the map, where the boy stands, what is open, the clock, the saved address, and where the exam
/// paper's hour blank and submit button are on screen. Each map's furthest positions are reported too.</summary>
internal static class KeysScenario
{
    public const string Name = "keys";
    private const int ReportEvery = 6;

    public static void Stage(GameHost host)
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
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"state f={host.Time.FrameCount} map={map} x={at.X:F2} y={at.Y:F2} dlg={Flag(ui.F_GetUIPanel<UI_对话>()._可见性)} " +
                $"quiz={Flag(paper._可见性)} paperup={Flag(boy._GO_试卷.ActiveInHierarchy)} hour={data.F_Get_修改的数值类型(Enum_修改属性.时间_时):F0} " +
                $"min={data.F_Get_修改的数值类型(Enum_修改属性.时间_分):F0} save={data._存档地图ID.X},{data._存档地图ID.Y} " +
                $"blank={blankAt.X:F0},{blankAt.Y:F0} submit={submitAt.X:F0},{submitAt.Y:F0} " +
                $"range={minX:F2},{maxX:F2},{minY:F2},{maxY:F2}"));
        };
    }

    private static int Flag(bool on) => on ? 1 : 0;
}
