using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

internal struct Particle
{
    private readonly float _lifetime;
    private readonly float _size;
    private readonly float _gravity;
    private readonly float _spin;
    private readonly Color _color;
    private Vector2 _position;
    private Vector2 _velocity;
    private float _rotation;
    private float _age;

    /// <param name="birthplace">Takes the emitter's units to the space that the particle lives in.</param>
    /// <param name="aim">Where in the style's range of directions it heads, from 0 to 1.</param>
    public Particle(ParticleStyle style, Matrix3x2 birthplace, float aim)
    {
        var (sin, cos) = float.SinCosPi(float.Lerp(style.Direction.Min, style.Direction.Max, aim) / 180);
        var direction = new Vector2(cos, sin);
        var scatter = new Between(-0.5f, 0.5f);
        var offset = style.Area * new Vector2(scatter.Pick(), scatter.Pick()) + direction * style.Radius.Pick();
        var scale = MathF.Sqrt(Math.Abs(birthplace.GetDeterminant()));
        _position = Vector2.Transform(offset, birthplace);
        _velocity = Vector2.TransformNormal(direction * style.Speed.Pick(), birthplace);
        _lifetime = style.Lifetime.Pick();
        _size = style.Size.Pick() * scale;
        _gravity = style.Gravity * scale;
        _rotation = style.Rotation.Pick();
        _spin = style.Spin.Pick();
        _color = style.Colors[Random.Shared.Next(style.Colors.Count)];
    }

    public readonly bool IsDead => _age >= _lifetime;

    /// <param name="speedKept">The share of its speed that drag leaves it over this step.</param>
    public void Advance(float seconds, float speedKept)
    {
        _age += seconds;
        _velocity = _velocity * speedKept - new Vector2(0, _gravity * seconds);
        _position += _velocity * seconds;
        _rotation += _spin * seconds;
    }

    /// <param name="toPixels">Takes the space that the particle lives in to surface pixels.</param>
    public readonly void Draw(DrawContext context, Matrix3x2 toPixels, ParticleStyle style, Sprite? sprite, Color tint)
    {
        var life = _age / _lifetime;
        var color = _color * tint * new Color(1, 1, 1, Ramp(life, style.FadeIn) * Ramp(1 - life, style.FadeOut));
        var radians = sprite is null && style.Shape == ParticleShape.Spark
            ? MathF.Atan2(_velocity.Y, _velocity.X)
            : float.DegreesToRadians(_rotation);
        var place = Matrix3x2.CreateRotation(radians) * (_size * float.Lerp(1, style.EndScale, life));
        place.Translation = _position;
        context.SetCanvasMatrix(place * toPixels);
        if (sprite is null)
        {
            DrawShape(context, style.Shape, color);
        }
        else
        {
            var box = Rect.FromCenter(Vector2.Zero, sprite.Size / sprite.Size.Y);
            SpritePainter.Draw(context, sprite, box, color, null, isFleeting: true);
        }
    }

    /// <summary>The upright box round all that <see cref="Draw"/> covers, at any turn.</summary>
    /// <param name="aspect">The width of the picture drawn, as a share of its height.</param>
    public readonly Rect Reach(Matrix3x2 toPixels, ParticleStyle style, float aspect)
    {
        var scale = Math.Max(new Vector2(toPixels.M11, toPixels.M12).Length(), new Vector2(toPixels.M21, toPixels.M22).Length());
        var size = _size * float.Lerp(1, style.EndScale, _age / _lifetime) * scale;

        // The shapes all lie inside a disc of 0.6 and a picture inside the circle round its box.
        var radius = size * Math.Max(0.6f, 0.5f * MathF.Sqrt(aspect * aspect + 1));
        return Rect.FromCenter(Vector2.Transform(_position, toPixels), new Vector2(2 * radius));
    }

    private static float Ramp(float value, float length) => value >= length ? 1 : value / length;

    private static void DrawShape(DrawContext context, ParticleShape shape, Color color)
    {
        switch (shape)
        {
            case ParticleShape.Disc:
                context.Canvas.DrawCircle(0, 0, 0.5f, context.Fill(color));
                break;
            case ParticleShape.Ring:
                context.Canvas.DrawCircle(0, 0, 0.46f, context.Stroke(color, 0.08f));
                break;
            case ParticleShape.Slip:
                context.Canvas.DrawRect(new SKRect(-0.3f, -0.5f, 0.3f, 0.5f), context.Fill(color));
                break;
            case ParticleShape.Spark:
                context.Canvas.DrawLine(-0.4f, 0, 0.4f, 0, context.Stroke(color, 0.2f));
                break;
        }
    }
}
