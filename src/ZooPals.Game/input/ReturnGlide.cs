using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;

namespace ZooPals.Game.Input;

/// <summary>
/// The look of a released piece going home. The draggable puts the piece back at its pick-up point at once
/// (its position and collider are there from the release on); only its picture glides there from where it
/// was let go, easing out over <see cref="Seconds"/>, still in front of the scene as it was while held. A new
/// press ends the glide.
/// </summary>
internal sealed class ReturnGlide : Component
{
    private const float Seconds = 0.25f;

    private SpriteRenderer? _picture;
    private Vector2 _from;
    private float _elapsed = -1f;

    protected override void Awake() => _picture = Object.Get<SpriteRenderer>();

    /// <summary>The piece has just been put back; its picture starts from where it was let go.</summary>
    public void From(Vector3 letGo)
    {
        var home = Transform.Position;
        _from = new Vector2(letGo.X - home.X, letGo.Y - home.Y);
        _elapsed = 0f;
        Object.HeldBy = this;
        Show();
    }

    public void Stop()
    {
        _elapsed = -1f;
        if (Object.HeldBy == this) Object.HeldBy = null;
        if (_picture is not null) _picture.DrawOffset = Vector2.Zero;
    }

    protected override void Update()
    {
        if (_elapsed < 0f) return;
        _elapsed += Time.Delta;
        if (_elapsed >= Seconds) Stop();
        else Show();
    }

    private void Show()
    {
        float left = 1f - _elapsed / Seconds;
        if (_picture is not null) _picture.DrawOffset = _from * (left * left);
    }
}
