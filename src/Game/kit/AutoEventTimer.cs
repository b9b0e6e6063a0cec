using System.Collections;
using Tavo.Engine.Core;
using Tavo.Engine.Routines;

namespace Tavocore;

/// <summary>Calls an action once <see cref="EventTimer"/> seconds of game time have passed.</summary>
public class AutoEventTimer : Behaviour
{
    public float EventTimer;

    public void DoEventTimer(Action? onEvent) => StartCoroutine(RunEventTimer(onEvent));

    private IEnumerator RunEventTimer(Action? onEvent)
    {
        var end = Time.GameTime + EventTimer;
        // Strictly earlier: a delay of 0 fires in the next frame, never at the call.
        while (!(end < Time.GameTime))
        {
            yield return Wait.NextFrame;
        }
        onEvent?.Invoke();
    }
}
