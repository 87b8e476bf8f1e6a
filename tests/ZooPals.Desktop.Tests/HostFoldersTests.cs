/*
 * Checks which folder HostFolders.Resolve gives for settings, log and cache on Linux, Windows and
 * macOS. Both tests walk one table of system and kind pairs, first without a usable XDG variable,
 * then with all three set. The system and the variable lookup are arguments, so a single machine
 * can check the rules of all three and its real environment variables are not changed.
 */
using ZooPals.Desktop;

namespace ZooPals.Desktop.Tests;

public class HostFoldersTests
{
    /// <summary>
    /// These bases are the test machine's own, so a Windows row run on Linux expects that machine's
    /// ApplicationData folder plus ZooPals.
    /// </summary>
    private static readonly string Home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    private static readonly string RoamingData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
    private static readonly string LocalData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);

    private static readonly (HostSystem System, HostFolderKind Kind, string Expected)[] EachSystemsOwnPlace =
    [
        (HostSystem.Linux, HostFolderKind.Settings, Path.Combine(Home, ".local", "share", "zoopals")),
        (HostSystem.Linux, HostFolderKind.Log, Path.Combine(Home, ".local", "state", "zoopals")),
        (HostSystem.Linux, HostFolderKind.Cache, Path.Combine(Home, ".cache", "zoopals")),
        (HostSystem.Windows, HostFolderKind.Settings, Path.Combine(RoamingData, "ZooPals")),
        (HostSystem.Windows, HostFolderKind.Log, Path.Combine(LocalData, "ZooPals", "Logs")),
        (HostSystem.Windows, HostFolderKind.Cache, Path.Combine(LocalData, "ZooPals", "Cache")),
        (HostSystem.MacOS, HostFolderKind.Settings, Path.Combine(Home, "Library", "Application Support", "ZooPals")),
        (HostSystem.MacOS, HostFolderKind.Log, Path.Combine(Home, "Library", "Logs", "ZooPals")),
        (HostSystem.MacOS, HostFolderKind.Cache, Path.Combine(Home, "Library", "Caches", "ZooPals")),
    ];

    [Theory]
    [InlineData(null)]
    [InlineData("relative/folder")]
    public void Without_an_absolute_XDG_variable_each_system_keeps_the_files_in_its_own_place(string? variableValue)
    {
        // The lookup answers the same for whatever name is asked, so a relative path has to be
        // passed over just as an unset variable is.
        Assert.All(EachSystemsOwnPlace, row =>
            Assert.Equal(row.Expected, HostFolders.Resolve(row.Kind, row.System, _ => variableValue)));
    }

    [Fact]
    public void An_absolute_XDG_variable_wins_on_every_system()
    {
        var set = new Dictionary<string, string> { ["XDG_DATA_HOME"] = "/srv/data", ["XDG_STATE_HOME"] = "/srv/state", ["XDG_CACHE_HOME"] = "/srv/cache" };
        var expected = new Dictionary<HostFolderKind, string>
        {
            [HostFolderKind.Settings] = Path.Combine("/srv/data", "zoopals"),
            [HostFolderKind.Log] = Path.Combine("/srv/state", "zoopals"),
            [HostFolderKind.Cache] = Path.Combine("/srv/cache", "zoopals"),
        };
        // Only the kind picks the expected path: the Windows log becomes zoopals under /srv/state,
        // without the Logs subfolder of its default. A lookup of any other name yields null.
        Assert.All(EachSystemsOwnPlace, row =>
            Assert.Equal(expected[row.Kind], HostFolders.Resolve(row.Kind, row.System, name => set.GetValueOrDefault(name))));
    }
}
