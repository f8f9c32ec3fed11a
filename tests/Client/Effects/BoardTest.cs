using Orvane.Core.Tests.Rules;

namespace Orvane.Client.Tests.Effects;

/// <summary>Two teams facing each other on a battle's board, with an ear on the sounds.</summary>
public abstract class BoardTest : IDisposable
{
    private readonly List<string> _sounds = [];

    protected BoardTest()
    {
        Audio.Played += _sounds.Add;
        Board = Teams.BattleGrid("Ant 3/4, Fish 2/3 Melon, Beaver 5/6", "Pig 4/7 Garlic, Duck 1/2, Otter 2/2");
        View = Game.Add(BoardViewLayout.Battle());
        Lens = Game.Add(BestCameraLayout.Build(World.BattleFrame));
        Lens.Transition.IsActive = false;
        View.SetCamera(Lens);
        View.SetModel(Board);
        Game.Step();
    }

    protected Game Game { get; } = Game.Offline();

    protected BoardModel Board { get; }

    protected BoardView View
    {
        get
        {
            // The runner puts its own context on the thread after the constructor, and animations would resume there.
            Stage.Current.ClaimThread();
            return field;
        }
    }

    protected BestCamera Lens { get; }

    protected MinionModel Ant => Pet(MinionEnum.Ant);

    protected MinionModel Fish => Pet(MinionEnum.Fish);

    protected MinionModel Pig => Pet(MinionEnum.Pig);

    /// <summary>The names of the effects that are out, in the order they were spawned.</summary>
    protected static string Effects => string.Join(' ', Live<FxBase>().Select(effect => effect.Node.Name));

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    protected static IEnumerable<T> Live<T>()
        where T : FxBase => Scenes.Persistent.GetAllInChildren<T>().Where(effect => effect.IsRunning);

    protected MinionModel Pet(MinionEnum kind) => Board.GridMinions().Single(minion => minion.Enum == kind);

    protected MinionView ViewOf(MinionModel minion) => Assert.IsType<MinionView>(View.FindMinionView(minion));

    protected string StatsOf(MinionModel minion) =>
        $"{ViewOf(minion).Info.AttackTextMesh.Text}/{ViewOf(minion).Info.HealthTextMesh.Text}";

    /// <summary>The sounds played since this was last asked.</summary>
    protected string Heard()
    {
        var heard = string.Join(' ', _sounds);
        _sounds.Clear();
        return heard;
    }

    /// <summary>Runs the game until the task ends, which must be after about this many seconds.</summary>
    protected void AssertTakes(double seconds, Task task)
    {
        var start = Time.Now;
        Game.Await(task);
        Assert.Equal(seconds, Time.Now - start, tolerance: 0.06);
    }
}
