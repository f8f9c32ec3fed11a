/*
 * Applies one shop action at a time to the player's board and answers with the event and seed that
 * the client resolves for itself. Find checks the build, the turn and the hash, Arrange lays on
 * the request's moves and freezes, and only then are the board's rules asked whether the action is
 * allowed. Play resolves it, renews the hash and saves. Name and PickCaptain save without Play,
 * and Commit stops after Find.
 */
namespace Orvane.Server.Matches;

/// <summary>
/// A player's shop actions. The client resolves the reply's event on its own board and compares hashes, so nothing but
/// the request's moves and freezes and that one event may touch the board.
/// </summary>
internal sealed class BuildActions(MatchStore matches, ProgressStore progress, IRandom random, ICoreLogger logger)
{
    public BuildResponse StartTurn(Guid userId, BuildRequest request)
    {
        var player = Open(userId, request);
        var action = new StartTurn(Owner.Player, null).Try();
        return Play(player, action, player.Board.CanStartTurn(), ErrorCode.BuildCantStartTurn);
    }

    public BuildResponse Roll(Guid userId, RollShopRequest request)
    {
        var player = Open(userId, request);
        var action = new RollShop(Owner.Player, free: false, startOfTurn: false).Try();
        return Play(player, action, player.Board.CanRollShop(), ErrorCode.BuildCantRoll);
    }

    public BuildResponse BuyPet(Guid userId, PlayMinionRequest request)
    {
        var player = Open(userId, request);
        var board = player.Board;
        var pet = board.FindShopMinion(request.MinionId) ?? throw new Refusal(ErrorCode.BuildCantBuyPet);
        var allowed = board.CanPlayMinion(pet, request.Point).Success
            && (request.Aim is not { } aim || board.CanAimMinionAt(pet, aim));
        progress.Count(player, MetricEnum.MinionBought, (int)pet.Enum);
        var action = new PlayMinion(Owner.Player, pet.Id, request.Point, request.Aim);
        return Play(player, action, allowed, ErrorCode.BuildCantBuyPet);
    }

    public BuildResponse BuyFood(Guid userId, PlaySpellRequest request)
    {
        var player = Open(userId, request);
        var board = player.Board;
        var food = board.FindShopSpell(request.SpellId) ?? throw new Refusal(ErrorCode.BuildCantBuyFood);
        // Without an aim, a food passes only if its template has none, so leaving out the target
        // of a food that takes one is refused. With an aim, CanAimSpellAt decides.
        var allowed = board.CanPlaySpell(food) == CanPlaySpellResult.Ok
            && (request.Aim is { } aim ? board.CanAimSpellAt(food, aim) : food.Template.Aim is null);
        progress.Count(player, MetricEnum.SpellBought, (int)food.Enum);
        return Play(player, new PlaySpell(Owner.Player, food, request.Aim).Try(), allowed, ErrorCode.BuildCantBuyFood);
    }

    public BuildResponse Stack(Guid userId, StackMinionRequest request)
    {
        var player = Open(userId, request);
        var (source, target) = (request.SourceMinionId, request.TargetMinionId);
        var allowed = player.Board.State == BoardState.Build && player.Board.CanStackMinion(source, target);
        return Play(player, new StackMinion(Owner.Player, source, target).Try(), allowed, ErrorCode.BuildCantStackPets);
    }

    public BuildResponse Sell(Guid userId, SellMinionRequest request)
    {
        var player = Open(userId, request);
        var action = new SellMinion(Owner.Player, request.Minion).Try();
        return Play(player, action, player.Board.CanSell(request.Minion), ErrorCode.BuildCantSellPet);
    }

    public EndTurnResponse EndTurn(Guid userId, EndTurnRequest request)
    {
        var player = Open(userId, request);
        var action = new EndTurn(Owner.Player).Try();
        var reply = Play(player, action, player.Board.CanEndTurn(), ErrorCode.BuildCantEndTurn);
        return new EndTurnResponse(reply.Data, reply.Event, player.Board.State);
    }

    /// <summary>
    /// Calls Find and not Open, so that a board already named is returned untouched: the request's
    /// moves and words are then ignored and nothing is saved.
    /// </summary>
    public BuildModel Name(Guid userId, NameBoardRequest request)
    {
        // Naming leaves the hash as it is, so a repeat gets this far.
        var player = Find(userId, request);
        if (!player.Board.HasName())
        {
            Arrange(player.Board, request.Data);
            Refusal.Unless(player.StartedBuild.PickName(request.Adjective, request.Noun), ErrorCode.BuildCantName);
            matches.Save(player);
        }

        return player.StartedBuild;
    }

