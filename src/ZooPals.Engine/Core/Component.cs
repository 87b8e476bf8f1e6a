using System.Diagnostics.CodeAnalysis;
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
using ZooPals.Engine.Web;

namespace ZooPals.Engine.Core;

/// <summary>
/// A behaviour attached to a scene object. Lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object first becomes live and active (for a loaded scene,
/// every object's Awake runs before any Start);</item>
/// <item><see cref="OnEnable"/> each time the component becomes active and on;</item>
/// <item><see cref="Start"/> once, at the start of the first frame in which it is active and on;</item>
/// <item>each frame: pointer steps, then <see cref="Update"/>, then (after sequences and tweens) <see cref="OnTriggerEnter"/>;</item>
/// <item><see cref="OnDisable"/> when it stops being active and on; <see cref="OnDestroy"/> when it goes.</item>
/// </list>
/// A removed component gets no event at all from the moment of removal. Switching a component off
/// stops its frame steps but not its timed sequences.
/// </summary>
// Delayed calls find a component's operation by its name and copies visit every field: a trimmed
// program keeps those members on every component type.
[DynamicallyAccessedMembers(ComponentMembers)]
public abstract class Component
{
    /// <summary>What reflection reaches on a component: its operations (called by name) and its fields (copied).</summary>
    internal const DynamicallyAccessedMemberTypes ComponentMembers =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    private bool _enabled = true;

    public SceneObject Object { get; internal set; } = null!;
    public Transform Transform => Object.Transform;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            bool wasActive = IsActiveAndEnabled;
            _enabled = value;
            if (Object?.Runtime is null || !Object.ActiveInHierarchy || IsRemoved) return;
            if (!wasActive && IsActiveAndEnabled) EnableAndQueueStart();
            else if (wasActive && !IsActiveAndEnabled) CallOnDisable();
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsRemoved && Object is not null && Object.ActiveInHierarchy;
    public bool IsRemoved { get; internal set; }
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnableCalled { get; set; }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(BoxCollider other) { }
    protected internal virtual void OnPointerDown() { }
    protected internal virtual void OnPointerDrag() { }
    protected internal virtual void OnPointerUp() { }

    // What a behaviour reaches of the engine.
    protected Runtime Runtime => Object.Runtime ?? throw new InvalidOperationException($"'{Object.Name}' is not in a running scene.");
    protected GameClock Time => Runtime.Clock;
    protected InputState Input => Runtime.Input;
    protected SceneManager Scenes => Runtime.Scenes;
    protected TweenRunner Tweens => Runtime.Tweens;
    protected AudioMixer Audio => Runtime.Audio;
    protected Camera Camera => Runtime.Camera;
    protected GameLog Log => Runtime.Log;
    protected SettingsStore Settings => Runtime.Settings;
    protected DeviceServices Device => Runtime.Device;
    protected WebFetcher Web => Runtime.Service<WebFetcher>() ?? throw new InvalidOperationException("This runtime has no web fetcher.");

    protected SceneObject? Find(string name) => Runtime.Find(name);

    /// <summary>
    /// Whether the key is down in this frame (not whether it went down) and reaches this behaviour:
    /// while a popup or overlay is in view, only behaviours drawn on it or above hear the keys.
    /// </summary>
    protected bool IsKeyHeld(Key key) => Input.IsKeyHeld(key) && Runtime.Keys.Reaches(key, this);

    /// <summary>Whether the key went down in this frame and reaches this behaviour (as <see cref="IsKeyHeld"/>).</summary>
    protected bool WasKeyPressed(Key key) => Input.KeyPressedThisFrame(key) && Runtime.Keys.Reaches(key, this);

    /// <summary>Runs a timed sequence; <paramref name="unscaled"/> counts its waits in real time, so it goes on while the game is frozen.</summary>
    protected SequenceHandle StartSequence(IEnumerator<Wait?> routine, bool unscaled = false) => Runtime.Sequences.Start(this, routine, unscaled);
    protected void StopAllSequences() => Runtime.Sequences.StopAll(this);

    /// <summary>Runs a public or private operation of this component by name after a delay of game time,
    /// even if the object is switched off meanwhile.</summary>
    protected void Invoke(string operationName, float delaySeconds) => Runtime.DelayedCalls.Schedule(this, operationName, delaySeconds);

    protected SceneObject Instantiate(SceneObject template, Vector3 position, Vector3 eulerAngles) =>
        Runtime.Instantiate(template, position, eulerAngles);

    protected void Destroy(SceneObject target) => Runtime.Destroy(target);
    protected void Destroy(Component component) => Runtime.RemoveComponent(component);
    protected void MarkPersistent(SceneObject target) => Runtime.MarkPersistent(target);

    /// <summary>The object became active in a live scene: Awake (even when switched off), then OnEnable if on.</summary>
    internal void ObjectActivated()
    {
        if (!Awoken)
        {
            Awoken = true;
            Awake();
        }
        if (IsActiveAndEnabled && !EnableCalled) EnableAndQueueStart();
    }

    private void EnableAndQueueStart()
    {
        EnableCalled = true;
        OnEnable();
        if (!Started && !IsRemoved) Object.Runtime!.QueueStart(this);
    }

    internal void CallOnDisable()
    {
        if (!EnableCalled) return;
        EnableCalled = false;
        OnDisable();
    }

    /// <summary>A fresh, not yet live copy with the same field values; references are remapped by the caller.</summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.Object = null!;
        copy.IsRemoved = false;
        copy.Awoken = false;
        copy.Started = false;
        copy.EnableCalled = false;
        return copy;
    }
}
