using System.Globalization;
using Engine.InputSystem;

namespace Engine.Tests.InputSystem;

/// <summary>The frame's input as short text, so a whole scripted sequence compares as one table.</summary>
internal static class Readout
{
    /// <summary>Touches ordered by finger, as "id Phase x,y dx,dy" joined by '|'.</summary>
    public static string Touches()
    {
        var touches = new List<Touch>();
        for (var i = 0; i < Input.TouchCount; i++)
            touches.Add(Input.GetTouch(i));
        return string.Join('|', touches.OrderBy(t => t.FingerId).Select(t => string.Create(
            CultureInfo.InvariantCulture,
            $"{t.FingerId} {t.Phase} {t.Position.X},{t.Position.Y} d{t.DeltaPosition.X},{t.DeltaPosition.Y}")));
    }

    /// <summary>The primary button as "held", "down", "up" flags and the any-key pair.</summary>
    public static string Pointer()
        => Flags(
            (Input.GetMouseButton(0), "held"),
            (Input.GetMouseButtonDown(0), "down"),
            (Input.GetMouseButtonUp(0), "up"),
            (Input.AnyKey, "any"),
            (Input.AnyKeyDown, "anyDown"));

    public static string Key(KeyCode key)
        => Flags((Input.GetKey(key), "held"), (Input.GetKeyDown(key), "down"), (Input.GetKeyUp(key), "up"));

    public static string Any() => Flags((Input.AnyKey, "any"), (Input.AnyKeyDown, "anyDown"));

    private static string Flags(params (bool On, string Name)[] flags)
        => string.Join(' ', flags.Where(f => f.On).Select(f => f.Name));
}
