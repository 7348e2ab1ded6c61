namespace Game.Desktop;

/// <summary>A command line that cannot be run; the message says why.</summary>
internal sealed class CommandLineException(string message) : Exception(message);
