// The developer level select; its content comes with its panel.
public class UI_歪瓜 : UIPanelBase
{
}
