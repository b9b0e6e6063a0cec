using Tavo.Engine.Core;

namespace Tavocore;

/// <summary>A named pose over time: <see cref="Sample"/> puts an object in the pose of a moment of the clip.</summary>
public sealed class AnimationClip
{
    private readonly Action<GameObject, float> _sample;

    /// <param name="sample">Poses the object at a time from 0 to <paramref name="length"/> seconds.</param>
    public AnimationClip(string name, float length, Action<GameObject, float> sample, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ArgumentNullException.ThrowIfNull(sample);
        Name = name;
        Length = length;
        Loop = loop;
        _sample = sample;
    }

    public string Name { get; }

    public float Length { get; }

    /// <summary>A looping clip starts over at its end instead of stopping.</summary>
    public bool Loop { get; }

    public void Sample(GameObject target, float time) => _sample(target, Math.Clamp(time, 0f, Length));
}
