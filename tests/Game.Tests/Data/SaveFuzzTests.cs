/*
 * Feeds at least 10,000 seeded byte arrays to the save reader and checks that reads end in an
 * error code within limits on time and allocation. MakeCases encodes 40 random saves, has Layout
 * find where their records and required values sit, and cuts, flips, replaces or appends bytes
 * there; purely random input is added too. Each case carries the outcome it must have, which Check
 * judges on one worker task while the test waits with a timeout. The fast path is also held to the
 * generic path's result. A second test covers streams that cannot seek.
 */
using System.Buffers;
using System.Diagnostics;
using game;
using MessagePack;
using metagen;
using Xunit.Abstractions;

namespace Game.Tests.Data;

/// <summary>
/// A save file can be damaged on disk or come from another build; reading one must always end in an error
/// code, never an exception, a hang or an allocation sized by a length the data merely declares.
/// </summary>
public sealed class SaveFuzzTests
{
    private const int Seed = 0x0fa5_e5a7;

    // Beyond the record itself a read may hold lists sized by the data and a logged stack trace.
    private const long AllocationAllowance = 1 << 20;
    /// <summary>
    /// The bound grows with the input, since lists really present in the data cost memory: 100
    /// bytes may allocate 1,048,576 + 6,400 = 1,054,976 bytes, and 100,000 bytes may allocate
    /// 7,448,576.
    /// </summary>
    private const long AllocationPerInputByte = 64;

    private readonly ITestOutputHelper _output;

    public SaveFuzzTests(ITestOutputHelper output)
    {
        _output = output;
    }

    /// <summary>
    /// Set by MakeCases along with the bytes. Damage that can leave a save readable by chance has
    /// to be AnyCode.
    /// </summary>
    private enum Expect
    {
        /// <summary>Any code will do, as long as one comes back.</summary>
        AnyCode,

        /// <summary>The data is damaged where a value is needed, so the read must fail.</summary>
        Failure,

        /// <summary>Only trailing values were added, so the read succeeds with the original record.</summary>
        Original,
    }

    [Theory]
    [MemberData(nameof(CodecPaths.Both), MemberType = typeof(CodecPaths))]
    public async Task Random_and_damaged_saves_end_in_an_error_code_without_throwing_hanging_or_ballooning(CodecPath path)
    {
        var cases = MakeCases(new Random(Seed));
        // The fixed-size groups and the four whole saves give 9,490 cases, so the truncated ones
        // must supply at least 510. The check catches a generator change that quietly shrinks the
        // set.
        Assert.True(cases.Count >= 10_000, $"only {cases.Count} cases");

        // Warm the logging path (stack traces read the symbols once) so its first cost is not charged to a case.
        for (var i = 0; i < cases.Count; i += 25)
        {
            try
            {
                // The step of 25 is odd, so i alternates between even and odd and both values of
                // visible take part.
                Decode(path, cases[i].Bytes, i % 2 == 0, out _);
            }
            catch (Exception)
            {
                // Reported with its case index below.
            }
        }

        // Written by the worker and read by the test thread after a timeout, hence the Volatile
        // calls; -1 means no case has started.
        var current = -1;
        // This list and stats belong to the worker until it ends. On a timeout the assert on
        // finished throws before the test thread would read them.
        var failures = new List<string>();
        var stats = new Dictionary<string, (int Count, long MaxAllocated, TimeSpan Total)>();
        // The delegate has no await and so stays on one thread, which the per-thread allocation
        // counter depends on. LongRunning asks for a dedicated thread, so a slow case does not
        // hold one of the pool's.
        var run = Task.Factory.StartNew(
            () =>
            {
                var clock = new Stopwatch();
                for (var i = 0; i < cases.Count && failures.Count < 10; i++)
                {
                    Volatile.Write(ref current, i);
                    var c = cases[i];
                    clock.Restart();
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    // The measurement spans all of Check, so on the fast path the bound also
                    // covers the second decode and the encodes made for comparison.
                    var problem = Check(path, c, i % 2 == 0);
                    var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                    clock.Stop();

                    var bound = AllocationAllowance + (AllocationPerInputByte * c.Bytes.Length);
                    // A problem found by Check takes precedence, so a case reports one problem at
                    // most.
                    if (problem is null && allocated > bound)
                        problem = $"allocated {allocated:N0} bytes, over the bound of {bound:N0}";
                    if (problem is not null)
                        failures.Add($"case {i} ({c.Kind}, seed 0x{Seed:x}, {c.Bytes.Length} bytes {Hex(c.Bytes)}): {problem}");

                    stats.TryGetValue(c.Kind, out var s);
                    stats[c.Kind] = (s.Count + 1, Math.Max(s.MaxAllocated, allocated), s.Total + clock.Elapsed);
                }
            },
            TaskCreationOptions.LongRunning);

        var finished = await Task.WhenAny(run, Task.Delay(TimeSpan.FromMinutes(5))) == run;
        // The message is built even when the assert passes, and Max keeps its index valid if the
        // worker has not reached its first case.
        Assert.True(finished, $"case {Volatile.Read(ref current)} of seed 0x{Seed:x} did not finish ({cases[Math.Max(0, Volatile.Read(ref current))].Kind})");

        foreach (var (kind, s) in stats.OrderBy(p => p.Key, StringComparer.Ordinal))
            _output.WriteLine($"{kind,-22} {s.Count,6} cases  {s.Total.TotalMilliseconds,9:F1} ms  max {s.MaxAllocated,12:N0} B allocated");
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }

