/// <summary>A level file that cannot be read; the message names the file and the JSON path.</summary>
public sealed class LevelFormatException : Exception
{
    public LevelFormatException(string file, string path, string problem)
        : base(file + ": " + path + ": " + problem)
    {
        File = file;
        JsonPath = path;
        Problem = problem;
    }

    public LevelFormatException()
    {
        File = JsonPath = Problem = "";
    }

    public LevelFormatException(string message)
        : base(message)
    {
        File = JsonPath = Problem = "";
    }

    public LevelFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
        File = JsonPath = Problem = "";
    }

    public string File { get; }

    public string JsonPath { get; }

    public string Problem { get; }
}
