/*
 * Runs two processes that save settings to the same folder while this one keeps reading the file.
 * A reader must see a complete JSON document at any moment, or no file before the first save.
 * Problems are collected in a list and asserted after both processes have ended, so one bad read
 * does not stop the loop early.
 */
using System.Text.Json;
using ZooPals.Engine.Settings;

namespace ZooPals.Engine.Tests.Settings;

public class SettingsSharedTests
{
    [Fact]
    public void Two_processes_saving_at_once_never_show_a_reader_a_partial_file()
    {
        using var folder = new TempFolder();
        var path = folder.File(SettingsStore.FileName);
        using var first = PeerProcess.Start("save", folder.Path, "400", "first");
        using var second = PeerProcess.Start("save", folder.Path, "400", "second");

        int reads = 0;
        var broken = new List<string>();
        while (!first.HasExited || !second.HasExited)
        {
            byte[] content;
            try
            {
                content = File.ReadAllBytes(path);
            }
            catch (FileNotFoundException)
            {
                // The file may not exist until a peer has saved once, so this is no failure.
                continue;
            }
            catch (IOException e)
            {
                // A game starting now would take this for a damaged file and move it aside.
                broken.Add(e.Message);
                continue;
            }
            reads++;
            try
            {
                using var document = JsonDocument.Parse(content);
                // Valid JSON is not enough: the content must also hold the "padding" text.
                if (!document.RootElement.GetProperty("strings").TryGetProperty("padding", out _)) broken.Add("no padding");
            }
            catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
            {
                broken.Add($"{content.Length} bytes: {e.Message}");
            }
        }

        Assert.Equal((0, ""), first.Finish());
        Assert.Equal((0, ""), second.Finish());
        // Without a successful read, the empty list of problems would prove nothing.
        Assert.True(reads > 0, "the file was never read while the two processes saved");
        Assert.Empty(broken);
        // Neither a temporary file nor one set aside as damaged may remain.
        Assert.Equal([SettingsStore.FileName], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }
}
