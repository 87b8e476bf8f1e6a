using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Timing;

namespace ZooPals.Game.Activities;

/// <summary>An animal's eating reaction: a picture drawn at random on its first child, then, after a delay, its animation.</summary>
internal sealed class Eating_Food : Component
{
    public Sprite[] spriteArr = [];
    public int randVal;
    public float delay_;

    protected override void Start() => StartSequence(Get_Result(delay_));

    private IEnumerator<Wait?> Get_Result(float delay)
    {
        randVal = Random.Shared.Next(0, spriteArr.Length);
        if (Object.GetChild(0).Get<SpriteRenderer>() is { } picture) picture.Sprite = spriteArr[randVal];
        yield return Wait.Seconds(delay);
        if (Object.Get<Animator>() is { } animator) animator.Enabled = true;
    }
}
