/*
 * Holds the colours shared by the drawing code as read-only static fields, each parsed from its
 * hex string once, when the class is initialised. The portraits, the character parts and the map
 * art read the fields directly, so a new value here recolours whatever uses it. See-through
 * variants are made where they are needed with WithAlpha, as the map shadow does with Ink.
 */
using Engine.Rendering;

/// <summary>The game's colours. Everything is drawn in code, so every shape and panel picks from here.</summary>
public static class Palette
{
    /// <summary>
    /// Also the outline colour of PartPainter and PortraitSketch, and the dark end that
    /// MapArt.Shade mixes toward, so a change here reaches far beyond shapes filled with it.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#2B2233");
    public static readonly Color Paper = Color.FromHex("#FFF8E7");
    public static readonly Color SkyTop = Color.FromHex("#9FD3F0");
    public static readonly Color SkyBottom = Color.FromHex("#FFD9A0");
    public static readonly Color Asphalt = Color.FromHex("#5A5F6B");
    public static readonly Color LanePaint = Color.FromHex("#F2E9D0");
    public static readonly Color Pavement = Color.FromHex("#C9B79C");
    public static readonly Color WallPeach = Color.FromHex("#E8A87C");
    public static readonly Color WallSage = Color.FromHex("#87B6A7");
    public static readonly Color WallSand = Color.FromHex("#F3D37A");
    public static readonly Color Uniform = Color.FromHex("#3C6FD1");
    public static readonly Color RedPen = Color.FromHex("#D8343A");
    public static readonly Color Skin = Color.FromHex("#F6C9A0");
    public static readonly Color Hazard = Color.FromHex("#F2B632");
    public static readonly Color MelonRind = Color.FromHex("#3FA34D");
    public static readonly Color MelonStripe = Color.FromHex("#1E6B2E");
    public static readonly Color MelonFlesh = Color.FromHex("#E8454B");
    public static readonly Color SteelDark = Color.FromHex("#9AA4B1");
    public static readonly Color SteelLight = Color.FromHex("#D7DEE6");
    public static readonly Color Suit = Color.FromHex("#4A4E5A");
    public static readonly Color FoxOrange = Color.FromHex("#F08A24");
    public static readonly Color FoxCream = Color.FromHex("#FFF1DC");
    public static readonly Color Duck = Color.FromHex("#8B3A1E");
    public static readonly Color Brick = Color.FromHex("#B5483B");
    public static readonly Color Glass = Color.FromHex("#BFE3F2");
    public static readonly Color BikeFrame = Color.FromHex("#7BD63A");
    public static readonly Color Concrete = Color.FromHex("#8C8C8C");
    public static readonly Color PaperRule = Color.FromHex("#BFD4F2");

    // Shades of the boy's colours for seams, straps and far limbs.
    public static readonly Color Navy = Color.FromHex("#2E3A6E");
    /// <summary>
    /// A literal, not computed from Uniform: red goes 60 to 44, green 111 to 85, blue 209 to 159,
    /// roughly three quarters each. Changing Uniform leaves this as it is, so adjust both.
    /// </summary>
    public static readonly Color UniformShade = Color.FromHex("#2C559F");
    public static readonly Color RedPenShade = Color.FromHex("#A8242B");
    public static readonly Color HazardShade = Color.FromHex("#D9961E");
    public static readonly Color SkinShade = Color.FromHex("#E3A57F");
    /// <summary>
    /// PortraitFigures has a private Blush of its own, so portrait cheeks don't follow this one.
    /// </summary>
    public static readonly Color Blush = Color.FromHex("#F29A9A");
    public static readonly Color InkShine = Color.FromHex("#5A4E6B");
}
