using ZooPals.Engine.Timing;

namespace ZooPals.Game.Platform.Sample;

/// <summary>Something a sample network is loading; told when the load ends, with or without an ad.</summary>
internal interface ISampleLoad
{
    void LoadEnded(bool filled);
}

/// <summary>
/// The sample networks' loads in flight, each ending after a delay of real time. While the ads are
/// off nothing loads: a load asked for then, or one under way when they went off, waits, once, and
/// starts from the beginning when they are on again.
/// </summary>
internal sealed class LoadQueue
{
    private struct Pending
    {
        public ISampleLoad Target;
        public float Remaining;
    }

    private readonly SampleAdOptions _options;
    private readonly List<Pending> _pending = new(16);
    private readonly List<ISampleLoad> _waiting = new(16);

    public LoadQueue(SampleAdOptions options) => _options = options;

    public void Start(ISampleLoad target)
    {
        if (_options.Mode == AdsMode.Off)
        {
            if (!_waiting.Contains(target)) _waiting.Add(target);
            return;
        }
        _pending.Add(new Pending { Target = target, Remaining = _options.LoadSeconds });
    }

    /// <summary>Loads started by a finishing one (a retry) wait their whole delay from the next frame on.</summary>
    public void Step(float realSeconds)
    {
        if (_options.Mode == AdsMode.Off)
        {
            for (int p = 0; p < _pending.Count; p++)
                if (!_waiting.Contains(_pending[p].Target)) _waiting.Add(_pending[p].Target);
            _pending.Clear();
            return;
        }
        for (int w = 0; w < _waiting.Count; w++) _pending.Add(new Pending { Target = _waiting[w], Remaining = _options.LoadSeconds });
        _waiting.Clear();
        int i = 0, count = _pending.Count;
        while (i < count)
        {
            var load = _pending[i];
            if (!Countdown.Elapse(ref load.Remaining, realSeconds))
            {
                _pending[i++] = load;
                continue;
            }
            _pending.RemoveAt(i);
            count--;
            load.Target.LoadEnded(_options.Fill);
        }
    }

    public void Clear()
    {
        _pending.Clear();
        _waiting.Clear();
    }
}
