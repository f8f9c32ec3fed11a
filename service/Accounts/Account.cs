/*
 * Carries one user's credentials, progress and choices; the setters check nothing, so SignIn and
 * Profiles validate values before they pass the account to AccountStore.Save.
 */
namespace Orvane.Server.Accounts;

internal sealed class Account
{
    public required Guid Id { get; init; }
    public required string DisplayName { get; set; }
    public required string Email { get; set; }
    public required string PasswordHash { get; set; }
    /// <summary>
    /// While true, SignIn.Change refuses the account; SignIn.UpgradeGuest clears it.
    /// </summary>
    public bool Guest { get; set; }
    public int Points { get; set; }
    public int MatchesStarted { get; set; }
    public Cosmetic Cosmetic { get; set; } = Cosmetic.None;
    public Background Background { get; set; } = Background.Field;
    public Pack Pack { get; set; } = Pack.Pack1;

    /// <summary>Set exactly when <see cref="Pack"/> is <c>Custom</c>.</summary>
    public Guid? DeckId { get; set; }

    public List<UserProductModel> Products { get; } = [];
}
