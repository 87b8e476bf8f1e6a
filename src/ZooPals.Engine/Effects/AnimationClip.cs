using System.Numerics;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Effects;

/// <summary>
/// A short keyframe animation as data; one clip can serve many animators. Every track is optional and
/// works relative to the object's rest pose, so a clip fits any object it is put on.
/// </summary>
public sealed class AnimationClip
{
    private readonly float _length;
    private readonly Keyframe<Vector2>[]? _position;
    private readonly Keyframe<float>[]? _rotation;
    private readonly Keyframe<Vector2>[]? _scale;
    private readonly Keyframe<float>[]? _alpha;
    private readonly Keyframe<Sprite>[]? _frames;

    /// <summary>Seconds; a looping clip starts over after this.</summary>
    public required float Length
    {
        get => _length;
        init => _length = float.IsFinite(value) && value >= 0f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(Length), value, "A clip lasts zero seconds or more.");
    }

    public bool Loop { get; init; }

    /// <summary>Switches the object's sprite renderer on while the clip plays, for a picture that only
    /// shows when animated (a spark). Switching the animator off leaves it as it is.</summary>
    public bool ShowsRenderer { get; init; }

    /// <summary>Offset in local units, added to the rest position.</summary>
    public Keyframe<Vector2>[]? Position { get => _position; init => _position = KeyframeSampler.Checked(value, nameof(Position)); }

    /// <summary>Degrees about z, added to the rest rotation.</summary>
    public Keyframe<float>[]? Rotation { get => _rotation; init => _rotation = KeyframeSampler.Checked(value, nameof(Rotation)); }

    /// <summary>Factor multiplying the rest scale.</summary>
    public Keyframe<Vector2>[]? Scale { get => _scale; init => _scale = KeyframeSampler.Checked(value, nameof(Scale)); }

    /// <summary>The alpha of the object's sprite renderer colour.</summary>
    public Keyframe<float>[]? Alpha { get => _alpha; init => _alpha = KeyframeSampler.Checked(value, nameof(Alpha)); }

    /// <summary>The picture of the object's sprite renderer, each from its time on.</summary>
    public Keyframe<Sprite>[]? Frames { get => _frames; init => _frames = KeyframeSampler.Checked(value, nameof(Frames)); }
}
