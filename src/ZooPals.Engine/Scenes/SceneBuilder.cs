using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Scenes;

/// <summary>Builds the objects of a scene before it goes live; the scene's own file says what they are.</summary>
public sealed class SceneBuilder
{
    private readonly Scene _scene;

    internal SceneBuilder(Scene scene, SpriteCatalog sprites, IReadOnlyDictionary<string, AudioClip> clips, GameLog log)
    {
        _scene = scene;
        Sprites = sprites;
        Clips = clips;
        Log = log;
    }

    public SpriteCatalog Sprites { get; }
    public IReadOnlyDictionary<string, AudioClip> Clips { get; }
    public GameLog Log { get; }
    public int BuildIndex => _scene.BuildIndex;

    /// <summary>A new object at the scene root, after the roots made so far.</summary>
    public ObjectBuilder Root(string name, string tag = SceneObject.Untagged)
    {
        var obj = new SceneObject(name, tag);
        _scene.Roots.Add(obj);
        return new ObjectBuilder(Sprites, Clips, obj);
    }

    public AudioClip Clip(string name) => ObjectBuilder.ClipNamed(Clips, name);
}
