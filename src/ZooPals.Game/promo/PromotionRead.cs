namespace ZooPals.Game.Promo;

/// <summary>
/// What the property-list reader made of a document: the promotion table, or why there is none.
/// A failure is a value, never an exception, so a broken document can only ever mean "nothing stored".
/// </summary>
internal readonly record struct PromotionRead(IReadOnlyDictionary<string, string>? Table, string Failure)
{
    public bool Succeeded => Table is not null;

    public static PromotionRead Of(IReadOnlyDictionary<string, string> table) => new(table, "");

    public static PromotionRead Failed(string why) => new(null, why);
}
