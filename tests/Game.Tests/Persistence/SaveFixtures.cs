using System.Security.Cryptography;
using System.Text;
using Game.Tests.Data;
using game;

namespace Game.Tests.Persistence;

/// <summary>Saves as a player builds them up, and an independent reading of the file format.</summary>
internal static class SaveFixtures
{
    public const string Secret = "f0e1d2c3b4a5968778695a4b3c2d1e0f";

    /// <summary>A played-for-a-while state: an inventory of <paramref name="items"/> items, progress, buffs and rewards.</summary>
    public static DataSave Realistic(int items = 300)
    {
        var local = new DataGame { extId = "ext-7781" };
        local.player.id = 4_210_001;
        local.player.name = "Runner Ann";
        for (var i = 0; i < items; i++)
            local.inventory.purchased.Add(new DataItem { protoId = 166_039_439u + (uint)i * 7919u, amount = (uint)(i % 50) + 1 });
        local.inventory.equipped.Add(new DataItem { protoId = 49_554_996, amount = 1 });
        local.progress.completed = 57;
        local.progress.position = 58;
        local.progress.sequence.AddRange([3, 1, 4, 1, 5, 9, 2, 6, 5, 3, 5, 8, 9, 7]);
        local.progress.levelReward.itemId = 12_114_033;
        local.progress.levelReward.progress = 0.625f;
        local.progress.marketAvailability = true;
        local.timeRewards.offline.lastEntryTime = "2025-03-14T09:26:53Z";
        local.timeRewards.daily.nextRewardTime = "2025-03-15T00:00:00Z";
        local.timeRewards.daily.lastEntryTime = "2025-03-14T09:26:53Z";
        local.timeRewards.daily.dayIndex = 4;
        local.buffs.buffs.Add(new DataBuff { type = EnumBuffType.BUFF1, level = 3 });
        local.buffs.buffs.Add(new DataBuff { type = EnumBuffType.BUFF2, level = 1 });

        // Every field of the remote state set, unlike the local one, so that a mix-up shows.
        return new DataSave { local = local, remote = RecordFixtures.Fill(new DataGame()) };
    }

    /// <summary>The record's MessagePack bytes, as the save writes them before encryption.</summary>
    public static byte[] Plain(DataSave save) => RecordFixtures.Encode(save);

    public static string Describe(DataSave save) => RecordFixtures.Describe(save);

    public static string Describe(DataGame game) => RecordFixtures.Describe(game);

    /// <summary>Reads the save as its format says, through the one-shot cipher rather than streams.</summary>
    public static byte[] DecryptFile(byte[] file, string secret)
    {
        using var aes = Aes.Create();
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(Settings.AES_SALT_KEY), 1000, HashAlgorithmName.SHA1, 16);
        return aes.DecryptCbc(file, Encoding.UTF8.GetBytes(Settings.AES_VI_KEY), PaddingMode.None);
    }

    public static DataSave Load(string path, string secret)
    {
        var save = new DataSave();
        var result = Persister.LoadFromFile(ref save, path, secret);
        Assert.True(result.IsOk(), result.ToString());
        return save;
    }
}
