/*
 * Checks that waiting, messages, background work and purchases end cleanly and leave the interface
 * usable. The tests move game time on by hand with Advance and Step, or run it until something is
 * done with Await and Until, so the order of calls around these steps is what is being tested. The
 * purchase test also plays against a ScriptedServer, whose answers are used up in the order they
 * were queued.
 */
using static Orvane.Client.Tests.Services.ScriptedServer;

namespace Orvane.Client.Tests.Services;

public sealed class StatusTests
{
    [Fact]
    public void A_surplus_release_does_not_lock_the_ui_and_the_indicator_holds_back()
    {
        using var game = Game.Offline();
        var busy = game.Add(new Node("Busy").With(new UiGroup(), new ServiceBehaviourLoader())).Require<UiGroup>();
        // Nothing is held at this point. If the surplus were remembered, the single
        // IncreasePretend below would merely cancel it and the indicator would never show.
        Service.Instance.DecreasePretend();
        Assert.True(Service.Instance.IsInteractable);

        Service.Instance.IncreasePretend();
        game.Advance(0.4);
        Assert.Equal(0, busy.Alpha);
        game.Advance(0.7);
        Assert.Equal(1, busy.Alpha);

        Service.Instance.DecreasePretend();
        game.Advance(0.6);
        Assert.False(busy.Node.IsActive);
    }

    [Fact]
    public void A_new_toast_replaces_the_old_one_and_gets_its_full_time()
    {
        using var stage = new TestStage();
        var box = new Node("Box").With(new UiRect { Width = 100 }, new TextLabel());
        var toast = stage.Add(new Node("Toast", box).Add(new PopupManager
        {
            Canvas = box,
            MessageBox = box.Require<UiRect>(),
            TextRender = box.Require<TextLabel>(),
        }));

        PopupManager.Show("First");
        stage.Advance(2);
        PopupManager.Show("<b>Second");
        // Blank text must be ignored: it neither replaces the second toast nor hides it.
        PopupManager.Show("   ");
        Assert.Equal(-200, toast.MessageBox.AnchoredPosition.X);
        // Five seconds have now passed since the first toast and three since the second. A timer
        // left over from the first would have closed the box by its own count; instead it closes
        // between 3 and 3.6 seconds after the second.
        stage.Advance(3);
        Assert.True(stage.Shows("<b>Second"));
        stage.Advance(0.6);
        Assert.False(box.IsActive);
    }

    [Fact]
    public void Tracked_work_ends_with_the_scene_also_if_it_began_during_a_stop()
    {
        using var game = Game.Offline();
        var node = Scenes.Persistent.AddChild("Mover");
        var stopping = TavroTasks.StopAllAsync();
        // Both start while the stop is under way but not yet awaited. They must survive that stop
        // and still be tracked, so that the scene change can end them.
        var (delay, move) = (TavroTasks.Delay(5000), node.TweenLocalX(1, 5).ToTavroTask());
        game.Await(stopping);
        Assert.False(delay.IsCompleted);

        Scenes.Load(GameOptions.BlankScene);
        game.Step(2);

        // The delay ends as cancelled, but the tween's task ends as a success though it was cut
        // short: the node has moved a little, far from its target of 1. It hangs under the
        // persistent node, so it can still be read after the scene change.
        Assert.True(delay.IsCanceled && move.IsCompletedSuccessfully);
        Assert.InRange(node.LocalPosition.X, 0.001, 0.5);
    }

    [Fact]
    public void Every_scene_change_is_traced_from_the_start_and_the_battle_stop_is_not()
    {
        // Trace has to be on before the game starts, or the trace of the first scene change would
        // be missed.
        using var game = Game.Offline(new() { Prepare = () => LoggerSettings.Current.Trace = true });
        Assert.Contains(game.Logged, entry => entry.Message == "[TRACE] Initiating cancellation of 0 tasks");

        _ = TavroTasks.Delay(5000);
        var traced = Traces();
        game.Await(TavroTasks.StopAllAsync());
        Assert.Equal(traced, Traces());

        _ = TavroTasks.Delay(5000);
        Scenes.Load(GameOptions.BlankScene);
        game.Step(2);
        // The count is 1, not 2, because the battle stop has already ended the first delay.
        Assert.Equal("[TRACE] Initiating cancellation of 1 tasks", Traces().Last());

        List<string> Traces() =>
            [.. game.Logged.Select(entry => entry.Message).Where(text => text.StartsWith("[TRACE] Initiating"))];
    }

    [Fact]
    public void A_purchase_needs_the_points_and_frees_the_ui_however_it_ends()
    {
        using var server = new ScriptedServer();
        using var game = server.StartGame();
        var user = game.Web.User = new UserModel { Points = 100 };
        game.Web.Products = [new() { NameId = "hat", PricePoints = 60 }];
        var cart = game.Add(new Cart
        {
            Picture = new(),
            Title = new(),
            Question = new(),
            Balance = new Node("Balance").Add(new TextLabel()),
            PointsButton = Bare.Button(),
            PointsLabel = new(),
            CancelButton = Bare.Button(),
        });
        ProductManager.Find()?.DestroyComponent();
        var shop = game.Add(new ProductManager { Cart = cart });
        List<bool> outcomes = [];
        shop.OnPurchaseSuccess += _ => outcomes.Add(true);
        shop.OnPurchaseFailed += _ => outcomes.Add(false);
        // Three purchases reach the server: two refusals, then a success that leaves 100 - 60 = 40
        // points. The fourth lacks the points and must send nothing; had it asked, the queued 500
        // would have answered it and could have added a fourth outcome.
        server.Script(Reply(400), Reply(400), Ok("""{"NameId":"hat"}"""), Reply(500));

        Buy();
        // An error handler that throws must not keep the failure from being reported or the
        // interface from being freed. The delegate is held in a variable so that the same one can
        // be removed afterwards.
        Action<ServiceWeb, string> breaks = (_, _) => throw new InvalidOperationException("The toast broke.");
        game.Web.OnError += breaks;
        game.ExpectErrors(Buy);
        game.Web.OnError -= breaks;
        Buy();
        Buy();

        Assert.Equal([false, false, true], outcomes);
        Assert.Equal((40, "hat"), (user.Points, user.Products.Single().NameId));
        Assert.True(cart.Node.IsActive);

        void Buy()
        {
            shop.PutCart("hat", "Hat", null);
            cart.PointsButton.Click();
            // Doubles as a check: a purchase that left the interface locked would never meet this
            // condition.
            game.Until(() => Service.Instance.IsInteractable);
        }
    }
}
