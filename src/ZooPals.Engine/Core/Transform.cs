using System.Numerics;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Core;

/// <summary>
/// Position, rotation (Euler degrees, z turns the picture) and scale of a scene object, local to its
/// parent. World values are composed through the parent chain as a 2D affine transform; depth (z)
/// is carried along but orders nothing.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent => Object.Parent?.Transform;

    public Vector3 LocalPosition { get => _localPosition; set => _localPosition = value; }
    public Vector3 LocalEulerAngles { get => _localEuler; set => _localEuler = value; }
    public Vector3 LocalScale { get => _localScale; set => _localScale = value; }

    public Vector3 Position
    {
        get
        {
            var parent = Parent;
            if (parent is null) return _localPosition;
            var xy = Vector2.Transform(new Vector2(_localPosition.X, _localPosition.Y), parent.WorldMatrix);
            return new Vector3(xy, parent.Position.Z + _localPosition.Z);
        }
        set
        {
            var parent = Parent;
            if (parent is null) { _localPosition = value; return; }
            var parentPosition = parent.Position;
            if (Matrix3x2.Invert(parent.WorldMatrix, out var inverse))
            {
                var xy = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
                _localPosition = new Vector3(xy, value.Z - parentPosition.Z);
            }
            else
            {
                // A parent scaled to zero has no inverse; keep the offset so the child lands right once it grows.
                _localPosition = value - parentPosition;
            }
        }
    }

    /// <summary>World rotation; in 2D the angles of the chain add up.</summary>
    public Vector3 EulerAngles
    {
        get => Parent is { } parent ? parent.EulerAngles + _localEuler : _localEuler;
        set => _localEuler = Parent is { } parent ? value - parent.EulerAngles : value;
    }

    public Vector3 LossyScale => Parent is { } parent ? parent.LossyScale * _localScale : _localScale;

    /// <summary>Maps a point in this object's local space (world units) to world space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                        * Matrix3x2.CreateRotation(_localEuler.Z * (MathF.PI / 180f))
                        * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
            return Parent is { } parent ? local * parent.WorldMatrix : local;
        }
    }

    /// <summary>
    /// The world box of a box in this object's own space: its centre is the position plus the offset
    /// scaled, its size the size times the absolute world scale. Rotation does not turn it.
    /// </summary>
    public Bounds WorldBox(Vector2 size, Vector2 offset = default)
    {
        var position = Position;
        var scale = LossyScale;
        var center = new Vector2(position.X + offset.X * scale.X, position.Y + offset.Y * scale.Y);
        return new Bounds(center, new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y)));
    }

    /// <summary>Turns the object about its own axes by further degrees.</summary>
    public void Rotate(Vector3 degrees) => _localEuler += degrees;
}
