namespace ZooPals.Engine.Effects;

/// <summary>A value of an animation track at a time (seconds from the clip's start).</summary>
public readonly record struct Keyframe<T>(float Time, T Value);
