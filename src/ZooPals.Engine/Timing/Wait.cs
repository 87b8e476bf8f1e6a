namespace ZooPals.Engine.Timing;

/// <summary>
/// What a timed sequence yields. Waits are immutable, so one instance can be kept in a static field
/// and yielded again and again without garbage; <c>yield return null</c> waits one frame.
/// </summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds);
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);
    public static Wait For(IPendingOperation operation) => new WaitForOperation(operation);
}

public sealed class WaitSeconds(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitForOperation(IPendingOperation operation) : Wait
{
    public IPendingOperation Operation { get; } = operation;
}
