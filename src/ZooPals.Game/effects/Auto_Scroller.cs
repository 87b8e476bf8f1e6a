using ZooPals.Engine.UI;

namespace ZooPals.Game.Effects;

/// <summary>Glides its panel slowly top to bottom: <see cref="Duration"/> each way.</summary>
internal sealed class Auto_Scroller : AutoScroll
{
    protected override float Duration => 1.5f;
    protected override void SetPosition(ScrollView view, float position) => view.VerticalNormalizedPosition = position;
}
