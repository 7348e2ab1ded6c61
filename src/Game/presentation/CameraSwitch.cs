using Engine.Core;

/// <summary>Makes one camera live when the content calls <see cref="Activate"/>, for example as she enters a stage.</summary>
public sealed class CameraSwitch : Behaviour
{
    [Authored] private CameraTypeEnum _type = CameraTypeEnum.PLAY;

    public CameraTypeEnum Type
    {
        get => _type;
        set => _type = value;
    }

    public void Activate() => CameraManager.Activate(_type);
}
