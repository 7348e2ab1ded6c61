using Engine.Cameras;

/// <summary>One authored camera of the controller and the situation it films.</summary>
[Serializable]
public sealed class CameraItem
{
    public CameraTypeEnum type;

    public VirtualCamera? camera;

    /// <summary>Whether it takes part in the manual camera switching.</summary>
    public bool switchable;

    /// <summary>Whether it goes live at once, without the blend from the camera before.</summary>
    public bool cutIn;
}
