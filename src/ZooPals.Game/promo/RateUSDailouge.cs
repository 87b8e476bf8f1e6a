using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Promo;

/// <summary>
/// The rate-us callout. Every request is counted in the stored settings ("ratecount", kept between
/// runs) and the callout opens on every second one; from a request until the callout is closed the
/// game-wide <see cref="GameManager.b_isRateCall"/> is false.
/// </summary>
internal sealed class RateUSDailouge : Component
{
    public const string RateCountKey = "ratecount";

    public SceneObject? CallOut;
    public AudioSource? aSrc;

    protected override void Awake() => CallOut?.SetActive(false);

    public void ShowCallOut()
    {
        Settings.AddInt(RateCountKey, 1);
        Settings.Save();
        if (Settings.GetInt(RateCountKey) % 2 == 0)
        {
            CallOut?.SetActive(true);
            aSrc?.Play();
        }
        GameManager.Instance.b_isRateCall = false;
    }

    public void CloseCallOut()
    {
        GameManager.Instance.b_isRateCall = true;
        CallOut?.SetActive(false);
    }

    public void RateUs() => GamePages.OpenStorePage(Device, Settings);
}
