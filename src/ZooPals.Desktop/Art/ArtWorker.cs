using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using ZooPals.Engine.Logging;

namespace ZooPals.Desktop.Art;

/// <summary>
/// The game's side of the art worker (<see cref="ArtBakery"/>): this same program run as a child that
/// rasterizes SVGs into the disk cache at one pixel scale, so that the game itself only ever reads
/// cached pixels. Pictures are asked for by their path under the art folder, on the child's input
/// (never on its command line); a caller can wait for a picture's answer. A worker that cannot start,
/// ends before it was told it may, or is waited on for <see cref="AnswerLimit"/> without a word (it
/// hangs, or is stopped), is logged, and <c>onFailure</c> runs so that what it left undone is drawn in
/// this process. A hung worker is killed and no longer waited for.
/// </summary>
internal sealed class ArtWorker
{
    private readonly Process _process;
    private readonly string _artRoot;
    private readonly GameLog _log;
    private readonly Action _onFailure;
    private readonly object _gate = new();
    // Not the Process itself: it locks on itself inside, also while it raises its events.
    private readonly object _sendGate = new();
    private readonly HashSet<string> _wanted = new(StringComparer.Ordinal);
    private readonly HashSet<string> _asked = new(StringComparer.Ordinal);
    private readonly HashSet<string> _answered = new(StringComparer.Ordinal);
    private bool _outputRead;
    private bool _errorRead;
    private bool _exited;
    private bool _endSent;
    private bool _stopped;
    private bool _ended;
    private bool _givenUp;
    private long _lastHeard = Stopwatch.GetTimestamp();
    private readonly TimeSpan _answerLimit;

