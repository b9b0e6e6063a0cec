namespace Tavocore;

/// <summary>How one clip of an <see cref="Animation"/> plays: its time, speed and whether it runs.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip)
    {
        Clip = clip;
    }

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    /// <summary>Rate of play; negative plays backwards towards 0.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether the clip advances each frame.</summary>
    public bool Enabled { get; set; }
}
