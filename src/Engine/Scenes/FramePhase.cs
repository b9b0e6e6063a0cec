namespace Tavo.Engine.Scenes;

/// <summary>The phases of a frame, in the order <see cref="EngineLoop.Step"/> runs them.</summary>
public enum FramePhase
{
    Idle,
    Input,
    Operations,
    Start,
    Update,
    Routines,
    Tweens,
    LateUpdate,
    Render,
    EndOfFrame,
    Destroy,
    AfterFrame,
}
