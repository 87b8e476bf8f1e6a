using ZooPals.Engine.Core;
using ZooPals.Engine.Device;

namespace ZooPals.Game.Promo;

/// <summary>
/// "Ask a grown-up": before any web page opens, a sum (<see cref="GateSum"/>) is shown and its answer
/// typed on a keypad (<see cref="GateView"/>), over everything, taking all input while it is up. A
/// grown-up passes at once; a child tapping at random gets through about once in a hundred tries, and
/// each try costs finding the link again, because a wrong answer takes the gate down just like the
/// close button or the back key: nothing opens (after a short shake that shows it was wrong, deaf to
/// presses). One gate at a time: a page asked for while it is up is not opened.
/// </summary>
internal sealed class ParentalGate : IParentalGate, IFrameService
{
    private readonly GateSum _sum;
    private Runtime? _runtime;
    private GateView? _view;
    private Action? _passed;

    /// <param name="random">Where the sums come from; a new random source when none is given.</param>
    public ParentalGate(Random? random = null) => _sum = new GateSum(random ?? new Random());

    public bool Showing => _passed is not null || _view is { Shaking: true };

    public void Attach(Runtime runtime) => _runtime = runtime;

    public bool Ask(string url, Action passed)
    {
        var runtime = _runtime ?? throw new InvalidOperationException("The parental gate is not attached to a runtime.");
        if (Showing)
        {
            runtime.Log.Info($"Parental gate already up; {url} was not opened.");
            return false;
        }
        _view ??= new GateView(runtime, Type, Cancel);
        _passed = passed;
        _view.Show(_sum.Next());
        runtime.Log.Info($"Parental gate asked before opening {url}");
        return true;
    }

    void IFrameService.Step(GameClock clock)
    {
        if (_view is { Shaking: true } view && view.StepShake(clock.UnscaledDelta)) TakeDown();
    }

    /// <summary>A new run starts with no gate up and no page waiting.</summary>
    void IFrameService.ResetForRun() => TakeDown();

    private void Type(int digit)
    {
        if (_passed is not { } passed) return;
        _view!.Click();
        _view.ShowDigit(_sum.TypedCount, digit);
        _sum.Type(digit);
        if (!_sum.Complete) return;
        _passed = null;
        if (!_sum.Right)
        {
            _runtime!.Log.Info("Parental gate: wrong answer, nothing opened");
            _view.StartShake();
            return;
        }
        TakeDown();
        _runtime!.Log.Info("Parental gate passed");
        passed();
    }

    private void Cancel()
    {
        if (_passed is null) return;
        _view!.Click();
        TakeDown();
        _runtime!.Log.Info("Parental gate closed, nothing opened");
    }

    private void TakeDown()
    {
        _passed = null;
        _view?.Hide();
    }
}
