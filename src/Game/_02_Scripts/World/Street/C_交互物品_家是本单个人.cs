/// <summary>One person in the crowd: each time its row comes back it is a man or a woman at random,
/// standing somewhere near its place and facing either way.</summary>
public sealed class C_交互物品_家是本单个人 : Component
{
    // How far from its place a person may stand: an ellipse flatter in depth than across.
    private const float Spread = 0.66f;
    private const float Depth = 0.6f;

    public Node? _GO_男;
    public Node? _GO_女;
    public Vector2 _StartPos;

    protected override void OnCreate() => _StartPos = Transform.Position2D;

    protected override void OnEnable()
    {
        var random = Host.Random;
        var man = random.Value < 0.5f;
        _GO_男?.SetActive(man);
        _GO_女?.SetActive(!man);
        var c = random.InsideUnitCircle;
        Transform.Position = new Vector3(_StartPos.X + Spread * c.X, _StartPos.Y + Spread * Depth * c.Y, 0f);
        var face = random.Value < 0.5f ? 1f : -1f;
        Transform.LocalScale = new Vector3(face, 1f, 1f);
    }
}
