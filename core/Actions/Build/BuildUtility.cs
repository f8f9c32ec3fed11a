/*
 * Starts a run by generating its board, then its captains and words, all from one random source,
 * so the order of these calls affects what a seed yields.
 */
namespace Orvane.Core.Actions.Build;

public static class BuildUtility
{
    public static BuildModel GenerateBuild(
        IRandom? random, Mode mode, Pack pack, Cosmetic cosmetic, Background background, DeckModel? deck)
    {
        var build = new BuildModel
        {
            Id = Guid.NewGuid(),
            Board = BoardUtility.GenerateBoard(random, mode, pack, cosmetic, background, deck),
        };
        build.StockCaptains(random);
        build.StockWords(random);
        return build;
    }
}
