using System.Reflection;
using Orvane.Client.Playback;

namespace Orvane.Client.Tests.Playback;

public class ShopPlaybackTests
{
    [Fact]
    public void A_new_tier_holds_the_turn_until_its_alert_is_confirmed()
    {
        using var arena = Arena.Shop();
        var hangar = new RecordingHangar(arena);
        var turn = StartThirdTurn(arena);

        arena.Game.Advance(20);
        Assert.False(turn.IsCompleted);
        Assert.Contains("SetTier 2", hangar.Calls);

        arena.Game.Click(hangar.IconAlert.ConfirmButton);
        arena.Game.Await(turn);
        Assert.Contains("SetTurn 3", hangar.Calls);
        Assert.Contains("EnableRoll", hangar.Calls);
    }

    [Fact]
    public void Leaving_the_scene_ends_the_wait_for_the_alert()
    {
        using var arena = Arena.Shop();
        var hangar = new RecordingHangar(arena);
        var turn = StartThirdTurn(arena);
        arena.Game.Until(() => hangar.IconAlert.Node.IsActive);
        hangar.Calls.Clear();

        Scenes.Load(GameOptions.BlankScene);
        arena.Game.Advance(2);

        Assert.True(turn.IsCanceled);
        Assert.Empty(hangar.Calls);
    }

    [Fact]
    public void Gold_is_counted_up_gain_by_gain()
    {
        using var arena = Arena.Shop();
        var hangar = new RecordingHangar(arena);
        var board = Teams.Board("Pig L2");

        arena.Game.Await(arena.Play(board, new SellMinion(Owner.Player, board.At(0).Id).Try()));

        Assert.Equal(["SetGold 12", "FlashGoldGained", "SetGold 14", "FlashGoldGained"], hangar.Calls);
    }

    [Fact]
    public void A_step_that_fails_is_logged_and_the_rest_still_play()
    {
        using var arena = Arena.Shop();
        var hangar = new RecordingHangar(arena) { BrokenCall = "SetGold 12" };
        var board = Teams.Board("Pig L2");
        var sale = new SellMinion(Owner.Player, board.At(0).Id).Try();

        var errors = arena.Game.ExpectErrors(() => arena.Game.Await(arena.Play(board, sale)));

        Assert.Contains("GainGoldRenderer", errors[0].Message);
        Assert.Contains("SetGold 14", hangar.Calls);
        Assert.Empty(arena.Pets);
    }

    private static Task StartThirdTurn(Arena arena)
    {
        var board = Teams.Board("Ant");
        (board.Turn, board.State) = (2, BoardState.PreBuild);
        return arena.Play(board, new StartTurn(Owner.Player, null).Try());
    }

    /// <summary>Notes each call on any interface, with its numbers.</summary>
    public class Recorder : DispatchProxy
    {
        public Action<string>? Note { get; set; }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            Note?.Invoke($"{targetMethod?.Name} {string.Join(' ', args?.OfType<int>() ?? [])}".TrimEnd());
            return null;
        }
    }

    private sealed class RecordingHangar : IHangarViews
    {
        public RecordingHangar(Arena arena)
        {
            IconAlert = arena.Game.Add(AlertLayout.Icon());
            arena.Controller.Hangar = this;
        }

        public List<string> Calls { get; } = [];

        public string? BrokenCall { get; init; }

        public IMinionShop MinionShop => Record<IMinionShop>();

        public ISpellShop SpellShop => Record<ISpellShop>();

        public IHangarOverlay Overlay => Record<IHangarOverlay>();

        public IconAlert IconAlert { get; }

        private T Record<T>()
        {
            var recorder = (Recorder)DispatchProxy.Create(typeof(T), typeof(Recorder));
            recorder.Note = call => Calls.Add(call == BrokenCall ? throw new InvalidOperationException(call) : call);
            return (T)(object)recorder;
        }
    }
}
