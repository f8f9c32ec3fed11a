/*
 * Drives one side's trumpet counter and the effects that fly to it or to a pet. SetModel reads the
 * owner's count and goes through SetTrumpets, while DoGain and DoSpend pass their flight to
 * Launch, which joins it with the growth that Ready prepares.
 */
namespace Orvane.Client.Presentation;

/// <summary>What one side has besides its pets.</summary>
public sealed class PlayerBoardView : Component
{
    private const float FlightSeconds = 0.5f;

    public required TrumpetView TrumpetView { get; init; }
    public required Owner Owner { get; init; }

    public void SetModel(BoardModel board) => SetTrumpets(board.GetTrumpets(Owner) ?? 0);

    public void SetTrumpets(int value)
    {
        TrumpetView.Text.Text = FormattableString.Invariant($"{value}");
        TrumpetView.Show(value > 0);
    }

    public void ExplodeTrumpets()
    {
        SetTrumpets(0);
        TrumpetView.Particles.Node.IsActive = true;
        TrumpetView.Particles.Play();
    }

    /// <summary>Flies an effect into the counter.</summary>
    public Tween DoGain(FxBase fx) => Launch(fx, fx.Node.Jump(TrumpetView.Node.Position, 0.2f, FlightSeconds));

    /// <summary>Flies an effect to a pet. Without one, the effect ends unseen.</summary>
    public Tween? DoSpend(FxBase fx, MinionView? target)
    {
        if (target is null)
        {
            Ready(fx);
            return null;
        }

        return Launch(fx, fx.Node.TweenPosition(target.Node.Position, FlightSeconds).SetEase(Ease.InOutQuad));
    }

    /// <summary>
    /// The effect grows from nothing in the first 0.1 of its 0.5 seconds in flight.
    /// </summary>
    private static Sequence Launch(FxBase fx, Tween flight) => Tween.Together(flight, Ready(fx).TweenScale(1, 0.1f));

    private static Node Ready(FxBase fx)
    {
        // The lifespan equals the flight, so the effect ends on arrival. DoSpend also relies on it
        // when there is no target and so no flight.
        fx.AutoDestroy.Lifespan = FlightSeconds;
        return fx.Node.Scaled(0);
    }
}