    /// <summary>
    /// The inputs are 8 and 15 bytes long, so the limit is the flat allowance of 1 MiB. Allocating
    /// the declared 64 MiB would exceed it 64 times over, and 16M items would exceed it even at one
    /// byte each.
    /// </summary>
    [Theory]
    [InlineData("extId declared as a 64 MiB string", "9296DB0400000041", CodecPath.Generic)]
    [InlineData("extId declared as a 64 MiB string", "9296DB0400000041", CodecPath.Fast)]
    [InlineData("purchased declared as 16M items", "9296A09200A092DD01000000920102", CodecPath.Generic)]
    [InlineData("purchased declared as 16M items", "9296A09200A092DD01000000920102", CodecPath.Fast)]
    public void Lengths_declared_in_a_stream_that_cannot_seek_are_not_allocated_up_front(string what, string hex, CodecPath path)
    {
        // A reader over a decompressing or network stream cannot compare a length with what is left; the codec leaves such streams to the generic path.
        var bytes = Convert.FromHexString(hex);
        var reader = new MsgPackDataReader(new ForwardOnlyStream(bytes));
        var save = new DataSave();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Both calls take the reader itself, because the Decode helper accepts only bytes and
        // offers no way to pass in this stream.
        var err = path == CodecPath.Fast
            ? RecordCodec.Read(reader, ref save, AutogenBundle.createById)
            : Meta.SyncSafe(MetaSyncContext.NewForRead(AutogenBundle.createById, reader, MetaSyncContextOpts.NONE), ref save, MetaSyncFieldOpts.NONE);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotEqual(MetaIoError.NONE, err);
        Assert.True(allocated < AllocationAllowance, $"{what}: {bytes.Length} bytes of input allocated {allocated:N0} bytes");
    }

    /// <summary>
    /// Null when the case behaved; <paramref name="visible"/> lets strings decode in place from the stream's buffer.
    /// The fast path must also end as the generic one does: the same code, and on success the same record.
    /// </summary>
    private static string? Check(CodecPath path, FuzzCase c, bool visible)
    {
        MetaIoError err;
        DataSave read;
        try
        {
            err = Decode(path, c.Bytes, visible, out read);
        }
        catch (Exception e)
        {
            return $"escaped SyncSafe: {e}";
        }
        if (path == CodecPath.Fast)
        {
            // Runs whatever the case expects, so a disagreement between the paths is reported even
            // under AnyCode.
            var genericErr = Decode(CodecPath.Generic, c.Bytes, visible, out var generic);
            if (genericErr != err)
                return $"the fast path gave {err}, the generic one {genericErr}";
            // Encoding both turns the comparison of two records into one of bytes. It is skipped
            // on errors, where a read may have stopped partway.
            if (err == MetaIoError.NONE && !Encode(read).AsSpan().SequenceEqual(Encode(generic)))
                return $"the fast path read {Hex(Encode(read))}, the generic one {Hex(Encode(generic))}";
        }
        // The guarded labels take the wrong outcomes first, so the plain Original label sees only
        // successful reads and can encode the record again. A Failure case that did fail matches
        // neither guard and passes through default.
        switch (c.Expect)
        {
            case Expect.Failure when err == MetaIoError.NONE:
                return "read as a whole save";
            case Expect.Original when err != MetaIoError.NONE:
                return $"failed with {err}";
            case Expect.Original:
                var again = Encode(read);
                return again.AsSpan().SequenceEqual(c.Original) ? null : $"read back as {Hex(again)}";
            default:
                return null;
        }
    }

