/*
 * Names the settings and gives each the default that the rest of Persist falls back on. EnsureAll
 * writes these defaults where the save file lacks them, and Reset and a failed Get look them up
 * here. A new member therefore needs an entry in DefaultValues, or those lookups throw and Verify
 * finds nothing stored for it.
 */
namespace Orvane.Client.Services;

/// <summary>The player's settings. Saved files hold these names, so they cannot be respelt.</summary>
public enum PersistKey
{
    ArenaOpponentAllPacks,
    /// <summary>
    /// Stored as "Fastfowarding", which Stringify maps; that spelling must stay as well.
    /// </summary>
    BattleFastForward,
    BattleFastForwardFactor,
    /// <summary>
    /// Stored as "Autoplaying", also through Stringify.
    /// </summary>
    BattleAutoPlay,
    BuildAutoPickName,
    GlobalSoundVolume,
    GlobalMusicVolume,
    GlobalShakeMultiplier,
    /// <summary>
    /// Saving this does not change the window by itself, because Update has no case for it;
    /// UpdateWindowMode applies it.
    /// </summary>
    GlobalWindowMode,
    GlobalHideUsernames,
    PrivateVersusCustom,
    PrivateVersusStartLives,
    PrivateVersusStartLivesAmount,
    PrivateVersusLoseLives,
    PrivateVersusTurnDuration,
    PrivateVersusTurnDurationAmount,
    /// <summary>
    /// An int, not a flag: 1 renders at half scale, other values at full scale.
    /// </summary>
    MobileResolution,
    VersusOpponentAllPacks,
    GlobalDisablePrompts,
    GlobalHideEmail,
    PrivateVersusPacks,
    Language,
    GlobalShowAchivementsInGame,
    GlobalMergePrompts,
}

public static partial class Persist
{
    /// <summary>Each default also fixes its setting's type. The language is a string.</summary>
    private static readonly Dictionary<PersistKey, object?> DefaultValues = new()
    {
        [PersistKey.ArenaOpponentAllPacks] = false,
        [PersistKey.BattleFastForward] = false,
        [PersistKey.BattleFastForwardFactor] = 1f,
        [PersistKey.BattleAutoPlay] = false,
        [PersistKey.BuildAutoPickName] = false,
        [PersistKey.GlobalSoundVolume] = 1f,
        [PersistKey.GlobalMusicVolume] = 1f,
        [PersistKey.GlobalShakeMultiplier] = 1f,
        [PersistKey.GlobalWindowMode] = false,
        [PersistKey.GlobalHideUsernames] = false,
        [PersistKey.PrivateVersusCustom] = false,
        [PersistKey.PrivateVersusStartLives] = 0,
        [PersistKey.PrivateVersusStartLivesAmount] = 10,
        [PersistKey.PrivateVersusLoseLives] = 0,
        [PersistKey.PrivateVersusTurnDuration] = 0,
        [PersistKey.PrivateVersusTurnDurationAmount] = 120,
        [PersistKey.MobileResolution] = 0,
        [PersistKey.VersusOpponentAllPacks] = true,
        [PersistKey.GlobalDisablePrompts] = false,
        [PersistKey.GlobalHideEmail] = false,
        [PersistKey.PrivateVersusPacks] = 0,
        [PersistKey.Language] = null,
        [PersistKey.GlobalShowAchivementsInGame] = false,
        [PersistKey.GlobalMergePrompts] = false,
    };
}
