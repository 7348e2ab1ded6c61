namespace ConfigBundler;

/// <summary>The outcome of a run: the bundle bytes when the sources are valid, otherwise every error found.</summary>
internal sealed record ConfigBundle(byte[]? Bytes, int Count, IReadOnlyList<ConfigError> Errors)
{
    /// <summary>Reads, checks and packs every source under <paramref name="sourcesDir"/>.</summary>
    public static ConfigBundle Build(string sourcesDir, int lz4Threshold = BundleWriter.DefaultLz4Threshold)
    {
        var errors = new List<ConfigError>();
        var sources = SourceReader.Read(sourcesDir, errors);
        CheckUnique(sources, errors);
        var builder = new RecordBuilder(sources.ToDictionary(s => s.StrId, StringComparer.Ordinal), errors);
        var records = sources.Select(builder.Build).ToList();
        return errors.Count > 0
            ? new ConfigBundle(null, 0, errors)
            : new ConfigBundle(BundleWriter.Write(records!, lz4Threshold), records.Count, []);
    }

    // The registry refuses a bundle where two configs share a numeric id or a string-id hash.
    private static void CheckUnique(List<ConfigSource> sources, List<ConfigError> errors)
    {
        var ids = new Dictionary<uint, ConfigSource>();
        var hashes = new Dictionary<uint, ConfigSource>();
        foreach (var source in sources)
        {
            if (!ids.TryAdd(source.Id, source))
                errors.Add(new ConfigError(source.File, "$", $"\"{source.StrId}\" has the id {source.Id} of \"{ids[source.Id].StrId}\" ({ids[source.Id].File}): rename one"));
            var hash = Hash.CRC32(source.StrId);
            if (!hashes.TryAdd(hash, source))
                errors.Add(new ConfigError(source.File, "$", $"\"{source.StrId}\" has the string-id hash {hash} of \"{hashes[hash].StrId}\" ({hashes[hash].File}): rename one"));
        }
    }
}
