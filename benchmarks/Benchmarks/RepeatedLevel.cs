using System.Text.Json.Nodes;

namespace Benchmarks;

/// <summary>
/// A content level made longer: its track items laid down again after themselves, the finish moved to the end of
/// the last copy and the runway (with its scenery) lengthened to match, so length and object count grow together.
/// </summary>
internal static class RepeatedLevel
{
    private const string HEROINE = "Main/Character";
    private const string FINISHES = "Finishes/";

    /// <summary>Where the copied stretch begins: behind the first item, ahead of where she stands.</summary>
    private const double STRETCH_START = 10;

    /// <param name="levelJson">A level file with a straight track of a given length and a finish among its children.</param>
    /// <param name="times">How many times its track items run one after the other.</param>
    public static string Make(string levelJson, int times)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(times, 1);
        var level = JsonNode.Parse(levelJson)!.AsObject();
        var track = level["track"]!.AsObject();
        var children = level["children"]!.AsArray();
        var finish = children.Single(child => Template(child).StartsWith(FINISHES, StringComparison.Ordinal))!;
        var stretch = X(finish) - STRETCH_START;
        var items = children.Where(child => Template(child) != HEROINE && child != finish).ToList();
        for (var copy = 1; copy < times; copy++)
        {
            foreach (var item in items)
            {
                var clone = item!.DeepClone().AsObject();
                clone["name"] = $"{clone["name"]} {copy}";
                Place(clone)[0] = X(item) + stretch * copy;
                children.Add(clone);
            }
        }
        Place(finish.AsObject())[0] = X(finish) + stretch * (times - 1);
        track["length"] = track["length"]!.GetValue<double>() + stretch * (times - 1);
        return level.ToJsonString();
    }

    private static string Template(JsonNode? child) => child?["template"]?.GetValue<string>() ?? "";

    private static JsonArray Place(JsonNode child) => (child["position"] ?? child["at"])!.AsArray();

    private static double X(JsonNode? child) => Place(child!)[0]!.GetValue<double>();
}
