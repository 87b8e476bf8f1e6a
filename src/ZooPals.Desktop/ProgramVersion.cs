using System.Reflection;

namespace ZooPals.Desktop;

/// <summary>The game's version, as the project file sets it (the build writes it into the program).</summary>
internal static class ProgramVersion
{
    public static string Text { get; } =
        typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
