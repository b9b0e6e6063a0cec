using System.Numerics;
using Tavo.Engine.Rendering;
using Tavo.Engine.Tweening;

namespace Tavo.Engine.Platform.Desktop;

/// <summary>Shakes the main camera sideways and back to where it was, by a small part of its view height.</summary>
public sealed class CameraShake : IScreenShake
{
    private const float Strength = 0.03f;
    private Tween? _tween;

    public void Shake(float seconds)
    {
        Stop();
        var camera = Camera.Main;
        if (camera == null || seconds <= 0f)
        {
            return;
        }
        var punch = new Vector3(camera!.OrthographicSize * Strength, 0f, 0f);
        // Real time, so a paused game still feels it.
        _tween = Tween.PunchPosition(camera.Transform, punch, seconds, vibrato: 20).SetUpdate(true);
    }

    public void Stop()
    {
        // Completing puts the camera back where the shake found it.
        _tween?.Kill(complete: true);
        _tween = null;
    }
}
