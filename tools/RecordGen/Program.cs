using System.Text;
using RecordGen;

// Writes the game's records from the schema: dotnet run --project tools/RecordGen -- <schema> <outputDir>
if (args.Length != 2)
{
    Console.Error.WriteLine("Usage: RecordGen <schema.json> <outputDir>");
    return 2;
}

var (schemaPath, outputDir) = (args[0], args[1]);
IReadOnlyList<(string FileName, string Text)> files;
try
{
    files = RecordGenerator.Generate(File.ReadAllText(schemaPath));
}
catch (SchemaException e)
{
    Console.Error.WriteLine($"{schemaPath}: {e.Message}");
    return 1;
}

Directory.CreateDirectory(outputDir);
var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
var written = 0;
foreach (var (fileName, text) in files)
{
    var path = Path.Combine(outputDir, fileName);
    // Unchanged files keep their time stamp, so a regeneration does not rebuild what it did not touch.
    if (File.Exists(path) && File.ReadAllText(path, utf8) == text)
        continue;
    File.WriteAllText(path, text, utf8);
    written++;
}

// Records taken out of the schema leave files behind; only files this tool wrote are removed.
var names = files.Select(f => f.FileName).ToHashSet(StringComparer.Ordinal);
var removed = 0;
foreach (var path in Directory.EnumerateFiles(outputDir, "*.cs"))
{
    if (names.Contains(Path.GetFileName(path)))
        continue;
    using (var reader = new StreamReader(path, utf8))
    {
        if (reader.ReadLine() != RecordGenerator.HeaderFirstLine || reader.ReadLine()?.Contains(RecordGenerator.SchemaPath, StringComparison.Ordinal) != true)
            continue;
    }
    File.Delete(path);
    removed++;
}

Console.WriteLine($"{files.Count} files from {schemaPath}: {written} written, {files.Count - written} unchanged, {removed} removed.");
return 0;
