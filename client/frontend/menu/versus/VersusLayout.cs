/*
 * Builds the versus lobby: a title and a back button that stay, three stacked pages that take
 * turns, and two modals beside them. Build passes the same parts on to VersusLobby, which wires
 * them and decides what is shown. Front offers the ways in, while Joiner and Creator are both made
 * by Card and differ in picture, texts and buttons.
 */
namespace Orvane.Client.Frontend;

internal static class VersusLayout
{
    public static VersusLobby Build()
    {
        // Only the front page starts visible, which matches the page that VersusLobby.Open shows.
        var (front, joiner, creator, back) = (Front(), Joiner().Hidden(), Creator().Hidden(), Ui.BackButton());
        // VersusLobby opens pages by passing these same three objects, so a new page has to be
        // listed here too.
        var pages = Ui.Stack(front, joiner, creator).Add(new PageManager { Pages = { front, joiner, creator } });
        var rules = MatchSettingsLayouts.PrivateRules();
        var opponents = MatchSettingsLayouts.Opponents(Texts.Opponents.VersusTitle, PersistKey.VersusOpponentAllPacks);
        // The modals are siblings of the page and not part of its stack, so a change of page does
        // not touch them.
        return Ui.Screen(Ui.Page(Ui.Title(Texts.Mode.Versus), back, pages), rules, opponents).Add(new VersusLobby
        {
            PageManager = pages,
            FrontPage = front,
            JoinerPage = joiner,
            CreatorPage = creator,
            SettingsModal = rules,
            PublicSettingsModal = opponents,
            BackButton = back,
        });
    }

    private static VersusFront Front()
    {
        var queue = MenuParts.Door(Icons.Globe, Texts.Versus.Public, Texts.Versus.PublicAbout, Theme.Primary);
        // Sits on the corner of the public door, as its settings concern that queue alone. The
        // rules for private matches are reached from the creator page.
        var settings = Ui.IconButton(Icons.Gear).Named("Public opponents").Anchor(Anchors.TopLeft, -26, 26).Floating();
        var join = MenuParts.Door(Icons.Key, Texts.Versus.Join, Texts.Versus.JoinAbout, Theme.Secondary);
        var create = MenuParts.Door(Icons.Crown, Texts.Versus.Create, Texts.Versus.CreateAbout, Theme.Secondary);
        return Ui.Row(Ui.Stack(queue, settings), join, create).Gap(Theme.LargeGap).Add(new VersusFront
        {
            PublicSettingsButton = settings,
            JoinPublicButton = queue,
            JoinPrivateButton = join,
            CreatePrivateButton = create,
        });
    }

    private static VersusJoiner Joiner()
    {
        var (name, join) = (NameInput(), Ui.Button(Texts.Versus.JoinSubmit, Theme.Primary));
        return Card(MenuParts.Head(MinionEnum.Penguin, Texts.Versus.Join, Texts.Versus.JoinAbout), name, join)
            .Add(new VersusJoiner { GameName = name, SubmitButton = join });
    }

    private static VersusCreator Creator()
    {
        var (name, create) = (NameInput(), Ui.Button(Texts.Versus.CreateSubmit, Theme.Primary));
        var rules = Ui.Button(Texts.Rules.Title, icon: Icons.Gear);
        var head = MenuParts.Head(MinionEnum.Peacock, Texts.Versus.Create, Texts.Versus.CreateAbout);
        // The order matters: create has to come last, because Card gives the last button to the
        // form.
        return Card(head, name, rules, create)
            .Add(new VersusCreator { GameName = name, SubmitButton = create, SettingsButton = rules });
    }

    private static InputFieldBase NameInput() => Ui.Input(Texts.Versus.Name, icon: Icons.Tag);

    /// <summary>
    /// Needs at least one button. The last one is paired with the name field in the Form, so the
    /// submit button belongs at the end.
    /// </summary>
    private static Node Card(Node head, InputFieldBase name, params ButtonBase[] buttons) =>
        Ui.Card(head, Ui.Rule(), name, Ui.Actions(buttons.Select(button => button.Node)))
            .Width(920).With(new Form(buttons[^1], name));
}
