/*
 * Brings pets from a catalogue onto the board, either as new summons or in place of a target. The
 * two summon effects differ only in how they choose the cell, subtype and push; both pass these to
 * the shared Summon method, which draws each pet, lets the processors alter it and then makes its
 * request. EffectTransform stands apart: it draws a single pet, runs no processors and replaces
 * its target by id.
 */
namespace Orvane.Core.Models.Abilities.Effects;

/// <summary>Asks its catalogue once for each pet, so several summons are independent draws.</summary>
public abstract class EffectSummonBase<TSelf>(MinionCatalogueBase? catalogue) : EffectBase
    where TSelf : EffectSummonBase<TSelf>
{
    public MinionCatalogueBase? Catalogue { get; set; } = catalogue;
    public int Level { get; set; } = 1;
    public int Amount { get; set; } = 1;
    /// <summary>
    /// Run in array order on each pet, so a later one sees what an earlier one changed.
    /// </summary>
    public EffectSummonProcessor[] Processors { get; set; } = [];

    public TSelf SetLevel(int value)
    {
        Level = value;
        // The cast holds only while each subclass names itself as TSelf; it lets chained calls
        // keep the subclass's own setters.
        return (TSelf)this;
    }

    public TSelf SetAmount(int value)
    {
        Amount = value;
        return (TSelf)this;
    }

    public TSelf SetProcessors(params EffectSummonProcessor[] value)
    {
        Processors = value;
        return (TSelf)this;
    }

    /// <summary>
    /// The requests all share one point, so an Amount of 3 asks for three pets at the same cell.
    /// </summary>
    protected EffectResult Summon(EffectArgs args, Point point, SummonSubType subType, RelativeDirection? push)
    {
        var catalogueArgs = new MinionCatalogueArgs(args, Level, 1, args.Owner, Location.Team);
        var parent = args.SourceMinion;
        List<IBoardEvent> requests = [];
        for (var i = 0; i < Amount; i++)
        {
            // Checked inside the loop, so an Amount of 0 gives an empty result even without a
            // catalogue.
            if (Catalogue is null)
            {
                throw new ArgumentException("Summon created with arguments that do not result in a minion to summon");
            }

            // An empty draw skips that pet only: with an Amount of 3 and one empty draw, two
            // requests remain.
            if (Catalogue.GetMinions(catalogueArgs) is not [var minion, ..])
            {
                continue;
            }

            // This must come before the request is built, since the request reads the owner from
            // the altered pet.
            foreach (var processor in Processors)
            {
                processor.Process(new EffectSummonProcessorArgs(args.Board, point, minion, parent));
            }

            // The pet's own side, because a processor may have handed it to the enemy.
            var summon = new SummonMinion(minion.Owner, minion, SummonType.Ability, subType, point)
            {
                PushDirection = push,
            };
            requests.Add(summon.Try());
        }

        return EffectUtility.Result(requests);
    }
}

/// <summary>Summons where the target stands, or stood.</summary>
public sealed class EffectSummon(MinionCatalogueBase? catalogue) : EffectSummonBase<EffectSummon>(catalogue)
{
    public EffectSummon(MinionEnum minion)
        : this(new MinionCatalogueList(minion))
    {
    }

    public RelativeDirection? PushDirection { get; set; }
    public SummonSubType SubType { get; set; }

    public EffectSummon SetPushDirection(RelativeDirection value)
    {
        PushDirection = value;
        return this;
    }

    protected override EffectResult OnSingle(EffectSingleArgs args) =>
        Summon(args, args.TargetPoint, SubType, PushDirection);
}

/// <summary>Summons at the front or the back of a team.</summary>
public sealed class EffectSummonGlobal(MinionCatalogueBase? catalogue) : EffectSummonBase<EffectSummonGlobal>(catalogue)
{
    public EffectSummonGlobal(MinionEnum minion)
        : this(new MinionCatalogueList(minion))
    {
    }

    /// <summary>Only chooses the column; it takes a processor to make the pet an enemy.</summary>
    public bool ForEnemy { get; set; } = true;
    public bool UpFront { get; set; } = true;

    protected override EffectResult OnGlobal(EffectGlobalArgs args)
    {
        var fromBack = UpFront ? BoardConstants.PlayerBoardSize - 1 : 0;
        // The equality is true when the pet belongs on the far half: a player summoning for the
        // enemy, or the enemy for itself. The column is then mirrored. If a side had 5 cells and
        // the board 10, the front would be column 4 on the near half and 10 - 1 - 4 = 5 on the far
        // one.
        var column = ForEnemy == args.Owner.IsPlayer() ? BoardConstants.FullBoardSize - 1 - fromBack : fromBack;
        return Summon(args, new Point(column, 0), SummonSubType.Summon, push: null);
    }
}

public sealed class EffectTransform(MinionCatalogueBase catalogue) : EffectBase
{
    public MinionCatalogueBase Catalogue { get; set; } = catalogue;
    public int Level { get; set; } = 1;
    public bool KeepStats { get; set; }

    /// <summary>
    /// Only the first pet of the answer is used, and an empty answer fizzles, leaving the target as
    /// it is.
    /// </summary>
    protected override EffectResult OnSingle(EffectSingleArgs args) =>
        Catalogue.GetMinions(new MinionCatalogueArgs(args, Level, 1, args.Owner, Location.Team)) is [var minion, ..]
            ? Request(new TransformMinion(args.Owner, args.TargetId, minion) { KeepStats = KeepStats })
            : EffectUtility.Fizzle();
}
