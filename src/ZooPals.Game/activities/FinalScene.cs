using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Activities;

/// <summary>
/// Places the bites of the final scene: a copy of "DepthMask" at the pressed point, only strictly inside
/// the square of two units around the origin, and only once the rating callout has been closed. It
/// stands alone (made by <see cref="EatScript"/>, on no object of its own); the copies stay with the scene.
/// </summary>
internal sealed class FinalScene
{
    public const float HalfSide = 2f;
    /// <summary>The bite mask every bite is a copy of.</summary>
    public const string MaskTemplateName = "DepthMask";
    private readonly Runtime _runtime;

    public FinalScene(Runtime runtime) => _runtime = runtime;

    public void AddMask(float x, float y)
    {
        if (!GameManager.Instance.b_isRateCall) return;
        _runtime.Log.Info("Rect Start");
        if (x > -HalfSide && x < HalfSide && y > -HalfSide && y < HalfSide && _runtime.Find(MaskTemplateName) is { } template)
        {
            _runtime.Instantiate(template, new Vector3(x, y, 0f), Vector3.Zero);
            _runtime.Log.Info("In To The Rect Start");
        }
        _runtime.Log.Info("Rect End");
    }
}
