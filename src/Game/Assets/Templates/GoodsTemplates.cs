/// <summary>The goods the shops throw into the world, as object templates: the braised duck (a weapon
/// prop tagged "酱板鸭", which the street fox wants) and the banknote bundle (a weapon prop for the
/// principal). Both are carryable; their pictures are painted when first built.</summary>
public static class GoodsTemplates
{
    public const string DuckPath = "Props/酱板鸭";
    public const string BundlePath = "Props/攻击钞票";

    public const string DuckTag = "酱板鸭";

    private static readonly Vector2 DuckGround = new(0.7f, 0.4f);
    private static readonly Vector2 BundleGround = new(0.6f, 0.35f);

    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(DuckPath, root => Build(root, "酱板鸭", ShopArt.Duck(MapArt.Of(host)), ShopArt.DuckBox, DuckGround, DuckTag));
        host.Templates.Register(BundlePath, root => Build(root, "攻击钞票", ShopArt.Bundle(MapArt.Of(host)), ShopArt.BundleBox, BundleGround, null));
    }

    private static void Build(Node root, string name, Engine.Rendering.Sprite picture, Vector2 box, Vector2 ground, string? tag)
    {
        var art = MapArt.Of(root.Host ?? GameHost.Current!);
        root.Name = name;
        if (tag is not null)
            root.Tag = tag;
        PropTemplates.BuildWeapon(root, picture, box, art.Shadow, ground);
    }
}
