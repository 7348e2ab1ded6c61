/*
 * Names the channel that each factory in TransformTweens passes to the TransformTween it creates.
 */
namespace Engine.Tweening;

internal enum TransformTweenKind
{
    Move,
    LocalMove,
    MoveX,
    MoveY,
    MoveZ,
    Rotate,
    LocalRotate,
    RotateEuler,
    LocalRotateEuler,
    Scale,
    Jump,
    PunchPosition,
    PunchScale,
    PunchRotation,
    ShakePosition,
    ShakeRotation,
    ShakeScale,
}
