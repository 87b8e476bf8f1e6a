using ZooPals.Engine.UI;

namespace ZooPals.Game.Effects;

/// <summary>Glides its panel quickly side to side: <see cref="Duration"/> each way.</summary>
internal sealed class Auto_Scroller1 : AutoScroll
{
    protected override float Duration => 0.5f;
    protected override void SetPosition(ScrollView view, float position) => view.HorizontalNormalizedPosition = position;
}
