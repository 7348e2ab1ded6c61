/*
 * Builds random saves from a fixed seed and checks the codec in both directions against bytes laid
 * out by MessagePackWriter calls. RandomSave fills both games of a save, and PeerWrite writes them
 * field by field, so its order of writes is the format the tests demand. With no Random, PeerWrite
 * keeps to the writer's default forms and the codec's output must match byte for byte. With one,
 * it varies the forms, and decoding must give a save with the same description. The second test
 * draws saves and forms from one generator, so save i is reached only by replaying the loop.
 */
using System.Buffers;
using game;
using MessagePack;
using metagen;
using static Game.Tests.Data.RecordFixtures;

namespace Game.Tests.Data;

/// <summary>Whole saves against MessagePack-CSharp, through the generic sync and the generated fast path alike.</summary>
public sealed class SaveCrossCheckTests
{
    private const int Seed = 0x5a7e_c0de;

    [Theory]
    [MemberData(nameof(CodecPaths.Both), MemberType = typeof(CodecPaths))]
    public void A_save_is_written_as_the_peer_writes_it_in_our_forms(CodecPath path)
    {
        // Seeded anew for each path, so both face the same 60 saves.
        var rng = new Random(Seed);
        for (var i = 0; i < 60; i++)
        {
            var save = RandomSave(rng);

            Assert.Equal(MetaIoError.NONE, CodecPaths.Encode(path, save, out var ours));

            Assert.True(Hex.Of(PeerWrite(save, null)) == Hex.Of(ours), $"save {i} of seed 0x{Seed:x}");
        }
    }

    [Theory]
    [MemberData(nameof(CodecPaths.Both), MemberType = typeof(CodecPaths))]
    public void A_save_the_peer_writes_in_other_forms_reads_back_the_same(CodecPath path)
    {
        // Integers in any width of either sign family, floats as doubles, bools as integers: all must read.
        var rng = new Random(Seed + 1);
        for (var i = 0; i < 60; i++)
        {
            var save = RandomSave(rng);
            var back = new DataSave();

            Assert.Equal(MetaIoError.NONE, CodecPaths.Decode(path, PeerWrite(save, rng), ref back));

            Assert.True(Describe(save) == Describe(back), $"save {i} of seed 0x{Seed:x}");
        }
    }

    private static DataSave RandomSave(Random rng)
    {
        var save = new DataSave();
        // The array holds references to the save's own games, so filling them here fills the save.
        foreach (var game in new[] { save.local, save.remote })
        {
            var id = new byte[16];
            rng.NextBytes(id);
            game.extId = rng.Next(3) == 0 ? "" : new Guid(id).ToString();
            // Drawing the bit width first makes small ids as likely as large ones. At a shift of
            // 32 the exclusive bound is 4,294,967,296, so the id can reach uint.MaxValue and still
            // fit the cast.
            game.player.id = (uint)rng.NextInt64(0, 1L << rng.Next(1, 33));
            // Each ü takes two bytes in UTF-8: 12 of them make 30 bytes, which a one-byte header
            // can count, while 13 make 32 and need a longer header.
            game.player.name = new string('ü', rng.Next(0, 20)) + "Runner";
            // Up to 39 items passes the 15 that a one-byte array header can count, and amounts
            // above 65,535 need a 32-bit integer.
            for (var n = rng.Next(0, 40); n > 0; n--)
                game.inventory.purchased.Add(new DataItem { amount = (uint)rng.Next(0, 70_000), protoId = (uint)rng.Next() });
            for (var n = rng.Next(0, 4); n > 0; n--)
                game.inventory.equipped.Add(new DataItem { amount = 1, protoId = (uint)rng.Next() });
            game.progress.completed = (uint)rng.Next(0, 300);
            game.progress.position = (uint)rng.Next(0, 300);
            for (var n = rng.Next(0, 20); n > 0; n--)
                game.progress.sequence.Add((uint)rng.Next(1, 300));
            game.progress.levelReward.itemId = (uint)rng.Next();
            game.progress.levelReward.progress = (float)rng.NextDouble();
            game.progress.marketAvailability = rng.Next(2) == 0;
            game.timeRewards.offline.lastEntryTime = DateTime.UnixEpoch.AddSeconds(rng.Next()).ToString("O");
            game.timeRewards.daily.nextRewardTime = DateTime.UnixEpoch.AddSeconds(rng.Next()).ToString("O");
            game.timeRewards.daily.dayIndex = (uint)rng.Next(0, 7);
            for (var n = rng.Next(0, 4); n > 0; n--)
                game.buffs.buffs.Add(new DataBuff { type = (EnumBuffType)rng.Next(0, 3), level = (uint)rng.Next(0, 300) });
        }
        return save;
    }

