/*
 * Checks that the engine loop advances input once per frame even when other code calls Sample too.
 * The script queues a press and a release; extra calls come from the BeforeUpdate hook and, in one
 * case, from the host ahead of each Step. If each call advanced the input, the down edge would be
 * gone before the test read it.
 */
using System.Numerics;
using Tavo.Engine.Input;
using Tavo.Engine.Scenes;
using InputFacade = Tavo.Engine.Input.Input;

namespace Tavo.Engine.Tests.Input;

public sealed class InputLoopTests : IDisposable
{
    private readonly ScriptedInputSource _script = new();
    private readonly List<bool> _downSeenByLaterHook = [];

    public InputLoopTests()
    {
        InputFacade.Source = _script;
        EngineLoop.Start();
        EngineLoop.BeforeUpdate += SampleAgain;
    }

    public void Dispose()
    {
        // The event is static, so a hook left on it would run in later tests and keep this object
        // alive.
        EngineLoop.BeforeUpdate -= SampleAgain;
        InputFacade.Source = new ScriptedInputSource();
    }

    // A host that samples on its own as well must not eat the frame's edges.
    private void SampleAgain()
    {
        InputFacade.Sample();
        _downSeenByLaterHook.Add(InputFacade.GetMouseButtonDown(0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLoopSamplesOncePerFrame(bool hostSamplesBeforeEachFrame)
    {
        _script.Press(new Vector2(3, 4));
        _script.Release();
        var frames = new List<(bool Down, bool Up)>();

        for (var i = 0; i < 3; i++)
        {
            if (hostSamplesBeforeEachFrame)
            {
                InputFacade.Sample();
            }
            EngineLoop.Step(1 / 60f);
            frames.Add((InputFacade.GetMouseButtonDown(0), InputFacade.GetMouseButtonUp(0)));
        }

        Assert.Equal([(true, false), (false, true), (false, false)], frames);
        Assert.Equal([true, false, false], _downSeenByLaterHook);
    }
}
