using Engine.UI;

/// <summary>The bicycle question's pages, cycled by one button; the question always opens on page 1.</summary>
public sealed class Item_超绝自行车_切题 : Component
{
    public Button _Btn_切换 = null!;
    public List<Node> _List_题目 = [];
    public int _CurrI;

    protected override void OnCreate()
    {
        if (_Btn_切换 is not null)
            _Btn_切换.OnClick.AddListener(F_切换);
    }

    protected override void OnEnable()
    {
        _CurrI = 0;
        foreach (var page in _List_题目)
            page?.SetActive(false);
        F_页(0)?.SetActive(true);
    }

    /// <summary>Shows the next page, back to the first after the last.</summary>
    public void F_切换()
    {
        if (_List_题目.Count == 0)
            return;
        F_页(_CurrI)?.SetActive(false);
        _CurrI = (_CurrI + 1) % _List_题目.Count;
        F_页(_CurrI)?.SetActive(true);
    }

    private Node? F_页(int i) => i >= 0 && i < _List_题目.Count && _List_题目[i] is { IsDestroyed: false } page ? page : null;
}
