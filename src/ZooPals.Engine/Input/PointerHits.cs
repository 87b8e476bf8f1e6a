using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Input;

/// <summary>
/// Ranks everything the pointer can meet (each <see cref="IPointerTarget"/>) in one list, by the key drawing
/// uses (layer, sorting order, scene order): a target that reacts takes a press; one that only blocks the
/// pointer takes it and does nothing with it. Also finds the capture floor: the draw order
/// of the front-most capturing layer with something in view, under which nothing reacts; and, by the
/// same ranking, the back-key button a press of the back key goes to.
/// </summary>
internal sealed class PointerHits : SceneWalker
{
    /// <summary>No capturing layer has anything in view.</summary>
    public const int NoCapture = -1;

    private readonly Runtime _runtime;
    private readonly DrawList _scratch = new();
    private bool _findingHits;
    private Vector2 _point;
    private Bounds _view;
    private long _bestKey;
    private bool _bestReacts;
    private IPointerTarget? _best;
    private IPointerTarget? _bestList;
    private bool _findingBackKey;
    private IBackKeyTarget? _backKeyBest;
    private long _backKeyBestKey;

    public PointerHits(Runtime runtime) => _runtime = runtime;

    /// <summary>The draw order of the front-most capturing layer with something in view, or <see cref="NoCapture"/>.</summary>
    public int CaptureFloor { get; private set; }

    /// <summary>The draw order of the layer the last found hit lies on.</summary>
    public int HitDrawOrder { get; private set; }

    /// <summary>
    /// The target that takes a press at this world point: the front-most one there if it reacts (or the
    /// scroll view whose content holds a blocking picture in front); null when nothing reacts there, a
    /// blocking picture is in front, or the front-most hit lies under a capturing layer.
    /// </summary>
    public IPointerTarget? Find(Vector2 point)
    {
        _findingHits = true;
        _point = point;
        _best = null;
        _bestList = null;
        _bestKey = long.MinValue;
        _bestReacts = false;
        Run();
        _findingHits = false;
        HitDrawOrder = LayerTable.DrawOrderOfKey(_bestKey);
        var hit = HitDrawOrder < CaptureFloor ? null : _bestReacts ? _best : _bestList;
        _best = null;
        _bestList = null;
        return hit;
    }

    /// <summary>
    /// The back-key button that a press of the back key goes to: the front-most of those whose button
    /// reacts and can be seen, or null when there is none or a capturing layer lies above it. Finds the
    /// capture floor too.
    /// </summary>
    public IBackKeyTarget? FindBackKeyTarget()
    {
        _findingBackKey = true;
        _backKeyBest = null;
        _backKeyBestKey = long.MinValue;
        Run();
        _findingBackKey = false;
        var found = _backKeyBest;
        _backKeyBest = null;
        return found is not null && LayerTable.DrawOrderOfKey(_backKeyBestKey) >= CaptureFloor ? found : null;
    }

    /// <summary>Only the capture floor, for the frames a press is held.</summary>
    public int FindCaptureFloor()
    {
        Run();
        return CaptureFloor;
    }

    private void Run()
    {
        CaptureFloor = NoCapture;
        _view = _runtime.Camera.WorldView;
        Walk(_runtime);
    }

    protected override void Visit(SceneObject obj)
    {
        var layers = _runtime.Layers;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            // A target that meets the pointer has its area noted for the capture floor there, so its own pictures need not be.
            if (component is IPointerTarget target && target.Meets(layers, out var area, out var layer, out int sortingOrder))
            {
                Consider(target, area, layer, sortingOrder, target.Reacts);
                continue;
            }
            if (_findingBackKey && component is IBackKeyTarget backKey) ConsiderBackKey(backKey, obj);
            if (component is IDrawable drawable) ConsiderDrawable(drawable);
        }
    }

    /// <summary>A back-key target counts while it takes the key, ranked as a press on its object's button would be.</summary>
    private void ConsiderBackKey(IBackKeyTarget backKey, SceneObject obj)
    {
        if (!backKey.TakesBackKey) return;
        var (layer, sortingOrder) = _runtime.Layers.ReactingPlaceOf(obj, DrawLayer.Interface, 0);
        long key = _runtime.Layers.RankKey(layer, sortingOrder, SceneOrder);
        if (key <= _backKeyBestKey) return;
        _backKeyBest = backKey;
        _backKeyBestKey = key;
    }

    private void Consider(IPointerTarget target, in Bounds box, DrawLayer layer, int sortingOrder, bool reacts)
    {
        if (Held) layer = _runtime.Layers.HeldLayerOf(layer);
        var settings = _runtime.Layers[layer];
        var clip = Bounds.Intersect(settings.Clip, ContentClip);
        if (settings.CapturesInput) NoteCaptureIfSeen(layer, box, clip);
        if (!_findingHits || !box.Contains(_point) || !Bounds.Passes(clip, _point)) return;
        long key = _runtime.Layers.RankKey(layer, sortingOrder, SceneOrder);
        // On one object the reacting part wins over its own picture.
        if (key < _bestKey || (key == _bestKey && (_bestReacts || !reacts))) return;
        _best = target;
        // A picture in a scroll view's content hands the press on to the view, as the list's own surface.
        _bestList = !reacts && EnclosingView is IPointerTarget list && EnclosingView.IsActiveAndEnabled
            && list.Meets(_runtime.Layers, out var listArea, out _, out _) && listArea.Contains(_point) ? list : null;
        _bestKey = key;
        _bestReacts = reacts;
    }

    /// <summary>A picture in view on a capturing layer raises the capture floor.</summary>
    private void ConsiderDrawable(IDrawable drawable)
    {
        var layer = drawable.Layer;
        if (!_runtime.Layers[layer].CapturesInput || _runtime.Layers.DrawOrderOf(layer) <= CaptureFloor) return;
        _scratch.Begin(_runtime.Layers);
        _scratch.ContentClip = ContentClip;
        drawable.CollectDraws(_scratch);
        var items = _scratch.Items;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Kind == DrawKind.Mask) continue;
            var box = item.Kind == DrawKind.Text
                ? new Bounds(item.World.Translation, new Vector2(item.TextSize))
                : Bounds.OfPicture(item.World, item.Sprite!.Width, item.Sprite.Height);
            NoteCaptureIfSeen(layer, box, item.Clip);
        }
        _scratch.Clear();
    }

    private void NoteCaptureIfSeen(DrawLayer layer, in Bounds box, Bounds? clip)
    {
        int order = _runtime.Layers.DrawOrderOf(layer);
        if (order <= CaptureFloor) return;
        var seen = clip is { } cut ? _view.Intersect(cut) : _view;
        if (box.Overlaps(seen)) CaptureFloor = order;
    }
}
