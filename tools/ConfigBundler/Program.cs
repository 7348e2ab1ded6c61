using ConfigBundler;
using Content;

// Packs the config sources into the bundle the game loads, with its checksum file beside it:
// ConfigBundler <sourcesDir> <outputFile>
if (args.Length != 2)
{
    Console.Error.WriteLine("Usage: ConfigBundler <sourcesDir> <outputFile>");
    return 2;
}

var (sourcesDir, outputFile) = (args[0], args[1]);
var bundle = ConfigBundle.Build(sourcesDir);
if (bundle.Bytes is null)
{
    // "file: error: message" is the form MSBuild lists as build errors.
    foreach (var error in bundle.Errors)
        Console.Error.WriteLine($"{Path.Combine(sourcesDir, error.File)}: error: {error.Path}: {error.Message}");
    return 1;
}

var fullPath = Path.GetFullPath(outputFile);
Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
var checksumPath = Path.ChangeExtension(fullPath, ConfigBundleFile.CHECKSUM_EXTENSION);
// A build stopped half-way must not leave a partial bundle with a new time stamp; the checksum goes last, so a
// stop between the two moves leaves a mismatch the game refuses and an old checksum the next build replaces.
WriteWhole(fullPath, bundle.Bytes);
WriteWhole(checksumPath, System.Text.Encoding.ASCII.GetBytes(ConfigBundleFile.ChecksumText(bundle.Bytes)));
Console.WriteLine($"{bundle.Count} configs from {sourcesDir}: {outputFile} ({bundle.Bytes.Length} bytes)");
return 0;

static void WriteWhole(string path, byte[] bytes)
{
    var temporary = path + ".tmp";
    File.WriteAllBytes(temporary, bytes);
    File.Move(temporary, path, overwrite: true);
}
