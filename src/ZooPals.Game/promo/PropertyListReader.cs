namespace ZooPals.Game.Promo;

/// <summary>
/// Reads the promotion document into a key/value table. It is a text scanner made for that one
/// document, not an XML or property-list parser: it cuts the text at the opening tags and pairs the
/// n-th key with the n-th value. Entities are not decoded and other value types take no value.
/// </summary>
internal static class PropertyListReader
{
    private static readonly string[] OpeningTags = ["<key>", "<string>", "<integer>"];

    /// <summary>
    /// The table of the document's pairs; fails (as a result) when a key has no value or a key
    /// appears twice. Values past the last key's partner are ignored.
    /// </summary>
    public static PromotionRead manipulateXMLString(string xmlFile)
    {
        var keys = new List<string>();
        var values = new List<string>();
        foreach (var piece in xmlFile.Split(OpeningTags, StringSplitOptions.None))
        {
            if (piece.Contains("</key>", StringComparison.Ordinal))
                keys.Add(piece.Replace("</key>", "", StringComparison.Ordinal).Trim());
            if (piece.Contains("</string>", StringComparison.Ordinal))
                TakeValue(piece, "</string>", values);
            else if (piece.Contains("</integer>", StringComparison.Ordinal))
                TakeValue(piece, "</integer>", values);
        }

        if (keys.Count > values.Count)
            return PromotionRead.Failed($"the document has {keys.Count} keys but only {values.Count} values");
        var table = new Dictionary<string, string>(keys.Count, StringComparer.Ordinal);
        for (int j = 0; j < keys.Count; j++)
        {
            if (!table.TryAdd(keys[j], values[j]))
                return PromotionRead.Failed($"the key \"{keys[j]}\" appears twice");
        }
        return PromotionRead.Of(table);
    }

    /// <summary>
    /// The dictionary's last value is followed by the closing tags of the document, so it is cut at
    /// its first "&lt;/"; any other value only loses its own closing tag.
    /// </summary>
    private static void TakeValue(string piece, string closingTag, List<string> values)
    {
        if (piece.Contains("</dict>", StringComparison.Ordinal))
        {
            int end = piece.IndexOf("</", StringComparison.Ordinal);
            if (end > 0) values.Add(piece[..end].Trim());
            return;
        }
        values.Add(piece.Replace(closingTag, "", StringComparison.Ordinal).Trim());
    }
}
