namespace Orvane.Client.Presentation;

public sealed record ButtonStyle(Color Fill, Color Lip, Color Label);

/// <summary>The game's colours and measures, in screen units (1920 by 1080).</summary>
public static class Theme
{
    public const float InkWidth = 4.8f;
    public const float Corner = 26;
    public const float SmallCorner = 18;
    public const float Lip = 11;

    /// <summary>The ink edge of text over scenery, as a share of its size.</summary>
    public const float TextEdge = 0.11f;

    public const float SmallGap = 10;
    public const float Gap = 20;
    public const float LargeGap = 36;

    /// <summary>Between anything and the edge of the window.</summary>
    public const float ScreenMargin = 26;

    public const float HugeText = 110;
    public const float TitleText = 64;
    public const float HeadingText = 44;
    public const float ButtonText = 38;
    public const float BodyText = 32;
    public const float NoteText = 27;

    /// <summary>Sixteen pixels in the smallest window; no text may be smaller.</summary>
    public const float SmallestText = 24;

    public const float ControlHeight = 88;
    public const float SmallControlHeight = 68;
    public const float LargeControlHeight = 128;
    public const float IconSize = 52;

    /// <summary>For a form or a question.</summary>
    public const float NarrowWidth = 760;

    /// <summary>For a list or a table.</summary>
    public const float WideWidth = 1360;

    public static readonly Color Ink = Color.Hex(0x2B2233);
    public static readonly Color Muted = Color.Hex(0x75677A);
    public static readonly Color White = Color.White;
    public static readonly Color Cream = Color.Hex(0xFFF6E3);

    /// <summary>Rows and wells set into a cream card.</summary>
    public static readonly Color Sand = Color.Hex(0xF5E8CB);
    public static readonly Color Rule = Color.Hex(0xE4D4B2);
    public static readonly Color Shadow = Ink with { A = 0.22f };
    public static readonly Color Dim = Ink with { A = 0.6f };

    public static readonly Color Orange = Color.Hex(0xFF9F2E);
    public static readonly Color Attack = Color.Hex(0x5B6478);
    public static readonly Color Health = Color.Hex(0xE5484D);
    public static readonly Color Gold = Color.Hex(0xFFC93C);
    public static readonly Color Frost = Color.Hex(0x9FDCFF);

    /// <summary>Dark enough to read as text on cream, as is <see cref="Bad"/>.</summary>
    public static readonly Color Good = Color.Hex(0x2E8B45);
    public static readonly Color Bad = Color.Hex(0xC4313A);

    public static readonly ButtonStyle Primary = new(Orange, Color.Hex(0xC96A12), Color.Hex(0x5C1D06));
    public static readonly ButtonStyle Secondary = new(Cream, Rule, Ink);
    public static readonly ButtonStyle Danger = new(Health, Color.Hex(0xA82A35), White);
    public static readonly ButtonStyle Positive = new(Color.Hex(0x8ED467), Color.Hex(0x559E3E), Color.Hex(0x173F14));
    public static readonly ButtonStyle Cool = new(Frost, Color.Hex(0x56A5D9), Color.Hex(0x143A57));

    /// <summary>A choice in a list or a grid on a card.</summary>
    public static readonly ButtonStyle Choice = new(White, Rule, Ink);

    public static readonly ButtonStyle Tab = new(Sand, Rule, Colors.GreyButtonLabel);

    /// <summary>A rounded shape with the ink line round it.</summary>
    public static Panel Inked(Color fill, float radius = Corner) =>
        new() { Color = fill, Radius = radius, OutlineWidth = InkWidth, OutlineColor = Ink };

    /// <summary>A rounded shape with no line, for things that cannot be touched.</summary>
    public static Panel Flat(Color fill, float radius = SmallCorner) => new() { Color = fill, Radius = radius };

    public static Panel Card()
    {
        var card = Inked(Cream);
        (card.ShadowColor, card.ShadowOffset) = (Shadow, new Vector2(7, -10));
        return card;
    }
}
