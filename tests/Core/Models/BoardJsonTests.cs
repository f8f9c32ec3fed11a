/*
 * Pins the JSON form of a board and checks what depends on it: hashing, copying, requests, replies
 * and service records. FullBoard builds a fresh board on each call and FullText spells out the
 * text it must give, so the two have to be changed together. Tests edit a copy, or a board of
 * their own, and compare the text afterwards, which exposes a nested object that is still shared.
 * Members that the builders set but FullText lacks, such as OpponentTrumpets, are there to show
 * that they stay out of the JSON.
 */
namespace Orvane.Core.Tests.Models;

public class BoardJsonTests
{
    private static readonly Guid BoardId = 42.ToGuid();

    private static readonly string FullText = """
        {"Id":"@","UniqueNumberCounter":3,"State":2,"Captain":0,"LivesMax":10,"Losses":1,"LossPointsMode":1,
        "LossPoints":2,"Victories":3,"VictoriesMax":null,"Turn":5,"Gold":9,"FutureGold":null,"Tier":3,
        "BoardCapacity":7,"Minions":{"Size":{"x":2,"y":1},"Items":[null,{"Owner":1,"Enum":32,"Location":1,
        "Point":{"x":1,"y":0},"Exp":2,"Level":2,"Health":{"Permanent":70,"Temporary":0},
        "Attack":{"Permanent":4,"Temporary":1},"Perk":13,"Abilities":[{"Enum":27,"Level":2,"Native":true,"Duration":1,
        "TriggerCount":1,"CurrentRepeatGroup":"00000000-0000-0000-0000-000000000000","Charges":null}],"Cosmetic":1,
        "Dead":false,"Destroyed":false,"DestroyedBy":null,"Power":null,"MinionMemory":{"MinionEnum":4,"Attack":1,
        "Health":null,"Perk":null,"Level":null,"Id":{"BoardId":"00000000-0000-0000-0000-000000000000","Unique":0},
        "Price":0,"Frozen":false},"SpellMemory":40,"Id":{"BoardId":"@","Unique":1},"Price":3,"Frozen":false}]},
        "MinionShopCapacity":4,"MinionShopAttackBonus":1,"MinionShopHealthBonus":2,"MinionShop":[],
        "SpellShopCapacity":2,"SpellShop":[{"Power":null,"Stolen":null,"Conjured":true,"Enum":58,
        "Id":{"BoardId":"@","Unique":2},"Price":2,"Frozen":true}],"Adjective":"Blå \"<&>\"\n\u2028","Noun":null,
        "FreeRolls":null,"Trumpets":4,"PreviousOutcome":3,"PreviousEnemies":[0,4],"MinionGraveyard":[],
        "MinionsPlayed":0,"MinionSold":null,"SpellPlayed":[0],"Mode":1,"Cosmetic":1,"Background":4,"Pack":3,
        "Deck":{"Id":"@","Title":"2024-01-02T03:04:05.000+01:00","Minion":null,"Minions":[32],"Spells":[]},"Hash":-7}
        """.ReplaceLineEndings("").Replace("@", "0000002a-0000-0000-0000-000000000000");

    /// <summary>
    /// Characters are compared, not values, so renaming or reordering a property, dropping a null
    /// or renumbering an enum fails here. The letter å and the signs &lt;, &amp; and &gt; must come
    /// out as they are, while the quote, the newline and U+2028 must be escaped.
    /// </summary>
    [Fact]
    public void A_board_is_written_as_exactly_this_text() => Assert.Equal(FullText, CoreJson.Serialize(FullBoard()));

    [Fact]
    public void The_text_survives_reading_and_copying()
    {
        // Writing again what was read catches values that a reader might reinterpret, such as the
        // deck title, which looks like a date with an offset but has to stay the same string.
        Assert.Equal(FullText, CoreJson.Serialize(CoreJson.Deserialize<BoardModel>(FullText)));
        Assert.Equal(FullText, CoreJson.Serialize(FullBoard().Copy()));
    }

    /// <summary>
    /// The expected number differs from the board's stored Hash of -7, so the method computes a
    /// value and does not return the property. Because it is pinned, a change to the digest fails
    /// here even when the JSON stays the same.
    /// </summary>
    [Fact]
    public void The_hash_is_the_start_of_the_texts_digest() => Assert.Equal(-490791810, FullBoard().Hash());

