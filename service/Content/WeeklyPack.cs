namespace Orvane.Server.Content;

/// <summary>A new pack every Monday, UTC. It is stored, so that an update of the game does not change it.</summary>
internal sealed class WeeklyPack(Database database, TimeProvider clock)
{
    // Without the custom-only pets and foods a tier can come up short.
    private static readonly Pack[] Sources = [Pack.Pack1, Pack.Pack2, Pack.Pack3, Pack.Custom];

    public DeckModel GetCurrent()
    {
        // Day 0 was a Monday.
        var week = DateOnly.FromDateTime(clock.UtcNow).DayNumber / 7;
        var deck = database.Record<DeckModel>($"SELECT json, rowid FROM weekly_packs WHERE week = {week}");
        if (deck is null)
        {
            deck = Generate(week);
            database.Execute($"INSERT INTO weekly_packs VALUES ({week}, {deck})");
        }

        return deck;
    }

    public static DeckModel Generate(int week) =>
        DeckExtensions.GenerateRandom(new CoreRandom(week), weighted: false, Sources);
}
