// The game-result panel; its content comes with its panel.
public class UI_游戏结束 : UIPanelBase
{
}
