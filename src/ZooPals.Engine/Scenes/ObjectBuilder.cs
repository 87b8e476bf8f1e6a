using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;

namespace ZooPals.Engine.Scenes;

/// <summary>
/// Fluent set-up of one object: place, look, components and children. Scene files build with it (see
/// <see cref="SceneBuilder"/>), and so does code that makes objects while the game runs (see <see cref="Runtime.Build"/>).
/// </summary>
public sealed class ObjectBuilder
{
    private readonly SpriteCatalog _sprites;
    private readonly IReadOnlyDictionary<string, AudioClip> _clips;

    internal ObjectBuilder(SpriteCatalog sprites, IReadOnlyDictionary<string, AudioClip> clips, SceneObject obj)
    {
        _sprites = sprites;
        _clips = clips;
        Object = obj;
    }

    public SceneObject Object { get; }

    public ObjectBuilder At(float x, float y, float z = 0f)
    {
        Object.Transform.LocalPosition = new Vector3(x, y, z);
        return this;
    }

    /// <summary>
    /// Scales x and y only; z stays 1, so Scale(2) gives (2, 2, 1).
    /// </summary>
    public ObjectBuilder Scale(float uniform) => Scale(uniform, uniform);

    public ObjectBuilder Scale(float x, float y, float z = 1f)
    {
        Object.Transform.LocalScale = new Vector3(x, y, z);
        return this;
    }

    public ObjectBuilder Rotation(float degrees)
    {
        // Replaces all three angles, so any earlier tilt around x or y goes back to 0.
        Object.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        return this;
    }

    public ObjectBuilder Inactive()
    {
        Object.SetActive(false);
        return this;
    }

    /// <summary>A child object, placed relative to this one, after the children made so far.</summary>
    public ObjectBuilder Child(string name, string tag = SceneObject.Untagged)
    {
        var child = new SceneObject(name, tag);
        Object.AddChild(child);
        return new ObjectBuilder(_sprites, _clips, child);
    }

    /// <summary>
    /// Runs configure at once on the attached child, then returns this builder, so the chain goes
    /// on with the parent.
    /// </summary>
    public ObjectBuilder Child(string name, Action<ObjectBuilder> configure)
    {
        configure(Child(name));
        return this;
    }

    public T Add<T>(T component) where T : Component => Object.Add(component);

    public ObjectBuilder With<T>(T component) where T : Component
    {
        Object.Add(component);
        return this;
    }

    /// <summary>Adjusts a component added earlier, e.g. to hide a picture at the start.</summary>
    public ObjectBuilder Configure<T>(Action<T> change) where T : Component
    {
        change(Object.Get<T>() ?? throw new InvalidOperationException($"'{Object.Name}' has no {typeof(T).Name} yet."));
        return this;
    }

    public ObjectBuilder Sprite(string key, int sortingOrder = 0, Color? color = null)
    {
        Object.Add(new SpriteRenderer { Sprite = _sprites.Get(key), SortingOrder = sortingOrder, Color = color ?? Color.White });
        return this;
    }

    public ObjectBuilder Image(string key, int sortingOrder = 0, Color? color = null, DrawLayer layer = DrawLayer.Interface)
    {
        Object.Add(new Image { Sprite = _sprites.Get(key), SortingOrder = sortingOrder, Color = color ?? Color.White, Layer = layer });
        return this;
    }

    /// <summary>
    /// A button over this object's image; its reaction is on unless told otherwise. Without a reaction it
    /// still takes a press on it, so nothing behind it does.
    /// </summary>
    public ObjectBuilder Button(Action? onClick = null, bool reacts = true)
    {
        var button = Object.Add(new Button());
        if (onClick is not null) button.AddListener(onClick);
        button.Enabled = reacts;
        return this;
    }

    public ObjectBuilder Text(string value, float size, Color color, Color? outline = null, int sortingOrder = 0, DrawLayer layer = DrawLayer.Interface)
    {
        Object.Add(new Text { Value = value, Size = size, Color = color, OutlineColor = outline ?? Rendering.Color.Clear, SortingOrder = sortingOrder, Layer = layer });
        return this;
    }

    /// <summary>A box the size of the sprite (or the given size), for presses and contacts.</summary>
    public ObjectBuilder Collider(bool trigger = false, Vector2? size = null, Vector2? offset = null)
    {
        var sprite = Object.Get<SpriteRenderer>()?.Sprite;
        // An explicit size wins; otherwise a 120 by 80 sprite gives a 120 by 80 box, without the
        // object's scale, and no sprite gives 1 by 1.
        var box = size ?? (sprite is null ? Vector2.One : new Vector2(sprite.Width, sprite.Height));
        Object.Add(new BoxCollider { Size = box, Offset = offset ?? Vector2.Zero, IsTrigger = trigger });
        return this;
    }

    public ObjectBuilder Audio(string clip, bool loop = false, float volume = 1f, bool playOnAwake = false, AudioBus bus = AudioBus.Sounds)
    {
        Object.Add(new AudioSource { Clip = ClipNamed(_clips, clip), Loop = loop, Volume = volume, PlayOnAwake = playOnAwake, Bus = bus });
        return this;
    }

    internal static AudioClip ClipNamed(IReadOnlyDictionary<string, AudioClip> clips, string name) =>
        clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound named '{name}'.");
}
