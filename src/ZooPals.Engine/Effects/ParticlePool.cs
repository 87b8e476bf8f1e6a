using System.Numerics;

namespace ZooPals.Engine.Effects;

/// <summary>
/// A fixed array of particles with the live ones packed at the front. A dying particle is replaced
/// by the last live one, so stepping is one pass and nothing is ever allocated after creation.
/// </summary>
internal sealed class ParticlePool
{
    private Particle[] _items;

    public ParticlePool(int capacity) => _items = new Particle[Math.Max(1, capacity)];

    public int Count { get; private set; }
    public ref Particle this[int index] => ref _items[index];

    /// <summary>A slot for a new particle. When full, the one nearest its end makes room, so a fresh
    /// burst always shows instead of being dropped.</summary>
    public ref Particle Take()
    {
        if (Count < _items.Length) return ref _items[Count++];
        int oldest = 0;
        for (int i = 1; i < Count; i++)
            if (_items[i].LifeFraction > _items[oldest].LifeFraction) oldest = i;
        return ref _items[oldest];
    }

    /// <summary>Ages every particle by <paramref name="seconds"/> and moves it; those past their lifetime go.</summary>
    public void Step(float seconds, Vector2 gravity)
    {
        for (int i = 0; i < Count;)
        {
            ref var particle = ref _items[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                _items[i] = _items[--Count];
                continue;
            }
            particle.Velocity += gravity * seconds;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            i++;
        }
    }

    public void Clear() => Count = 0;

    /// <summary>Changes the capacity, keeping as many live particles as fit.</summary>
    public void Resize(int capacity)
    {
        capacity = Math.Max(1, capacity);
        if (capacity == _items.Length) return;
        var items = new Particle[capacity];
        Count = Math.Min(Count, capacity);
        Array.Copy(_items, items, Count);
        _items = items;
    }
}
