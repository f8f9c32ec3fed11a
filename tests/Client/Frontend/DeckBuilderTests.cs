/*
 * Works the pack builder and the pack shop through clicks and typing, and compares the outcome
 * with the builder's model, the packs held by the service and the pack in play. NewPack opens an
 * empty builder from the shop, UseTool picks an entry from its tools, and Leave goes back, which
 * is also what saves the pack. The builder page is reused between packs, so several tests leave
 * and open it again to see that nothing carries over.
 */
using Orvane.Client.Frontend;

namespace Orvane.Client.Tests.Frontend;

public sealed class DeckBuilderTests
{
    /// <summary>
    /// The code of an untouched pack. Comparing it with what DeckCode writes checks the title,
    /// mascot, pets and food at once.
    /// </summary>
    private const string EmptyCode = """{"Title":null,"Minion":null,"Minions":[],"Spells":[]}""";

    [Fact]
    public void A_pack_is_built_passed_on_as_a_code_and_played()
    {
        using var game = Game.InMenu();
        var builder = NewPack(game);
        // The tag in the name must be shown as plain text in the shop. The import further down
        // keeps the tag but drops the space, giving "Wild<b>bunch".
        game.Type(builder.NameField, "Wild <b>bunch");
        game.Click(builder.IconButton);
        game.Photograph("pack-builder-mascots");
        game.Click(builder.IconPicker.Container.Children[1]);
        UseTool(game, "Fill at random");
        Assert.True(game.Shows("All done! This pack is ready to play."));
        // A used tool stays the picked one, and listed, free and full tiles keep one style between them.
        Assert.Single(builder.ToolsButton.PickerItems, tool => tool.Picked);
        var tiles = builder.MinionTiers.Concat(builder.SpellTiers).SelectMany(tier => tier.Items).ToList();
        Assert.Contains(tiles, tile => tile.Active.IsActive);
        Assert.Single(tiles.Select(tile => tile.Button.Style).Distinct());
        // Held before the builder is opened again, because the second NewPack starts the page on
        // another pack.
        var built = builder.DeckModel;
        UseTool(game, "Share as a code");
        game.Photograph("pack-builder-export");
        game.Click("Copy");
        Leave(game);
        Assert.True(game.Shows("Wild <b>bunch"));

        NewPack(game);
        UseTool(game, "Import a code");
        game.Click("Paste");
        game.Photograph("pack-builder-import");
        game.Click("Import");
        var shop = Leave(game);
        // The second pack is the imported copy; the first is the one it was copied from.
        var copy = game.Succeed(game.Web.GetAllDecksAsync())[1];
        Assert.Equal(("Wild<b>bunch", built.Minion), (copy.Title, copy.Minion));
        Assert.Equal(built.Minions, copy.Minions);
        Assert.Equal(built.Spells, copy.Spells);

        // The last product has to be scrolled into view before it can be clicked.
        shop.ScrollRect.ScrollToEnd();
        game.Click(shop.Products[^1].Button);
        game.UntilIdle();
        Assert.Equal(copy.Id, shop.EquippedProduct?.DeckId);

        game.StartArena();
        Assert.Equal(built.Minions, game.Board.Deck?.Minions);
        // The pack must reach the match itself: whatever is on offer has to come from its pets.
        Assert.All(game.Board.MinionShop, pet => Assert.Contains(pet.Enum, built.Minions));
        game.AssertShowsTheBoard();
    }

    [Fact]
    public void A_full_tier_takes_no_more_and_a_half_built_pack_is_kept_as_a_draft()
    {
        using var game = Game.InMenu();
        var builder = NewPack(game);
        var tiles = builder.MinionTiers[0].Items;
        // Eleven clicks on a tier that holds ten: the last is ignored, and its tile loses the
        // plain white of a tile that can be added.
        tiles.Take(11).ToList().ForEach(tile => game.Click(tile.Button));
        Assert.Equal(tiles.Take(10).Select(tile => tile.Minion!.Enum), builder.DeckModel.Minions);
        Assert.NotEqual(Color.White, tiles[10].Button.Icon.Color);
        Assert.True(game.Shows("Tier 1 pets ( 10 / 10 )") && game.Shows("Tier 1 must have at least 2 food."));
        // The card describes the refused pet, since it follows the pointer and not the list.
        Assert.StartsWith(tiles[10].Name.Resolve(), builder.Codec.Codec.Header.Text);
        game.Photograph("pack-builder-hover");

        // A click on a listed pet takes it out again, which frees a place and turns the eleventh
        // tile white.
        game.Click(tiles[0].Button);
        Assert.Equal(Color.White, tiles[10].Button.Icon.Color);

        var shop = Leave(game);
        var draft = Assert.Single(game.Web.Decks!);
        // No mascot was picked by hand, so the saved one must be among the pack's own pets.
        Assert.Contains(draft.Minion!.Value, draft.Minions);
        Assert.True(game.Shows("<Unnamed>") && game.Shows("Draft"));
        game.Click(shop.Products[^1].Button);
        Assert.True(game.Shows("Finish this pack before you play with it."));
        // Clicking the draft is answered with a message, and the pack equipped before stays.
        Assert.Equal(Pack.Pack1, shop.EquippedProduct?.Pack);
    }