    /// <summary>
    /// Hands back a newly created record whatever the result. Only the generic path uses visible,
    /// which decides whether the MemoryStream exposes its array.
    /// </summary>
    private static MetaIoError Decode(CodecPath path, byte[] bytes, bool visible, out DataSave save)
    {
        if (path == CodecPath.Fast)
        {
            save = new DataSave();
            return CodecPaths.Decode(CodecPath.Fast, bytes, ref save);
        }
        var stream = new MemoryStream(bytes, 0, bytes.Length, false, visible);
        var ctx = MetaSyncContext.NewForRead(AutogenBundle.createById, new MsgPackDataReader(stream), MetaSyncContextOpts.NONE);
        save = new DataSave();
        return Meta.SyncSafe(ctx, ref save, MetaSyncFieldOpts.NONE);
    }

    /// <summary>
    /// Always writes through the generic sync, so saves to be damaged and records read back share
    /// one form and can be compared byte for byte. A failed write throws here.
    /// </summary>
    private static byte[] Encode(DataSave save)
    {
        using var stream = new MemoryStream();
        var ctx = MetaSyncContext.NewForWrite(new MsgPackDataWriter(stream), MetaSyncContextOpts.NONE);
        Assert.Equal(MetaIoError.NONE, Meta.SyncSafe(ctx, ref save, MetaSyncFieldOpts.NONE));
        return stream.ToArray();
    }

    /// <summary>
    /// Cuts the dump at 96 bytes, as a nesting case can pass 100,000; the index and seed in the
    /// message lead back to the rest.
    /// </summary>
    private static string Hex(byte[] bytes)
        => bytes.Length <= 96 ? Convert.ToHexString(bytes) : Convert.ToHexString(bytes, 0, 96) + "...";

