using ConfigBundler;

// Packs the config sources into the bundle the game loads: ConfigBundler <sourcesDir> <outputFile>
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
// A build stopped half-way must not leave a partial bundle with a new time stamp.
var temporary = fullPath + ".tmp";
File.WriteAllBytes(temporary, bundle.Bytes);
File.Move(temporary, fullPath, overwrite: true);
Console.WriteLine($"{bundle.Count} configs from {sourcesDir}: {outputFile} ({bundle.Bytes.Length} bytes)");
return 0;
