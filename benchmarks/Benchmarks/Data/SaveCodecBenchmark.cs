/*
 * Times three ways of writing and reading one save: a direct codec, the generic sync and a
 * hand-written MessagePack peer. Setup fills the save from fixed seeds, then refuses to go on
 * unless the three encoders give identical bytes and each decoder's result encodes back to those
 * bytes. The encoders share one output stream, which each rewinds and cuts first. The decoders
 * share one input, filled once in setup and only read afterwards. The peer's write and read
 * helpers mirror each other field by field, so a change to the save's layout has to be made in
 * both.
 */
using System.Buffers;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using game;
using MessagePack;
using metagen;

namespace Benchmarks.Data;

/// <summary>
/// Encoding and decoding a well-stocked save with our MessagePack codec (the generated fast path, and the
/// generic sync it falls back to) against MessagePack-CSharp's low-level writer and reader doing the same
/// work field by field, in the same forms.
/// </summary>
[MemoryDiagnoser]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class SaveCodecBenchmark
{
    /// <summary>
    /// Results are grouped by these names, and each group has its own baseline, the peer, which the
    /// ratios are relative to.
    /// </summary>
    private const string Encode = "Encode";
    private const string Decode = "Decode";

    /// <summary>
    /// Holds the bytes of whichever encoder ran last; setup compares them from here, so each
    /// encoder has to end with its result in this stream.
    /// </summary>
    private readonly MemoryStream _output = new();
    private readonly ArrayBufferWriter<byte> _peerBuffer = new();
    private readonly MemoryStream _input = new();
    private MsgPackDataWriter _writer = null!;
    private MsgPackDataReader _reader = null!;
    /// <summary>
    /// A view into the buffer of _input, not a copy, so _input has to stay unwritten once this is
    /// set.
    /// </summary>
    private ReadOnlyMemory<byte> _inputBytes;
    private DataSave _save;

    [GlobalSetup]
    public void Setup()
    {
        _save = new DataSave();
        Fill(_save.local, 1_000, 1);
        Fill(_save.remote, 100, 2);
        _writer = new MsgPackDataWriter(_output);
        _reader = new MsgPackDataReader(_input);

        // The generic sync sets the reference. ToArray copies the bytes out, because the next
        // encoder overwrites the same stream.
        Generic_Encode();
        var ours = _output.ToArray();
        Ours_Encode();
        if (!ours.AsSpan().SequenceEqual(_output.ToArray()))
            throw new InvalidOperationException("The fast path writes other bytes than the generic sync.");
        Peer_Encode();
        if (!ours.AsSpan().SequenceEqual(_output.ToArray()))
            throw new InvalidOperationException("The peer writes other bytes than ours, so the two would not do the same work.");

        // Like a decrypted save: a growable memory stream whose buffer the reader may look into.
        _input.Write(ours);
        // GetBuffer hands out the whole buffer, spare capacity included, so it is cut to the
        // written length. It is taken after the write, since growing the stream replaces the
        // buffer.
        _inputBytes = _input.GetBuffer().AsMemory(0, ours.Length);
        // Decoded saves are compared by encoding them again, which checks the serialised fields
        // without a comparison written for each type.
        foreach (var read in new[] { Ours_Decode(), Generic_Decode(), Peer_Decode() })
        {
            // A foreach variable cannot be passed by ref.
            var copy = read;
            _output.Position = 0;
            _output.SetLength(0);
            _writer.reset(_output);
            Meta.SyncSafe(MetaSyncContext.NewForWrite(_writer, MetaSyncContextOpts.NONE), ref copy, MetaSyncFieldOpts.NONE);
            if (!ours.AsSpan().SequenceEqual(_output.ToArray()))
                throw new InvalidOperationException("A decoder read another save than was written.");
        }
    }

    [Benchmark]
    [BenchmarkCategory(Encode)]
    public long Ours_Encode()
    {
        _output.Position = 0;
        // Cutting the length drops the tail of a longer earlier result but keeps the capacity, so
        // repeated runs reuse the same buffer.
        _output.SetLength(0);
        _writer.reset(_output);
        var err = RecordCodec.Write(_writer, ref _save);
        if (err != MetaIoError.NONE)
            throw new InvalidOperationException($"Write failed: {err}");
        return _output.Length;
    }

    [Benchmark]
    [BenchmarkCategory(Encode)]
    public long Generic_Encode()
    {
        _output.Position = 0;
        _output.SetLength(0);
        _writer.reset(_output);
        var err = Meta.SyncSafe(MetaSyncContext.NewForWrite(_writer, MetaSyncContextOpts.NONE), ref _save, MetaSyncFieldOpts.NONE);
        if (err != MetaIoError.NONE)
            throw new InvalidOperationException($"Write failed: {err}");
        return _output.Length;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(Encode)]
    public long Peer_Encode()
    {
        // Sets the count back without zeroing the old bytes, as Clear would, so no clearing is
        // timed.
        _peerBuffer.ResetWrittenCount();
        // The old spec has no one-byte-length string form. The 36-character extId therefore takes
        // a three-byte header (da 00 24) instead of d9 24, which the byte comparison in setup
        // depends on.
        var w = new MessagePackWriter(_peerBuffer) { OldSpec = true };
        w.WriteArrayHeader(2);
        WriteGame(ref w, _save.local);
        WriteGame(ref w, _save.remote);
        // The writer keeps its latest bytes to itself until flushed; WrittenSpan would lack them
        // before this.
        w.Flush();
        _output.Position = 0;
        _output.SetLength(0);
        _output.Write(_peerBuffer.WrittenSpan);
        return _output.Length;
    }

    [Benchmark]
    [BenchmarkCategory(Decode)]
    public DataSave Ours_Decode()
    {
        _input.Position = 0;
        _reader.reset(_input);
        var save = new DataSave();
        var err = RecordCodec.Read(_reader, ref save, AutogenBundle.createById);
        if (err != MetaIoError.NONE)
            throw new InvalidOperationException($"Read failed: {err}");
        return save;
    }

    [Benchmark]
    [BenchmarkCategory(Decode)]
    public DataSave Generic_Decode()
    {
        _input.Position = 0;
        _reader.reset(_input);
        var save = new DataSave();
        var err = Meta.SyncSafe(MetaSyncContext.NewForRead(AutogenBundle.createById, _reader, MetaSyncContextOpts.NONE), ref save, MetaSyncFieldOpts.NONE);
        if (err != MetaIoError.NONE)
            throw new InvalidOperationException($"Read failed: {err}");
        return save;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(Decode)]
    public DataSave Peer_Decode()
    {
        var r = new MessagePackReader(_inputBytes);
        // ReadGame appends to the lists it finds, so each run needs a new save.
        var save = new DataSave();
        var n = r.ReadArrayHeader();
        ReadGame(ref r, save.local);
        ReadGame(ref r, save.remote);
        SkipRest(ref r, n, 2);
        return save;
    }

    /// <summary>
    /// The same seed gives the same values, so runs encode equal data. Needs at least 22 items,
    /// because the equipped ones are taken from indices 0, 7, 14 and 21.
    /// </summary>
    private static void Fill(DataGame game, int items, int seed)
    {
        var rng = new Random(seed);
        game.extId = new Guid(Enumerable.Range(0, 16).Select(_ => (byte)rng.Next(256)).ToArray()).ToString();
        // From 100,000 up a number no longer fits 16 bits, so the id takes the five-byte form.
        game.player.id = (uint)rng.Next(100_000, int.MaxValue);
        game.player.name = "RunnerPro_" + rng.Next(10_000);
        for (var i = 0; i < items; i++)
        {
            // Config ids are 28-bit hashes; amounts are mostly single items, with the odd currency stack.
            var amount = i % 50 == 0 ? (uint)rng.Next(1_000, 100_000) : (uint)rng.Next(1, 4);
            game.inventory.purchased.Add(new DataItem { amount = amount, protoId = (uint)rng.Next(1 << 20, 1 << 28) });
        }
        for (var i = 0; i < 4; i++)
            game.inventory.equipped.Add(game.inventory.purchased[i * 7]);
        game.progress.completed = 137;
        game.progress.position = 9;
        // 64 entries are past the 15 a one-byte array header can count, and values from 1 to 299
        // mix one-, two- and three-byte forms.
        for (var i = 0; i < 64; i++)
            game.progress.sequence.Add((uint)rng.Next(1, 300));
        game.progress.levelReward.itemId = (uint)rng.Next(1 << 20, 1 << 28);
        game.progress.levelReward.progress = 0.65f;
        game.progress.marketAvailability = true;
        game.timeRewards.offline.lastEntryTime = "2026-12-23T04:51:07.1234567Z";
        game.timeRewards.daily.nextRewardTime = "2026-12-24T00:00:00.0000000Z";
        game.timeRewards.daily.lastEntryTime = "2026-12-23T04:51:07.1234567Z";
        game.timeRewards.daily.dayIndex = 3;
        foreach (var type in Enum.GetValues<EnumBuffType>())
            game.buffs.buffs.Add(new DataBuff { type = type, level = (uint)rng.Next(1, 10) });
    }

    /// <summary>
    /// Records are arrays without field names, so order alone identifies a field and each header
    /// must equal the number of values that follow. The writer is a struct passed by ref, so that
    /// its position carries on between helpers.
    /// </summary>
    private static void WriteGame(ref MessagePackWriter w, DataGame game)
    {
        w.WriteArrayHeader(6);
        w.Write(game.extId);

        w.WriteArrayHeader(2);
        w.Write(game.player.id);
        w.Write(game.player.name);

        w.WriteArrayHeader(2);
        WriteItems(ref w, game.inventory.purchased);
        WriteItems(ref w, game.inventory.equipped);

        var progress = game.progress;
        w.WriteArrayHeader(5);
        w.Write(progress.completed);
        w.Write(progress.position);
        w.WriteArrayHeader(progress.sequence.Count);
        foreach (var level in progress.sequence)
            w.Write(level);
        w.WriteArrayHeader(2);
        w.Write(progress.levelReward.itemId);
        w.Write(progress.levelReward.progress);
        w.Write(progress.marketAvailability);

        w.WriteArrayHeader(2);
        w.WriteArrayHeader(1);
        w.Write(game.timeRewards.offline.lastEntryTime);
        w.WriteArrayHeader(3);
        w.Write(game.timeRewards.daily.nextRewardTime);
        w.Write(game.timeRewards.daily.lastEntryTime);
        w.Write(game.timeRewards.daily.dayIndex);

        // Two headers in a row: a record with one field, then the list that is this field.
        w.WriteArrayHeader(1);
        w.WriteArrayHeader(game.buffs.buffs.Count);
        foreach (var buff in game.buffs.buffs)
        {
            w.WriteArrayHeader(2);
            WriteInt(ref w, (int)buff.type);
            w.Write(buff.level);
        }
    }

    private static void WriteItems(ref MessagePackWriter w, List<DataItem> items)
    {
        w.WriteArrayHeader(items.Count);
        foreach (var item in items)
        {
            w.WriteArrayHeader(2);
            w.Write(item.amount);
            w.Write(item.protoId);
        }
    }

    /// <summary>Signed fields take d1/d2 from 128 up, where theirs would switch to unsigned forms.</summary>
    private static void WriteInt(ref MessagePackWriter w, int v)
    {
        // For example, 200 is written as d1 00 c8, where Write would choose cc c8; 40,000 takes
        // d2. Values below 128, negative ones included, have the same form either way.
        if (v is >= 128 and <= short.MaxValue)
            w.WriteInt16((short)v);
        else if (v > short.MaxValue)
            w.WriteInt32(v);
        else
            w.Write(v);
    }

    /// <summary>
    /// Reads in the order WriteGame writes. Each record's header count is kept until its known
    /// fields are read, then SkipRest uses it to reach the next record.
    /// </summary>
    private static void ReadGame(ref MessagePackReader r, DataGame game)
    {
        var n = r.ReadArrayHeader();
        // A nil string is read as null and becomes empty here.
        game.extId = r.ReadString() ?? "";

        var fields = r.ReadArrayHeader();
        game.player.id = r.ReadUInt32();
        game.player.name = r.ReadString() ?? "";
        SkipRest(ref r, fields, 2);

        fields = r.ReadArrayHeader();
        ReadItems(ref r, game.inventory.purchased);
        ReadItems(ref r, game.inventory.equipped);
        SkipRest(ref r, fields, 2);

        fields = r.ReadArrayHeader();
        game.progress.completed = r.ReadUInt32();
        game.progress.position = r.ReadUInt32();
        var count = r.ReadArrayHeader();
        var sequence = game.progress.sequence;
        // Reserves the room at once instead of growing in steps. Capacity is only ever raised, as
        // setting it below the list's count throws.
        if (sequence.Capacity < count)
            sequence.Capacity = count;
        for (var i = 0; i < count; i++)
            sequence.Add(r.ReadUInt32());
        var reward = r.ReadArrayHeader();
        game.progress.levelReward.itemId = r.ReadUInt32();
        game.progress.levelReward.progress = r.ReadSingle();
        SkipRest(ref r, reward, 2);
        // A record of four fields leaves this at its default, and the SkipRest after it then does
        // nothing.
        if (fields >= 5)
            game.progress.marketAvailability = r.ReadBoolean();
        SkipRest(ref r, fields, 5);

        fields = r.ReadArrayHeader();
        var offline = r.ReadArrayHeader();
        game.timeRewards.offline.lastEntryTime = r.ReadString() ?? "";
        SkipRest(ref r, offline, 1);
        var daily = r.ReadArrayHeader();
        game.timeRewards.daily.nextRewardTime = r.ReadString() ?? "";
        game.timeRewards.daily.lastEntryTime = r.ReadString() ?? "";
        game.timeRewards.daily.dayIndex = r.ReadUInt32();
        SkipRest(ref r, daily, 3);
        SkipRest(ref r, fields, 2);

        fields = r.ReadArrayHeader();
        count = r.ReadArrayHeader();
        var buffs = game.buffs.buffs;
        if (buffs.Capacity < count)
            buffs.Capacity = count;
        for (var i = 0; i < count; i++)
        {
            var buff = r.ReadArrayHeader();
            // Initialisers run in written order, so type is read before level, as they lie in the
            // data.
            buffs.Add(new DataBuff { type = Meta.ToEnum<EnumBuffType>(r.ReadInt32(), "type"), level = r.ReadUInt32() });
            SkipRest(ref r, buff, 2);
        }
        SkipRest(ref r, fields, 1);
        SkipRest(ref r, n, 6);
    }

    private static void ReadItems(ref MessagePackReader r, List<DataItem> items)
    {
        var count = r.ReadArrayHeader();
        if (items.Capacity < count)
            items.Capacity = count;
        for (var i = 0; i < count; i++)
        {
            var fields = r.ReadArrayHeader();
            // The order of these two reads matters too: amount comes first in the data.
            items.Add(new DataItem { amount = r.ReadUInt32(), protoId = r.ReadUInt32() });
            SkipRest(ref r, fields, 2);
        }
    }

    /// <summary>Steps over fields a newer build appended, as our reader does.</summary>
    private static void SkipRest(ref MessagePackReader r, int count, int known)
    {
        // With 8 fields present and 6 known, two are skipped, each with whatever is nested in it;
        // a count at or below the known one skips nothing.
        for (var i = known; i < count; i++)
            r.Skip();
    }
}
