/*
 * Assembles the match menu: two pages inside a modal, under a root node that carries the page
 * manager and the GameMenu. Front and Tips each build a column of controls and attach the page
 * component that drives it, and Build wires them together. The result is hidden until
 * GameMenu.Open is called.
 */
namespace Orvane.Client.Match;

public static class GameMenuLayout
{
    public static GameMenu Build()
    {
        var (front, tips) = (Front(), Tips());
        // Both the pages and the modal start hidden: GameMenu.Open shows the modal and has the
        // page manager open the front page.
        var modal = Ui.Modal(front.Hidden(), tips.Hidden()).Hidden();
        var root = new Node(nameof(GameMenu));
        root.AddChild(modal);
        var pages = root.Add(new PageManager { Pages = { front, tips } });
        // The menu sits on the root and not on the modal, so hiding the container does not
        // deactivate the menu's own node.
        var menu = root.Add(new GameMenu { PageManager = pages, Container = modal, Front = front, Tips = tips });
        // Closing the modal itself takes the same path as the resume button.
        modal.OnClose = _ => menu.Close();
        return menu;
    }

    private static GameMenuFront Front()
    {
        var resume = Ui.Button(Texts.GameMenu.Resume, Theme.Primary, Icons.Play).Large();
        var settings = Ui.Button(Texts.Settings.Title, Theme.Choice, Icons.Gear);
        var tips = Ui.Button(Texts.GameMenu.Tips, Theme.Choice, Icons.Bulb);
        var leave = Ui.Button(Texts.GameMenu.Return, Theme.Choice, Icons.Door);
        return Ui.Column(Ui.Heading(Texts.GameMenu.Title), resume, settings, tips, leave).Add(new GameMenuFront
        {
            ResumeButton = resume,
            SettingsButton = settings,
            TipsButton = tips,
            ReturnButton = leave,
        });
    }

    private static GameMenuTips Tips()
    {
        // Picture, text and counter are built empty, and GameMenuTips fills them when the page
        // opens.
        var (previous, next) = (Ui.IconButton(Icons.Previous, Theme.Choice), Ui.IconButton(Icons.Next, Theme.Choice));
        var (picture, text) = (Ui.Emblem(null), Ui.Text().Sized(Theme.ButtonText));
        var counter = Ui.Heading().Sized(Theme.ButtonText);
        var back = Ui.Button(Texts.GameMenu.Back, Theme.Primary);

        // The well keeps one height, so that the arrows stay under the pointer from tip to tip.
        var well = Ui.Column(picture, text.Flex()).Height(400).Padding(Theme.LargeGap).With(Theme.Flat(Theme.Sand));
        var page = Ui.Column(Ui.Heading(Texts.GameMenu.Tips), well, Ui.Row(previous, counter.Flex(), next), back);
        // Tips show in list order and the counter takes its total from the list, so a tip is added
        // or removed here alone.
        return page.Add(new GameMenuTips
        {
            LocalizedTips =
            [
                (Icons.Swords, Texts.Tip.Order),
                (Icons.Gold, Texts.Tip.Gold),
                (Icons.Frost, Texts.Tip.Freeze),
                (Icons.Exp, Texts.Tip.Stack),
                (Icons.Sparkles, Texts.Tip.LevelUp),
                (Icons.Tier3, Texts.Tip.Tiers),
                (Icons.Shield, Texts.Tip.Perk),
                (Icons.MoneyBag, Texts.Tip.Sell),
                (Icons.Attack, Texts.Tip.Priority),
                (Icons.Hourglass, Texts.Tip.Temporary),
            ],
            NextButton = next,
            PrevButton = previous,
            BackButton = back,
            Picture = picture,
            Label = counter,
            Text = text,
        });
    }
}
