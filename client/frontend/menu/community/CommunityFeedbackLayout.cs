/*
 * Builds the feedback page from a card that invites to the survey and a row of three link tiles
 * beneath it. The survey and back buttons get their behaviour from CommunityFeedback, while each
 * tile brings its own through the Link given to Tile.
 */
namespace Orvane.Client.Frontend;

internal static class CommunityFeedbackLayout
{
    public static CommunityFeedback Build()
    {
        var (back, survey) = (Ui.BackButton(), Ui.Button(Texts.Community.Survey, Theme.Primary));
        var about = Ui.Column(
            Ui.Heading(Texts.Community.SurveyTitle).Left(),
            Ui.Text(Texts.Community.SurveyAbout).Left(),
            survey.AlignSelf(Align.Start));
        var vote = Ui.Card(Ui.Row(Ui.Picture(Icons.Ballot, 220), about.Flex()).Gap(Theme.LargeGap));

        var discord = Tile(Texts.Community.Discord, Icons.Speech, new LinkDiscord());
        var twitter = Tile(Texts.Community.Twitter, Icons.News, new LinkTwitter());
        var website = Tile(Texts.Community.Website, Icons.Globe, new LinkWebsite());
        var links = Ui.Row(discord, twitter, website);
        // Stretching gives the tiles one height even if a caption or picture makes one taller;
        // with Flex on each tile they also share the row's width.
        var content = Ui.Column(vote, links.AlignItems(Align.Stretch)).Gap(Theme.LargeGap).Width(1160);
        return Ui.Page(Ui.Title(Texts.Community.Title), back, content)
            .Add(new CommunityFeedback
            {
                BackButton = back,
                SurveyButton = survey,
                TwitterButton = twitter,
                DiscordButton = discord,
                WebsiteButton = website,
            });
    }

    private static ButtonBase Tile(LocalizedString caption, Sprite picture, Link link)
    {
        var face = Ui.Column(Ui.Emblem(picture), Ui.Text(caption).Heavy().OneLine()).Padding(Theme.SmallGap);
        var button = Ui.CardButton(face, Theme.Secondary).Flex();
        // The link goes on the button's own node, so a further tile needs a Link here and no
        // handler in the page.
        button.Node.Add(link);
        return button;
    }
}
