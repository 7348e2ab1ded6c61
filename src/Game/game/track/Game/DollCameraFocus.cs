using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game;

/// <summary>
/// What the camera follows while a doll flies: the doll's position, headed along its flight (+X) however the doll
/// tumbles, so that the camera keeps behind and above it instead of spinning with it.
/// </summary>
public sealed class DollCameraFocus : Behaviour
{
    private static readonly Quaternion Heading = Rotations.Euler(0f, 90f, 0f);

    private Transform? _doll;

    /// <summary>A focus on <paramref name="doll"/>, beside it under the same parent.</summary>
    public static DollCameraFocus Create(Transform doll)
    {
        ArgumentNullException.ThrowIfNull(doll);
        var focus = new SceneObject(doll.Name + " camera focus", doll.Parent).AddComponent<DollCameraFocus>();
        focus._doll = doll;
        focus.Follow();
        return focus;
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (_doll.IsAlive())
            Transform.SetPositionAndRotation(_doll.Position, Heading);
    }
}
