using ZooPals.Engine.Files;

namespace ZooPals.Engine.Tests.Files;

public class XdgFoldersTests
{
    private const string Variable = "ZOOPALS_TEST_XDG_FOLDER";

    [Theory]
    [InlineData("/srv/data", "/srv/data/somegame")]
    [InlineData("relative/data", null)]
    [InlineData("", null)]
    public void Uses_an_absolute_variable_or_falls_back_under_home(string value, string? expected)
    {
        Environment.SetEnvironmentVariable(Variable, value);
        try
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected ?? Path.Combine(home, ".local/share", "somegame"),
                XdgFolders.Resolve(Variable, ".local/share", "somegame"));
        }
        finally
        {
            Environment.SetEnvironmentVariable(Variable, null);
        }
    }
}
