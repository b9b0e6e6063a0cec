namespace Tavo.Engine.Platform.Desktop;

/// <summary>The rumble motors of the connected gamepads, as the window layer reaches them.</summary>
public interface IGamepadRumble
{
    /// <summary>Rumbles every connected gamepad for <paramref name="seconds"/>; false when none is connected.</summary>
    bool TryRumble(float seconds);

    void Stop();
}
