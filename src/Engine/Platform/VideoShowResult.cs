namespace Tavo.Engine.Platform;

/// <summary>How a video of the secondary network ended.</summary>
public enum VideoShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
