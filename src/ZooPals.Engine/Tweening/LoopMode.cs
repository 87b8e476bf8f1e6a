namespace ZooPals.Engine.Tweening;

public enum LoopMode
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Loops alternate: there, then back; each leg counts as one loop.</summary>
    PingPong,
}
