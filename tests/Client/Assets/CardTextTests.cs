/*
 * Resolves the texts of the game's cards and checks that nothing raw, blank or missing is left in
 * them. The broad tests walk the catalogues of pets, foods, perks, hats, backgrounds and packs;
 * the narrow ones pin exact English sentences. Texts come through shared libraries and the current
 * language, which the TestStage sets up for each test, so the stage must exist before a text is
 * asked for. One test points that stage at a folder with a nearly empty translation.
 */
using System.Text.RegularExpressions;

namespace Orvane.Client.Tests.Assets;

public sealed partial class CardTextTests : IDisposable
{
    private readonly TestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Every_pet_food_and_perk_has_its_name_and_a_text_without_raw_tokens()
    {
        // An ability without a text is left out, as its blank result would fail below.
        // AboutUncommitted decides when it is not null, even if it is empty; About counts only
        // when it is null.
        var abilities =
            from definitions in AbilityConstants.GetAbilities()
            from ability in definitions.Abilities
            where !string.IsNullOrEmpty(ability.AboutUncommitted ?? ability.About)
            select definitions.Enum.ToAsset().GetAbout(ability.Level, rich: true);
        var finePrints =
            from definitions in AbilityConstants.GetAbilities()
            from ability in definitions.Abilities
            where !string.IsNullOrEmpty(ability.FinePrint)
            select definitions.Enum.ToAsset().GetFinePrint(ability.Level);
        var foods = SpellConstants.GetSpells().Select(food => food.Enum.ToAsset())
            .SelectMany(food => new[] { food.GetName(), food.GetAbility(rich: true, includePerk: true) });
        var perks = PerkConstants.GetPerks().SelectMany(perk => new[]
        {
            PerkLibrary.Instance.GetName(perk.Enum),
            TextFormatter.AbilityText(PerkLibrary.Instance.GetAbility(perk.Enum), rich: true),
        });
        var pets = MinionConstants.GetMinions().Select(pet => LanguageLibrary.GetMinionName(pet.Enum));
        // The arguments 1 and 2 fill the placeholders, so a brace that survives shows a message
        // asking for something else.
        var errors = LanguageLibrary.Instance.ErrorCodes.Items.Select(error => error.Value.Resolve(1, 2));

        // The parameter is nullable so that a text that comes back null fails the assertion by
        // name instead of breaking the check.
        Assert.All([.. abilities, .. finePrints, .. foods, .. perks, .. pets, .. errors], (string? text) =>
        {
            Assert.False(string.IsNullOrWhiteSpace(text));
            Assert.DoesNotMatch("[{}]|Missing", text);
        });
    }

    [Fact]
    public void Every_hat_background_and_pack_has_its_name_and_the_texts_its_template_gives()
    {
        // The pattern `is var asset` matches whatever Get returns and only gives it a name, so
        // that one lookup serves both the name and the description.
        var hats = CosmeticConstants.GetCosmetics().Select(hat => (hat.Name, hat.Description,
            Asset: CosmeticLibrary.Instance.Get(hat.Enum) is var asset ? (asset.Name, asset.Description) : default));
        var backgrounds = BackgroundConstants.GetBackgrounds().Select(background => (background.Name,
            background.Description, Asset: BackgroundLibrary.Instance.Get(background.Enum) is var asset
                ? (asset.Name, asset.Description)
                : default));
        var packs = PackConstants.GetPacks().Select(pack => (pack.Name, pack.Description,
            Asset: PackLibrary.Instance.Get(pack.Enum) is var asset ? (asset.Name, asset.Description) : default));

        Assert.All([.. hats, .. backgrounds, .. packs], entry =>
        {
            Assert.Equal(entry.Name, entry.Asset.Name.Resolve());
            // A template without a description matches an asset whose description resolves to an
            // empty string.
            Assert.Equal(entry.Description ?? "", entry.Asset.Description.Resolve());
        });
        Assert.All(PackConstants.GetPacks(), pack =>
            Assert.Equal(pack.Band ?? "", PackLibrary.Instance.Get(pack.Enum).Band.Resolve()));
    }

