/*
 * Follows accounts from registration to deletion, then exercises decks, the weekly pack, the
 * survey and news through the same client calls a player would make. Each test starts its own
 * service through the base class, so accounts and votes do not leak from one test to the next.
 * Successful steps go through typed posts and gets, while Refused names the error code expected of
 * a failing one. Many steps rest on the state left by the step before, so their order matters.
 */
using Orvane.Server.Content;

namespace Orvane.Server.Tests;

public sealed class ProfileTests : ServiceTest
{
    /// <summary>
    /// News has entries for "en" and "de" but none for "ru", which the language test needs for its
    /// fallback row.
    /// </summary>
    protected override ServiceOptions Options => base.Options with
    {
        News = [new() { LanguageCode = "en", Text = "Hello" }, new() { LanguageCode = "de", Text = "Hallo" }],
    };

    [Fact]
    public async Task AGuestBecomesAUserChangesAddressAndLeaves()
    {
        var ada = Stranger();
        // The reply holds the address and password made for the guest, and the test signs in with
        // them next.
        var guest = await ada.Post<RegisterGuestResponse>("user/register-guest", new RegisterGuestRequest());
        await ada.Login(guest.Email, guest.Password);
        Assert.True((await ada.Me()).Guest);
        // The same change is sent twice: refused while the account is a guest, and accepted after
        // the upgrade.
        var change = new ChangeUserRequest { Email = "new@example.com" };
        await ada.Refused(ErrorCode.GuestCantChangeAccount, "user/change-user", change);

        var upgrade = new UpgradeGuestRequest("Ada", " ada@example.com ", "secret");
        await ada.Post("user/upgrade-guest", upgrade);
        // Repeating the upgrade fails because the first one ended the guest state.
        await ada.Refused(ErrorCode.UserNotGuest, "user/upgrade-guest", upgrade);
        await ada.Post("user/change-user", change);
        // A wrong-password error, not an unknown address, shows that the new address is in force
        // and that the upgrade replaced the guest's password.
        await ada.Refused(ErrorCode.UserPasswordWrong, "user/login", new LoginRequest(change.Email, guest.Password));
        await ada.Login("NEW@example.com");
        var me = await ada.Me();
        // The id is still the guest's, so the upgrade kept the account instead of making another.
        Assert.Equal((guest.UserId, "Ada", false), (me.Id, me.DisplayName, me.Guest));

        // A match is under way when the account is deleted, so deletion has to cope with one.
        await ScriptedPlayer.Queue(ada);
        await ada.Post("user/delete", new DeleteUserRequest());
        // Deletion ends the token at once, and the address no longer leads to an account.
        Assert.Equal(401, (await ada.Send("user/current")).Status);
        await ada.Refused(ErrorCode.UserNotFoundWithEmail, "user/login", new LoginRequest(change.Email, "secret"));
    }

    [Theory]
    [InlineData("ADA", "bob@example.com", "secret", ErrorCode.UserUsernameAlreadyTaken)]
    [InlineData("Bob", "ADA@example.com", "secret", ErrorCode.UserEmailAlreadyTaken)]
    [InlineData("Bob'--", "bob@example.com", "secret", ErrorCode.UserInvalidUsernameCharacters)]
    [InlineData("", "bob@example.com", "secret", ErrorCode.UserInvalidUsername)]
    [InlineData("Bob", "Bob <bob@example.com>", "secret", ErrorCode.UserInvalidEmail)]
    [InlineData("Bob", "bob@example.com", "short", ErrorCode.UserPasswordTooShort)]
    public async Task BadCredentialsAreRefused(string name, string email, string password, ErrorCode code) =>
        await (await User()).Refused(code, "user/register", new RegisterRequest(name, email, password));