    /// <summary>
    /// The groups share one generator in sequence, so adding or moving a draw changes the random
    /// cases after it, and an index noted from an earlier run then names other bytes.
    /// </summary>
    private static List<FuzzCase> MakeCases(Random rng)
    {
        var cases = new List<FuzzCase>();
        // ToList runs the query once; left lazy, each use would draw new saves.
        var saves = Enumerable.Range(0, 40).Select(_ => Layout.Of(Encode(RandomSave(rng)))).ToList();
        Layout PickSave() => saves[rng.Next(saves.Count)];

        for (var i = 0; i < 2000; i++)
        {
            // One array in four may reach 4,095 bytes and the others stop at 47; either draw can
            // give an empty one.
            var bytes = new byte[rng.Next(4) == 0 ? rng.Next(0, 4096) : rng.Next(0, 48)];
            rng.NextBytes(bytes);
            cases.Add(new("random bytes", bytes, Expect.AnyCode));
        }

        for (var i = 0; i < 1500; i++)
            cases.Add(new("random values", RandomValues(rng), Expect.AnyCode));

        for (var i = 0; i < 2500; i++)
        {
            // ToArray copies, because the flips must not reach the layout's own bytes, which later
            // cases cut from and compare with.
            var bytes = PickSave().Bytes.ToArray();
            for (var flips = rng.Next(1, 9); flips > 0; flips--)
                bytes[rng.Next(bytes.Length)] ^= (byte)(1 << rng.Next(8));
            // Two flips can cancel each other on the same bit, or change only a number, so no
            // particular code can be demanded.
            cases.Add(new("flipped bits", bytes, Expect.AnyCode));
        }

        // Every strict prefix lacks a field that is not optional, since the last field of the last record is not.
        foreach (var save in saves.Take(4))
        {
            for (var length = 0; length < save.Bytes.Length; length++)
                cases.Add(new("truncated", save.Bytes[..length], Expect.Failure));
            // The control case: a reader that rejected all input would pass the truncated cases
            // but fail here.
            cases.Add(new("whole", save.Bytes, Expect.Original, save.Bytes));
        }

        for (var i = 0; i < 1500; i++)
        {
            var bytes = PickSave().Bytes.ToList();
            // The exclusive bound lets the position equal Count, where an insert appends.
            var at = rng.Next(bytes.Count + 1);
            if (rng.Next(2) == 0)
            {
                var inserted = new byte[rng.Next(1, 9)];
                rng.NextBytes(inserted);
                bytes.InsertRange(at, inserted);
            }
            else
            {
                // RemoveRange throws when it would pass the end, so start and count are both
                // clamped: for 100 bytes, a position of 100 and a draw of 5, the start becomes 99
                // and one byte goes.
                bytes.RemoveRange(Math.Min(at, bytes.Count - 1), Math.Min(rng.Next(1, 9), bytes.Count - Math.Min(at, bytes.Count - 1)));
            }
            cases.Add(new("inserted or deleted", [.. bytes], Expect.AnyCode));
        }

        byte[][] huge =
        [
            [0xdb, 0xff, 0xff, 0xff, 0xff], [0xdd, 0xff, 0xff, 0xff, 0xff], [0xdf, 0xff, 0xff, 0xff, 0xff],
            [0xdb, 0x7f, 0xff, 0xff, 0xff], [0xdd, 0x80, 0x00, 0x00, 0x00], [0xdf, 0x40, 0x00, 0x00, 0x00],
            [0xda, 0xff, 0xff], [0xdc, 0xff, 0xff], [0xde, 0xff, 0xff],
        ];
        // Each header gives 2 + 40 × 3 = 122 cases, so the nine give 1,098.
        foreach (var header in huge)
        {
            cases.Add(new("huge length alone", header, Expect.Failure));
            cases.Add(new("huge length alone", [.. header, 0x01, 0x02, 0x03], Expect.Failure));
            for (var i = 0; i < 40; i++)
            {
                // In place of a value that must be read: the read has to fail, whatever the length.
                var save = PickSave();
                var (start, end) = save.Required[rng.Next(save.Required.Count)];
                cases.Add(new("huge length at value", [.. save.Bytes[..start], .. header, .. save.Bytes[end..]], Expect.Failure));

                // The offset may be the very end, after the last value, where the read has no need
                // of the header.
                var at = rng.Next(save.Bytes.Length + 1);
                cases.Add(new("huge length inserted", [.. save.Bytes[..at], .. header, .. save.Bytes[at..]], Expect.AnyCode));

                // Not in a record that ends the data: there a skip that stops at the end of the data loses nothing.
                var inner = save.Records.Where(r => r.End < save.Bytes.Length).ToList();
                // The list is never empty: the local game is a record that ends before the remote
                // one begins.
                var record = inner[rng.Next(inner.Count)];
                cases.Add(new("huge length trailing", save.WithTrailing(record, header), Expect.Failure));
            }
        }

        foreach (var depth in new[] { 1_000, 5_000, 20_000, 100_000 })
        {
            // 0x91 heads an array of one element, so each byte adds a level. A reader that
            // recursed without limit could exhaust the stack, which .NET code cannot catch, and
            // take the test process down.
            cases.Add(new("deep nesting alone", Enumerable.Repeat((byte)0x91, depth).ToArray(), Expect.Failure));
            cases.Add(new("deep nesting alone", [0x92, .. Enumerable.Repeat((byte)0x91, depth), 0x00], Expect.Failure));
            for (var i = 0; i < 10; i++)
            {
                var save = PickSave();
                // The closing 0x00 is the innermost element and makes the nest one complete value.
                byte[] nest = [.. Enumerable.Repeat((byte)0x91, depth), 0x00];
                var (start, end) = save.Required[rng.Next(save.Required.Count)];
                cases.Add(new("deep nesting at value", [.. save.Bytes[..start], .. nest, .. save.Bytes[end..]], Expect.AnyCode));
                var record = save.Records[rng.Next(save.Records.Count)];
                // Success is expected at every depth, so refusing deep input is not enough: a read
                // must step over even 100,000 levels and still give the original record.
                cases.Add(new("deep nesting trailing", save.WithTrailing(record, nest), Expect.Original, save.Bytes));
            }
        }

        for (var i = 0; i < 800; i++)
        {
            var save = PickSave();
            var record = save.Records[rng.Next(save.Records.Count)];
            cases.Add(new("map trailing", save.WithTrailing(record, RandomTrailingValue(rng)), Expect.Original, save.Bytes));
        }

        return cases;
    }