    [Fact]
    public void The_phrases_that_texts_are_put_together_from_are_all_there()
    {
        var language = LanguageLibrary.Instance;
        // These four are kept apart from the other phrases because their wording depends on a
        // count.
        var numbers = new[] { language.Repeat, language.LimitPerTurn, language.LimitPerBattle, language.LimitPerBuild };
        string[] phrases =
        [
            .. language.Triggers.Items.Select(item => item.Value.Resolve()),
            .. language.Conditions.Items.Select(item => item.Value.Resolve()),
            .. new[] { language.Adjectives, language.Nouns }.SelectMany(table => table.Items)
                .Select(item => item.Value.Resolve()),
            .. new[]
            {
                language.TeamNameTemplate, language.AbilityCardTemplate, language.MinionFinePrintDoesNotUpgrade,
                language.MinionFinePrintHasTriggersLeft, language.AbandonWarningNormal, language.AbandonWarningFinal,
                language.AbandonWarningRepeat,
            }.Select(text => text.Resolve()),
            .. language.Tiers,
        ];

        // One member of each enum has no phrase, hence the minus one; a new trigger or condition
        // needs a phrase or this fails.
        Assert.Equal(Enum.GetValues<TriggerEnum>().Length - 1, language.Triggers.Items.Count);
        Assert.Equal(Enum.GetValues<ConditionEnum>().Length - 1, language.Conditions.Items.Count);
        Assert.Equal(["Tier 1", "Tier 2", "Tier 3", "Tier 4", "Tier 5", "Tier 6"], language.Tiers);
        Assert.All(phrases, phrase => Assert.False(string.IsNullOrWhiteSpace(phrase) || phrase.Contains("Missing")));
        // The placeholder must still be in the form chosen for each count, since the number is put
        // in only afterwards.
        Assert.All(numbers, forms => Assert.All([1, 2, 5], count => Assert.Contains("{0}", forms.GetString(count))));
        // Zip pairs by position: Repeat with 1, LimitPerTurn with 3, LimitPerBattle with 5 and
        // LimitPerBuild with 1, which shows both "time" and "times".
        Assert.Equal(
            ["Repeats 1 time.", "Works 3 times per turn.", "Works 5 times per battle.", "Works 1 time per shop phase."],
            numbers.Zip([1, 3, 5, 1], (forms, count) => string.Format(forms.GetString(count), count)));
    }

    [Fact]
    public void Every_card_text_at_every_level_reads_as_words_and_known_pictures()
    {
        // Pets' texts are read from generated minions, which need a board; an empty one will do.
        var board = Teams.Board("");
        var pets =
            from pet in MinionConstants.GetMinions()
            from level in new[] { 1, 2, 3 }
            select board.GenerateMinion(pet.Enum, level, Owner.Player, Location.Team);
        var perks = PerkConstants.GetPerks().Select(perk => PerkLibrary.Instance.GetAbility(perk.Enum));
        // OfType drops the nulls of pets that lack one of the three texts, and Distinct keeps
        // repeated texts from being checked again.
        var rich = pets.SelectMany(pet => new[]
            {
                pet.GetAbilityLocalized(), pet.GetFinePrintLocalized(), pet.GetPerkLocalized(),
            })
            .Concat(SpellConstants.GetSpells().Select(food => food.Enum.ToAsset().GetAbility(rich: true, true)))
            .Concat(perks.Select(perk => TextFormatter.AbilityText(perk, rich: true)))
            .OfType<string>()
            .Distinct()
            .ToList();

        Assert.All(rich, text =>
        {
            // Once known markup is stripped, a bracket or brace that remains belongs to a tag or
            // token that nothing handled.
            Assert.DoesNotMatch("[<>{}]", Markup.Strip(text));
            // The name inside each sprite tag has to lead to a picture.
            Assert.All(SpriteTag().Matches(text), tag => Assert.NotNull(Art.Find(tag.Groups[1].Value)));
        });
    }

