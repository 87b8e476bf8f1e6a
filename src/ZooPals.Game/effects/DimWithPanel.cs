using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;

namespace ZooPals.Game.Effects;

/// <summary>
/// A dim layer that stays in place and fades with a sliding panel: clear while the panel is at its hidden
/// x, fully dim once it has come to its shown x, in between as far as it has come. With
/// <see cref="followsScale"/> it fades with a panel that grows from nothing instead (dim at full size).
/// Switched off while clear, so that it neither draws nor holds the pointer.
/// </summary>
internal sealed class DimWithPanel : Component
{
    public SceneObject? panel;
    public float hiddenX;
    public float shownX;
    public bool followsScale;

    private SpriteRenderer? _dim;

    protected override void Awake() => _dim = Object.Get<SpriteRenderer>();

    protected override void Update()
    {
        if (panel is null || _dim is null) return;
        float progress = followsScale ? panel.Transform.LocalScale.X : (panel.Transform.Position.X - hiddenX) / (shownX - hiddenX);
        float shown = Math.Clamp(progress, 0f, 1f);
        _dim.Color = _dim.Color.WithAlpha(shown);
        _dim.Enabled = shown > 0f;
    }
}
