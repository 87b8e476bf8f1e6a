namespace ZooPals.Engine.Audio;

/// <summary>Which of the mixer's two groups a source plays in; each group can be switched off on its own.</summary>
public enum AudioBus
{
    Sounds,
    Music,
}