    [Fact]
    public async Task ADraftIsKeptButOnlyACompleteDeckIsPlayed()
    {
        const string Save = "deck/add-or-update";
        var (ada, eve) = (await User(), await User("Eve"));
        // One pet is far below the ten that tier 1 needs, so this deck can be stored but not
        // chosen. The title holds a format placeholder and a quote, which must pass as plain text.
        var draft = new DeckModel { Title = "{0}'", Minions = [MinionEnum.Ant], Spells = [] };
        var id = (await ada.Post<AddOrUpdateDeckResponse>(Save, new AddOrUpdateDeckRequest(Guid.Empty, draft))).DeckId;
        var choose = new ChangePackRequest(Pack.Custom, id);
        var error = await ada.Refused(ErrorCode.CustomPackTierPetAmountTooLow, "customize/pack", choose);
        Assert.Equal("Tier 1 must have at least 10 pets.", error.Message);
        // Nine more drafts, counts 1 to 9, join the first to make ten, so the next new deck meets
        // the limit.
        for (var count = 1; count < 10; count++)
        {
            await ada.Post(Save, new AddOrUpdateDeckRequest(null, draft));
        }

        await ada.Refused(ErrorCode.CustomPackLimitReached, Save, new AddOrUpdateDeckRequest(null, draft));
        // Saving under an existing id adds no deck, so it works even at the limit.
        await ada.Post(Save, new AddOrUpdateDeckRequest(id, WeeklyPack.Generate(1)));
        Assert.Equal(id, (await ada.Get<List<DeckModel>>("deck/all"))[0].Id);
        Assert.Equal(id, (await ada.Post<UserModel>("customize/pack", choose)).DeckId);
        // Ada now plays with this deck, so it can no longer be replaced by an incomplete one.
        await ada.Refused(ErrorCode.CustomPackTierPetAmountTooLow, Save, new AddOrUpdateDeckRequest(id, draft));
        // To Eve, another user's deck is answered as one that does not exist, whether she saves,
        // deletes or chooses it.
        await eve.Refused(ErrorCode.CustomPackNotFoundWithId, Save, new AddOrUpdateDeckRequest(id, draft));
        await eve.Refused(ErrorCode.CustomPackNotFoundWithId, "deck/delete", new DeleteDeckRequest(id));
        await eve.Refused(ErrorCode.CustomPackNotFoundWithId, "customize/pack", choose);

        await ada.Post("deck/delete", new DeleteDeckRequest(id));
        // Deleting the chosen deck puts its owner back on Pack1 with no deck id.
        Assert.True(await ada.Me() is { Pack: Pack.Pack1, DeckId: null });
    }

    [Fact]
    public async Task TheWeeklyPackIsCompleteAndChangesOnMonday()
    {
        var sunday = await Stranger().Send("challenge/current");
        // The clock starts on Sunday at 20:00 UTC, so 14,399 seconds lead to 23:59:59 and one more
        // to Monday.
        Wait(4 * 3600 - 1);
        Assert.Equal(sunday, await Stranger().Send("challenge/current"));
        Wait(1);
        Assert.NotEqual(sunday, await Stranger().Send("challenge/current"));
        Assert.All(Enumerable.Range(105_600, 200), week =>
            Assert.True(WeeklyPack.Generate(week).Validate(true).Success));
    }

    [Fact]
    public async Task EachUserVotesOnce()
    {
        var (ada, bob) = (await User(), await User("Bob"));
        var vote = new SubmitSurveyRequest { Minions = [MinionEnum.Ant, MinionEnum.Tiger] };
        Assert.False(await ada.Get<bool>("survey/has"));
        await ada.Post("survey/submit", vote);
        // Had this repeat counted, the totals below would be 2 for Ant and 3 for Tiger instead of
        // 1 and 2.
        await ada.Refused(ErrorCode.SurveyAlreadySubmitted, "survey/submit", vote);
        await bob.Post("survey/submit", new SubmitSurveyRequest { Minions = [MinionEnum.Tiger] });

        Assert.True(await ada.Get<bool>("survey/has"));
        Assert.Equivalent(
            new SurveyItem[] { new(MinionEnum.Ant, 1), new(MinionEnum.Tiger, 2) },
            (await ada.Get<FetchSurveyResponse>("survey/fetch")).Items,
            strict: true);
    }

    [Theory]
    [InlineData("de", "Hallo")]
    [InlineData("ru", "Hello")]
    public async Task NewsComeInTheCallersLanguageOrInEnglish(string language, string text)
    {
        var reader = Stranger();
        reader.Language = language;

        Assert.Equal(text, (await reader.Get<NewsResponse>("news/0")).Model!.Text);
        // Index 1 holds nothing although two entries are configured, and it answers 200 with an
        // empty body, not an error.
        Assert.Equal((200, ""), await reader.Send("news/1"));
    }
}
