/*
 * Exercises LegacySave.Migrate, which carries settings, login, consent and tutorial progress out
 * of one old save file. Each test starts an offline game through WithLegacyFile, which writes the
 * old entries and sets the password, then migrates and reads the results back through the classes
 * that now hold them.
 */
using Orvane.Client.Frontend;
using Orvane.Client.Match;

namespace Orvane.Client.Tests.Frontend;

public sealed class LegacySaveTests
{
    /// <summary>
    /// Carries its own password, so the tests can read the file even when the game's settings hold
    /// none.
    /// </summary>
    private static readonly SaveFile Legacy = new(LegacySave.FilePath, "old");

    [Fact]
    public void A_whole_file_is_moved_and_deleted()
    {
        using var game = WithLegacyFile(password: "old");
        LegacySave.Migrate();

        Assert.False(Legacy.Exists);
        Assert.True(Persist.Get<bool>(PersistKey.BattleFastForward));
        Assert.Equal(0.25f, Audio.MusicVolume);
        Assert.True(game.Web.LoadLogin());
        Assert.Equal("ada@example.com", game.Web.UserLogin?.Email);
        Assert.False(ConsentManager.ReadStored()?.Notifications);
        var tutorial = new SaveFile(HangarTutorialModel.SaveFilePath).Load<HangarTutorialModel>("Tutorial");
        // The goal was stored as the bare number 3 and must come back as Roll.
        Assert.Equal([HangarTutorialGoal.Roll], tutorial?.CompletedGoals);
    }

    [Fact]
    public void A_broken_entry_keeps_the_file_but_neither_stops_the_rest_nor_has_it_moved_twice()
    {
        using var game = WithLegacyFile(password: "old");
        // A plain string takes the place of the object, so this one entry fails to convert and
        // gives the single error.
        Legacy.Save("Tutorial", "broken");
        Assert.Single(game.ExpectErrors(LegacySave.Migrate));
        Assert.NotNull(ConsentManager.ReadStored());

        // The old file still says true here, so a second move of this entry would undo the false.
        Persist.Set(PersistKey.BattleFastForward, false);
        game.ExpectErrors(LegacySave.Migrate);
        Assert.False(Persist.Get<bool>(PersistKey.BattleFastForward));
        Assert.Equal("broken", Legacy.Load<string>("Tutorial"));
    }

    [Fact]
    public void Without_its_password_the_file_is_left_alone()
    {
        using var game = WithLegacyFile(password: null);
        LegacySave.Migrate();

        Assert.True(Legacy.Contains("_clientDetails"));
        Assert.False(game.Web.LoadLogin());
    }

    private static Game WithLegacyFile(string? password) => Game.Offline(new()
    {
        Settings = { ["Saves:LegacyPassword"] = password },
        Prepare = () => Legacy.SaveMissing(
        [
            ("Fastfowarding", true),
            ("GlobalMusicVolume", 0.25f),
            ("_clientDetails", new { Email = "ada@example.com", Password = "secret" }),
            ("Tutorial", new { CompletedGoals = new[] { 3 } }),
            ("consent", new { Version = 1, Notifications = false }),
        ]),
    });
}
