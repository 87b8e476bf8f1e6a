/*
 * Checks SettingsStore against real files in a TempFolder. The usual pattern is to set values,
 * call Save, and open a second store on the same folder, which can know only what reached the
 * disk. Other tests place a damaged, oversized or odd entry at the settings path before the store
 * is built, because loading and clean-up happen in the constructor. RecordingLog gathers the log
 * lines, so tests can also require that nothing was logged.
 */
using ZooPals.Engine.Logging;
using ZooPals.Engine.Settings;

namespace ZooPals.Engine.Tests.Settings;

public class SettingsStoreTests
{
    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Kind { Int, Float, String }

    private static void Set(SettingsStore store, Kind kind, string key, string value)
    {
        switch (kind)
        {
            case Kind.Int: store.SetInt(key, int.Parse(value)); break;
            // Parsed with the invariant culture, so "0.1" means the same on a machine that uses a
            // decimal comma.
            case Kind.Float: store.SetFloat(key, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            default: store.SetString(key, value); break;
        }
    }

    /// <summary>
    /// The rows take the ends of the ranges, and texts with quotes, backslashes, control
    /// characters, a surrogate pair and a byte order mark, which a writer has to escape or encode
    /// correctly.
    /// </summary>
    [Theory]
    [InlineData(Kind.Int, "-2147483648")]
    [InlineData(Kind.Int, "120")]
    [InlineData(Kind.Float, "0.1")]
    [InlineData(Kind.Float, "-3.4028235E+38")]
    [InlineData(Kind.String, "zoo \"pals\" ünïcødé\n")]
    [InlineData(Kind.String, "\\ / \u0001\u001f\t\b\f\r \U0001F600 \u2028\ufeff\u007f")]
    [InlineData(Kind.String, "")]
    public void A_value_survives_save_and_a_new_store(Kind kind, string value)
    {
        using var folder = new TempFolder();
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var first = new SettingsStore(folder.Path, log);
        Set(first, kind, "key", value);
        first.Save();

        var second = new SettingsStore(folder.Path, log);

        Assert.True(second.HasKey("key"));
        switch (kind)
        {
            // The fallbacks (7 and "fallback") differ from the values in the rows, so a lost value
            // cannot pass as a saved one.
            case Kind.Int: Assert.Equal(int.Parse(value), second.GetInt("key", 7)); break;
            case Kind.Float: Assert.Equal(float.Parse(value, System.Globalization.CultureInfo.InvariantCulture), second.GetFloat("key", 7)); break;
            default: Assert.Equal(value, second.GetString("key", "fallback")); break;
        }
        // Neither the save nor the two loads may log anything.
        Assert.Empty(recorded.Lines);
    }

    [Fact]
    public void A_key_read_as_another_type_gives_the_fallback_even_after_a_reload()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path, new GameLog());
        store.SetInt("coins", 5);
        store.SetString("name", "leo");
        store.Save();
        var reloaded = new SettingsStore(folder.Path, new GameLog());

