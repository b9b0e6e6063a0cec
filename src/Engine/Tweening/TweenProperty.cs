namespace Tavo.Engine.Tweening;

/// <summary>What a tween drives on its transform.</summary>
internal enum TweenProperty
{
    LocalPosition,
    Position,
    LocalPositionX,
    LocalPositionY,
    LocalScale,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,
    PunchPosition,
    PunchScale,
}
