using Engine.Core;

/// <summary>One hint of the tutorial window: the view shown for its input type.</summary>
[Serializable]
public sealed class InputTutorialItem
{
    public InputTutorialType Type;

    public SceneObject? View;
}
