using Engine.Timing;

namespace Engine.Scenes;

/// <summary>An asynchronous scene unload; done once every object of the scene is destroyed.</summary>
public sealed class SceneUnloadOperation : AsyncOperation
{
    internal SceneUnloadOperation(Scene scene)
    {
        Target = scene;
    }

    internal Scene Target { get; }

    internal void Finish() => Complete();
}
