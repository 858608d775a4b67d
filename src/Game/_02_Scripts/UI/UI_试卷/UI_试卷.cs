// The exam-paper quiz; its content comes with its panel.
public class UI_试卷 : UIPanelBase
{
}
