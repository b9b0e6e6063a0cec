namespace Tavo.Engine.Platform.Desktop;

/// <summary>A short shake of the picture, felt instead of a vibration where there is nothing to rumble.</summary>
public interface IScreenShake
{
    void Shake(float seconds);

    void Stop();
}
