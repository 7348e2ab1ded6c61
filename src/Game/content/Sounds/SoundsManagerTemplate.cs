using Engine.Core;

namespace Content.Sounds;

/// <summary>"Main/SoundsManager": the sounds manager with every sound of the library.</summary>
public static class SoundsManagerTemplate
{
    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("SoundsManager");
        root.AddComponent<SoundsManager>().sounds = SoundLibrary.CreateClips();
        return root;
    }
}
