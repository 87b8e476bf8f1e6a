using ZooPals.Engine.Core;

namespace ZooPals.Game.Flow;

/// <summary>
/// The menu builds its run-wide objects (music, tap effect, ad wrappers) again on every visit;
/// the first copy persists for the run and each later copy knows it is one.
/// </summary>
internal static class RunWideCopies
{
    public static bool IsLaterCopy<T>(T self) where T : Component =>
        self.Object.Runtime?.FindPersistent<T>() is { } first && first != self;
}
