/*
 * Builds the achievement toast, a hidden card with a picture, a star and a line of text, on a
 * screen of its own in the transition layer. Build hands these nodes to an AchievementManager,
 * which it returns.
 */
namespace Orvane.Client.Match;

internal static class AchievementToastLayout
{
    /// <summary>Clears the top bar, and a short message under it.</summary>
    private const float Top = 260;

    public static AchievementManager Build()
    {
        var (pet, star) = (Ui.Picture(null, 104), Ui.Picture(Icons.Exp, 60).Anchor(Anchors.TopRight, 18, 14));
        var medal = Ui.Stack(pet, star.Floating()).Size(136).With(Theme.Inked(Theme.Gold, 68));
        var text = Ui.Text().Sized(Theme.BodyText + 2).Left();
        var toast = Ui.Row(medal, text).Gap(28).Padding(new Edges(Theme.Gap, Theme.Gap, Theme.LargeGap, Theme.Gap))
            .With(Theme.Card()).Anchor(Anchors.TopLeft).Margin(Theme.ScreenMargin, Top).Hidden();
        // The manager gets the same Top as the toast's margin, so the two cannot drift apart.
        return Ui.Screen(toast).Named("Achievements").InLayer(Layer.Transition).With(new NotchLayout())
            .Add(new AchievementManager
            {
                Toast = toast.Rect,
                Button = toast.With(new KeepsTyping()).Add(new Button()),
                TextRender = text,
                Image = pet,
                StarImage = star,
                Top = Top,
            });
    }
}
