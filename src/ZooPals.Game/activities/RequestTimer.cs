using ZooPals.Engine.Timing;

namespace ZooPals.Game.Activities;

/// <summary>
/// The feeding round's request timer as one reusable sequence, so that every new request starts it again
/// without making garbage. Its steps live in <see cref="PopUpScript"/>; this only keeps the place.
/// </summary>
internal sealed class RequestTimer : IEnumerator<Wait?>
{
    private static readonly Wait Answer = Wait.Seconds(PopUpScript.SecondsToAnswer);
    private static readonly Wait BeforeRestart = Wait.Seconds(PopUpScript.SecondsBeforeRestart);

    private readonly PopUpScript _round;
    private Step _next;

    public RequestTimer(PopUpScript round) => _round = round;

    private enum Step { Ask, TimeUp, Restart, Done }

    public Wait? Current { get; private set; }
    object? System.Collections.IEnumerator.Current => Current;

    /// <summary>From the beginning, for a new request.</summary>
    public RequestTimer Begin()
    {
        _next = Step.Ask;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        switch (_next)
        {
            case Step.Ask:
                _round.OnRequestAsked();
                _next = Step.TimeUp;
                Current = Answer;
                return true;
            case Step.TimeUp:
                _next = Step.Done;
                // A timeout that is not the last heart sets up the next request, which begins this timer
                // again from inside this step: leave the place it sets as it is.
                if (!_round.OnRequestTimedOut()) return _next != Step.Done;
                _next = Step.Restart;
                Current = BeforeRestart;
                return true;
            case Step.Restart:
                _next = Step.Done;
                _round.RestartRound();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => Begin();

    public void Dispose() { }
}
