using Engine.Resources;

/// <summary>Registers the camera resources built in code.</summary>
public static class CameraResources
{
    public static void Register(ResourceStore store)
    {
        var code = new CodeResourceProvider();
        code.Register(CameraManager.CONTROLLER_PATH, CameraControllerTemplate.Build);
        store.AddProvider(code);
    }
}
