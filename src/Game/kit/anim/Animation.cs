using Tavo.Engine.Core;

namespace Tavocore;

/// <summary>
/// Plays clips on its object, one at a time: the playing clip advances with game time and poses
/// the object each frame; a clip that does not loop stops at its end (or at 0 when played backwards).
/// </summary>
public class Animation : Behaviour
{
    private readonly List<AnimationState> _states = [];

    /// <summary>The clip <see cref="Play()"/> plays.</summary>
    public AnimationClip? clip;

    /// <summary>Whether any clip is playing.</summary>
    public bool isPlaying => _states.Any(s => s.Enabled);

    public IReadOnlyList<AnimationState> States => _states;

    /// <summary>The state of the clip of that name, or null.</summary>
    public AnimationState? this[string name] => _states.FirstOrDefault(s => s.Name == name);

    /// <summary>Adds a clip (replacing one of the same name); the first one added becomes the default.</summary>
    public void AddClip(AnimationClip added)
    {
        ArgumentNullException.ThrowIfNull(added);
        _states.RemoveAll(s => s.Name == added.Name);
        _states.Add(new AnimationState(added));
        clip ??= added;
    }

    public bool IsPlaying(string name) => this[name] is { Enabled: true };

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => clip is not null && Play(clip.Name);

    /// <summary>Plays the clip from its state's current time, stopping the others; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        var state = this[name];
        if (state is null)
        {
            return false;
        }
        foreach (var other in _states)
        {
            other.Enabled = other == state;
        }
        return true;
    }

    /// <summary>Stops every clip where it is.</summary>
    public void Stop()
    {
        foreach (var state in _states)
        {
            state.Enabled = false;
        }
    }

    /// <summary>Poses the object from every clip at its state's time, in the order the clips were added.</summary>
    public void Sample()
    {
        foreach (var state in _states)
        {
            state.Clip.Sample(GameObject, state.Time);
        }
    }

    protected override void Update()
    {
        foreach (var state in _states)
        {
            if (!state.Enabled)
            {
                continue;
            }
            state.Time += Time.DeltaTime * state.Speed;
            if (state.Clip.Loop && state.Length > 0f)
            {
                state.Time = ((state.Time % state.Length) + state.Length) % state.Length;
            }
            else if (state.Time >= state.Length || state.Time <= 0f)
            {
                state.Time = Math.Clamp(state.Time, 0f, state.Length);
                state.Enabled = false;
            }
            state.Clip.Sample(GameObject, state.Time);
        }
    }
}
