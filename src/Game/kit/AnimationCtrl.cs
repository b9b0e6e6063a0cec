using System.Collections;
using Tavo.Engine.Core;
using Tavo.Engine.Routines;

namespace Tavocore;

/// <summary>Drives the clip animation of its object: resets, plays forwards or backwards, and plays a one-shot clip before returning to a base clip.</summary>
public class AnimationCtrl : Behaviour
{
    public Animation? m_animation;

    protected override void Awake()
    {
        m_animation ??= GetComponent<Animation>();
    }

    /// <summary>Puts every clip back to its start, poses the object there once and stops.</summary>
    public void ResetAnimationAll()
    {
        m_animation ??= GetComponent<Animation>();
        if (m_animation is null)
        {
            return;
        }
        foreach (var state in m_animation.States)
        {
            state.Time = 0f;
            state.Enabled = false;
        }
        m_animation.Sample();
        m_animation.Stop();
    }

    /// <summary>Readies a clip to play from its start, or from its end backwards; false when there is no such clip.</summary>
    public bool ResetAnimation(string clipName, bool rewind)
    {
        if (m_animation is null)
        {
            return false;
        }
        m_animation.Sample();
        m_animation.Stop();
        var state = m_animation[clipName];
        if (state is null)
        {
            Debug.LogWarning(string.Format("Not Define Animation Clip - {0}", clipName));
            return false;
        }
        state.Time = rewind ? state.Length : 0f;
        state.Speed = rewind ? -1f : 1f;
        state.Enabled = false;
        return true;
    }

    public void PlayAnimation(string clipName, bool rewind)
    {
        if (!ResetAnimation(clipName, rewind))
        {
            return;
        }
        if (string.IsNullOrEmpty(clipName))
        {
            m_animation!.Play();
        }
        else
        {
            m_animation!.Play(clipName);
        }
    }

    /// <summary>Plays <paramref name="to"/> once, then goes back to <paramref name="from"/>.</summary>
    public void PlayAnimation(string from, string to) => StartCoroutine(PlayThenReturn(from, to));

    /// <summary>True while any clip plays, whatever its name.</summary>
    public bool IsPlaying(string clipName) => m_animation is not null && m_animation.isPlaying;

    public bool IsContains(string clipName) => m_animation?[clipName] is not null;

    private IEnumerator PlayThenReturn(string from, string to)
    {
        PlayAnimation(to, false);
        while (IsPlaying(to))
        {
            yield return Wait.NextFrame;
        }
        PlayAnimation(from, false);
    }
}
