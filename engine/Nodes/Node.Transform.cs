using System.Numerics;

namespace Orvane.Engine;

// Y points up and angles run counter-clockwise, in the world and on the screen alike.
public sealed partial class Node
{
    private Vector2 _localPosition;
    private Vector2 _scale = Vector2.One;
    private float _localRotation;
    private Matrix3x2 _matrix;
    private bool _isMatrixValid;

    public Vector2 LocalPosition
    {
        get => _localPosition;
        set => SetTransform(ref _localPosition, value);
    }

    /// <summary>The scale relative to the parent; it may be zero or negative.</summary>
    public Vector2 Scale
    {
        get => _scale;
        set => SetTransform(ref _scale, value);
    }

    /// <summary>Degrees, relative to the parent.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set => SetTransform(ref _localRotation, value);
    }

    /// <summary>The position in world units, or in screen units under a screen root.</summary>
    public Vector2 Position
    {
        get => Matrix.Translation;
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
            }
            else if (Parent.TryToLocal(value, out var local))
            {
                LocalPosition = local;
            }
        }
    }

    /// <summary>Degrees, with those of all parents added.</summary>
    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>Takes local points to the space of <see cref="Position"/>.</summary>
    public Matrix3x2 Matrix
    {
        get
        {
            if (!_isMatrixValid)
            {
                var local = Matrix3x2.CreateScale(_scale);
                if (_localRotation != 0)
                {
                    local *= Matrix3x2.CreateRotation(float.DegreesToRadians(_localRotation));
                }

                local.Translation = _localPosition;
                _matrix = Parent is null ? local : local * Parent.Matrix;
                _isMatrixValid = true;
            }

            return _matrix;
        }
    }

    /// <summary>Takes local points to surface pixels, counted from the top left corner.</summary>
    public Matrix3x2 PixelMatrix => Matrix * ViewMatrix;

    internal Matrix3x2 ViewMatrix => IsOnScreen ? Screen.PixelMatrix : Camera.Main.PixelMatrix;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, Matrix);

    /// <summary>Fails while the node is scaled to nothing.</summary>
    public bool TryToLocal(Vector2 world, out Vector2 local) => TryUndo(Matrix, world, out local);

    /// <summary>The local point under a surface pixel. Fails while the node is scaled to nothing.</summary>
    public bool TryPixelToLocal(Vector2 pixel, out Vector2 local) => TryUndo(PixelMatrix, pixel, out local);

    /// <summary>Sets the local position and returns the node.</summary>
    public Node At(float x, float y)
    {
        LocalPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Sets the scale and returns the node.</summary>
    public Node Scaled(float scale)
    {
        Scale = new Vector2(scale);
        return this;
    }

    public void ResetTransform()
    {
        LocalPosition = Vector2.Zero;
        Scale = Vector2.One;
        LocalRotation = 0;
    }

    private static bool TryUndo(Matrix3x2 matrix, Vector2 point, out Vector2 local)
    {
        var isInvertible = Matrix3x2.Invert(matrix, out var inverse);
        local = isInvertible ? Vector2.Transform(point, inverse) : default;
        return isInvertible;
    }

    private void SetTransform<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (!part.Equals(value))
        {
            part = value;
            InvalidateMatrix();
        }
    }

    private void InvalidateMatrix()
    {
        // A matrix is only ever worked out after its parent's, so nothing under a stale one is valid.
        if (!_isMatrixValid)
        {
            return;
        }

        _isMatrixValid = false;
        foreach (var child in _children)
        {
            child.InvalidateMatrix();
        }
    }
}
