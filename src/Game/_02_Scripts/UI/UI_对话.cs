// The dialogue box; its content comes with its panel.
public class UI_对话 : UIPanelBase
{
}