    private static DataSave RandomSave(Random rng)
    {
        var save = new DataSave();
        FillGame(save.local, rng);
        // About one save in three keeps its remote game as constructed, so a game with nothing
        // filled in gets damaged too.
        if (rng.Next(3) != 0)
            FillGame(save.remote, rng);
        return save;
    }

    private static void FillGame(DataGame game, Random rng)
    {
        var id = new byte[16];
        rng.NextBytes(id);
        game.extId = rng.Next(2) == 0 ? "" : new Guid(id).ToString();
        game.player.id = (uint)rng.NextInt64(0, 1L << rng.Next(1, 33));
        game.player.name = RandomText(rng, rng.Next(0, 40));
        for (var n = rng.Next(0, 30); n > 0; n--)
            game.inventory.purchased.Add(new DataItem { amount = (uint)rng.Next(0, 1000), protoId = (uint)rng.Next() });
        for (var n = rng.Next(0, 5); n > 0; n--)
            game.inventory.equipped.Add(new DataItem { amount = 1, protoId = (uint)rng.Next() });
        game.progress.completed = (uint)rng.Next(0, 500);
        game.progress.position = (uint)rng.Next(0, 20);
        for (var n = rng.Next(0, 20); n > 0; n--)
            game.progress.sequence.Add((uint)rng.Next(1, 300));
        game.progress.levelReward.itemId = (uint)rng.Next();
        game.progress.levelReward.progress = (float)rng.NextDouble();
        game.progress.marketAvailability = rng.Next(2) == 0;
        game.timeRewards.offline.lastEntryTime = RandomTime(rng);
        game.timeRewards.daily.nextRewardTime = RandomTime(rng);
        game.timeRewards.daily.lastEntryTime = RandomTime(rng);
        game.timeRewards.daily.dayIndex = (uint)rng.Next(0, 7);
        for (var n = rng.Next(0, 4); n > 0; n--)
            game.buffs.buffs.Add(new DataBuff { type = (EnumBuffType)rng.Next(0, 3), level = (uint)rng.Next(0, 10) });
    }

    /// <summary>
    /// The added seconds reach about 68 years, well inside DateTime's range.
    /// </summary>
    private static string RandomTime(Random rng)
        => rng.Next(4) == 0 ? "" : new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(rng.Next()).ToString("O");

    /// <summary>
    /// Length counts UTF-16 units and is a minimum: the emoji takes two, so a request for 5 that
    /// stands at 4 can end at 6.
    /// </summary>
    private static string RandomText(Random rng, int length)
    {
        const string Letters = "abcXYZ 019_-éüñ漢字😀";
        var text = new System.Text.StringBuilder();
        while (text.Length < length)
        {
            var i = rng.Next(Letters.Length);
            // The draw can hit either half of the emoji, and both append the whole, since a lone
            // half has no UTF-8 form and would not survive a round trip.
            text.Append(char.IsSurrogate(Letters[i]) ? "😀" : Letters[i].ToString());
        }
        return text.ToString();
    }

