using System.Numerics;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Core;

/// <summary>
/// Position, rotation (Euler degrees, z turns the picture) and scale of a scene object, local to its
/// parent. World values are composed through the parent chain as a 2D affine transform; depth (z)
/// is carried along but orders nothing. They are worked out on the first read after a change and
/// kept: a local change of the object or of any ancestor, or a new parent, marks the object and its
/// descendants stale. A stale object's descendants are all stale too, so marking stops at one.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;

    private bool _stale = true;
    private Matrix3x2 _worldMatrix;
    private Vector3 _position;
    private Vector3 _eulerAngles;
    private Vector3 _lossyScale;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent => Object.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkStale();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = value;
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkStale();
        }
    }

    public Vector3 Position
    {
        get
        {
            if (_stale) Refresh();
            return _position;
        }
        set
        {
            var parent = Parent;
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }
            var parentPosition = parent.Position;
            if (Matrix3x2.Invert(parent.WorldMatrix, out var inverse))
            {
                var xy = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
                LocalPosition = new Vector3(xy, value.Z - parentPosition.Z);
            }
            else
            {
                // A parent scaled to zero has no inverse; keep the offset so the child lands right once it grows.
                LocalPosition = value - parentPosition;
            }
        }
    }

    /// <summary>World rotation; in 2D the angles of the chain add up.</summary>
    public Vector3 EulerAngles
    {
        get
        {
            if (_stale) Refresh();
            return _eulerAngles;
        }
        set => LocalEulerAngles = Parent is { } parent ? value - parent.EulerAngles : value;
    }

    public Vector3 LossyScale
    {
        get
        {
            if (_stale) Refresh();
            return _lossyScale;
        }
    }

    /// <summary>Maps a point in this object's local space (world units) to world space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_stale) Refresh();
            return _worldMatrix;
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
    public void Rotate(Vector3 degrees) => LocalEulerAngles = _localEuler + degrees;

    /// <summary>The world values of this object and its descendants must be worked out again (a new parent).</summary>
    internal void MarkStale()
    {
        if (_stale) return;
        _stale = true;
        var children = Object.Children;
        for (int i = 0; i < children.Count; i++) children[i].Transform.MarkStale();
    }

    /// <summary>Works the world values out again; the getters look at the stale flag first, so a fresh read costs no call.</summary>
    private void Refresh()
    {
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                    * Matrix3x2.CreateRotation(_localEuler.Z * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        if (Parent is { } parent)
        {
            if (parent._stale) parent.Refresh();
            _worldMatrix = local * parent._worldMatrix;
            var xy = Vector2.Transform(new Vector2(_localPosition.X, _localPosition.Y), parent._worldMatrix);
            _position = new Vector3(xy, parent._position.Z + _localPosition.Z);
            _eulerAngles = parent._eulerAngles + _localEuler;
            _lossyScale = parent._lossyScale * _localScale;
        }
        else
        {
            _worldMatrix = local;
            _position = _localPosition;
            _eulerAngles = _localEuler;
            _lossyScale = _localScale;
        }
        _stale = false;
    }
}
