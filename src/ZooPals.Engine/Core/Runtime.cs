using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Device;
using ZooPals.Engine.Input;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Engine.Settings;
using ZooPals.Engine.Timing;
using ZooPals.Engine.Tweening;
using ZooPals.Engine.UI;

namespace ZooPals.Engine.Core;

/// <summary>
/// Runs a game frame by frame. One frame, in this order:
/// input snapshot; clock; Start of components that have not had it; key capture; pointer events; Update;
/// frame services in the order they were handed in (the web fetcher completes its finished fetches
/// there); timed sequences and delayed calls; tweens; trigger contacts; sound positions;
/// end of frame: deferred destroys, then a pending scene load.
/// </summary>
public sealed class Runtime
{
    private readonly ComponentSet<Component> _updaters = new(takes: UpdateOverrides.Has);
    private List<Component> _pendingStart = new();
    private List<Component> _startingNow = new();
    private readonly List<SceneObject> _persistentRoots = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _removedComponents = new();
    private readonly Stack<List<SceneObject>> _objectLists = new();
    private readonly PointerRouter _pointer;
    private readonly DrawCollector _draws = new();
    private readonly IFrameService[] _frameServices;
    private readonly IComponentSet[] _componentSets;
    private bool _registryDirty;

    public Runtime(RuntimeOptions options)
    {
        Input = new InputState(Camera);
        Log = options.Log;
        Settings = options.Settings;
        Device = options.Device;
        _frameServices = options.FrameServices.ToArray();
        Sprites = options.Sprites;
        Clips = options.Clips;
        Scenes = new SceneManager(options.Scenes, Log);
        DelayedCalls = new DelayedCalls(Log);
        var hits = new PointerHits(this);
        _pointer = new PointerRouter(this, hits);
        Keys = new KeyCapture(this, hits);
        _componentSets = [_updaters, Contacts.Boxes, Audio.SourceSet];
    }

    public GameClock Clock { get; } = new();
    public InputState Input { get; }
    internal KeyCapture Keys { get; }
    public SceneManager Scenes { get; }
    public SequenceRunner Sequences { get; } = new();
    public DelayedCalls DelayedCalls { get; }
    public TweenRunner Tweens { get; } = new();
    public ContactSystem Contacts { get; } = new();
    public AudioMixer Audio { get; } = new();
    public Camera Camera { get; } = new();
    /// <summary>How each layer draws and meets the pointer; drawing and the pointer read the same table.</summary>
    public LayerTable Layers { get; } = new();
    public UiSelection Selection { get; } = new();
    public GameLog Log { get; }
    public SettingsStore Settings { get; }
    public DeviceServices Device { get; }
    public IReadOnlyList<IFrameService> FrameServices => _frameServices;
    public SpriteCatalog Sprites { get; }
    public IReadOnlyDictionary<string, AudioClip> Clips { get; }

    public IReadOnlyList<SceneObject> PersistentRoots => _persistentRoots;

