namespace ZooPals.Engine.Tweening.Internal;

/// <summary>What a tween drives; one pooled tween type serves every kind.</summary>
internal enum TweenKind
{
    Move,
    MoveX,
    MoveLocal,
    Scale,
    Rotate,
    RotateBy,
    Jump,
    ShakePosition,
    ShakeScale,
    Float,
}
