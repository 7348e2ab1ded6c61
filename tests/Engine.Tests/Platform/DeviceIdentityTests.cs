/*
 * Checks the device id, which is derived from a machine id and the application id. Get reads the
 * given source files in order and takes the first with usable text; if none has any, it keeps a
 * random id in a device_id file in the data folder. In both cases the result is a hash, which
 * Expected recomputes independently. Tests pass their own source files, apart from the one that
 * exercises the default sources.
 */
using System.Security.Cryptography;
using System.Text;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class DeviceIdentityTests
{
    [Fact]
    public void IdIsTheHashOfTheTrimmedMachineIdAndApplicationId()
    {
        using var temp = new TempFolder();
        string machineId = temp.File("machine-id");
        // The spaces and the newline must not enter the hash, as the expected value is computed
        // from the bare text.
        File.WriteAllText(machineId, "  4c4c4544004b3510805ac4c04f4e3732 \n");

        string id = DeviceIdentity.Get(temp.Path, "RunwayRush", [machineId]);

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(Expected("4c4c4544004b3510805ac4c04f4e3732", "RunwayRush"), id);
        Assert.Equal(id, DeviceIdentity.Get(temp.Path, "RunwayRush", [machineId]));
        // With a usable machine id, no fallback file may be left behind.
        Assert.False(File.Exists(temp.File("device_id")));
    }

    [Fact]
    public void ApplicationsOnOneMachineGetDifferentIds()
    {
        using var temp = new TempFolder();
        string machineId = temp.File("machine-id");
        File.WriteAllText(machineId, "4c4c4544004b3510805ac4c04f4e3732\n");

        Assert.NotEqual(
            DeviceIdentity.Get(temp.Path, "RunwayRush", [machineId]),
            DeviceIdentity.Get(temp.Path, "RunwayRushDemo", [machineId]));
    }

    /// <summary>
    /// A null case leaves the first file unwritten, so a missing source is covered along with an
    /// empty one and one holding just white space.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(" \n")]
    public void SecondSourceIsUsedWhenTheFirstIsMissingOrEmpty(string? firstContent)
    {
        using var temp = new TempFolder();
        string first = temp.File("etc-machine-id");
        string second = temp.File("dbus-machine-id");
        if (firstContent is not null)
        {
            File.WriteAllText(first, firstContent);
        }

        File.WriteAllText(second, "dbus-id\n");

        Assert.Equal(Expected("dbus-id", "RunwayRush"), DeviceIdentity.Get(temp.Path, "RunwayRush", [first, second]));
    }

    [Fact]
    public void WithoutAMachineIdARandomIdIsKeptInTheDataFolder()
    {
        using var temp = new TempFolder();
        // This folder does not exist yet, so Get has to create it before it can keep the id.
        string dataFolder = Path.Combine(temp.Path, "data");
        string[] noSources = [temp.File("missing-machine-id")];

        string id = DeviceIdentity.Get(dataFolder, "RunwayRush", noSources);
        string kept = File.ReadAllText(Path.Combine(dataFolder, "device_id")).Trim();

        // The kept text is not the device id itself: it takes the machine id's place in the hash.
        // That is why another application sharing the file still gets a different id.
        Assert.Equal(Expected(kept, "RunwayRush"), id);
        Assert.Equal(id, DeviceIdentity.Get(dataFolder, "RunwayRush", noSources));
        Assert.NotEqual(id, DeviceIdentity.Get(dataFolder, "RunwayRushDemo", noSources));

        // Without the kept file a fresh random id is drawn, so the old device id cannot come back.
        File.Delete(Path.Combine(dataFolder, "device_id"));
        Assert.NotEqual(id, DeviceIdentity.Get(dataFolder, "RunwayRush", noSources));
    }

    [Fact]
    public void KeptFallbackIdFromAnEarlierRunIsReused()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("device_id"), "earlier-run-id\n");

        string id = DeviceIdentity.Get(temp.Path, "RunwayRush", [temp.File("missing-machine-id")]);

        Assert.Equal(Expected("earlier-run-id", "RunwayRush"), id);
    }

    /// <summary>
    /// Which source answers depends on the machine running the test. Either way the second call
    /// must agree, because a fallback id would have been kept in the temporary folder.
    /// </summary>
    [Fact]
    public void SystemSourcesGiveAStableId()
    {
        using var temp = new TempFolder();

        string id = DeviceIdentity.Get(temp.Path, "RunwayRush");

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, DeviceIdentity.Get(temp.Path, "RunwayRush"));
    }

    /// <summary>
    /// Hashes "machineId/applicationId" as UTF-8 with SHA-256 and keeps the first 32 of the 64
    /// lower-case hex digits, that is, 16 of the 32 bytes.
    /// </summary>
    private static string Expected(string machineId, string applicationId) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(machineId + "/" + applicationId)))[..32];
}