    [Fact]
    public void The_card_shown_on_hover_writes_its_level_lines_as_the_language_does()
    {
        using var game = Game.InMenu();
        var builder = NewPack(game);
        // The change is not persisted, so it does not become the saved language.
        Language.Change("fr", persist: false);
        // Evaluated lazily: tiles are hovered one at a time, and the search stops at the first pet
        // whose card describes an ability. French puts a no-break space before the colon, which
        // the checks below look for.
        var body = builder.MinionTiers[0].Items
            .Select(tile =>
            {
                game.Hover(tile.Button);
                return builder.Codec.Codec.Body.Text;
            })
            .First(text => text != Texts.Codec.NoAbility.Resolve());

        Assert.StartsWith("Niveau 1\u00a0: ", body);
        Assert.Contains("\nNiveau 2\u00a0: ", body);
    }

    [Fact]
    public void The_search_ignores_case_and_is_forgotten_on_leaving()
    {
        using var game = Game.InMenu();
        var builder = NewPack(game);
        // Gathered before the search and checked again after the builder is reopened, since the
        // same tiles serve both visits.
        var tiles = builder.MinionTiers.Concat(builder.SpellTiers).SelectMany(tier => tier.Items).ToList();
        game.Type(builder.SearchField, "APPL");
        Assert.Contains(tiles, tile => tile.Node.IsActiveInScene && tile.Spell?.Enum == SpellEnum.Apple);
        // A section with no match is hidden as a whole, so the pet tiers vanish while the food
        // stays.
        Assert.DoesNotContain(builder.MinionTiers, tier => tier.Node.IsActive);

        // Nothing matches: the sections go, and nothing is said in their place.
        game.Type(builder.SearchField, "zzz");
        Assert.DoesNotContain(builder.MinionTiers.Concat(builder.SpellTiers), tier => tier.Node.IsActive);
        Assert.False(game.Shows("No pet or food has that name."));
        game.Photograph("pack-builder-no-match");

        Leave(game);
        NewPack(game);
        Assert.All(tiles, tile => Assert.True(tile.Node.IsActiveInScene));
    }

    [Fact]
    public void A_bad_code_is_explained_and_changes_nothing()
    {
        using var game = Game.InMenu();
        var builder = NewPack(game);
        UseTool(game, "Import a code");
        // A blank code leaves the window open without a logged error, so the loop can submit again
        // without reopening the tool.
        Submit(" ");
        // The samples are no JSON at all, a list in place of a pack, a pack without its food, and
        // a number where the pets should be listed. Each logs exactly one error.
        foreach (var garbage in new[] { "my pack", "[1]", """{"Minions":[0]}""", """{"Minions":1,"Spells":[]}""" })
        {
            Assert.Single(game.ExpectErrors(() => Submit(garbage)));
            Assert.True(game.Shows("That is not a pack code."));
        }

        // This code can be read but breaks a rule of packs, so the message names the pet: 0 is the
        // Ant, listed twice. The unknown number below is refused in the same way, and the model
        // stays empty through it all.
        Submit("""{"Minions":[0,0],"Spells":[]}""");
        Assert.True(game.Shows("Contains duplicates of Ant."));
        Submit("""{"Minions":[9999],"Spells":[]}""");
        Assert.True(game.Shows("The pet 9999 is not allowed in a custom pack."));
        Assert.Equal(EmptyCode, DeckCode.Write(builder.DeckModel));

        // The id and the unknown field are ignored, so an import cannot take over the identity of
        // another pack. The space in the title is dropped.
        Submit($$"""{"Id":"{{Guid.NewGuid()}}","Title":"My Pack","Minion":2,"Minions":[0,2],"Spells":[],"By":1}""");
        Assert.Equal(Guid.Empty, builder.DeckId);
        Assert.Equal(
            """{"Title":"MyPack","Minion":2,"Minions":[0,2],"Spells":[]}""", DeckCode.Write(builder.DeckModel));

        // A title that looks like a date stays the text it was.
        foreach (var title in new[] { "2026-12-28T23:00:00", "2026-12-28T23:00:00+01:00", "/Date(1767000000000)/" })
        {
            // An accepted code closes the window, so the tool has to be opened anew for each
            // title.
            UseTool(game, "Import a code");
            Submit($$"""{"Title":"{{title}}","Minion":2,"Minions":[0,2],"Spells":[]}""");
            Assert.Equal(title, builder.DeckModel.Title);
        }

        Leave(game);
        Assert.Equal(EmptyCode, DeckCode.Write(NewPack(game).DeckModel));

        void Submit(string code)
        {
            builder.ImportModal.InputField.Text = code;
            game.Click("Import");
        }
    }

