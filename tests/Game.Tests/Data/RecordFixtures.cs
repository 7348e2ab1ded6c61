/*
 * Supplies the record tests with cases and with tools that handle any record through reflection. A
 * name from the All table goes to New, which returns the record as an IMetaStruct, boxed if it is
 * a struct; that object then passes through Fill, Strip, Encode or Decode. Describe renders the
 * whole graph as text, so two records can be compared as strings. Filling, stripping, describing
 * and collecting lists share the field set given by Fields, so a member it leaves out is invisible
 * to them all. No state outlives a call, which keeps filled values repeatable.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using game;
using metagen;

namespace Game.Tests.Data;

/// <summary>
/// Every generated record with its field count, made the way the game makes it, plus encoding, a
/// field-by-field description for comparisons, and fillers that give every field a non-default value.
/// </summary>
internal static class RecordFixtures
{
    /// <summary>Record name and field count, inherited fields included.</summary>
    public static readonly (string Name, int Count)[] All =
    [
        ("ConfBase", 2), ("ConfVec3", 3), ("ConfGameLevels", 7), ("ConfLevelsPattern", 1), ("ConfLevelData", 3),
        ("ConfGameBuffs", 3), ("ConfBuff", 3), ("ConfBuffProgression", 3), ("ConfBuffLevel", 2), ("ConfBuffPresenter", 2),
        ("ConfLootSpawn", 4), ("ConfLootItem", 3), ("ConfEnemyNames", 3), ("ConfInventoryItem", 4), ("ConfConsumable", 5),
        ("ConfSkin", 6), ("ConfItemAmount", 2), ("ConfShopOffer", 2), ("ConfBaseMarketSection", 2), ("ConfBaseMarket", 4),
        ("ConfBaseShopItem", 6), ("ConfSkinShopItem", 6), ("ConfBaseShop", 4), ("ConfLevelRewardItem", 1),
        ("ConfLevelItemRewards", 5), ("StartItems", 3), ("ConfOfflineReward", 4), ("ConfDailyReward", 3),
        ("ConfDailyRewardDay", 1), ("ConfDailyRewardItemsCollection", 2), ("ConfRewardItem", 3),
        ("DataSave", 2), ("DataGame", 6), ("DataPlayer", 2), ("DataInventory", 2), ("DataItem", 2), ("DataProgress", 5),
        ("DataLevelReward", 2), ("DataTimeRewards", 2), ("DataOfflineReward", 1), ("DataDailyReward", 3), ("DataBuffs", 1),
        ("DataBuff", 2),
    ];

    public static TheoryData<string> Names => new(All.Select(r => r.Name));

    public static TheoryData<string, int> NamesAndCounts
    {
        get
        {
            var data = new TheoryData<string, int>();
            foreach (var (name, count) in All)
                data.Add(name, count);
            return data;
        }
    }

    /// <summary>
    /// The lookup returns null for an unknown name, which is turned into an exception naming the
    /// record so that a typo in the table is easy to trace.
    /// </summary>
    public static Type TypeOf(string name) =>
        typeof(AutogenBundle).Assembly.GetType("game." + name) ?? throw new InvalidOperationException($"no record game.{name}");

    /// <summary>The class id a name must have, from the library CRC-32 rather than the generator's own.</summary>
    public static uint ClassIdOf(string name) => System.IO.Hashing.Crc32.HashToUInt32(Encoding.ASCII.GetBytes(name)) & 0x0FFFFFFF;

    /// <summary>A new record: value records by their constructor, the rest through the factory, as readers get them.</summary>
    public static IMetaStruct New(string name) => name switch
    {
        nameof(DataSave) => new DataSave(),
        nameof(DataPlayer) => new DataPlayer(),
        nameof(DataInventory) => new DataInventory(),
        nameof(DataItem) => new DataItem(),
        nameof(DataProgress) => new DataProgress(),
        nameof(DataLevelReward) => new DataLevelReward(),
        nameof(DataTimeRewards) => new DataTimeRewards(),
        nameof(DataOfflineReward) => new DataOfflineReward(),
        nameof(DataDailyReward) => new DataDailyReward(),
        nameof(DataBuffs) => new DataBuffs(),
        nameof(DataBuff) => new DataBuff(),
        _ => AutogenBundle.createById(ClassIdOf(name)) ?? throw new InvalidOperationException($"createById makes no {name}"),
    };

    /// <summary>
    /// SyncSafe takes the record by ref, and the parameter serves as that variable, so an
    /// assignment to it would not reach the caller.
    /// </summary>
    public static byte[] Encode<T>(T record)
        where T : IMetaStruct
    {
        var ms = new MemoryStream();
        var ctx = MetaSyncContext.NewForWrite(new MsgPackDataWriter(ms), MetaSyncContextOpts.NONE);
        Meta.ensure(Meta.SyncSafe(ctx, ref record, MetaSyncFieldOpts.NONE));
        return ms.ToArray();
    }

    /// <summary>
    /// Returns the error code rather than passing it to Meta.ensure, because tests assert on
    /// particular failures. The factory handed to the context makes records that are chosen by a
    /// class id in the data.
    /// </summary>
    public static MetaIoError Decode<T>(byte[] bytes, ref T into)
        where T : IMetaStruct
    {
        var ctx = MetaSyncContext.NewForRead(AutogenBundle.createById, new MsgPackDataReader(new MemoryStream(bytes)), MetaSyncContextOpts.NONE);
        return Meta.SyncSafe(ctx, ref into, MetaSyncFieldOpts.NONE);
    }

    /// <summary>Every field, nested records and list elements included, with runtime class names.</summary>
    public static string Describe(object? value) => value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        Enum e => $"{e}({Convert.ToInt32(e, CultureInfo.InvariantCulture)})",
        bool or int or uint => Convert.ToString(value, CultureInfo.InvariantCulture)!,
        IList list => "[" + string.Join(", ", list.Cast<object?>().Select(Describe)) + "]",
        _ => value.GetType().Name + "{" + string.Join(", ", Fields(value.GetType()).Select(f => $"{f.Name}={Describe(f.GetValue(value))}")) + "}",
    };

    /// <summary>
    /// Inherited public fields are included, while constants such as STATIC_CLASS_ID are static and
    /// drop out. Properties and private fields are not seen.
    /// </summary>
    public static IEnumerable<FieldInfo> Fields(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// Gives every field a value unlike its default and unlike the other fields (so swapped fields show),
    /// in place: a value record must be passed boxed.
    /// </summary>
    public static T Fill<T>(T record)
        where T : IMetaStruct
    {
        // One counter is passed by ref through the whole graph, so numbers keep rising across
        // nested records instead of starting again in each.
        var counter = 0;
        FillFields(record, ref counter, 0);
        return record;
    }

    private static void FillFields(object record, ref int counter, int depth)
    {
        // Stops a record type that contains itself from recursing without end. A nested record
        // adds one level, and a record inside a list adds two, since the list counts as well.
        if (depth > 6)
            throw new InvalidOperationException("records nest too deep to fill");
        foreach (var field in Fields(record.GetType()))
        {
            // The current value is handed on because an enum must avoid it and a nested record is
            // filled inside it.
            var current = field.GetValue(record);
            field.SetValue(record, Filled(field.FieldType, current, field.Name, ref counter, depth));
        }
    }

    private static object Filled(Type type, object? current, string name, ref int counter, int depth)
    {
        // Each call takes a number, containers included. If a record starts with a uint, an int
        // and a float, they become 101, -102 and 3.5; if it starts with a list of uint, the list
        // takes 1 and its element becomes 102.
        counter++;
        if (type == typeof(uint))
            return (uint)(100 + counter);
        if (type == typeof(int))
            return -100 - counter;
        if (type == typeof(float))
            return counter + 0.5f;
        // This differs from the default only while bools default to false. A bool defaulting to
        // true would be listed as unchanged by the reset test.
        if (type == typeof(bool))
            return true;
        if (type == typeof(string))
            return $"{name}#{counter}";
        if (type.IsEnum)
        {
            // Any member but the current one, which is the default in a new record.
            var members = Enum.GetValues(type).Cast<object>().ToList();
            // First throws when no member differs from the current value, as with an enum of a
            // single member.
            return members.First(m => !m.Equals(current));
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var elementType = type.GetGenericArguments()[0];
            // A new list replaces the current one, so the result holds exactly one element
            // whatever the default list contained.
            var list = (IList)Activator.CreateInstance(type)!;
            // An enum element needs a current value to differ from, so value types start from
            // their zero value. Strings ignore it, and class records are created from null in the
            // branch below.
            list.Add(Filled(elementType, elementType.IsValueType ? Activator.CreateInstance(elementType) : null, name, ref counter, depth + 1));
            return list;
        }
        if (typeof(IMetaStruct).IsAssignableFrom(type))
        {
            // An existing class instance is reused and keeps its runtime type. For a struct,
            // current is a boxed copy: it is filled in the box, and FillFields stores it back
            // through SetValue.
            var inner = current ?? Activator.CreateInstance(type)!;
            FillFields(inner, ref counter, depth + 1);
            return inner;
        }
        // Failing here keeps a field of a new type from passing through the tests unfilled.
        throw new InvalidOperationException($"cannot fill a field of type {type.Name}");
    }

    /// <summary>Sets every string, list and record field to null, down through value records: what reset must repair.</summary>
    public static T Strip<T>(T record)
        where T : IMetaStruct
    {
        StripFields(record);
        return record;
    }

    /// <summary>
    /// Numbers, bools and enums keep their values. Class records are not entered, since the
    /// reference to them is itself set to null.
    /// </summary>
    private static void StripFields(object record)
    {
        foreach (var field in Fields(record.GetType()))
        {
            if (!field.FieldType.IsValueType)
            {
                field.SetValue(record, null);
            }
            else if (typeof(IMetaStruct).IsAssignableFrom(field.FieldType))
            {
                // GetValue boxes a copy of the struct, so the stripped box must be written back or
                // the record would keep its old strings and lists.
                var boxed = field.GetValue(record)!;
                StripFields(boxed);
                field.SetValue(record, boxed);
            }
        }
    }

    /// <summary>Every list object reachable from a record.</summary>
    public static List<IList> Lists(object record)
    {
        // Holds the list objects themselves, not copies, so callers can compare them by reference.
        // A list reachable by two paths appears twice.
        var found = new List<IList>();
        Collect(record, found);
        return found;
    }

    private static void Collect(object? value, List<IList> found)
    {
        // A list is added before its elements are searched, so outer lists precede inner ones.
        // Null, strings, numbers and enums match neither case and end the descent.
        switch (value)
        {
            case IList list:
                found.Add(list);
                foreach (var item in list)
                    Collect(item, found);
                break;
            case IMetaStruct record:
                foreach (var field in Fields(record.GetType()))
                    Collect(field.GetValue(record), found);
                break;
        }
    }

    /// <summary>The folder holding RunwayRush.slnx, found upwards from the test binaries.</summary>
    public static string RepoRoot()
    {
        // Parent is null at the root of the drive, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "RunwayRush.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("RunwayRush.slnx not found above " + AppContext.BaseDirectory);
    }
}