        // The same answers are required before and after the file was read, so the type has to
        // survive in the file too.
        foreach (var s in new[] { store, reloaded })
        {
            Assert.Equal("none", s.GetString("coins", "none"));
            // No conversion takes place: the int 5 read as a float gives the fallback 1.5, not
            // 5.0.
            Assert.Equal(1.5f, s.GetFloat("coins", 1.5f));
            Assert.Equal(9, s.GetInt("name", 9));
            Assert.Equal(5, s.GetInt("coins"));
        }
    }

    [Fact]
    public void Setting_another_type_replaces_the_value_and_delete_removes_it()
    {
        var store = SettingsStore.InMemory();
        store.SetInt("k", 3);
        store.SetString("k", "three");

        // A key holds one value of one type. After the text replaced the int 3, GetInt falls back
        // to its default 0.
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("three", store.GetString("k"));
        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
        Assert.Equal("gone", store.GetString("k", "gone"));
    }

    [Fact]
    public void Set_changes_memory_only_until_save()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path, new GameLog());
        store.SetInt("level", 4);

        // A separate store on the folder reads only the file, so it shows that SetInt alone wrote
        // nothing.
        Assert.False(new SettingsStore(folder.Path, new GameLog()).HasKey("level"));
        store.Save();
        Assert.Equal(4, new SettingsStore(folder.Path, new GameLog()).GetInt("level"));
    }

    [Fact]
    public void Save_replaces_the_file_and_leaves_no_temporary_file()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path, new GameLog());
        store.SetInt("a", 1);
        store.Save();
        // The second save has to write the whole current state: "a" must vanish from the file, not
        // just "b" be added.
        store.DeleteKey("a");
        store.SetFloat("b", 2.5f);
        store.Save();

        // The complete list of files is compared, so a leftover of either save would fail here.
        Assert.Equal([SettingsStore.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        var reloaded = new SettingsStore(folder.Path, new GameLog());
        Assert.False(reloaded.HasKey("a"));
        Assert.Equal(2.5f, reloaded.GetFloat("b"));
    }

    [Fact]
    public void A_failed_save_logs_an_error_and_keeps_the_values()
    {
        using var folder = new TempFolder();
        var settingsFolder = Path.Combine(folder.Path, "settings");
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var store = new SettingsStore(settingsFolder, log);
        store.SetInt("coins", 8);
        // The constructor made this folder. Deleting it without the recursive option works only
        // while it is empty, and leaves the save nowhere to write.
        Directory.Delete(settingsFolder);

        store.Save();

        Assert.Single(recorded.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("could not be saved"));
        // The value stays in memory, so a later save could still write it.
        Assert.Equal(8, store.GetInt("coins"));
    }

    /// <summary>
    /// These faults concern the file as a whole: broken or empty JSON, a root or section that is
    /// not an object, an unknown section, one key in two sections, or an unreadable name. The store
    /// then takes no values at all, not even the valid "a" of the last two rows.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": [1]}")]
    [InlineData("{\"bools\": {\"a\": true}}")]
    [InlineData("{\"ints\": {\"a\": 1}, \"strings\": {\"a\": \"x\"}}")]
    [InlineData("{\"ints\": {\"a\": 1}, \"strings\": {\"\\ud800\": \"x\"}}")] // a name that is no text
    public void A_damaged_file_is_moved_aside_intact_and_the_store_starts_empty(string content)
    {
        using var folder = new TempFolder();
        var path = folder.File(SettingsStore.FileName);
        File.WriteAllText(path, content);
        // Read before the store is built, since the store moves the file; compared as bytes, so a
        // rewritten copy would not pass.
        var original = File.ReadAllBytes(path);
        var log = new GameLog();
        var recorded = new RecordingLog(log);

        var store = new SettingsStore(folder.Path, log);

        Assert.False(store.HasKey("a"));
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, SettingsStore.FileName + ".corrupt-*"));
        Assert.Equal(original, File.ReadAllBytes(aside));
        var warning = Assert.Single(recorded.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        // The warning must name the new file, so that a user can find the old settings.
        Assert.Contains(Path.GetFileName(aside), warning.Text);
    }

    [Fact]
    public void A_second_damaged_file_does_not_overwrite_the_first_one_set_aside()
    {
        using var folder = new TempFolder();
        var path = folder.File(SettingsStore.FileName);
        File.WriteAllText(path, "first");
        _ = new SettingsStore(folder.Path, new GameLog());
        File.WriteAllText(path, "second");
        _ = new SettingsStore(folder.Path, new GameLog());

        // Two files set aside in quick succession need different names. The contents are sorted
        // because the listing order is not fixed.
        var kept = Directory.GetFiles(folder.Path, SettingsStore.FileName + ".corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void A_missing_file_means_empty_settings_without_a_log_line()
    {
        using var folder = new TempFolder();
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        // The folder itself does not exist yet; the constructor creates it, as the last assertion
        // shows.
        var store = new SettingsStore(Path.Combine(folder.Path, "new"), log);

        Assert.False(store.HasKey("anything"));
        Assert.Empty(recorded.Lines);
        Assert.True(Directory.Exists(Path.Combine(folder.Path, "new")));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_float_json_cannot_hold_is_refused_with_a_warning(float value)
    {
        using var folder = new TempFolder();
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var store = new SettingsStore(folder.Path, log);
        // Stores a good value first, so the test can tell a refused change from a removed key.
        store.SetFloat("volume", 0.5f);

        store.SetFloat("volume", value);
        store.Save();

        Assert.Equal(0.5f, new SettingsStore(folder.Path, new GameLog()).GetFloat("volume"));
        // A single warning in total: it comes with the refused value, and saving adds none.
        Assert.Equal(LogLevel.Warning, Assert.Single(recorded.Lines).Level);
    }

    /// <summary>
    /// The limit includes 8192 itself: that length is kept, and 8193 is refused.
    /// </summary>
    [Theory]
    [InlineData(8192, true)]
    [InlineData(8193, false)]
    [InlineData(1_100_000, false)] // alone it would make the file one that a start sets aside
    public void A_text_longer_than_a_setting_holds_is_refused_with_a_warning(int length, bool kept)
    {
        using var folder = new TempFolder();
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var store = new SettingsStore(folder.Path, log);
        store.SetInt("coins", 3000);
        store.SetString("Game1Url", "old");

        store.SetString("Game1Url", new string('x', length));
        store.Save();

        var reloaded = new SettingsStore(folder.Path, new GameLog());
        Assert.Equal(3000, reloaded.GetInt("coins"));
        // After a refusal the earlier text "old" is still there, hence the length 3.
        Assert.Equal(kept ? length : 3, reloaded.GetString("Game1Url").Length);
        // Matches the full text of the warning; a kept value must give none.
        Assert.Equal(kept ? 0 : 1, recorded.Lines.Count(l =>
            l.Level == LogLevel.Warning && l.Text == $"Setting \"Game1Url\" not changed: a text of {length} characters is longer than the 8192 a setting holds."));
    }

    [Fact]
    public void Values_too_large_for_the_file_a_start_reads_are_not_saved_and_the_old_file_stays()
    {
        using var folder = new TempFolder();
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var store = new SettingsStore(folder.Path, log);
        store.SetInt("coins", 3000);
        store.Save();
        // A snapshot of the good file, to be compared byte for byte after the refused save.
        var saved = File.ReadAllBytes(folder.File(SettingsStore.FileName));

        // Each control character is written out as six bytes ("\u0001"): thirty such texts take about 1.4 MB.
        for (int i = 0; i < 30; i++) store.SetString("big" + i, new string('\u0001', 8000));
        // A small, valid change made together with the large ones: it must not reach the file
        // either, since a save writes everything or nothing.
        store.SetInt("coins", 4000);
        store.Save();

        Assert.Equal(saved, File.ReadAllBytes(folder.File(SettingsStore.FileName)));
        Assert.Equal(3000, new SettingsStore(folder.Path, new GameLog()).GetInt("coins"));
        var error = Assert.Single(recorded.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("more than the 1048576 a start reads; the file keeps what was saved before.", error.Text);
        // The refused save leaves memory alone, so the file says 3000 while the running store says
        // 4000.
        Assert.Equal(4000, store.GetInt("coins"));
    }

    /// <summary>
    /// A file that a start accepts must remain savable. Indenting it or spelling characters out as
    /// escapes could push it past the limit and block later saves, so the fillers are characters
    /// that writers often escape.
    /// </summary>
    [Theory]
    [InlineData("x")]
    [InlineData("<")] // a character some JSON writers spell out as "\u003C"
    [InlineData("\u00e9")]
    [InlineData("\U0001F600")] // four bytes in UTF-8, twelve spelled out as a surrogate pair
    [InlineData("\u2028")] // a line separator, which some writers spell out
    public void A_file_near_the_size_a_start_reads_is_saved_again_after_a_change(string filler)
    {
        using var folder = new TempFolder();
        var path = folder.File(SettingsStore.FileName);
        var texts = new System.Text.StringBuilder("{\"ints\":{\"coins\":120},\"strings\":{");
        // Short texts, so that the file has many lines to indent, and as many as it takes to come near the limit.
        var text = string.Concat(Enumerable.Repeat(filler, 200));
        // Counts bytes, not characters. With "x" an entry takes 9 + 200 + 2 = 211 bytes, while the
        // emoji needs four bytes for each repeat. The number always has four digits, so the
        // entries are equally long.
        int entryBytes = System.Text.Encoding.UTF8.GetByteCount($"\"t0000\":\"{text}\",");
        // Stops before an entry would come within 100 bytes of the limit, which leaves room for
        // the closing "name" entry of 14 bytes.
        for (int i = 0, bytes = texts.Length; bytes + entryBytes < SettingsStore.MaxFileBytes - 100; i++, bytes += entryBytes)
            texts.Append($"\"t{i:0000}\":\"{text}\",");
        File.WriteAllText(path, texts.Append("\"name\":\"leo\"}}").ToString());
        // Checks the set-up itself: the file must be loadable and yet less than one entry plus 100
        // bytes from the limit.
        Assert.InRange(new FileInfo(path).Length, SettingsStore.MaxFileBytes - entryBytes - 100, SettingsStore.MaxFileBytes);
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var store = new SettingsStore(folder.Path, log);

        store.SetInt("coins", 121);
        store.Save();

        // An empty log shows that the file was loaded whole and that the save was not refused.
        Assert.Empty(recorded.Lines);
        var reloaded = new SettingsStore(folder.Path, new GameLog());
        Assert.Equal(121, reloaded.GetInt("coins"));
        Assert.Equal("leo", reloaded.GetString("name"));
        Assert.Equal(text, reloaded.GetString("t0000"));
        Assert.InRange(new FileInfo(path).Length, 0, SettingsStore.MaxFileBytes);
    }

    [Fact]
    public void A_text_in_the_file_longer_than_a_setting_holds_drops_only_its_key_with_a_warning()
    {
        using var folder = new TempFolder();
        var path = folder.File(SettingsStore.FileName);
        // One text is a character too long and the other exactly at the limit. The doubled braces
        // stand for single ones in the interpolated string.
        var content = $"{{\"ints\": {{\"coins\": 120}}, \"strings\": {{\"Game1Url\": \"{new string('x', 8193)}\", \"Game2Url\": \"{new string('x', 8192)}\"}}}}";
        File.WriteAllText(path, content);
        var log = new GameLog();
        var recorded = new RecordingLog(log);

        var store = new SettingsStore(folder.Path, log);

        Assert.False(store.HasKey("Game1Url"));
        Assert.Equal(8192, store.GetString("Game2Url").Length);
        Assert.Equal(120, store.GetInt("coins"));
        var warning = Assert.Single(recorded.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith($"Setting \"Game1Url\" in {path} holds a text of 8193 characters, longer than the 8192 a setting holds; dropped it", warning.Text);
        // Although only one key was dropped, the full original content is kept in a file set
        // aside, so the long text is not lost.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, SettingsStore.FileName + ".corrupt-*"))));
    }

    /// <summary>
    /// A value of the wrong type costs only its own key, while faults in the structure cost the
    /// whole file. So a lone surrogate in a value drops that key, though the same surrogate in a
    /// name makes the file count as damaged.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"a\": \"one\", \"coins\": 120}, \"strings\": {\"name\": \"leo\"}}", "an int")]
    [InlineData("{\"ints\": {\"coins\": 120, \"a\": 1.5}, \"strings\": {\"name\": \"leo\"}}", "an int")]
    [InlineData("{\"ints\": {\"coins\": 120}, \"strings\": {\"name\": \"leo\", \"a\": 3}}", "a string")]
    [InlineData("{\"ints\": {\"coins\": 120}, \"strings\": {\"name\": \"leo\", \"a\": \"\\ud800\"}}", "a string")] // no text: a lone surrogate
    [InlineData("{\"floats\": {\"a\": \"x\"}, \"ints\": {\"coins\": 120}, \"strings\": {\"name\": \"leo\"}}", "a float")]
    public void A_wrongly_typed_value_drops_only_its_key_with_a_warning_naming_it(string content, string kind)
    {
        using var folder = new TempFolder();
        var path = folder.File(SettingsStore.FileName);
        File.WriteAllText(path, content);
        var log = new GameLog();
        var recorded = new RecordingLog(log);

        var store = new SettingsStore(folder.Path, log);

        Assert.False(store.HasKey("a"));
        Assert.Equal(120, store.GetInt("coins"));
        Assert.Equal("leo", store.GetString("name"));
        var warning = Assert.Single(recorded.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith($"Setting \"a\" in {path} does not hold {kind} value; dropped it", warning.Text);
        var copy = Assert.Single(Directory.GetFiles(folder.Path, SettingsStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(copy));
        // The warning has to name the copy that still holds the dropped value.
        Assert.Contains(Path.GetFileName(copy), warning.Text);
    }

    /// <summary>
    /// Plant treats "fifo" and "folder" as kinds to create; another text is the target of a
    /// symbolic link, so the first two rows put a link to an endless device at the settings path.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "a device")]
    [InlineData("/dev/urandom", "a device")]
    [InlineData("fifo", "a FIFO")]
    [InlineData("folder", "a folder")]
    public async Task Anything_but_a_regular_file_in_its_place_is_moved_aside_and_saving_works_again(string kind, string described)
    {
        using var folder = new TempFolder();
        var path = folder.Plant(SettingsStore.FileName, kind);
        var log = new GameLog();
        var recorded = new RecordingLog(log);

        // Bounded: before, a FIFO hung the open for ever and a device link read until memory ran out.
        var store = await Task.Run(() => new SettingsStore(folder.Path, log)).WaitAsync(TimeSpan.FromSeconds(10));

        var warning = Assert.Single(recorded.Lines);
        Assert.Contains($"is {described}, not a regular file", warning.Text);
        // Lists entries of every sort, because the thing moved aside may be a folder, which
        // GetFiles would leave out.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, SettingsStore.FileName + ".corrupt-*"));
        store.SetInt("coins", 3);
        store.Save();
        Assert.Equal(3, new SettingsStore(folder.Path, new GameLog()).GetInt("coins"));
        // The saved file must be a real one, not a link through which the save wrote.
        Assert.Null(new FileInfo(path).LinkTarget);
    }

    [Fact]
    public void A_file_past_a_megabyte_is_damaged_and_moved_aside()
    {
        using var folder = new TempFolder();
        // Valid JSON followed by 1048576 spaces, so the size is the only thing wrong with it.
        File.WriteAllText(folder.File(SettingsStore.FileName), "{\"ints\": {\"a\": 1}}" + new string(' ', 1024 * 1024));
        var log = new GameLog();
        var recorded = new RecordingLog(log);

        var store = new SettingsStore(folder.Path, log);

        Assert.False(store.HasKey("a"));
        Assert.Contains("is larger than 1048576 bytes", Assert.Single(recorded.Lines).Text);
        Assert.False(File.Exists(folder.File(SettingsStore.FileName)));
    }

    [Fact]
    public void Temporary_files_left_by_saves_that_never_finished_are_removed_at_the_next_start()
    {
        using var folder = new TempFolder();
        // Builds the name of a temporary file: the settings name, a process id, a GUID without
        // dashes and ".tmp". The clean-up judges by these parts and by the file's age.
        string Temporary(int pid) => folder.File($"{SettingsStore.FileName}.{pid}-{Guid.NewGuid():N}.tmp");
        // Runs a command that exits at once, to get the id of a process that has ended.
        using var ended = System.Diagnostics.Process.Start("true")!;
        ended.WaitForExit();
        var fromEndedGame = Temporary(ended.Id);
        // Carries the id of a running process but gets an age of one hour below: the id alone must
        // not protect an old file, as ids are used again.
        var oldFromAReusedNumber = Temporary(Environment.ProcessId);
        var savingNow = Temporary(Environment.ProcessId);
        // Names that only resemble temporary files of this store: a file set aside, one without a
        // valid GUID, and one belonging to another settings file.
        var notOurs = new[] { folder.File(SettingsStore.FileName + ".corrupt-20250101T000000Z"), folder.File($"{SettingsStore.FileName}.{ended.Id}-notaguid.tmp"), folder.File("other.json.1-" + Guid.NewGuid().ToString("N") + ".tmp") };
        foreach (var file in notOurs.Append(fromEndedGame).Append(oldFromAReusedNumber).Append(savingNow)) File.WriteAllText(file, "{\"ints\": {\"coins\": 1}}");
        // Has to follow the writing above, which would set the time to now again.
        File.SetLastWriteTimeUtc(oldFromAReusedNumber, DateTime.UtcNow.AddHours(-1));
        File.WriteAllText(folder.File(SettingsStore.FileName), "{\"ints\": {\"coins\": 120}}");
        var log = new GameLog();
        var recorded = new RecordingLog(log);

        var store = new SettingsStore(folder.Path, log);

        Assert.Equal(120, store.GetInt("coins"));
        Assert.False(File.Exists(fromEndedGame));
        Assert.False(File.Exists(oldFromAReusedNumber));
        Assert.True(File.Exists(savingNow), "another game's save under way lost its file");
        Assert.All(notOurs, file => Assert.True(File.Exists(file), file));
        // One line for each of the two files removed.
        Assert.Equal(2, recorded.Lines.Count(line => line.Text.StartsWith("Removed ", StringComparison.Ordinal) && line.Text.EndsWith(", left by a save that did not finish.", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_link_planted_at_the_old_temporary_name_is_never_followed()
    {
        using var folder = new TempFolder();
        var victim = folder.File("victim.txt");
        File.WriteAllText(victim, "precious");
        // The link sits at a name that is easy to predict. A save that opened this name for
        // writing would overwrite the victim through it.
        File.CreateSymbolicLink(folder.File(SettingsStore.FileName + ".tmp"), victim);
        var store = new SettingsStore(folder.Path, new GameLog());
        store.SetInt("coins", 5);

        store.Save();

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Null(new FileInfo(folder.File(SettingsStore.FileName)).LinkTarget);
        Assert.Equal(5, new SettingsStore(folder.Path, new GameLog()).GetInt("coins"));
    }

    [Fact]
    public void A_folder_appearing_in_its_place_during_the_run_is_named_when_saving_fails()
    {
        using var folder = new TempFolder();
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var store = new SettingsStore(folder.Path, log);
        // Created after the store, so the check at the start cannot move it aside, and not empty,
        // so it cannot simply be replaced by the file.
        Directory.CreateDirectory(Path.Combine(folder.File(SettingsStore.FileName), "inside"));
        store.SetInt("coins", 8);

        store.Save();

        Assert.Contains("a folder stands in its place", Assert.Single(recorded.Lines).Text);
        // The failed save must clean up its temporary file; only the folder itself is left under
        // the settings name.
        Assert.Equal(["settings.json"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }
}
