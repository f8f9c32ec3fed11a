/*
 * Keeps the names in one place, so that the code that plays a sound and the SoundLibrary entry
 * that defines it cannot drift apart. Each constant here has its Group entry in SoundLibrary.Bank,
 * and a new one needs an entry there too. The text also becomes part of the clip names, such as
 * "Punch 1".
 */
namespace Orvane.Client.Presentation;

/// <summary>The names of the sound groups, for <c>Audio.Play</c>.</summary>
public static class Sounds
{
    public const string Click = "Click";
    public const string Click2 = "Click2";
    public const string Deny = "Deny";
    public const string AchievementUnlocked = "AchievementUnlocked";
    public const string Fumble = "Fumble";
    public const string FumbleLight = "FumbleLight";
    public const string Punch = "Punch";
    public const string CriticalHit = "CriticalHit";
    public const string Launch = "Launch";
    public const string Smash = "Smash";
    public const string Eat = "Eat";
    public const string Drink = "Drink";
    public const string Smoke = "Smoke";
    public const string Swing = "Swing";
    public const string ShieldLost = "ShieldLost";
    public const string Pop = "Pop";
    public const string Cash = "Cash";
    public const string Freeze = "Freeze";
    public const string Unfreeze = "Unfreeze";
    public const string Exp = "Exp";
    public const string Levelup = "Levelup";
    public const string UpgradeTier = "UpgradeTier";
    public const string Gold = "Gold";
    public const string Ghost = "Ghost";
    public const string Clock = "Clock";
    /// <summary>
    /// For the three trumpet sounds the text differs from the constant's name: this one is
    /// "GainBackup". Code that looks a sound up by text must use the value, so refer to the
    /// constant instead of typing its name.
    /// </summary>
    public const string GainTrumpets = "GainBackup";
    public const string SpendTrumpets = "SpendBackup";
    public const string SummonTrumpets = "SummonBackup";
    public const string TallyVictory = "TallyVictory";
    public const string TallyVictoryFinale = "TallyVictoryFinale";
    public const string TallyDraw = "TallyDraw";
    public const string TallyDrawFinale = "TallyDrawFinale";
    public const string TallyDefeat = "TallyDefeat";
    public const string TallyDefeatFinale = "TallyDefeatFinale";
    public const string TallyGain = "TallyGain";
    public const string TallyLose = "TallyLose";
    public const string TallyPoint = "TallyPoint";
    public const string TallyMove = "TallyMove";
}
