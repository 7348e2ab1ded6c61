/*
 * Checks how the folder for an application's data is chosen and created. Resolve takes an optional
 * override, an application id and a function that looks up environment variables; the tests pass a
 * fake lookup, so the real environment plays no part in the choice. An override comes first, then
 * an absolute XDG_DATA_HOME, then the platform's usual folder. Paths lie inside a temporary
 * folder, which also lets the tests see that rejected or passed-over candidates are not created.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class DataFolderTests
{
    [Fact]
    public void AbsoluteOverrideWinsOverXdgAndIsCreated()
    {
        using var temp = new TempFolder();
        string overrideDir = Path.Combine(temp.Path, "custom", "data");
        string xdg = Path.Combine(temp.Path, "xdg");

        string folder = DataFolder.Resolve(overrideDir, "RunwayRush", Environment(("XDG_DATA_HOME", xdg)));

        Assert.Equal(overrideDir, folder);
        Assert.True(Directory.Exists(folder));
        Assert.False(Directory.Exists(xdg));
    }

    [Fact]
    public void RelativeOverrideIsMadeAbsolute()
    {
        using var temp = new TempFolder();
        string target = Path.Combine(temp.Path, "relative-target");
        string relative = Path.GetRelativePath(System.Environment.CurrentDirectory, target);
        // Guards the setup: GetRelativePath returns a rooted path when the two locations share no
        // root, such as different Windows drives, and the test would then prove nothing.
        Assert.False(Path.IsPathRooted(relative));

        string folder = DataFolder.Resolve(relative, "RunwayRush", Environment());

        Assert.Equal(target, folder);
        Assert.True(Directory.Exists(target));
    }

    /// <summary>
    /// The override is returned as it is, but here the application id is appended. The second id
    /// shows that single dots inside a name are accepted.
    /// </summary>
    [Theory]
    [InlineData("RunwayRush")]
    [InlineData("com.example.runway-rush")]
    public void XdgDataHomeHoldsTheApplicationFolder(string applicationId)
    {
        using var temp = new TempFolder();
        string xdg = Path.Combine(temp.Path, "xdg");
        string home = Path.Combine(temp.Path, "home");

        string folder = DataFolder.Resolve(null, applicationId, Environment(("XDG_DATA_HOME", xdg), ("HOME", home)));

        Assert.Equal(Path.Combine(xdg, applicationId), folder);
        Assert.True(Directory.Exists(folder));
        Assert.False(Directory.Exists(home));
    }

    /// <summary>
    /// Unset, empty and relative values are all passed over. The expected base depends on the
    /// system running the test, so both HOME and LOCALAPPDATA are supplied.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/xdg")]
    public void WithoutAUsableXdgDataHomeThePlatformFolderIsUsed(string? xdg)
    {
        using var temp = new TempFolder();
        string home = Path.Combine(temp.Path, "home");
        string localAppData = Path.Combine(temp.Path, "local-app-data");
        string expectedBase = OperatingSystem.IsWindows() ? localAppData
            : OperatingSystem.IsMacOS() ? Path.Combine(home, "Library", "Application Support")
            : Path.Combine(home, ".local", "share");

        string folder = DataFolder.Resolve(
            "",
            "RunwayRush",
            Environment(("XDG_DATA_HOME", xdg), ("HOME", home), ("LOCALAPPDATA", localAppData)));

        Assert.Equal(Path.Combine(expectedBase, "RunwayRush"), folder);
        Assert.True(Directory.Exists(folder));
    }

    /// <summary>
    /// An id has to be one plain folder name. Both kinds of slash are refused on every system, and
    /// so is "a..b", although it would stay inside the base folder.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../escape")]
    [InlineData("nested/app")]
    [InlineData("nested\\app")]
    [InlineData("app/..")]
    [InlineData("a..b")]
    [InlineData("nul\0byte")]
    public void ApplicationIdThatCouldLeaveTheBaseFolderIsRejected(string applicationId)
    {
        using var temp = new TempFolder();
        string xdg = Path.Combine(temp.Path, "xdg");

        Assert.ThrowsAny<ArgumentException>(() => DataFolder.Resolve(null, applicationId, Environment(("XDG_DATA_HOME", xdg))));
        // The rejection must come before any folder is made, so not even the XDG base may exist.
        Assert.Equal([], Directory.EnumerateFileSystemEntries(temp.Path));
    }

    /// <summary>
    /// For a name that is not listed, FirstOrDefault gives a default tuple whose Value is null, so
    /// it reads as an unset variable. The method hides System.Environment inside this class, hence
    /// the full name used above.
    /// </summary>
    private static Func<string, string?> Environment(params (string Name, string? Value)[] variables) =>
        name => variables.FirstOrDefault(v => v.Name == name).Value;
}