    [Fact]
    public void Playing_on_a_copy_leaves_the_board_alone()
    {
        var board = FullBoard();
        var copy = board.Copy();
        // The edits below reach a stat, an ability, the grid, a shop spell and three lists. Any of
        // these that Copy shared with the source would change the source's text in the first
        // assertion.
        var fish = copy.Minions[1, 0]!;
        fish.Attack.Temporary++;
        fish.Health.Permanent++;
        fish.Abilities[0].TriggerCount++;
        copy.MirrorHorizontally();
        copy.SpellShop[0].Frozen = false;
        copy.SpellPlayed.Clear();
        copy.MinionShop.Add(fish);
        copy.MinionGraveyard.Add(fish);

        Assert.Equal(FullText, CoreJson.Serialize(board));
        // Mirroring a grid two cells wide moves the fish from x = 1 to x = 0, so it now comes
        // first in Items. Its own Point still reads (1, 0), so code that mirrors a board cannot
        // rely on Point matching the cell.
        Assert.Equal([fish, null], copy.Minions.Items);
        Assert.Equal(new Point(1, 0), fish.Point);
    }

    [Fact]
    public void A_copied_build_has_a_new_id_and_forgets_what_only_the_client_knew()
    {
        var build = new BuildModel { Id = BoardId, Board = FullBoard() };
        var copy = build.Copy();
        Assert.NotEqual(build.Id, copy.Id);
        // The source has DirtyPositions set and the copy does not, yet the hashes agree, because
        // the flag is not part of the written board.
        Assert.Equal(build.Board.Hash(), copy.Board.Hash());
        Assert.False(copy.Board.DirtyPositions);
    }

    [Fact]
    public void A_request_carries_moves_and_freezes_only_when_there_are_any()
    {
        // FullBoard sets DirtyPositions and leaves DirtyFreezes alone, so the first request must
        // carry orders and a null freeze list.
        var build = new BuildModel { Id = BoardId, Board = FullBoard() };
        var moved = CoreJson.Clone(new SellMinionRequest(build, new ItemId(BoardId, 1)));
        // The hash sent is the stored Hash property, -7, not a fresh result of Hash().
        Assert.Equal((new ItemId(BoardId, 1), BoardId, -7), (moved.Minion, moved.Data!.BuildId, moved.Data.BoardHash));
        Assert.Equal([new BoardOrder(new ItemId(BoardId, 1), new Point(1, 0))], moved.Data.BoardOrders);
        Assert.Null(moved.Data.BoardFreezes);

        (build.Board.DirtyPositions, build.Board.DirtyFreezes) = (false, true);
        // The two flags have just been swapped on the same board, so now the freezes are sent and
        // the orders are null.
        var frozen = CoreJson.Clone(new RollShopRequest(build)).Data!;
        Assert.Null(frozen.BoardOrders);
        Assert.Equal([new BoardFreeze(new ItemId(BoardId, 2), true)], frozen.BoardFreezes);
    }

    [Fact]
    public void Every_build_reply_brings_its_event_through_JSON()
    {
        var data = new BuildResponseData(5, -6);
        var (one, two) = (new ItemId(BoardId, 1), new ItemId(BoardId, 2));
        var end = new EndTurnResponse(data, new EndTurn(Owner.Player).Try(), BoardState.Ready);
        BuildResponse[] replies =
        [
            end,
            new StartTurnResponse(data, new StartTurn(Owner.Player, BattleOutcome.Draw).Try()),
            new RollShopResponse(data, new RollShop(Owner.Player, true, true).Try()),
            new PlayMinionResponse(data, new PlayMinion(Owner.Player, one, new Point(3, 0), two)),
            new StackMinionResponse(data, new StackMinion(Owner.Player, one, two).Try()),
            new PlaySpellResponse(data, new PlaySpell(Owner.Player, FullBoard().SpellShop[0], one).Try()),
            new SellMinionResponse(data, new SellMinion(Owner.Player, one).Try()),
            new OrderMinionResponse(data, new OrderMinion(Owner.Player, one, Point.Right)),
            new ReorderMinionResponse(data, new ReorderMinion(Owner.Player, one, Point.Right)),
        ];

        // The array is typed as the base class, so each reply is read back as its runtime type;
        // otherwise the event of the derived reply could not be compared. Strict equivalence
        // compares members and also rejects extra ones.
        Assert.All(replies, reply =>
            Assert.Equivalent(reply, CoreJson.Deserialize(CoreJson.Serialize(reply), reply.GetType()), strict: true));
        // The stage wraps its record under Event and repeats the owner beside it.
        Assert.Equal("""{"Event":{"Owner":1,"Number":0},"Owner":1}""", CoreJson.Serialize(end.Event));
    }

