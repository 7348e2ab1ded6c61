using System.Globalization;

namespace Content;

/// <summary>Paths made of one folder and a list of members, such as "Skins/Hair1".."Skins/Hair6".</summary>
public sealed class ResourceFamily<T>(string folder, IEnumerable<T> members)
    where T : notnull
{
    public string Folder { get; } = folder;

    public IReadOnlyList<T> Members { get; } = [.. members];

    public IEnumerable<string> Paths => Members.Select(PathOf);

    public string PathOf(T member) => string.Create(CultureInfo.InvariantCulture, $"{Folder}{member}");
}
