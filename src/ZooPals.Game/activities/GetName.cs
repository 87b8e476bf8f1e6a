using ZooPals.Engine.Core;

namespace ZooPals.Game.Activities;

/// <summary>Remembers the name of the last pressed object that carries one (shared by all of them) and logs it.</summary>
internal sealed class GetName : Component
{
    public static string? clickedCardName;

    /// <summary>Bound as the first reaction of its object's button.</summary>
    public void Pressed()
    {
        clickedCardName = Object.Name;
        Log.Info(Object.Name + "-");
    }

    internal static void ResetForNewRun() => clickedCardName = null;
}
