// The in-game HUD; its content comes with its panel.
public class UI_InGame : UIPanelBase
{
}