    private ArtWorker(Process process, float pixelScale, string artRoot, GameLog log, Action onFailure, TimeSpan answerLimit)
    {
        _process = process;
        _answerLimit = answerLimit;
        PixelScale = pixelScale;
        _artRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(artRoot)) + Path.DirectorySeparatorChar;
        _log = log;
        _onFailure = onFailure;
    }

    public float PixelScale { get; }

    /// <summary>Whether it has ended (or been told to stop): it takes no more requests.</summary>
    public bool Ended
    {
        get
        {
            lock (_gate) return _ended || _stopped || _givenUp;
        }
    }

    /// <summary>This program again, with the worker's option; null when the running program is not known.</summary>
    public static ProcessStartInfo? ThisProgram()
    {
        if (Environment.ProcessPath is not { } program) return null;
        var start = new ProcessStartInfo(program);
        // Run as `dotnet ZooPals.dll`, the process is the dotnet host: it is handed the program again.
        // (Named by the folder, not the assembly's location, which a program compiled to one native file does not have.)
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(ArtWorker).Assembly.GetName().Name + ".dll"));
        start.ArgumentList.Add(ArtBakery.Option);
        return start;
    }

    /// <summary>Starts the worker <paramref name="command"/> names for this pixel scale; null (logged) when it cannot start.</summary>
    /// <param name="answerLimit">How long it may be waited on without a word before it is given up; <see cref="AnswerLimit"/> when null.</param>
    public static ArtWorker? TryStart(ProcessStartInfo? command, float pixelScale, string artRoot, GameLog log, Action onFailure,
        TimeSpan? answerLimit = null)
    {
        Process? process = null;
        try
        {
            if (command is null) throw new InvalidOperationException("the running program is not known");
            command.UseShellExecute = false;
            command.RedirectStandardInput = true;
            command.RedirectStandardOutput = true;
            command.RedirectStandardError = true;
            process = Process.Start(command) ?? throw new InvalidOperationException("no process was started");
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Art worker could not be started ({error.Message}); the art is drawn in this process.");
            return null;
        }
        log.Info(string.Create(CultureInfo.InvariantCulture, $"Art worker started for pixel scale {pixelScale:0.###}."));
        var worker = new ArtWorker(process, pixelScale, artRoot, log, onFailure, answerLimit ?? AnswerLimit);
        worker.Listen();
        worker.Send($"scale {pixelScale.ToString("R", CultureInfo.InvariantCulture)}");
        return worker;
    }

    /// <summary>Asks for the picture at once, before whatever was asked for later; false when the worker cannot take it.</summary>
    public bool Want(string svgPath) => Ask(svgPath, now: true);

    /// <summary>Asks for the picture once the ones wanted now are drawn; false when the worker cannot take it.</summary>
    public bool Later(string svgPath) => Ask(svgPath, now: false);

    /// <summary>
    /// Waits until the worker has answered for the picture (or ended); at once when it was never asked
    /// for it. The worker as a whole has one deadline: waited on for the answer limit with no answer
    /// for any picture, it is given up (killed, logged, <c>onFailure</c> run), and every wait on it
    /// returns at once from then on, so that a hung worker holds the game up once, not once a picture.
    /// </summary>
    public void WaitFor(string svgPath)
    {
        if (Relative(svgPath) is not { } picture) return;
        long waitStarted = Stopwatch.GetTimestamp();
        bool hung = false;
        lock (_gate)
        {
            if (!_wanted.Contains(picture) && !_asked.Contains(picture)) return;
            while (!_answered.Contains(picture) && !_ended && !_givenUp)
            {
                // Quiet since the last answer, or since this wait began if the worker had nothing to do before.
                var left = _answerLimit - Stopwatch.GetElapsedTime(Math.Max(_lastHeard, waitStarted));
                if (left <= TimeSpan.Zero)
                {
                    _givenUp = hung = true;
                    Monitor.PulseAll(_gate);
                    break;
                }
                Monitor.Wait(_gate, left);
            }
        }
        if (hung) GiveUp();
    }

    /// <summary>How long a worker may be waited on without a word before it counts as hung.</summary>
    public static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(10);

    /// <summary>Once, from the wait that found the worker hung: it is killed and what it left is drawn here.</summary>
    private void GiveUp()
    {
        _log.Warning(string.Create(CultureInfo.InvariantCulture,
            $"Art worker gave no answer within {_answerLimit.TotalSeconds:0.#} s; it is stopped and what it left is drawn in this process."));
        try
        {
            _process.Kill();
        }
        catch (Exception error) when (error is InvalidOperationException or Win32Exception or NotSupportedException)
        {
            // It has ended meanwhile.
        }
        _onFailure();
    }

    /// <summary>Nothing more will be asked for: the worker ends once it has drawn what it was asked.</summary>
    public void End()
    {
        lock (_gate) _endSent = true;
        Send("end");
    }

    /// <summary>Lets the worker go without the rest of its work: it finishes the pictures it is drawing and ends.</summary>
    public void Stop()
    {
        lock (_gate)
        {
            if (_ended || _stopped || _givenUp) return;
            _stopped = true;
        }
        Send("stop");
        try
        {
            _process.StandardInput.Close();
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or InvalidOperationException)
        {
            // It has gone already.
        }
    }

    private bool Ask(string svgPath, bool now)
    {
        if (Relative(svgPath) is not { } picture) return false;
        lock (_gate)
        {
            if (_ended || _stopped || _givenUp) return false;
            if (_answered.Contains(picture) || _wanted.Contains(picture)) return true;
            // A picture asked for later and then wanted now is asked again: the worker moves it ahead.
            if (now) _wanted.Add(picture);
            else if (!_asked.Add(picture)) return true;
        }
        return Send($"{(now ? "want" : "later")} {picture}");
    }

    /// <summary>The path under the art folder, or null for a picture elsewhere (or a name no line can carry).</summary>
    private string? Relative(string svgPath)
    {
        var full = Path.GetFullPath(svgPath);
        if (!full.StartsWith(_artRoot, StringComparison.Ordinal) || full.AsSpan().IndexOfAny('\n', '\r') >= 0) return null;
        return full[_artRoot.Length..];
    }

    private bool Send(string line)
    {
        try
        {
            lock (_sendGate)
            {
                _process.StandardInput.WriteLine(line);
                _process.StandardInput.Flush();
            }
            return true;
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or InvalidOperationException)
        {
            // It has ended: its end is heard on its output.
            return false;
        }
    }

    private void Listen()
    {
        _process.OutputDataReceived += (_, line) => Heard(line.Data);
        _process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is null) ErrorRead();
            else if (!string.IsNullOrWhiteSpace(line.Data)) _log.Warning($"Art worker: {line.Data}");
        };
        // Attached first: a worker that has exited already raises it as soon as events are asked for.
        _process.Exited += (_, _) => Exited();
        _process.EnableRaisingEvents = true;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    private void Heard(string? line)
    {
        if (line is null)
        {
            lock (_gate) _outputRead = true;
            TryEnd();
            return;
        }
        string? picture = line.StartsWith("baked ", StringComparison.Ordinal) ? line["baked ".Length..]
            : line.StartsWith("failed ", StringComparison.Ordinal) ? line["failed ".Length..]
            : null;
        if (picture is null) return;
        lock (_gate)
        {
            _answered.Add(picture);
            _lastHeard = Stopwatch.GetTimestamp();
            Monitor.PulseAll(_gate);
        }
    }

    private void Exited()
    {
        lock (_gate) _exited = true;
        TryEnd();
    }

    private void ErrorRead()
    {
        lock (_gate) _errorRead = true;
        TryEnd();
    }

    /// <summary>
    /// The worker has ended once it has exited and both its outputs are read to the end: all it said is
    /// logged before its end, and the process, disposed then, is never gone before its error output's
    /// read has begun (a worker that quits at once could end between the two reads' starts).
    /// </summary>
    private void TryEnd()
    {
        bool failed;
        int code;
        lock (_gate)
        {
            if (_ended || !_exited || !_outputRead || !_errorRead) return;
            _ended = true;
            code = _process.ExitCode;
            // Told to end, it ends well only once it has answered every picture it was asked for: one
            // that quits at once (even with code 0, even after "end" was sent) has left its work undone.
            bool allAnswered = _wanted.IsSubsetOf(_answered) && _asked.IsSubsetOf(_answered);
            // A worker given up has been reported, and what it left is drawn here already.
            failed = !_stopped && !_givenUp && !(_endSent && code == 0 && allAnswered);
            Monitor.PulseAll(_gate);
        }
        // Not on this thread: it may be one of the process's own, which its disposal waits on.
        ThreadPool.QueueUserWorkItem(static process => process.Dispose(), _process, preferLocal: false);
        if (!failed) return;
        _log.Warning($"Art worker ended early (exit code {code}); what it left is drawn in this process.");
        _onFailure();
    }
}
