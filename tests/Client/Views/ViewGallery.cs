/*
 * Composes two scenes, a team with its shop and a battle, and saves pictures of them in as many
 * states as one scene can hold. Each test opens a camera and loads a background, gives board
 * models to the views, and then switches indicators on the views directly. Shoot saves the
 * finished scene in three screen shapes, and the battle test adds one more picture of cards.
 * Nothing is asserted about the looks.
 */
namespace Orvane.Client.Tests.Views;

/// <summary>Every look of the board, written to <c>artifacts/screens/</c> for a person to look over.</summary>
public sealed class ViewGallery : ViewTest
{
    [Fact]
    public void The_team_and_the_shop()
    {
        OpenCamera(World.BuildFrame);
        Game.Await(Game.Add(BackgroundBuildView.Build()).LoadBackgroundAsync(Background.Field));
        // Pets stand in columns 1 to 4 and column 0 stays empty, so the row shows a free space
        // beside filled ones.
        var board = Board(
            5,
            Pet(MinionEnum.Hedgehog, 1, pet => pet.Attack.Temporary = 2),
            Pet(MinionEnum.Giraffe, 2, pet => (pet.Cosmetic, pet.Exp) = (Enum.GetValues<Cosmetic>()[2], 1)),
            Pet(MinionEnum.Swan, 3, pet => (pet.Perk, pet.Level, pet.Exp) = (Perk.Honey, 2, 3)),
            Pet(MinionEnum.Dodo, 4, pet => (pet.Level, pet.Attack, pet.Health) = (3, new(50), new(48))));
        var view = Game.Add(BoardViewLayout.Hangar());
        view.SetModel(board);
        view.PlayerView?.SetTrumpets(4);
        var army = Game.Add(new Node()).Add(new MinionArmy());
        army.SetModel(board);
        var team = army.AllSpaces.ToList();
        team[0].SetPlayMinionIndicator(PlayType.Play);
        team[1].SetPlayMinionIndicator(PlayType.Stack);
        team[3].SetOrderMinionIndicator(true);
        team[3].SetNotice("Level up!");
        team[4].SetAimIndicator(true);

        // Seven spaces are needed: the five offers fill 0 to 4 and the two foods take 5 and 6.
        var shop = Enumerable.Range(0, 7).Select(_ => Game.Add(SpaceLayout.Build())).ToList();
        shop.ForEach(space => space.Node.At(shop.IndexOf(space), World.ShopRow));
        MinionEnum[] offers = [MinionEnum.Ant, MinionEnum.Fish, MinionEnum.Flamingo, MinionEnum.Otter, MinionEnum.Cow];
        foreach (var (i, kind) in offers.Index())
        {
            // All offers keep column 0 in their models, since the space decides where they appear.
            // Only the Otter, at index 3, is frozen.
            shop[i].SetMinion(Pet(kind, 0, pet => pet.Frozen = i == 3), MinionViewMode.Shop);
        }

        shop[0].SetFocus(true);
        shop[1].MinionView?.SetStackable(true);
        shop[2].MinionView?.SetEffectHighlight(true);
        shop[5].SetSpell(new SpellModel(default, SpellEnum.Apple) { Price = 1 });
        shop[6].SetSpell(new SpellModel(default, SpellEnum.Honey) { Frozen = true });
        Game.Hover(shop[4]);
        Shoot("views-hangar");
    }

    [Fact]
    public void A_battle()
    {
        var camera = OpenCamera(World.BattleFrame);
        Game.Await(Game.Add(BackgroundBattleView.Build()).LoadBackgroundAsync(Background.Snow, Background.LavaCave));
        MinionEnum[] kinds = [MinionEnum.Tiger, MinionEnum.Ox, MinionEnum.Snail, MinionEnum.Whale, MinionEnum.Duck];
        var view = Game.Add(BoardViewLayout.Battle());
        // The kinds repeat after five, so columns 0 to 4 and 5 to 9 hold the same line-up. The
        // Duck in column 4 is dead, and columns 0, 3, 6 and 9 have Honey.
        view.SetModel(Board(10, [.. Enumerable.Range(0, 10).Select(x => Pet(kinds[x % 5], x, pet =>
        {
            pet.Cosmetic = x > 4 ? Enum.GetValues<Cosmetic>()[x] : Cosmetic.None;
            (pet.Dead, pet.Perk) = (x == 4, x % 3 == 0 ? Perk.Honey : null);
        }))]));
        view.MinionViews[1].SetAura(true);
        view.MinionViews[1].SetAuraColor(new Color(1, 0, 0));
        view.MinionViews[6].SetOutline(true);
        view.OpponentView?.SetTrumpets(12);
        Shoot("views-battle");

        var cards = Enumerable.Range(0, 6).Select(i => MinionCanvasViewLayout.Build(i < 3 ? 150 : 100)).ToList();
        Game.Add(Ui.Page(Ui.Card(Ui.Row(cards.Select(card => card.Node)))));
        // The third card gets no model, to show an empty card beside filled ones.
        cards.ForEach(card => card.SetModel(card == cards[2] ? null : view.MinionViews[cards.IndexOf(card)].Minion));
        cards[3].Mirror();
        cards[4].SetSmall();
        camera.TransitionOut(() => { });
        // The wait is short so that the picture shows the camera's transition 0.1 seconds after
        // its start.
        Game.Advance(0.1);
        Game.Screenshot("screens/views-cards-and-bars");
    }

    private void Shoot(string name)
    {
        Game.Advance(1);
        foreach (var (shape, width) in new[] { ("4x3", 960), ("21x9", 1720), ("16x9", 1280) })
        {
            // The step lets the scene take in the new size before the picture. The last shape
            // leaves the surface at 1280 by 720, which the cards picture in the battle test then
            // uses.
            Game.Platform.SurfaceSize = new(width, 720);
            Game.Step();
            Game.Screenshot($"screens/{name}-{shape}");
        }
    }
}