    [Fact]
    public void Every_service_record_can_be_read_from_an_empty_object()
    {
        // Reflection picks up a new public type in this namespace without a list to maintain. Such
        // a type must be readable with all its members missing, and an abstract class or interface
        // there cannot pass, since IsType wants exactly that type.
        var records = typeof(BaseRequest).Assembly.GetExportedTypes()
            .Where(type => type.Namespace == typeof(BaseRequest).Namespace && !type.IsGenericType);
        Assert.All(records, type => Assert.IsType(type, CoreJson.Deserialize("{}", type)));
    }

    /// <summary>
    /// Returns a new object graph each time, so tests may change it freely. VictoriesMax,
    /// FutureGold, Noun and others are left unset to show that nulls are written. DirtyPositions
    /// and OpponentTrumpets are set although FullText has no place for them.
    /// </summary>
    private static BoardModel FullBoard() => new()
    {
        Id = BoardId,
        UniqueNumberCounter = 3,
        State = BoardState.Build,
        Captain = CaptainEnum.Generic,
        LivesMax = 10,
        Losses = 1,
        LossPointsMode = LossPointsMode.Single,
        LossPoints = 2,
        Victories = 3,
        Turn = 5,
        Gold = 9,
        Tier = 3,
        BoardCapacity = 7,
        Minions = new Grid<MinionModel>(new Point(2, 1)) { [1, 0] = Fish() },
        MinionShopCapacity = 4,
        MinionShopAttackBonus = 1,
        MinionShopHealthBonus = 2,
        MinionShop = [],
        SpellShopCapacity = 2,
        SpellShop = [new(new ItemId(BoardId, 2), SpellEnum.Pear) { Conjured = true, Price = 2, Frozen = true }],
        Adjective = "Blå \"<&>\"\n\u2028",
        Trumpets = 4,
        PreviousOutcome = BattleOutcome.Draw,
        PreviousEnemies = [MinionEnum.Ant, MinionEnum.Bee],
        MinionGraveyard = [],
        SpellPlayed = [SpellEnum.Apple],
        Mode = Mode.Arena,
        Cosmetic = Cosmetic.TopHat,
        Background = Background.Snow,
        Pack = Pack.Custom,
        Deck = new DeckModel
        {
            Id = BoardId,
            Title = "2024-01-02T03:04:05.000+01:00",
            Minions = [MinionEnum.Fish],
            Spells = [],
        },
        Hash = -7,
        DirtyPositions = true,
        OpponentTrumpets = 9,
    };

    /// <summary>
    /// Point must agree with the cell [1, 0] that FullBoard puts the fish in. The Exp of 2 in
    /// FullText is not set here; it follows from level 2. Health 70 lies above the 50 at which
    /// IntegerStat.Set stops, so the constructor, the reader and Copy must all keep a larger value.
    /// </summary>
    private static MinionModel Fish() => new(new ItemId(BoardId, 1), MinionEnum.Fish, 2, Owner.Player, Location.Team)
    {
        Point = new Point(1, 0),
        Health = new IntegerStat(70),
        Attack = new IntegerStat(4) { Temporary = 1 },
        Perk = Perk.Melon,
        Abilities = [new MinionAbilityModel(AbilityEnum.FishAbility, 2, true, Duration.Temp) { TriggerCount = 1 }],
        Cosmetic = Cosmetic.TopHat,
        MinionMemory = new MinionMemory { MinionEnum = MinionEnum.Bee, Attack = 1 },
        SpellMemory = SpellEnum.Honey,
        DragAndDropMode = true,
    };
}
