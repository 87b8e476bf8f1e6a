using System.Globalization;
using ZooPals.Engine.Files;
using ZooPals.Engine.Logging;

namespace ZooPals.Engine.Settings;

/// <summary>
/// Integer, float and text values under text keys, kept between runs in "settings.json" (format in
/// <see cref="SettingsFile"/>). Setting a value changes memory only; <see cref="Save"/> writes the
/// file. A damaged file (or anything but a regular file in its place) is moved aside, never
/// deleted, and the store starts empty; a value of the wrong kind (or a text too long to hold) is
/// dropped on its own, with the file copied aside first. A start removes what saves cut short left.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    /// <summary>A settings file past this size is damaged; a link to a device can never fill memory.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>The longest text one setting holds; dozens of them, even written out escaped, stay far under <see cref="MaxFileBytes"/>.</summary>
    public const int MaxTextLength = 8192;

    private readonly Dictionary<string, SettingValue> _values;
    private readonly string? _path;
    private readonly GameLog? _log;

    private SettingsStore()
    {
        _values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
    }

    public SettingsStore(string folder, GameLog log)
    {
        _log = log;
        _path = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings folder {folder} cannot be created ({e.Message}); settings will not be kept.");
        }
        AtomicFile.RemoveLeftovers(_path, log);
        _values = Load(_path, log);
    }

    /// <summary>A store that keeps nothing on disk (the testing library's stand-in for the file).</summary>
    internal static SettingsStore MemoryOnly() => new();

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var value) && value.Kind == SettingKind.Int ? value.Int : fallback;

    public void SetInt(string key, int value) => _values[key] = SettingValue.Of(value);

    /// <summary>Adds to the integer under the key (0 when absent); a count stops at the integer limits instead of wrapping round.</summary>
    public void AddInt(string key, int amount) => SetInt(key, (int)Math.Clamp((long)GetInt(key) + amount, int.MinValue, int.MaxValue));

    public float GetFloat(string key, float fallback = 0) =>
        _values.TryGetValue(key, out var value) && value.Kind == SettingKind.Float ? value.Float : fallback;

    /// <summary>Not-a-number and infinities are refused (with a warning): JSON cannot hold them.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _log?.Warning($"Setting \"{key}\" not changed: {value.ToString(CultureInfo.InvariantCulture)} cannot be stored.");
            return;
        }
        _values[key] = SettingValue.Of(value);
    }

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var value) && value.Kind == SettingKind.String ? value.Text : fallback;

    /// <summary>
    /// A text longer than <see cref="MaxTextLength"/> is refused (with a warning): the file must stay
    /// under what a start reads, whatever a fetched document or an ad network hands over.
    /// </summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.Length > MaxTextLength)
        {
            _log?.Warning($"Setting \"{key}\" not changed: a text of {value.Length} characters is longer than the {MaxTextLength} a setting holds.");
            return;
        }
        _values[key] = SettingValue.Of(value);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    /// <summary>
    /// Replaces the settings file as a whole (<see cref="AtomicFile"/>), flushed to disk first, so
    /// a crash mid-save leaves either the old file or the new one and two games saving at once never
    /// mix their files. An IO failure is logged and the values stay in memory. A file larger than a
    /// start reads is never written (the next start would set it aside as damaged): the old one stays.
    /// </summary>
    public void Save()
    {
        if (_path is null)
        {
            return;
        }
        var content = new MemoryStream();
        SettingsFile.Write(content, _values);
        if (content.Length > MaxFileBytes)
        {
            _log!.Error($"Settings not saved to {_path}: they would take {content.Length} bytes, more than the {MaxFileBytes} a start reads; the file keeps what was saved before.");
            return;
        }
        try
        {
            AtomicFile.Replace(_path, file => content.WriteTo(file), durable: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var reason = Directory.Exists(_path) ? "a folder stands in its place" : e.Message;
            _log!.Error($"Settings could not be saved to {_path} ({reason}); they are kept in memory.");
        }
    }

    private static Dictionary<string, SettingValue> Load(string path, GameLog log)
    {
        string problem;
        try
        {
            var dropped = new List<DroppedSetting>();
            var values = SettingsFile.Parse(RegularFile.ReadAll(path, MaxFileBytes), dropped);
            if (dropped.Count > 0)
            {
                var copy = CopyAside(path);
                foreach (var (key, why) in dropped)
                {
                    log.Warning($"Setting \"{key}\" in {path} {why}; dropped it ({copy}).");
                }
            }
            return values;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is InvalidDataException or NotRegularFileException or FileTooLargeException)
        {
            problem = $"damaged: {e.Message}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"unreadable: {e.Message}";
        }
        log.Warning(MoveAside(path, problem));
        return new Dictionary<string, SettingValue>(StringComparer.Ordinal);
    }

    /// <summary>Keeps a damaged file (or folder) under a new name so nothing stored is lost; returns the warning to log.</summary>
    private static string MoveAside(string path, string problem)
    {
        var aside = FreeAsideName(path);
        try
        {
            if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }
            return $"Settings file {path} was {problem}; moved it to {Path.GetFileName(aside)} and started with empty settings.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Settings file {path} was {problem}; it could not be moved aside ({e.Message}); started with empty settings.";
        }
    }

    /// <summary>Copies a file whose values are partly dropped, so the dropped ones are still on disk; says where.</summary>
    private static string CopyAside(string path)
    {
        var aside = FreeAsideName(path);
        try
        {
            File.Copy(path, aside);
            return $"the file as it was is kept as {Path.GetFileName(aside)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the file could not be copied aside: {e.Message}";
        }
    }

    private static string FreeAsideName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (int attempt = 2; File.Exists(aside) || Directory.Exists(aside); attempt++)
        {
            aside = $"{path}.corrupt-{stamp}-{attempt}";
        }
        return aside;
    }
}