    /// <summary>Starts the run at this scene, before any frame: every frame service is reset, then the scene loads.</summary>
    public void LoadNow(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Scenes.Table.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"The scene table has {Scenes.Table.Count} scenes.");
        for (int i = 0; i < _frameServices.Length; i++) _frameServices[i].ResetForRun();
        PerformLoad(buildIndex);
    }

    /// <summary>The first frame service of this type, or null when the host handed in none.</summary>
    public T? Service<T>() where T : class
    {
        for (int i = 0; i < _frameServices.Length; i++)
            if (_frameServices[i] is T match) return match;
        return null;
    }

    public void Step(float unscaledDelta, in InputSnapshot input)
    {
        Input.Accept(input);
        Clock.Advance(unscaledDelta);
        Sequences.BeginFrame(Clock.Frame);
        RunStarts();
        Keys.Step();
        _pointer.Step();
        RunUpdates();
        StepFrameServices();
        Sequences.Tick(Clock);
        DelayedCalls.Tick(Clock.Delta);
        Tweens.Tick(Clock.Delta, Clock.UnscaledDelta);
        Contacts.Step();
        Audio.Advance(Clock.UnscaledDelta);
        EndOfFrame();
    }

    /// <summary>Fills the list with this frame's pictures, texts and masks in drawing order.</summary>
    public void CollectDraws(DrawList list) => _draws.Collect(this, list);

    /// <summary>The first switched-on object with this name: persisted objects first, then the scene, depth first.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in _persistentRoots)
            if (FindIn(root, name) is { } hit) return hit;
        if (Scenes.Current is { } scene)
            foreach (var root in scene.Roots)
                if (FindIn(root, name) is { } hit) return hit;
        return null;
    }

    public SceneObject Instantiate(SceneObject template, Vector3 position, Vector3 eulerAngles)
    {
        var copy = ObjectCloner.CloneTree(template);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalEulerAngles = eulerAngles;
        Goes(copy);
        return copy;
    }

    /// <summary>
    /// A new root made while the game runs, built as a scene file builds its objects (with this runtime's
    /// pictures and sounds); nothing of it is live until <see cref="Spawn"/> puts it in.
    /// </summary>
    public ObjectBuilder Build(string name, string tag = SceneObject.Untagged) => new(Sprites, Clips, new SceneObject(name, tag));

    /// <summary>
    /// Puts a root built with <see cref="Build"/> into the running scene, after its roots, as a copy goes
    /// in (see <see cref="Instantiate"/>); kept across scene loads when <paramref name="persistent"/>.
    /// </summary>
    public SceneObject Spawn(ObjectBuilder built, bool persistent = false)
    {
        var root = built.Object;
        if (root.Runtime is not null || root.Parent is not null)
            throw new InvalidOperationException($"'{root.Name}' is not a new root: only what Build made goes in with Spawn.");
        root.IsPersistent = persistent;
        Goes(root);
        return root;
    }

    /// <summary>Marks an object destroyed at once (it is switched off and found no more); it goes at the end of the frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyed) return;
        MarkDestroyed(target);
        target.RefreshActive(false);
        _destroyQueue.Add(target);
    }

    /// <summary>Removes one component: from this moment it gets no event at all.</summary>
    public void RemoveComponent(Component component)
    {
        if (component.IsRemoved) return;
        component.IsRemoved = true;
        Sequences.StopAll(component);
        _removedComponents.Add(component);
        _registryDirty = true;
    }

    /// <summary>Keeps the object's root alive across scene loads.</summary>
    public void MarkPersistent(SceneObject target)
    {
        var root = target.Root;
        if (root.IsPersistent) return;
        root.IsPersistent = true;
        Scenes.Current?.Roots.Remove(root);
        _persistentRoots.Add(root);
    }

    /// <summary>The first component of this type on a root kept across loads (a run-wide single object), or null.</summary>
    public T? FindPersistent<T>() where T : class
    {
        foreach (var root in _persistentRoots)
            if (root.Get<T>() is { } found) return found;
        return null;
    }

    /// <summary>A component joins the live runtime: every system that walks its type takes it in.</summary>
    internal void Register(Component component)
    {
        for (int i = 0; i < _componentSets.Length; i++) _componentSets[i].Offer(component);
    }

    internal void QueueStart(Component component) => _pendingStart.Add(component);

    internal List<SceneObject> RentObjectList() => _objectLists.Count > 0 ? _objectLists.Pop() : new List<SceneObject>();

    internal void ReturnObjectList(List<SceneObject> list) => _objectLists.Push(list);

    internal void AttachRoot(SceneObject root)
    {
        if (root.IsPersistent) _persistentRoots.Add(root);
        else Scenes.Current?.Roots.Add(root);
    }

    internal void DetachRoot(SceneObject root)
    {
        if (root.Parent is not null) return;
        if (!_persistentRoots.Remove(root)) Scenes.Current?.Roots.Remove(root);
    }

    private void Goes(SceneObject root)
    {
        root.PrepareForActivation(this);
        AttachRoot(root);
        root.RefreshActive(true);
    }

    private void RunStarts()
    {
        (_startingNow, _pendingStart) = (_pendingStart, _startingNow);
        for (int i = 0; i < _startingNow.Count; i++)
        {
            var component = _startingNow[i];
            if (component.Started || !component.IsActiveAndEnabled) continue;
            component.Started = true;
            try { component.Start(); }
            catch (Exception error) { ReportFailure(component, "Start", error); }
        }
        _startingNow.Clear();
    }

    /// <summary>Only components whose type has a per-frame step are walked; the rest would do nothing.</summary>
    private void RunUpdates()
    {
        var components = _updaters.Members;
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var component = components[i];
            if (!component.Started || !component.IsActiveAndEnabled) continue;
            try { component.Update(); }
            catch (Exception error) { ReportFailure(component, "Update", error); }
        }
    }

    private void StepFrameServices()
    {
        for (int i = 0; i < _frameServices.Length; i++)
        {
            var service = _frameServices[i];
            try { service.Step(Clock); }
            catch (Exception error) { Log.Error($"Frame service {service.GetType().Name} failed: {error}"); }
        }
    }

    private void ReportFailure(Component component, string step, Exception error) =>
        Log.Error($"{component.GetType().Name} on '{component.Object.Name}' failed in {step}: {error}");

    private void EndOfFrame()
    {
        FlushDestroys();
        if (Scenes.TakePending() is { } index) PerformLoad(index);
    }

    private void FlushDestroys()
    {
        if (_destroyQueue.Count == 0 && !_registryDirty) return;
        for (int i = 0; i < _destroyQueue.Count; i++) Dispose(_destroyQueue[i]);
        _destroyQueue.Clear();
        foreach (var component in _removedComponents) component.Object.RemoveComponentFromList(component);
        _removedComponents.Clear();
        for (int i = 0; i < _componentSets.Length; i++) _componentSets[i].DropGone();
        _pointer.ForgetDestroyed();
        if (Selection.Selected is { IsDestroyed: true }) Selection.Selected = null;
        _registryDirty = false;
    }

    private void MarkDestroyed(SceneObject target)
    {
        target.IsDestroyed = true;
        foreach (var child in target.Children) MarkDestroyed(child);
    }

    /// <summary>Children first, then the object; its sequences end with it.</summary>
    private void Dispose(SceneObject target)
    {
        for (int i = target.Children.Count - 1; i >= 0; i--) Dispose(target.Children[i]);
        foreach (var component in target.Components)
        {
            if (component.IsRemoved) continue;
            component.IsRemoved = true;
            try { component.OnDestroy(); }
            catch (Exception error) { ReportFailure(component, "OnDestroy", error); }
        }
        Sequences.StopAllOf(target);
        if (target.Parent is { } parent)
        {
            parent.RemoveChildFromList(target);
            target.DetachFromParentForDestroy();
        }
        else
        {
            DetachRoot(target);
        }
        _registryDirty = true;
    }

    private void PerformLoad(int buildIndex)
    {
        if (Scenes.Current is { } old)
        {
            foreach (var root in old.Roots.ToArray()) Destroy(root);
            FlushDestroys();
        }
        var scene = new Scene(Scenes.Table.NameOf(buildIndex), buildIndex);
        Scenes.Table.BuilderOf(buildIndex)(new SceneBuilder(scene, Sprites, Clips, Log));
        Scenes.Current = scene;
        Scenes.LoadCount++;
        var roots = scene.Roots.ToArray();
        foreach (var root in roots) root.PrepareForActivation(this);
        foreach (var root in roots) root.RefreshActive(true);
        Log.Info($"Scene {buildIndex} '{scene.Name}' loaded.");
    }

    private static SceneObject? FindIn(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (FindIn(children[i], name) is { } hit) return hit;
        return null;
    }
}
