namespace ZooPals.Game.Platform;

/// <summary>How a video-network show ended.</summary>
internal enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
