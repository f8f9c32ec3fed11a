using Orvane.Client.Match;
using Step = Orvane.Client.Match.HangarTutorialStep;

namespace Orvane.Client.Tests.BuildScene;

public sealed class TutorialTests
{
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "de")]
    [InlineData(1680, 720, "ru")]
    [InlineData(1280, 720, "ja")]
    public void A_newcomer_is_taught_each_lesson_once(int width, int height, string code)
    {
        using var game = Game.InHangar(
            "Fish, Duck Honey, Pig", "Otter, Fish, Ant, +Apple", gold: 12,
            board => (board.Turn, board.Tier, board.LossPointsMode) = (4, 3, LossPointsMode.PerTier),
            new GameOptions { Window = (width, height) });
        Language.Change(code, persist: false);
        Reopen(game, matchesStarted: 10);
        var (tutorial, bars) = (game.Hangar.Tutorial, game.Hangar.Overlay);

        void Expect(Step step)
        {
            game.MovePointer(new Vector2(5, 300));
            game.Photograph($"tutorial-{step}-{width}x{height}-{code}");
            Assert.Equal([step], tutorial.Prompts.Where(prompt => prompt.Value.IsRunning).Select(prompt => prompt.Key));
            Assert.Empty(Covered(game, step));
        }

        Expect(Step.ShopMinionToPlay);
        game.Click(game.ShopPet(0));
        Assert.Null(tutorial.Prompt);
        game.Click(game.TeamSpace(3));
        game.Settle();
        Expect(Step.ShopSpellToPlay);

        // With a pet in hand the advice about food stays, and must leave the arrows to the places for the pet.
        game.Click(game.ShopPet(0));
        game.Photograph($"tutorial-pet-in-hand-{width}x{height}-{code}");
        Assert.Equal(Step.ShopSpellToPlay, tutorial.Prompt);
        Assert.Empty(Covered(game, Step.ShopSpellToPlay));
        game.Click(game.ShopPet(0));
        game.Bring(game.ShopFood(0), game.TeamSpace(0));
        Expect(Step.ShopMinionToStack);
        game.Bring(game.ShopPet(0), game.TeamSpace(0));
        Expect(Step.Roll);

        // The advice to roll stays while a pet is picked, over the arrows to the places for it.
        game.Click(game.ShopPet(0));
        game.Photograph($"tutorial-roll-pet-in-hand-{width}x{height}-{code}");
        Assert.Equal(Step.Roll, tutorial.Prompt);
        Assert.Empty(Covered(game, Step.Roll));
        game.Click(game.ShopPet(0));

        // And while a pet of the team is picked, beside its card and the card of the food it holds.
        game.Click(game.TeamSpace(1));
        game.Photograph($"tutorial-roll-team-pet-picked-{width}x{height}-{code}");
        Assert.Equal(Step.Roll, tutorial.Prompt);
        Assert.Equal(2, game.Hangar.CardController.Cards.Count);
        Assert.Empty(Covered(game, Step.Roll));
        game.Click(game.TeamSpace(1));
        game.Click(bars.Roll.Button);
        game.Settle();
        Expect(Step.ShopMinionToFreeze);
        game.Click(game.ShopPet(0));
        Expect(Step.Freeze);
        game.Click(bars.Freeze.Button);
        Expect(Step.EndTurn);

        // A tap dismisses a lesson, and does not do what it asks.
        game.Click(tutorial.Prompts[Step.EndTurn].Button);
        Expect(Step.ArmyToOrder);
        Assert.Equal(BoardState.Build, game.Board.State);

        game.Plant(Teams.Board("Fish, Duck, Pig, Ant, Otter"));
        Reopen(game, matchesStarted: 10);
        tutorial = game.Hangar.Tutorial;
        Expect(Step.ArmyToSell);
        game.Click(game.TeamSpace(0));
        Expect(Step.Sell);

        HangarTutorialMain.ResetModel();
        Reopen(game, matchesStarted: 10);
        Assert.Equal(Step.ShopMinionToPlay, game.Hangar.Tutorial.Prompt);
    }

    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "de")]
    [InlineData(640, 360, "pl")]
    [InlineData(1920, 1080, "ja")]
    public void The_advice_about_food_leaves_the_turn_timer_of_a_versus_match_in_view(int width, int height, string code)
    {
        using var game = Game.AsGuest(new GameOptions { Window = (width, height) });
        game.StartVersus(rivals: 1);
        Language.Change(code, persist: false);
        game.Web.User?.MatchesStarted = 1;
        HangarTutorialMain.ResetModel();
        game.OpenHangar();
        game.UntilShopping();
        var (tutorial, timer) = (game.Hangar.Tutorial, game.Hangar.Overlay.Timer.Face);
        game.Bring(game.ShopPet(0), game.TeamSpace(0));
        game.MovePointer(new Vector2(5, height / 2f));
        game.Photograph($"tutorial-food-versus-timer-{width}x{height}-{code}");

        Assert.Equal(Step.ShopSpellToPlay, tutorial.Prompt);
        Assert.True(timer.IsActiveInScene);
        var box = tutorial.Prompts[Step.ShopSpellToPlay].Button.Node;
        Assert.True(box.IsActiveInScene, "The advice has room beside the timer.");
        Assert.False(Game.Pixels(box, box.Rect.LocalBounds).Overlaps(Game.Pixels(timer, timer.Rect.LocalBounds)));
    }

    [Fact]
    public void A_lesson_can_be_made_due_or_put_off_until_it_is_done()
    {
        using var game = Game.InHangar("Fish", "Otter, +Apple", gold: 10);
        Reopen(game, matchesStarted: 1);
        var tutorial = game.Hangar.Tutorial;
        Step? PromptAfter(Action change)
        {
            change();
            tutorial.SetOpen(true);
            return tutorial.Prompt;
        }

        Assert.Equal(Step.ShopSpellToPlay, PromptAfter(() => tutorial.ToggleLesson(HangarTutorialGoal.PlayMinion, false)));

        // Buying and rolling are not judged again by the board: one put off stays off through a new board.
        Assert.Equal(Step.ShopSpellToPlay, PromptAfter(() => tutorial.SetModel(game.Board)));

        // Only the calls that say so choose the prompt again, not the tutorial's coming back into view.
        tutorial.Node.IsActive = false;
        tutorial.ToggleLesson(HangarTutorialGoal.PlayMinion, true);
        tutorial.Node.IsActive = true;
        game.Step();
        Assert.Equal(Step.ShopSpellToPlay, tutorial.Prompt);
        Assert.Equal(Step.ShopMinionToPlay, PromptAfter(() => tutorial.ToggleLesson(HangarTutorialGoal.PlayMinion, true)));
        Assert.Equal(Step.ShopSpellToPlay, PromptAfter(tutorial.SetMinionPlayed));
        Assert.Equal(Step.ShopSpellToPlay, PromptAfter(() => tutorial.ToggleLesson(HangarTutorialGoal.PlayMinion, true)));
    }

    [Theory]
    [InlineData(2, Step.Roll)]
    [InlineData(3, Step.ShopMinionToStack)]
    public void The_twin_is_taught_from_the_third_turn(int turn, Step expected)
    {
        using var game = Game.InHangar("Fish, Duck", "Fish, Otter", gold: 5, board => board.Turn = turn);
        Reopen(game, matchesStarted: 1);
        var tutorial = game.Hangar.Tutorial;
        tutorial.SetMinionPlayed();
        tutorial.SetSpellPlayed();
        Assert.Equal(expected, tutorial.Prompt);
    }

    [Fact]
    public void An_old_hand_is_neither_taught_nor_tracked()
    {
        using var game = Game.InHangar(shop: "Otter");
        Reopen(game, matchesStarted: 11);
        game.Bring(game.ShopPet(0), game.TeamSpace(0));
        Assert.DoesNotContain(game.Hangar.Tutorial.Prompts.Values, prompt => prompt.IsRunning);
        Assert.Empty(HangarTutorialMain.Model.CompletedGoals);
    }

    /// <summary>
    /// What the box of a prompt covers, in pixels: the buttons of the bottom bar, the middle one's place included
    /// whichever of Sell and Freeze it holds or whether it shows, the pets of the team and the shop, the arrows over
    /// the team that show where the thing in hand can go, and the counters and badges of the top bar. The prompt's
    /// own arrow may stand on no button of the bottom bar but the one that it points at.
    /// </summary>
    private static IEnumerable<string> Covered(Game game, Step step)
    {
        var prompt = game.Hangar.Tutorial.Prompts[step];

        // A box that waits out of sight covers nothing.
        var box = prompt.Button.Node.IsActiveInScene ? Pixels(prompt.Button.Node, prompt.Button.Node.Rect.LocalBounds) : default;
        var (bars, hangar) = (game.Hangar.Overlay, game.Hangar);
        var bar = bars.Bottombar.Node;
        var middle = Rect.FromCenter(
            bar.Rect.LocalBounds.Center, new Vector2(HangarOverlayLayout.MiddleWidth, bar.Rect.LocalBounds.Height));
        var pet = Rect.FromCenter(Vector2.Zero, new Vector2(World.PetSize));
        (string, Rect)[] buttons = [
            ("Roll", Pixels(bars.Roll.Button.Node, bars.Roll.Button.Node.Rect.LocalBounds)),
            ("End turn", Pixels(bars.DoneButton.Node, bars.DoneButton.Node.Rect.LocalBounds)),
            ("the middle button", Pixels(bar, middle)),
        ];
        var target = step switch
        {
            Step.Roll => "Roll",
            Step.EndTurn => "End turn",
            Step.Sell or Step.Freeze => "the middle button",
            _ => null,
        };
        // The arrow as drawn, its shaft and its head, at whatever height its bob has it now.
        var arrow = prompt.Arrow.GetAllInChildren<Renderer>()
            .Where(part => part is { IsRunning: true, LocalBounds: not null })
            .SelectMany(part => (Rect[])[Drawn(part, 13, 2, 23, 18), Drawn(part, 4.5f, 18, 31.5f, 34)]).ToList();
        IEnumerable<(string, Rect)> things = [
            .. buttons,
            .. hangar.MinionArmy.AllSpaces.Concat(hangar.MinionShop.Spaces).Concat(hangar.SpellShop.Spaces)
                .Select(space => ($"the space {space.Point}", Pixels(space.Node, pet))),
            .. hangar.MinionArmy.AllSpaces
                .SelectMany(space => (Indicator[])[
                    space.AimIndicator, space.PlayMinionIndicator, space.MergeMinionIndicator, space.OrderMinionIndicator])
                .Where(arrow => arrow.Node.IsActiveInScene)
                .SelectMany(arrow => arrow.Node.GetAllInChildren<Renderer>())
                .Where(part => part is { IsRunning: true, LocalBounds: not null })
                .Select(part => ($"the arrow {part.Node.Name}", Pixels(part.Node, part.LocalBounds!.Value))),
        ];
        things = things.Concat(hangar.CardController.Cards.Select(card =>
            ($"the card of {card.ItemId}", Pixels(card.Background.Node, card.Background.Rect.LocalBounds))));
        return things.Where(thing => thing.Item2.Overlaps(box)).Select(thing => $"{thing.Item1} at {thing.Item2}")
            .Concat(game.CoveredPixels(box, prompt.Node, bars.Topbar))
            .Concat(buttons.Where(button => button.Item1 != target)
                .SelectMany(button => arrow.Where(button.Item2.Overlaps)
                    .Select(part => $"the arrow at {part} on {button.Item1} at {button.Item2}")));

        static Rect Pixels(Node node, Rect local) => local.Transform(node.PixelMatrix);

        // A piece of the arrow's picture, from its 36-unit drawing, which points down from the top.
        static Rect Drawn(Renderer part, float left, float top, float right, float bottom)
        {
            var local = part.LocalBounds!.Value;
            Vector2 At(float x, float y) => local.At(new Vector2(x / 36, 1 - (y / 36)));
            return Pixels(part.Node, new Rect(At(left, bottom), At(right, top)));
        }
    }

    private static void Reopen(Game game, int matchesStarted)
    {
        Memory.UserMatch = game.Succeed(game.Web.GetParticipationAsync(game.Hangar.MatchModel));
        game.Web.User?.MatchesStarted = matchesStarted;
        game.OpenHangar();
    }
}
