using System.Diagnostics;

namespace ZooPals.Tests.Shared;

/// <summary>
/// Puts something other than a regular file where the game expects one: a FIFO ("fifo", opening it
/// waits for the other end for ever), a folder ("folder", with something inside), or a link to the
/// path given as the kind (such as "/dev/zero", which never ends).
/// </summary>
internal static class AwkwardEntries
{
    public static string Plant(string path, string kind)
    {
        switch (kind)
        {
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    if (mkfifo.ExitCode != 0) throw new InvalidOperationException($"mkfifo {path} failed");
                }
                break;
            case "folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            default:
                File.CreateSymbolicLink(path, kind);
                break;
        }
        return path;
    }
}