    /// <summary>A stream of random but well-formed headers and values, so reads get past the first byte.</summary>
    private static byte[] RandomValues(Random rng)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var w = new MessagePackWriter(buffer) { OldSpec = true };
        // Half the streams open with the headers of a save and its first game, so the values after
        // them reach the field reads.
        if (rng.Next(2) == 0)
        {
            w.WriteArrayHeader(2);
            w.WriteArrayHeader(6);
        }
        for (var n = rng.Next(1, 60); n > 0; n--)
        {
            switch (rng.Next(14))
            {
                case 0: w.WriteArrayHeader(rng.Next(0, 8)); break;
                case 1: w.WriteArrayHeader(rng.Next(0, 70_000)); break;
                case 2: w.WriteMapHeader(rng.Next(0, 4)); break;
                // Shifting by 0 to 31 spreads the numbers over the integer widths, and on an int
                // it keeps the sign.
                case 3: w.Write(rng.Next(int.MinValue, int.MaxValue) >> rng.Next(32)); break;
                case 4: w.Write((uint)rng.Next() >> rng.Next(32)); break;
                case 5: w.Write(RandomText(rng, rng.Next(0, 40))); break;
                case 6: w.Write((float)rng.NextDouble()); break;
                case 7: w.Write(rng.NextDouble()); break;
                case 8: w.Write(rng.Next(2) == 0); break;
                case 9: w.WriteNil(); break;
                case 10: w.WriteInt64(rng.NextInt64()); break;
                // The type byte comes without content, so a reader takes whatever is written next
                // as its content.
                case 11: w.WriteRaw(new[] { (byte)rng.Next(0xc4, 0xda) }); break;
                // The 16-bit headers in this range use two of the 0xff bytes as their length and
                // leave two to be read as data.
                case 12: w.WriteRaw(new byte[] { (byte)(0xda + rng.Next(6)), 0xff, 0xff, 0xff, 0xff }); break;
                default: w.WriteArrayHeader(1); break;
            }
        }
        w.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>A well-formed value of a kind no save field has: maps above all, and the rest a reader must step over.</summary>
    private static byte[] RandomTrailingValue(Random rng)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var w = new MessagePackWriter(buffer) { OldSpec = true };
        // Each case must write exactly one complete value, however nested, because WithTrailing
        // raises the record's count by one.
        switch (rng.Next(8))
        {
            case 0:
            case 1:
                WriteMap(ref w, rng, rng.Next(0, 4), 3);
                break;
            case 2:
                // At least 16 pairs, one more than a one-byte map header can count, which forces a
                // wider header.
                WriteMap(ref w, rng, rng.Next(16, 40), 1);
                break;
            case 3:
                // Written raw because WriteMapHeader picks the shortest header for a count, and
                // this one is wider than it needs.
                w.WriteRaw(new byte[] { 0xdf, 0x00, 0x00, 0x00, 0x01, 0x01, 0x80 });
                break;
            case 4:
                w.WriteArrayHeader(3);
                WriteMap(ref w, rng, 1, 2);
                w.WriteNil();
                w.Write(rng.NextDouble());
                break;
            case 5:
                w.WriteInt64(rng.NextInt64(long.MinValue, long.MaxValue));
                break;
            case 6:
                // Too large for a signed 64-bit integer, so a skip that went through one would
                // fail.
                w.WriteUInt64(ulong.MaxValue);
                break;
            default:
                w.Write(RandomText(rng, rng.Next(0, 300)));
                break;
        }
        w.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Writes a key and a value for each pair the header declares. A nested map gets a depth one
    /// lower and none is written at depth 0, so the recursion ends. Keys may be empty or repeated.
    /// </summary>
    private static void WriteMap(ref MessagePackWriter w, Random rng, int pairs, int depth)
    {
        w.WriteMapHeader(pairs);
        for (var i = 0; i < pairs; i++)
        {
            w.Write(RandomText(rng, rng.Next(0, 8)));
            if (depth > 0 && rng.Next(3) == 0)
                WriteMap(ref w, rng, rng.Next(0, 3), depth - 1);
            else if (rng.Next(2) == 0)
                w.Write(rng.Next());
            else
                w.WriteNil();
        }
    }

    /// <summary>Reads like a decompressing stream: forward only, no length, no position.</summary>
    private sealed class ForwardOnlyStream(byte[] bytes) : Stream
    {
        private readonly MemoryStream _inner = new(bytes);

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        /// <summary>
        /// Throwing here and in Position exposes a reader that tries to work out how much data is
        /// left.
        /// </summary>
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => _inner.Read(buffer, offset, count);