    /// <summary>
    /// The blowfish has only a trigger and an effect, the snail adds a condition after the trigger,
    /// and the fly ends with a limit. The numbers belong to the level: the fly's 12/12 is for level
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(AbilityEnum.BlowfishAbility, 2, "Hurt: Deal 4 damage to one random enemy.")]
    [InlineData(AbilityEnum.SnailAbility, 1, "Buy: If you lost last battle, give all friends +1 attack and +1 health.")]
    [InlineData(AbilityEnum.FlyAbility, 3,
        "Friend faints: Summon one 12/12 fly in its place. Works 3 times per turn.")]
    public void A_card_reads_trigger_condition_effect_and_limit(AbilityEnum ability, int level, string expected) =>
        Assert.Equal(expected, ability.ToAsset().GetAbout(level, rich: false));

    /// <summary>
    /// With the trigger blank, its colon goes too and the sentence starts at "If". With the
    /// condition blank, its comma stays, which gives "Buy: , give".
    /// </summary>
    [Theory]
    [InlineData("Trigger.ThisBought", "If you lost last battle, give all friends +1 attack and +1 health.")]
    [InlineData("Condition.WasPreviousOutcomeLost", "Buy: , give all friends +1 attack and +1 health.")]
    public void A_phrase_that_a_translation_leaves_blank_adds_no_words_but_still_counts(string blank, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("orvane-locales-").FullName;
        var locales = Directory.CreateDirectory(Path.Combine(folder, "locales")).FullName;
        var english = Path.Combine(_stage.Platform.Device.AssetsFolder, "locales", "en.json");
        // The other translation holds a single key, and the rest of the expected sentence is
        // English, so the English file must be in the new folder too.
        File.Copy(english, Path.Combine(locales, "en.json"));
        // With two dollar signs only doubled braces insert a value, so the single ones are the
        // JSON's own: {"Trigger.ThisBought": "  "}.
        File.WriteAllText(Path.Combine(locales, "xx.json"), $$"""{"{{blank}}": "  "}""");
        // Has to come before Select, which should find "xx" in the new folder.
        _stage.Platform.Device = _stage.Platform.Device with { AssetsFolder = folder };

        Assert.True(Localization.Select("xx"));
        Assert.Equal(expected, AbilityEnum.SnailAbility.ToAsset().GetAbout(1, rich: false));
    }

    [Fact]
    public void The_levels_of_an_ability_share_one_translation()
    {
        var levels = AbilityEnum.BlowfishAbility.ToAsset().Abilities.Levels.Select(level => level.LocalizedString);

        // All levels use one key, yet resolve to three different texts, so what differs between
        // them is not in the translation's key.
        Assert.Single(levels.Select(text => text.Key).Distinct());
        Assert.Equal(3, levels.Select(text => text.Resolve()).Distinct().Count());
    }

    /// <summary>
    /// An unknown noun is shown as "...", while a missing one leaves the team with no name at all.
    /// </summary>
    [Theory]
    [InlineData("Jolly", "Bagpipes", "The Jolly Bagpipes")]
    [InlineData("Jolly", "Unheard-of", "The Jolly ...")]
    [InlineData("Jolly", null, null)]
    public void A_team_is_named_by_two_known_words(string adjective, string? noun, string? expected) =>
        Assert.Equal(expected, new BoardModel { Adjective = adjective, Noun = noun }.GetNameLocalized());

    /// <summary>
    /// Group 1 is the picture's name between the quotes.
    /// </summary>
    [GeneratedRegex("<sprite name=\"([^\"]*)\">")]
    private static partial Regex SpriteTag();
}
