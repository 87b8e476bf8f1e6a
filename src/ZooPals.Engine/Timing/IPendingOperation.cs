namespace ZooPals.Engine.Timing;

/// <summary>Something that finishes on a later frame (a web fetch); a timed sequence can wait for it.</summary>
public interface IPendingOperation
{
    bool IsDone { get; }
}
