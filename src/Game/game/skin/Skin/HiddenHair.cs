/*
 * Shows either this hair or the figure's empty hair: SetView gives the two opposite states, and
 * removal switches the empty hair off too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Skin;

/// <summary>Hair that hides under a worn piece; the figure's empty hair shows in its place meanwhile.</summary>
public sealed class HiddenHair : HiddenSkin
{
    [Authored] private Vector4 _color = Vector4.One;

    private Renderer[]? _renderers;
    private PlayerSkinChanger? _skinChanger;

    /// <summary>
    /// A changer no longer alive is looked up again among the parents; with none found this is
    /// null, and only this hair's own renderers get switched.
    /// </summary>
    public Renderer? EmptyHair => (_skinChanger.IsAlive() ? _skinChanger : _skinChanger = GetComponentInParent<PlayerSkinChanger>(true))?.EmptyHair;

    private Renderer[] Renderers => _renderers ??= GetComponentsInChildren<Renderer>(true);

    public override void SetView(bool v)
    {
        foreach (var renderer in Renderers)
            renderer.Enabled = v;
        if (EmptyHair.IsAlive())
        {
            EmptyHair.Enabled = !v;
            EmptyHair.Material.Color = _color;
        }
    }

    internal void Setup(Vector4 color) => _color = color;

    protected override void OnRemove()
    {
        if (EmptyHair.IsAlive())
            EmptyHair.Enabled = false;
    }
}
