namespace ZooPals.Game.Platform.Sample;

/// <summary>Something a sample network is loading; told when the load ends, with or without an ad.</summary>
internal interface ISampleLoad
{
    void LoadEnded(bool filled);
}

/// <summary>The sample networks' loads in flight, each ending after a delay of real time.</summary>
internal sealed class LoadQueue
{
    private struct Pending
    {
        public ISampleLoad Target;
        public float Remaining;
    }

    private readonly SampleAdOptions _options;
    private readonly List<Pending> _pending = new(16);

    public LoadQueue(SampleAdOptions options) => _options = options;

    public void Start(ISampleLoad target) => _pending.Add(new Pending { Target = target, Remaining = _options.LoadSeconds });

    /// <summary>Loads started by a finishing one (a retry) wait their whole delay from the next frame on.</summary>
    public void Step(float realSeconds)
    {
        int i = 0, count = _pending.Count;
        while (i < count)
        {
            var load = _pending[i];
            load.Remaining -= realSeconds;
            if (load.Remaining > 1e-4f)
            {
                _pending[i++] = load;
                continue;
            }
            _pending.RemoveAt(i);
            count--;
            load.Target.LoadEnded(_options.Fill);
        }
    }

    public void Clear() => _pending.Clear();
}
