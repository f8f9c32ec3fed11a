using System.Numerics;
using System.Runtime.InteropServices;

namespace Orvane.Engine;

/// <summary>
/// Emits and draws particles in game time. Systems on the nodes under it are layers of the same effect: they play,
/// stop and count along with it. Hiding it clears its particles.
/// </summary>
public sealed class ParticleSystem(ParticleStyle style, Sprite? sprite = null) : Renderer
{
    private const int MostParticles = 1000;

    private readonly List<Particle> _particles = [];
    private Vector2 _lastPosition;
    private float _elapsed;
    private float _owed;
    private bool _isEmitting;
    private bool _isBurstDue;
    private LastLook<bool> _wasEmpty;

    public ParticleStyle Style { get; set; } = style;

    /// <summary>The picture of every particle; null draws the style's shape.</summary>
    public Sprite? Sprite { get; set; } = sprite;

    public bool PlaysOnEnable { get; init; } = true;

    /// <summary>True from <see cref="Play"/> until the last particle of every layer has died.</summary>
    public bool IsPlaying => IsPlayingUnder(Node);

    public int ParticleCount => _particles.Count;

    /// <summary>
    /// Starts again from the burst, which comes late in this frame, when the node has been put in place.
    /// </summary>
    public void Play()
    {
        foreach (var layer in Node.GetAllInChildren<ParticleSystem>())
        {
            if (layer.Node.IsActiveInScene)
            {
                layer.Restart();
            }
        }
    }

    /// <summary>Ends the emission. Particles live out their lives unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var layer in Node.GetAllInChildren<ParticleSystem>())
        {
            layer.Halt(clear);
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
        {
            Restart();
        }
    }

    protected override void OnDisable() => Halt(clear: true);

    protected override void OnLateUpdate()
    {
        var seconds = Time.Delta;
        var speedKept = MathF.Exp(-Style.Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Advance(seconds, speedKept);
        }

        _particles.RemoveAll(static particle => particle.IsDead);
        if (_isEmitting)
        {
            Emit(seconds);
        }
    }

    protected internal override void Draw(DrawContext context)
    {
        var toPixels = Style.IsWorldSpace ? Node.ViewMatrix : context.State.PixelMatrix;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Draw(context, toPixels, Style, Sprite, Color);
        }
    }

    protected internal override bool IsUnchanged() => _wasEmpty.Keep(_particles.Count == 0) && _particles.Count == 0;

    internal override Rect? PixelBounds(DrawState state)
    {
        if (_particles.Count == 0)
        {
            return default(Rect);
        }

        var toPixels = Style.IsWorldSpace ? Node.ViewMatrix : state.PixelMatrix;
        var aspect = Sprite is { } sprite ? sprite.Size.X / sprite.Size.Y : 1;
        var bounds = _particles[0].Reach(toPixels, Style, aspect);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            bounds = bounds.Union(particle.Reach(toPixels, Style, aspect));
        }

        // Each reach holds all that its particle covers; a pixel more takes in the smoothing of the edges.
        return bounds.Inflate(1);
    }

    // Asked every frame by whoever waits for an effect to end, so it walks the tree without making garbage.
    private static bool IsPlayingUnder(Node node)
    {
        var isPlaying = false;
        for (var i = 0; i < node.Components.Count && !isPlaying; i++)
        {
            isPlaying = node.Components[i] is ParticleSystem layer && (layer._isEmitting || layer._particles.Count > 0);
        }

        for (var i = 0; i < node.Children.Count && !isPlaying; i++)
        {
            isPlaying = IsPlayingUnder(node.Children[i]);
        }

        return isPlaying;
    }

    private void Restart() => (_isEmitting, _isBurstDue, _elapsed, _owed) = (true, true, 0, 0);

    private void Halt(bool clear)
    {
        _isEmitting = false;
        if (clear)
        {
            _particles.Clear();
        }
    }

    private void Emit(float seconds)
    {
        var position = Node.Position;
        if (_isBurstDue)
        {
            (_isBurstDue, _lastPosition) = (false, position);
            _owed += Style.Burst;
        }

        var emitting = Style.IsLooping ? seconds : Math.Min(seconds, Style.Duration - _elapsed);
        _owed += Style.Rate * emitting + Style.RateOverDistance * Vector2.Distance(_lastPosition, position);
        var count = (int)_owed;
        _owed -= count;
        for (var i = 1; i <= count && _particles.Count < MostParticles; i++)
        {
            // A trail is spread over the way that the node came, or a fast one would be a row of clumps.
            var birthplace = Style.IsWorldSpace
                ? Node.Matrix with { Translation = Vector2.Lerp(_lastPosition, position, (float)i / count) }
                : Matrix3x2.Identity;

            // Those born together share the directions out, so that a burst is never lopsided.
            _particles.Add(new Particle(Style, birthplace, aim: (i - Random.Shared.NextSingle()) / count));
        }

        _lastPosition = position;
        _elapsed += seconds;
        _isEmitting = Style.IsLooping || _elapsed < Style.Duration;
    }
}
