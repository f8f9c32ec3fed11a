/*
 * Builds the captain picker: a half-transparent shade, and over it a title and an empty row that
 * Academy.SetModel fills from the Card template.
 */
namespace Orvane.Client.Match;

public static class AcademyLayout
{
    public static Academy Build()
    {
        var shade = Ui.Stack().Fill().Floating().With(Theme.Flat(Color.Black.ToAlpha(0.5f), 0));
        // The title stays outside this row, because SetModel destroys all the row's children.
        var cards = Ui.Row().Gap(Theme.LargeGap).With(new UiGroup(), new ServiceBehaviour());
        var page = Ui.Column(Ui.Title(Texts.Academy.Title), cards).Gap(Theme.LargeGap);
        return Ui.Screen(shade, page).Named(nameof(Academy)).Add(
            new Academy { AcadamyCaptainTemplate = new(Card), CaptainContainer = cards, Frame = World.BuildFrame });
    }

    /// <summary>
    /// Runs once for each card created. The picture and texts stay empty until SetValue, and the
    /// fixed size keeps cards equal whatever their text.
    /// </summary>
    private static AcadamyCaptain Card()
    {
        var (avatar, name, about) = (Ui.Picture(null, 220).AlignSelf(Align.Center), Ui.Heading().OneLine(), Ui.Text());
        var button = Ui.CardButton(Ui.Column(avatar, name, Ui.Rule(), about).Justify(Align.Center)).Size(440, 528);
        return button.Node
            .Add(new AcadamyCaptain { Button = button, AvatarImage = avatar, NameText = name, AboutText = about });
    }
}
