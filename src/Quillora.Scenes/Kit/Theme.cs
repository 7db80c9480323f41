namespace Quillora.Scenes;

/// <summary>The game's look in numbers: colours, type, spacing, corners and the raised surfaces built from them.</summary>
public static class Theme
{
    // Colours
    public static readonly Color Ink = Color.Hex(0x1E2A4A);
    public static readonly Color Paper = Color.Hex(0xFFFDF7);
    public static readonly Color PaperLip = Color.Hex(0xCFC4B0);
    public static readonly Color Teal = Color.Hex(0x15CDB5);
    public static readonly Color TealTop = Color.Hex(0x4BEBD0);
    public static readonly Color TealLip = Color.Hex(0x0A8F83);
    public static readonly Color OnTeal = Color.Hex(0x07343A);
    public static readonly Color Gold = Color.Hex(0xFEC730);
    public static readonly Color GoldTop = Color.Hex(0xFFE55C);
    public static readonly Color GoldLip = Color.Hex(0xD9820F);
    public static readonly Color OnGold = Color.Hex(0x3A2A05);
    public static readonly Color Violet = Color.Hex(0x7B5CE6);
    public static readonly Color VioletTop = Color.Hex(0x9479F0);
    public static readonly Color VioletLip = Color.Hex(0x5A3FC0);
    public static readonly Color Coral = Color.Hex(0xE54C5D);
    public static readonly Color CoralTop = Color.Hex(0xF0606F);
    public static readonly Color CoralLip = Color.Hex(0xA92C44);
    public static readonly Color White = Color.White;

    /// <summary>Dark glass: white text is readable on it over any background.</summary>
    public static readonly Color Glass = Color.Hex(0x131C38).WithAlpha(0.62f);
    public static readonly Color DeepGlass = Color.Hex(0x131C38).WithAlpha(0.82f);
    public static readonly Color GlassEdge = Color.White.WithAlpha(0.16f);
    public static readonly Color Bar = Color.Hex(0x111833);

    /// <summary>Muted text on the bar and on glass, still 4.5:1 on them.</summary>
    public static readonly Color Muted = Color.Hex(0xA3AEDA);

    /// <summary>The veil behind a popup.</summary>
    public static readonly Color Veil = Color.Hex(0x060B1E).WithAlpha(0.66f);

    // Type
    public const float HeroSize = 66;
    public const float TitleSize = 52;
    public const float HeadingSize = 42;
    public const float BodySize = 36;
    public const float SmallSize = 30;

    /// <summary>No text is ever shown smaller.</summary>
    public const float MinTextSize = 30;

    // Spacing
    public const float Gap = 24;
    public const float Padding = 44;
    public const float Margin = 48;

    // Sizes
    /// <summary>Nothing that can be tapped is smaller.</summary>
    public const float TapTarget = 84;
    public const float PrimaryWidth = 600;
    public const float PrimaryHeight = 150;
    public const float PillHeight = 84;
    public const float IconButtonSize = 96;
    public const float DialogWidth = 840;
    public const float BarHeight = 56;

    // Corners and depth
    public const float CardRadius = 48;
    public const float PrimaryRadius = 46;
    public const float TileRadius = 24;
    public const float Round = 9999;
    public const float Lip = 10;
    public const float Shadow = 12;

    /// <summary>The one main action of a screen.</summary>
    public static Box PrimaryFace => Raised(Teal, TealTop, TealLip, PrimaryRadius);

    /// <summary>A reward: gold.</summary>
    public static Box RewardFace => Raised(Gold, GoldTop, GoldLip, PrimaryRadius);

    public static Box SelectionFace => Raised(Violet, VioletTop, VioletLip, PrimaryRadius);

    public static Box AlertFace => Raised(Coral, CoralTop, CoralLip, PrimaryRadius);

    /// <summary>Warm paper that stands up off the page.</summary>
    public static Box PaperFace(float radius = CardRadius) => Raised(Paper, null, PaperLip, radius);

    public static Box GlassFace(float radius = Round) => new(Glass, radius) { Border = 3, BorderColor = GlassEdge };

    public static Box DeepGlassFace(float radius = Round) => new(DeepGlass, radius) { Border = 3, BorderColor = GlassEdge };

    public static Box Raised(Color fill, Color? top, Color lip, float radius) =>
        new(fill, radius) { Top = top, Lip = Lip, LipColor = lip, Shadow = Shadow };
}
