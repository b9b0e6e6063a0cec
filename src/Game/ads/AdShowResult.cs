namespace TavoSDK;

/// <summary>How a video advertisement ended, as every rewarded-video handler receives it; handlers treat the first two alike.</summary>
public enum AdShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
