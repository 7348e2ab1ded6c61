using Engine.Core;

namespace Game;

/// <summary>Shows one of several scene layers at a time, each put where the shown one was.</summary>
public sealed class CameraManager : Behaviour
{
    [Authored] private SceneObject[] _layers = [];

    public void SoloLayer(string layerName)
    {
        var shown = Array.Find(_layers, layer => layer.IsAlive() && layer.ActiveSelf);
        foreach (var layer in _layers)
        {
            if (!layer.IsAlive())
                continue;
            if (shown is not null)
                layer.Transform.SetPositionAndRotation(shown.Transform.Position, shown.Transform.Rotation);
            layer.SetActive(layer.Name == layerName);
        }
    }

    internal void Setup(SceneObject[] layers) => _layers = layers;
}
