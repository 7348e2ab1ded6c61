using Engine.Core;

namespace Content.Templates;

/// <summary>"Track/MultiItem": a spot on the track that holds a spinning coin or a good item, as the remote switch says.</summary>
public static class MultiItemTemplate
{
    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("MultiItem");
        root.AddComponent<Game.MultiItem>().Setup(TrackCoinTemplate.Build(), GoodMultiItemTemplate.Build());
        return root;
    }
}
