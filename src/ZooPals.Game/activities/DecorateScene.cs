using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Timing;
using ZooPals.Engine.Tweening;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Activities;

/// <summary>
/// An item decorated with a face, a straw and seeds chosen from button panels, one panel shown at a
/// time. Each choice flies from the pressed button onto its place; a later choice of the same kind
/// replaces the earlier picture. The flags A1 (face), A2 (straw) and A3 (seeds) are cleared when the
/// activity starts; once all three are set they are cleared again and "next" glides into view.
/// </summary>
internal sealed class DecorateScene : Component
{
    public static readonly Vector3 NextPlace = new(2.82f, -2.65f, 0f);
    private const float NextSeconds = 1f;
    private const float NextDelay = 1f;

    public SceneObject clon = null!;
    public Sprite[] Face_sprites = [];
    public SpriteRenderer Face_rendrer = null!;
    public Sprite[] Straw_sprite = [];
    public SpriteRenderer Straw_rendrer = null!;
    public Sprite[] Seeds_sprite = [];
    public SpriteRenderer Seeeds_rendrer = null!;
    public SceneObject[] decorate_panelButton1 = [];

    protected override void Start()
    {
        ClearChoices(GameManager.Instance);
        StartSequence(DressUpOpening.Run(Runtime));
    }

    protected override void Update()
    {
        var state = GameManager.Instance;
        if (!(state.A1 && state.A2 && state.A3)) return;
        ClearChoices(state);
        if (Find(next.ButtonName) is { } forward)
            Tweens.Move(forward.Transform, NextPlace, NextSeconds).SetDelay(NextDelay).SetEase(Ease.Linear);
    }

    public void face_Smilies(int i)
    {
        Apply(Face_sprites[i], Face_rendrer);
        GameManager.Instance.A1 = true;
    }

    public void straw(int i)
    {
        Apply(Straw_sprite[i], Straw_rendrer);
        GameManager.Instance.A2 = true;
    }

    public void Seeeds(int i)
    {
        Apply(Seeds_sprite[i], Seeeds_rendrer);
        GameManager.Instance.A3 = true;
    }

    public void bttonTextActive1(int n)
    {
        foreach (var panel in decorate_panelButton1) panel.SetActive(false);
        decorate_panelButton1[n].SetActive(true);
    }

    private void Apply(Sprite picture, SpriteRenderer place) =>
        StartSequence(Abc(FlyingPicture.Launch(Runtime, clon, picture, place), place));

    private IEnumerator<Wait?> Abc(SceneObject ob, SpriteRenderer target) => FlyingPicture.HandOver(Runtime, ob, target);

    private static void ClearChoices(GameManager state)
    {
        state.A1 = false;
        state.A2 = false;
        state.A3 = false;
    }
}
