using Tavo.Engine.Platform.Desktop;
using RL = Raylib_cs.Raylib;

namespace Tavo.Engine.Raylib;

/// <summary>Rumbles the gamepads Raylib sees; where the platform layer cannot drive the motors, the call has no effect.</summary>
public sealed class RaylibGamepadRumble : IGamepadRumble
{
    private const int MaxGamepads = 4;

    public bool TryRumble(float seconds)
    {
        var any = false;
        for (var pad = 0; pad < MaxGamepads; pad++)
        {
            if (RL.IsGamepadAvailable(pad))
            {
                RL.SetGamepadVibration(pad, 1f, 1f, seconds);
                any = true;
            }
        }
        return any;
    }

    public void Stop()
    {
        for (var pad = 0; pad < MaxGamepads; pad++)
        {
            if (RL.IsGamepadAvailable(pad))
            {
                RL.SetGamepadVibration(pad, 0f, 0f, 0f);
            }
        }
    }
}