        /// <summary>
        /// Without this override the base class would go through a rented array, which could add to
        /// the measured allocation.
        /// </summary>
        public override int Read(Span<byte> buffer) => _inner.Read(buffer);

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                _inner.Dispose();
            base.Dispose(disposing);
        }
    }

    /// <summary>
    /// Original holds the bytes a good read must encode back to. It goes with Expect.Original and
    /// stays null otherwise, where Check does not use it.
    /// </summary>
    private sealed record FuzzCase(string Kind, byte[] Bytes, Expect Expect, byte[]? Original = null);

    /// <summary>Where the records and the required values of one encoded save sit, found by walking it with the peer reader.</summary>
    private sealed class Layout
    {
        /// <summary>
        /// Static initialisers run from top to bottom, so a shape must stand below those it is
        /// built from, or it would capture null.
        /// </summary>
        private static readonly Shape Value = new(null, null, false);
        private static readonly Shape Optional = new(null, null, true);
        private static readonly Shape Item = Record(Value, Value);
        /// <summary>
        /// Follows the order in which a game is encoded. The last progress field is Optional and so
        /// stays out of Required, and no case demands a failure for replacing it.
        /// </summary>
        private static readonly Shape Game = Record(
            Value,
            Record(Value, Value),
            Record(List(Item), List(Item)),
            Record(Value, Value, List(Value), Record(Value, Value), Optional),
            Record(Record(Value), Record(Value, Value, Value)),
            Record(List(Record(Value, Value))));

        private static readonly Shape Save = Record(Game, Game);

        private Layout(byte[] bytes)
        {
            Bytes = bytes;
        }

        public byte[] Bytes { get; }

        /// <summary>Every record container: where its header starts and ends, its count, and where it ends.</summary>
        public List<(int Start, int HeaderEnd, int Count, int End)> Records { get; } = [];

        /// <summary>Every value a read cannot do without: scalars whole, records and lists by their header.</summary>
        public List<(int Start, int End)> Required { get; } = [];

        public static Layout Of(byte[] bytes)
        {
            var layout = new Layout(bytes);
            var reader = new MessagePackReader(bytes);
            layout.Walk(ref reader, Save);
            // Bytes left over would mean that Save no longer matches the encoding and the recorded
            // offsets cannot be relied on.
            Assert.True(reader.End);
            return layout;
        }

        /// <summary>The save with one more value appended to a record, its header grown to count it.</summary>
        public byte[] WithTrailing((int Start, int HeaderEnd, int Count, int End) record, byte[] extra)
        {
            var header = new ArrayBufferWriter<byte>();
            var w = new MessagePackWriter(header);
            w.WriteArrayHeader(record.Count + 1);
            w.Flush();
            // Only this record's header changes, as the records around it still hold the same
            // number of values: a game of 6 fields becomes one of 7, with extra right after its
            // last field. The result is a new array, so the layout's offsets stay valid for Bytes.
            return [.. Bytes[..record.Start], .. header.WrittenSpan, .. Bytes[record.HeaderEnd..record.End], .. extra, .. Bytes[record.End..]];
        }

        private static Shape Record(params Shape[] fields) => new(fields, null, false);

        private static Shape List(Shape element) => new(null, element, false);

        /// <summary>
        /// Visits values in encoded order, with the reader passed by ref so that nested calls
        /// advance it. If the first extId is empty, Required starts with (0, 1), (1, 2) and (2, 3):
        /// the save's header, the game's header and the string's single byte.
        /// </summary>
        private void Walk(ref MessagePackReader r, Shape shape)
        {
            var start = (int)r.Consumed;
            if (shape.Fields is null && shape.Element is null)
            {
                r.Skip();
                if (!shape.IsOptional)
                    Required.Add((start, (int)r.Consumed));
                return;
            }
            var count = r.ReadArrayHeader();
            var headerEnd = (int)r.Consumed;
            Required.Add((start, headerEnd));
            if (shape.Element is not null)
            {
                for (var i = 0; i < count; i++)
                    Walk(ref r, shape.Element);
                // Lists stay out of Records, because an added value would count as one more
                // element and not as a trailing one.
                return;
            }
            Assert.Equal(shape.Fields!.Length, count);
            foreach (var field in shape.Fields)
                Walk(ref r, field);
            // Added once the end is known, so inner records come before those that hold them and
            // the whole save is last.
            Records.Add((start, headerEnd, count, (int)r.Consumed));
        }

        /// <summary>
        /// A record sets Fields, a list sets Element and a single value sets neither; Walk tells
        /// them apart by this.
        /// </summary>
        private sealed record Shape(Shape[]? Fields, Shape? Element, bool IsOptional);
    }
}
