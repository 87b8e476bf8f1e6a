using System.Numerics;
using BenchmarkDotNet.Attributes;
using ZooPals.Engine.Core;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;

namespace ZooPals.Bench;

/// <summary>
/// Trigger contacts of a feeding round: ten animals, each a mouth box two levels under its body, and
/// thirty pieces of food on three trays, every tray and animal moving each frame so that every world
/// box is new. One step of the contact system; the target is 0 B.
/// </summary>
[MemoryDiagnoser]
public class ContactBench
{
    private const int Animals = 10;
    private const int Foods = 30;
    private const int Trays = 3;

    private readonly Transform[] _movers = new Transform[Animals + Trays];
    private Runtime _runtime = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = EngineScene.Load("Feeding", BuildFeeding);
        for (int i = 0; i < Animals; i++) _movers[i] = _runtime.Find("animal" + i)!.Transform;
        for (int i = 0; i < Trays; i++) _movers[Animals + i] = _runtime.Find("tray" + i)!.Transform;
        Contacts();
    }

    private static void BuildFeeding(SceneBuilder scene)
    {
        for (int i = 0; i < Animals; i++)
        {
            scene.Root("animal" + i).At(-6f + i * 1.3f, 1.5f).Scale(0.8f)
                .Child("body", body => body.At(0f, 0.4f).Scale(1.2f)
                    .Child("head", head => head.At(0.2f, 0.6f).Rotation(10f)
                        .Child("mouth", mouth => mouth.At(0.3f, 0f).Collider(trigger: true, size: new Vector2(0.6f, 0.4f)))));
        }
        for (int t = 0; t < Trays; t++)
        {
            var tray = scene.Root("tray" + t).At(-4f + t * 4f, t == 1 ? 2.3f : -2f);
            for (int f = 0; f < Foods / Trays; f++)
                tray.Child("food" + f, food => food.At(-1.5f + f * 0.35f, 0.2f * (f % 2)).Scale(0.9f).Collider(size: new Vector2(0.4f, 0.4f)));
        }
    }

    /// <summary>Every animal bobs and every tray slides a little, then the contact step.</summary>
    [Benchmark]
    public int Contacts()
    {
        float wave = MathF.Sin(_frame++ * 0.05f);
        for (int i = 0; i < _movers.Length; i++)
        {
            var position = _movers[i].LocalPosition;
            _movers[i].LocalPosition = new Vector3(position.X, position.Y + wave * 0.01f, position.Z);
        }
        _runtime.Contacts.Step();
        return _runtime.Contacts.Colliders.Count;
    }
}
