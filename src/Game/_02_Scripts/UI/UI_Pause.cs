// The pause and settings panel; its content comes with its panel.
public class UI_Pause : UIPanelBase
{
}