    [Fact]
    public void A_pack_that_cannot_be_saved_stays_in_the_builder_until_the_service_is_back()
    {
        using var game = Game.InMenu();
        var builder = NewPack(game);
        game.Type(builder.NameField, "Night shift");
        UseTool(game, "Fill at random");
        var login = game.Web.UserLogin;

        // Going back is what saves, so the failure appears on this click. The builder must stay
        // open with its contents, and the saved login must not be lost.
        Assert.Equal("Unknown error happened.", game.WhileUnreachable(() => game.Click(builder.BackButton)));
        Assert.IsType<DeckBuilder>(game.OpenPage);
        Assert.Equal(("Night shift", login), (builder.NameField.Text, game.Web.UserLogin));

        Leave(game);
        // A single pack here means the failed attempt left no second copy.
        var saved = Assert.Single(game.Succeed(game.Web.GetAllDecksAsync()));
        Assert.Equal("Night shift", saved.Title);
        Assert.Equal(builder.DeckModel.Minions, saved.Minions);
    }

    [Fact]
    public void The_pack_in_play_can_be_neither_deleted_nor_left_incomplete()
    {
        using var game = Game.InMenu();
        var builder = NewPack(game);
        game.Type(builder.NameField, "Zoo crew");
        UseTool(game, "Fill at random");
        Leave(game);
        var id = builder.DeckModel.Id;
        // Puts the pack into play through the service, which is what forbids both deleting it and
        // leaving it unfinished.
        game.Succeed(game.Web.CustomizePackAsync(Pack.Custom, id));
        game.Click("Edit");
        game.Hover(builder.NameField);
        game.Photograph("pack-builder");

        UseTool(game, "Delete pack");
        Assert.True(game.Shows(Texts.Builder.CantDeleteBecauseActive.Resolve()));
        game.Advance(4);
        // Taking one pet out of a full tier leaves nine, so going back is refused with the message
        // that ten are needed.
        game.Click(builder.MinionTiers[0].Items.First(tile => tile.Active.IsActive).Button);
        game.Click(builder.BackButton);
        Assert.True(game.Shows($"Tier 1 must have at least 10 pets. {Texts.Builder.PleaseFinish}"));

        // With another pack in play the same tool asks for confirmation and deletes, even though
        // the pack is one pet short.
        game.Succeed(game.Web.CustomizePackAsync(Pack.Pack1));
        UseTool(game, "Delete pack");
        game.Photograph("pack-builder-delete");
        game.Click("Confirm");
        game.UntilPage<PackShop>();
        Assert.Empty(game.Succeed(game.Web.GetAllDecksAsync()));
    }

    [Fact]
    public void A_pack_that_was_never_saved_is_deleted_without_asking_the_service()
    {
        using var game = Game.InMenu();
        NewPack(game);
        UseTool(game, "Fill at random");
        UseTool(game, "Delete pack");
        game.Click("Confirm");

        Assert.IsType<PackShop>(game.OpenPage);
        // Both the random filling and the deletion happen before any save, so the list of packs is
        // still empty.
        Assert.Empty(game.Web.Decks!);
    }

    [Fact]
    public void A_new_pack_left_as_it_was_opened_leaves_nothing_behind()
    {
        using var game = Game.InMenu();

        // Opened and left, or given only blanks for a name.
        foreach (var touch in (Action<DeckBuilder>[])[_ => { }, builder => game.Type(builder.NameField, "   ")])
        {
            // A name of blanks must count as no change, just like no touch at all.
            touch(NewPack(game));
            Leave(game);
            Assert.Empty(game.Succeed(game.Web.GetAllDecksAsync()));
            Assert.False(game.Shows("<Unnamed>") || game.Shows("Draft"));
        }

        // One pet is enough to keep it as a draft.
        var again = NewPack(game);
        game.Click(again.MinionTiers[0].Items[0].Button);
        Leave(game);
        Assert.Single(game.Succeed(game.Web.GetAllDecksAsync()));
        Assert.True(game.Shows("<Unnamed>") && game.Shows("Draft"));
    }

    /// <summary>
    /// Opens the shop itself first, so it can be called from the lobby as well as after Leave. The
    /// button for a new pack lies at the end of the list and has to be scrolled into view.
    /// </summary>
    private static DeckBuilder NewPack(Game game)
    {
        game.Menu.StartPackShop();
        game.Menu.PackShop.ScrollRect.ScrollToEnd();
        game.Click("New pack");
        return game.UntilPage<DeckBuilder>();
    }

    /// <summary>
    /// Waits for the shop, so it suits only packs that can be saved or dropped. A refused or failed
    /// save keeps the builder open, and tests of those cases click the button themselves.
    /// </summary>
    private static PackShop Leave(Game game)
    {
        game.Click(game.Menu.DeckBuilder.BackButton);
        return game.UntilPage<PackShop>();
    }

    private static void UseTool(Game game, string tool)
    {
        game.Click("Tools");
        game.Click(tool);
    }
}