    /// <summary>The save in our forms, or with <paramref name="otherForms"/> in forms of the peer's choosing.</summary>
    private static byte[] PeerWrite(DataSave save, Random? otherForms)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // OldSpec rules out the 8-bit string header, so a 36-character Guid gets the 16-bit one,
        // and the codec must choose the same to match.
        var w = new MessagePackWriter(buffer) { OldSpec = true };
        // Each header must count exactly the values written after it, so a new field needs its
        // write in the right place and a larger count.
        w.WriteArrayHeader(2);
        foreach (var game in new[] { save.local, save.remote })
        {
            w.WriteArrayHeader(6);
            w.Write(game.extId);
            w.WriteArrayHeader(2);
            Uint(ref w, game.player.id, otherForms);
            w.Write(game.player.name);
            w.WriteArrayHeader(2);
            foreach (var items in new[] { game.inventory.purchased, game.inventory.equipped })
            {
                w.WriteArrayHeader(items.Count);
                foreach (var item in items)
                {
                    w.WriteArrayHeader(2);
                    Uint(ref w, item.amount, otherForms);
                    Uint(ref w, item.protoId, otherForms);
                }
            }
            var progress = game.progress;
            w.WriteArrayHeader(5);
            Uint(ref w, progress.completed, otherForms);
            Uint(ref w, progress.position, otherForms);
            w.WriteArrayHeader(progress.sequence.Count);
            foreach (var level in progress.sequence)
                Uint(ref w, level, otherForms);
            w.WriteArrayHeader(2);
            Uint(ref w, progress.levelReward.itemId, otherForms);
            // A null otherForms makes the comparison false and keeps the float. Widening a float
            // to double is exact, so narrowing it back restores the value.
            if (otherForms?.Next(2) == 0)
                w.Write((double)progress.levelReward.progress);
            else
                w.Write(progress.levelReward.progress);
            if (otherForms?.Next(2) == 0)
                w.Write(progress.marketAvailability ? 1 : 0);
            else
                w.Write(progress.marketAvailability);
            w.WriteArrayHeader(2);
            w.WriteArrayHeader(1);
            w.Write(game.timeRewards.offline.lastEntryTime);
            w.WriteArrayHeader(3);
            w.Write(game.timeRewards.daily.nextRewardTime);
            w.Write(game.timeRewards.daily.lastEntryTime);
            Uint(ref w, game.timeRewards.daily.dayIndex, otherForms);
            w.WriteArrayHeader(1);
            w.WriteArrayHeader(game.buffs.buffs.Count);
            foreach (var buff in game.buffs.buffs)
            {
                w.WriteArrayHeader(2);
                w.Write((int)buff.type);
                Uint(ref w, buff.level, otherForms);
            }
        }
        // The last bytes reach the buffer only on Flush, so WrittenSpan would be short without it.
        w.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    private static void Uint(ref MessagePackWriter w, uint v, Random? otherForms)
    {
        // A null generator lands in default, the shortest form, and so does a draw whose type
        // cannot hold v: 40,000 with a draw of 3 exceeds 32,767 and goes to Write.
        switch (otherForms?.Next(4))
        {
            case 1:
                w.WriteUInt32(v);
                break;
            case 2 when v <= int.MaxValue:
                w.WriteInt32((int)v);
                break;
            case 3 when v <= (uint)short.MaxValue:
                w.WriteInt16((short)v);
                break;
            default:
                w.Write(v);
                break;
        }
    }
}
