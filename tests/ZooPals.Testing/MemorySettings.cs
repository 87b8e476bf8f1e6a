using ZooPals.Engine.Settings;

namespace ZooPals.Testing;

public static class MemorySettings
{
    extension(SettingsStore)
    {
        /// <summary>A store that keeps nothing on disk: saving it writes no file.</summary>
        public static SettingsStore InMemory() => SettingsStore.MemoryOnly();
    }
}
