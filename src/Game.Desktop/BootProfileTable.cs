using System.Globalization;

namespace Game.Desktop;

/// <summary>Prints the boot's steps as a table: what each took since the one before, of it in the JIT, and what it allocated.</summary>
internal static class BootProfileTable
{
    private const double BYTES_PER_MB = 1024.0 * 1024.0;

    public static void Write(IReadOnlyList<BootStep> steps, TextWriter output)
    {
        output.WriteLine("| step | ms | at ms | JIT ms | methods compiled | MB allocated |");
        output.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: |");
        BootStep? before = null;
        foreach (var step in steps)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {step.Name} | {step.AtMs - (before?.AtMs ?? 0):F1} | {step.AtMs:F1} | {step.JitMs - (before?.JitMs ?? 0):F1} | {step.JitMethods - (before?.JitMethods ?? 0)} | {(step.AllocatedBytes - (before?.AllocatedBytes ?? 0)) / BYTES_PER_MB:F2} |"));
            before = step;
        }
    }
}