    public BuildModel PickCaptain(Guid userId, PickCaptainRequest request)
    {
        var player = Open(userId, request);
        if (!player.StartedBuild.PickCaptain(request.Captain))
        {
            throw new Refusal("Can't pick captain.");
        }

        matches.Save(player);
        return player.StartedBuild;
    }

    /// <summary>
    /// Changes nothing and reads neither moves nor freezes: a reply confirms that the user's build
    /// was found, its turn is open and the hashes agree.
    /// </summary>
    public CommitBoardResponse Commit(Guid userId, CommitBoardRequest request)
    {
        Find(userId, request);
        return new CommitBoardResponse();
    }

    private Participation Find(Guid userId, BuildRequest request)
    {
        Refusal.Unless(request.Data is not null, ErrorCode.BuildNotFoundWithId);
        var player = matches.FindByBuild(userId, request.Data.BuildId);
        Refusal.Unless(player is not null, ErrorCode.BuildNotFoundWithId);
        // A player with an unwatched battle is still on the old turn. Results.Watch has to mark it
        // watched before the shop takes actions again.
        Refusal.Unless(player is { IsPlaying: true, HasUnwatchedBattle: false }, ErrorCode.BuildTurnAlreadyOver);

        // A repeated action stops here, so nothing is applied twice.
        Refusal.Unless(request.Data.BoardHash == player.Board.Hash, ErrorCode.BuildHashNotMatching);
        return player;
    }

    /// <summary>
    /// Find has to come first: its hash check shows that the moves were made on this same board.
    /// </summary>
    private Participation Open(Guid userId, BuildRequest request)
    {
        var player = Find(userId, request);
        Arrange(player.Board, request.Data);
        return player;
    }

    /// <summary>The rules pass over a bad move or freeze in silence, which would leave the two boards apart.</summary>
    private static void Arrange(BoardModel board, BuildRequestData? data)
    {
        if (data?.BoardOrders is { } orders)
        {
            var team = board.FindLiveMinions();
            // Each live pet must be named exactly once. Equal counts, with each pet's id found,
            // leave no room for a duplicate, a stranger or a null: for pets 1, 2 and 3, orders for
            // 1, 2 and 2 have the right count but lack 3.
            Refusal.Unless(
                orders.Count == team.Count
                && team.All(pet => orders.Exists(order => order?.MinionId == pet.Id))
                && board.CanOrderMinions(orders),
                ErrorCode.BuildCantOrderPets);
            board.OrderMinions(orders);
        }

        if (data?.BoardFreezes is { } freezes)
        {
            var offers = board.MinionShop.Concat<ItemModel>(board.SpellShop);
            // One freeze that names nothing in either shop, or is null, refuses the whole list
            // before any item is frozen. An empty list passes.
            Refusal.Unless(
                freezes.All(freeze => offers.Any(offer => offer.Id == freeze?.ItemId)), ErrorCode.BuildCantFreezeShop);
            board.FreezeItems(freezes);
        }
    }

    /// <summary>
    /// The caller works out allowed on the arranged board, after Open. If the stored hash is A, a
    /// granted action stores B and returns it, so the same request sent again with A fails in Find.
    /// </summary>
    private BuildResponse<T> Play<T>(Participation player, T action, bool allowed, ErrorCode refusal)
        where T : class, IBoardEvent
    {
        Refusal.Unless(allowed, refusal);

        // Resolving may change the event's records, and the client must get them as they were.
        var sent = CoreJson.Clone(action);
        // The seed goes back in the reply, as the client needs it to resolve the event to the same
        // result.
        var seed = random.Next(int.MaxValue);
        var board = player.Board;
        try
        {
            board.Play(CoreJson.Clone(sent), seed, logger);
        }
        catch (Exception error)
        {
            logger.Exception(error, $"The rules failed on {CoreJson.Serialize(sent)} with seed {seed}.");
            // Throwing here skips the new hash and the save, so a half-resolved board is not
            // stored, and the client sees the same code as for a forbidden action.
            throw new Refusal(refusal);
        }

        // The old hash is part of the digested text, so each hash chains on the last.
        board.Hash = board.Hash();
        matches.Save(player);
        var fullyGrown = board.FindLiveMinions().Where(pet => pet.IsExpMax());
        var unlocked = progress.Unlock(player.UserId, fullyGrown, AchievementType.MinionsMax);
        return new BuildResponse<T>(new BuildResponseData(seed, board.Hash) { AchievementsUnlocked = unlocked }, sent);
    }
}
