// The main menu; its content comes with its panel.
public class UI_MainMenu : UIPanelBase
{
}
