/*
 * Lays out the game's name in hopping letters, a tagline, a row of hopping pets and, below them, a
 * node from the caller. Over places the four at fixed offsets in one box, and Letter and Pet give
 * each item a Hop whose delay grows with its index, which makes the waves. Prepare can start
 * loading the pets' sprites before Over needs them.
 */
namespace Orvane.Client.Frontend;

/// <summary>The game's name over a line of pets, as the start-up and the sign-in page show it.</summary>
internal static class TitleLayout
{
    private const string Name = "Orvane";
    private const float LetterSize = 250;
    private const float PetSize = 176;

    /// <summary>Where the road of every background runs, from the middle of the window.</summary>
    private const float Road = -40;

    /// <summary>
    /// Letter looks the colour up by the letter's index, so there must be at least as many colours
    /// as letters in Name, now six of each; a longer name would throw.
    /// </summary>
    private static readonly Color[] LetterColors =
        [Theme.Orange, Theme.Gold, Theme.Positive.Fill, Theme.Frost, Theme.Health, Theme.Cream];

    private static readonly MinionEnum[] Pets =
        [MinionEnum.Hedgehog, MinionEnum.Flamingo, MinionEnum.Tiger, MinionEnum.Swan, MinionEnum.Turtle];

    public static void Prepare()
    {
        foreach (var pet in Pets)
        {
            // Not awaited, so Prepare returns while sprites may still be loading.
            pet.ToAsset().Sprite.PrepareAsync().Forget();
        }
    }

    /// <summary>Belongs in the middle of the window's height, where the pets stand on the road.</summary>
    public static Node Over(Node below)
    {
        var logo = Ui.Row(Name.Select(Letter)).Gap(-4).Anchor(Anchors.Center, 0, 370);
        var tagline = Ui.Title(Texts.Menu.Tagline).Sized(Theme.HeadingText).OneLine().Width(1000)
            .Anchor(Anchors.Center, 0, 212);
        // The row is anchored by its middle, hence half a pet is added: -40 + 88 = 48 puts the
        // pets' feet at -40, on the road.
        var team = Ui.Row(Pets.Select(Pet)).Anchor(Anchors.Center, 0, Road + PetSize / 2);
        // The box is 1028 high, so its middle is 514 above the bottom. A height of 420 ends 94
        // below the middle, which is 54 under the road.
        var rest = Ui.Column(below).AlignItems(Align.Center).Justify(Align.Center)
            .Span(Anchors.BottomLeft, Anchors.BottomRight).Height(420);
        return Ui.Stack(logo, tagline, team, rest).Height(1028);
    }

    private static Node Letter(char letter, int index)
    {
        var (shadow, face) = (Glyph(Theme.Ink).Anchor(Anchors.Center, 0, -14).Floating(), Glyph(LetterColors[index]));
        // The hop is on the stack, so the shadow moves with its letter. The last of the six starts
        // after 0.45 seconds.
        return Ui.Stack(shadow, face).With(new Hop { Height = 14, Delay = 0.09f * index });

        TextLabel Glyph(Color color)
        {
            var glyph = Ui.Title().Sized(LetterSize).Colored(color).OneLine();
            (glyph.Text, glyph.OutlineWidth) = (letter.ToString(), 0.05f);
            return glyph;
        }
    }

    private static Node Pet(MinionEnum kind, int index)
    {
        var shadow = Ui.Stack().Anchor(Anchors.Bottom).Floating()
            .With(new EllipseShape(0.86f * PetSize, 0.2f * PetSize) { Color = Theme.Shadow });
        var body = Ui.Picture(kind.ToAsset().Sprite, PetSize).Anchor(Anchors.Bottom);
        // Only the body hops, so the shadow stays on the ground. The first pet starts at 1.4
        // seconds, when the last letter has landed at 0.45 + 0.42 = 0.87.
        return Ui.Stack(shadow, body.Node.With(new Hop { Height = 34, Delay = 1.4f + 0.12f * index })).Size(PetSize);
    }
}
