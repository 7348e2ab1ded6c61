using Engine.Timing;

namespace Engine.Scenes;

/// <summary>
/// An asynchronous scene load. Loading stops at progress 0.9 while <see cref="AllowSceneActivation"/>
/// is false; activation builds the scene and completes the operation.
/// </summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(SceneDefinition definition, bool additive)
    {
        Definition = definition;
        Additive = additive;
    }

    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>The scene, once activated.</summary>
    public Scene? Scene { get; private set; }

    internal SceneDefinition Definition { get; }

    internal bool Additive { get; }

    internal void MarkLoaded() => Progress = 0.9f;

    internal void Finish(Scene scene)
    {
        Scene = scene;
        Complete();
    }
}
