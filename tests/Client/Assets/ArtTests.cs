/*
 * Checks the art against the game's catalogues and draws it for a person to look over. The first
 * tests compare enum values with manifest keys and look for pets that render alike; the others
 * pass SheetItems to ContactSheet.Write. Show, Framed and Wearing build the nodes for those items
 * inside functions, so that each node is made only once the sheet's stage exists.
 */
using SkiaSharp;

namespace Orvane.Client.Tests.Assets;

/// <summary>A picture that cannot be read logs an error, which fails the test that draws it.</summary>
public sealed class ArtTests
{
    private static readonly SKSizeI Cell = new(120, 120);

    private static IEnumerable<MinionAsset> Pets => MinionConstants.GetMinions().Select(pet => pet.Enum.ToAsset());

    private static IEnumerable<CosmeticAsset> Hats =>
        CosmeticLibrary.Instance.Assets.Items.Select(item => item.Value).Where(hat => hat.Enum != Cosmetic.None);

    [Fact]
    public void Everything_in_the_catalogues_has_a_picture()
    {
        // Except leaves the catalogue entries that have no picture; a manifest key that no
        // catalogue knows is not reported.
        Assert.Empty(MinionConstants.GetMinions().Select(pet => pet.Enum).Except(Manifest<MinionEnum>("minions")));
        Assert.Empty(SpellConstants.GetSpells().Select(food => food.Enum).Except(Manifest<SpellEnum>("foods")));
        Assert.Empty(Enum.GetValues<Perk>().Except(Manifest<Perk>("perks")));
        // None must be the one hat without a picture, so giving it one would fail here too.
        Assert.Equal([Cosmetic.None], Enum.GetValues<Cosmetic>().Except(Manifest<Cosmetic>("hats")));
        // An entry with no Hat yields null here, which fails just as a wrong length does.
        Assert.All(Art.ReadManifest<MinionEnum>("minions").Values, entry => Assert.Equal(2, entry.Hat?.Length));

        static IEnumerable<T> Manifest<T>(string name) where T : notnull => Art.ReadManifest<T>(name).Keys;
    }

    [Fact]
    public void No_two_pets_look_the_same()
    {
        using var stage = new TestStage(64, 64);
        // Makes the view one unit high, so a sprite of one unit fills the 64 pixels.
        Camera.Main.HalfHeight = 0.5f;
        var renderer = stage.Add(new SpriteRenderer());

        // The query runs only when the assertion enumerates it, while the stage is still alive.
        // The bytes become a string because arrays would be compared by reference and no two pets
        // would ever group together.
        var twins = Pets.GroupBy(pet =>
        {
            renderer.Sprite = pet.Sprite2x;
            return Convert.ToBase64String(stage.Render().Bytes);
        }).Where(group => group.Count() > 1);

        Assert.Empty(twins.Select(group => string.Join(" = ", group.Select(pet => pet.Enum))));

        // A shared picture that is only drawn at another size still looks the same.
        var shared = Art.ReadManifest<MinionEnum>("minions").GroupBy(entry => entry.Value.Picture)
            .Where(group => group.Count() > 1);
        Assert.Empty(shared.Select(group => string.Join(" = ", group.Select(entry => entry.Key))));
    }

    [Fact]
    public void Pets_can_be_drawn_bare_and_in_a_hat()
    {
        var hats = Hats.ToList();
        // Ninety pets in thirteen columns fill seven rows, the last one partly.
        foreach (var (page, pets) in Pets.Chunk(90).Index())
        {
            ContactSheet.Write($"minions-{page + 1}", 13, Cell,
                pets.Select(pet => new SheetItem(pet.Name, () => Show(pet.Sprite).At(0, -0.46f).Scaled(0.9f))));
            // The index starts again on each page, so each page begins with the first hat, and the
            // remainder starts the hats over when they run out.
            ContactSheet.Write($"minions-in-hats-{page + 1}", 13, Cell,
                pets.Select((pet, index) => Wearing(pet.Name, pet, hats[index % hats.Count])));
        }
    }

    [Fact]
    public void Foods_hats_icons_and_backgrounds_can_be_drawn()
    {
        var foods = SpellLibrary.Instance.Assets.Items.Select(food => Framed(food.Value.Name, food.Value.Sprite2x));
        // A perk without a template has no name of its own: the sheet calls it by its key.
        var perks = PerkLibrary.Instance.Assets.Items.Select(perk => Framed(
            perk.Value.Name.IsEmpty ? LocalizedString.Literal($"({perk.Key})") : perk.Value.Name, perk.Value.Sprite1x));
        ContactSheet.Write("foods-and-perks", 13, Cell, foods.Concat(perks));
        // Each hat takes two cells: alone with its name, then on the pig without a label.
        ContactSheet.Write("hats", 11, Cell, Hats.SelectMany(hat => new[]
        {
            Framed(hat.Name, hat.Sprite2x),
            Wearing(default, MinionEnum.Pig.ToAsset(), hat),
        }));
        ContactSheet.Write("icons", 13, Cell, Art.ReadManifest<string>("icons").Keys
            .Select(name => Framed(LocalizedString.Literal(name), Art.Icon(name)))
            .Append(Framed(LocalizedString.Literal("Application"), Art.Scenery("icons/app", 1))));
        // Three forms in three columns give each background a row of its own.
        ContactSheet.Write("backgrounds", 3, new SKSizeI(520, 216),
            from background in BackgroundLibrary.Instance.Assets.Items.Select(item => item.Value)
            from form in new[] { background.BuildSprite, background.BattleSprite, background.PreviewSprite }
            select new SheetItem(background.Name, () => Show(form)));
    }

    private static Node Show(Sprite sprite) => new Node().With(new SpriteRenderer(sprite));

    private static SheetItem Framed(LocalizedString label, Sprite sprite) =>
        new(label, () => Show(sprite).Scaled(0.85f));

    /// <summary>
    /// The hat is placed by the pet's own anchor, and both hang under one node, so moving and
    /// scaling that node keeps the hat in place on the pet.
    /// </summary>
    private static SheetItem Wearing(LocalizedString label, MinionAsset pet, CosmeticAsset hat) => new(label, () =>
        new Node("Pet", Show(pet.Sprite), Show(hat.Sprite).At(pet.HatAnchor.X, pet.HatAnchor.Y))
            .At(0, -0.48f)
            .Scaled(0.68f));
}
