using ZooPals.Engine.Logging;

namespace ZooPals.Testing;

/// <summary>What a soak run saw: how long it ran, where it went, the objects kept across loads, and errors.</summary>
public sealed record SoakReport(
    int StartScene,
    long Frames,
    int SceneLoads,
    int ScenesVisited,
    int MostPersistent,
    int PersistentKinds,
    int Errors,
    string? FirstError)
{
    /// <summary>
    /// Flat: never more objects kept across loads than there are names among them (each kind once,
    /// however often the scene that makes it is loaded again), and no error line.
    /// </summary>
    public bool Passed => MostPersistent <= PersistentKinds && Errors == 0;

    public override string ToString() =>
        $"scene {StartScene}: {Frames} frames, {SceneLoads} scene loads over {ScenesVisited} scenes, "
        + $"at most {MostPersistent} persistent roots of {PersistentKinds} kinds, {Errors} error lines"
        + (FirstError is null ? "" : $" (first: {FirstError})");
}

/// <summary>Lets a <see cref="Monkey"/> play a runtime for a stretch of simulated time and watches for leaks and errors.</summary>
public static class Soak
{
    public static SoakReport Run(HeadlessRuntime game, int seed, float simulatedSeconds)
    {
        var errors = new ErrorCounter();
        game.Runtime.Log.AddSink(errors);
        var monkey = new Monkey(game, seed);
        int startScene = game.Runtime.Scenes.CurrentIndex;
        int loadsBefore = game.Runtime.Scenes.LoadCount;
        long frames = (long)MathF.Ceiling(simulatedSeconds / game.FrameSeconds);
        int most = 0;
        var kinds = new HashSet<string>(StringComparer.Ordinal);
        var visited = new HashSet<int> { startScene };
        for (long frame = 0; frame < frames; frame++)
        {
            monkey.Frame();
            var roots = game.Runtime.PersistentRoots;
            if (roots.Count > most) most = roots.Count;
            for (int i = 0; i < roots.Count; i++) kinds.Add(roots[i].Name);
            visited.Add(game.Runtime.Scenes.CurrentIndex);
        }
        return new SoakReport(startScene, frames, game.Runtime.Scenes.LoadCount - loadsBefore, visited.Count, most,
            kinds.Count, errors.Count, errors.First);
    }

    private sealed class ErrorCounter : ILogSink
    {
        public int Count { get; private set; }
        public string? First { get; private set; }

        public void Write(LogLine line)
        {
            if (line.Level != LogLevel.Error) return;
            Count++;
            First ??= line.Text;
        }
    }
}
