using System.Globalization;

namespace ZooPals.Game.Promo;

/// <summary>
/// The parental gate's puzzle: a sum of two two-digit numbers, its answer typed digit by digit, tens
/// first. The parts are chosen so that the sum always has two digits (22..98): every answer is two presses.
/// </summary>
internal sealed class GateSum
{
    public const int AnswerDigits = 2;

    private readonly Random _random;
    private int _sum;
    private int _typed;

    public GateSum(Random random) => _random = random;

    /// <summary>How many digits of the answer are typed.</summary>
    public int TypedCount { get; private set; }

    public bool Complete => TypedCount == AnswerDigits;

    /// <summary>The whole answer is typed and it is the sum.</summary>
    public bool Right => Complete && _typed == _sum;

    /// <summary>A new sum with nothing typed; returns its question as shown ("ab + cd =").</summary>
    public string Next()
    {
        int a = _random.Next(11, 50), b = _random.Next(11, 50);
        _sum = a + b;
        _typed = 0;
        TypedCount = 0;
        return a.ToString(CultureInfo.InvariantCulture) + " + " + b.ToString(CultureInfo.InvariantCulture) + " =";
    }

    /// <summary>Types the answer's next digit.</summary>
    public void Type(int digit)
    {
        _typed = _typed * 10 + digit;
        TypedCount++;
    }
}
