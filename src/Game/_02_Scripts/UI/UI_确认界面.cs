// The confirm dialog; its content comes with its panel.
public class UI_确认界面 : UIPanelBase
{
}
