/*
 * Checks lookups, type queries, visits and edits on a loaded Configs registry. Most tests load the
 * shared Catalogue bytes into a registry of their own, so changes made by one don't reach another.
 * The Resolved count is the main tool: it tells how many records have been decoded, and so whether
 * a query was answered from the index or had to read payloads.
 */
using game;
using static Game.Tests.Configs.ConfigFixtures;
using Registry = Configs;

namespace Game.Tests.Configs;

public sealed class ConfigsQueryTests
{
    // Index order: an item, two skins around a non-item, a consumable.
    private static readonly byte[] Catalogue = new BundleWriter()
        .Add(Item("@items/plain"), 1)
        .Add(SkinConf("@skins/a", "Skins/a"), 2)
        .Add(Levels(), 3)
        .Add(Coin(), 4)
        .Add(SkinConf("@skins/b", "Skins/b"), 5)
        .Build();

    [Fact]
    public void A_config_of_another_class_or_not_in_the_bundle_is_invalid()
    {
        var configs = Load(new BundleWriter().Add(Levels(), 10).Build());

        // A wrong class and a missing entry give the same text, holding the key as it was asked
        // for: the string id or the number. The Find methods return null in those cases.
        Assert.Equal("Invalid config: @game_levels", Assert.Throws<ConfigsException>(() => configs.Get<ConfGameBuffs>("@game_levels")).Message);
        Assert.Equal("Invalid config: @game_buffs", Assert.Throws<ConfigsException>(() => configs.Get<ConfGameBuffs>("@game_buffs")).Message);
        Assert.Equal("Invalid config: 11", Assert.Throws<ConfigsException>(() => configs.Get<ConfBase>(11)).Message);
        Assert.Null(configs.Find<ConfGameBuffs>("@game_levels"));
        Assert.Null(configs.FindByID<ConfGameBuffs>(10));
        Assert.Null(configs.FindByStrID<ConfBase>("@nothing"));
        // A lookup by number as the base class and one by string id as the exact class reach the
        // same decoded object.
        Assert.Same(configs.Get<ConfBase>(10), configs.FindByStrID<ConfGameLevels>("@game_levels"));
    }

    [Fact]
    public void String_ids_map_to_the_entry_ids_and_back()
    {
        var configs = Load(Catalogue);

        Assert.Equal(3u, configs.ValidID("@game_levels"));
        Assert.Equal("@skins/b", configs.StrID(5));
        Assert.Equal("Invalid config: @skins/c", Assert.Throws<ConfigsException>(() => configs.ValidID("@skins/c")).Message);
        Assert.Equal(["@items/plain", "@skins/a", "@game_levels", "@Items/money", "@skins/b"], configs.GetList());
        // The index stores only hashes of the string ids, so listing the names decodes all five
        // records.
        Assert.Equal(5, configs.Resolved);
    }

    [Fact]
    public void Foreach_of_a_class_visits_it_and_its_subclasses_in_index_order_decoding_only_those()
    {
        var configs = Load(Catalogue);
        var items = new List<uint>();
        var skins = new List<string>();

        configs.Foreach<ConfInventoryItem>(item => items.Add(item.id));
        // ConfSkin and ConfConsumable derive from ConfInventoryItem, so four of the five entries
        // match; ConfGameLevels does not and stays undecoded, as the last assert confirms.
        Assert.Equal(4, configs.Resolved);
        configs.Foreach<ConfSkin>(skin => skins.Add(skin.path));

        Assert.Equal([1u, 2, 4, 5], items);
        Assert.Equal(["Skins/a", "Skins/b"], skins);
        Assert.Null(configs[2]._conf);
    }

    [Fact]
    public void The_interruptible_foreach_stops_at_the_first_false()
    {
        var configs = Load(Catalogue);
        var visited = new List<uint>();

        configs.Foreach<ConfInventoryItem>(item =>
        {
            visited.Add(item.id);
            // The callback returns false at the first skin, id 2. That item has already been
            // visited, and nothing after it is decoded, so Resolved stays at 2.
            return item is not ConfSkin;
        });

        Assert.Equal([1u, 2], visited);
        Assert.Equal(2, configs.Resolved);
    }

    [Fact]
    public void Foreach_of_entries_visits_every_entry_without_decoding()
    {
        var configs = Load(Catalogue);
        var ids = new List<uint>();

        configs.Foreach(entry => ids.Add(entry.id));

        Assert.Equal([1u, 2, 3, 4, 5], ids);
        Assert.Equal(0, configs.Resolved);
    }

    [Fact]
    public void Entry_types_are_known_from_the_index_alone()
    {
        var configs = Load(Catalogue);

        // Exact matching accepts only the entry's own class, while the loose form accepts its base
        // classes too. A missing id, 6, is false even for ConfBase, which entry 3 matches.
        Assert.True(configs.EntryExists<ConfSkin>(2, exact_type_matching: true));
        Assert.False(configs.EntryExists<ConfInventoryItem>(2, exact_type_matching: true));
        Assert.True(configs.EntryExists<ConfInventoryItem>(2, exact_type_matching: false));
        Assert.True(configs.EntryExists<ConfBase>(3, exact_type_matching: false));
        Assert.False(configs.EntryExists<ConfInventoryItem>(3, exact_type_matching: false));
        Assert.False(configs.EntryExists<ConfBase>(6, exact_type_matching: false));
        Assert.True(configs.EntryExists(4));
        Assert.False(configs.EntryExists(6));
        Assert.Equal(typeof(ConfConsumable), configs.TypeOf(4));
        Assert.Null(configs.TypeOf(6));
        Assert.Equal(0, configs.Resolved);
    }

    [Fact]
    public void Add_refuses_a_taken_id_or_hash_and_replace_keeps_the_string_id()
    {
        var configs = Load(Catalogue);
        var made = SkinConf("@skins/made", "Skins/made");
        made.id = Registry.GenId();
        var hash = BundleWriter.Hash("@skins/made");

        // Add returns 0 when the entry went in, 1 when the id is taken and 2 when the string-id
        // hash is taken.
        Assert.Equal(0, configs.Add(made.id, new ConfEntry { id = made.id, class_id = ConfSkin.STATIC_CLASS_ID, _conf = made, status = ConfEntry.ST_RESOLVED }, hash));
        Assert.Equal(1, configs.Add(made.id, new ConfEntry(), 0));
        Assert.Equal(2, configs.Add(made.id + 1, new ConfEntry(), hash));
        // An entry refused for its hash must not stay registered under its id.
        Assert.False(configs.EntryExists(made.id + 1));
        Assert.Same(made, configs.Get<ConfSkin>("@skins/made"));

        var other = SkinConf("@skins/other", "Skins/other");
        Assert.True(configs.Replace(2, new ConfEntry { id = 2, class_id = ConfSkin.STATIC_CLASS_ID, _conf = other, status = ConfEntry.ST_RESOLVED }));
        Assert.False(configs.Replace(7, new ConfEntry()));

        Assert.Same(other, configs.Get<ConfSkin>("@skins/a"));
        // Five catalogue entries plus the added one make 6. Both hand-made entries came in as
        // ST_RESOLVED, so they count as 2 resolved without any decoding.
        Assert.Equal((6, 2), (configs.Count, configs.Resolved));
    }

    [Fact]
    public void Generated_ids_count_up_above_every_28_bit_id()
    {
        var first = Registry.GenId();
        var second = Registry.GenId();
        var third = Registry.GenId();

        // The counter is static and another test here takes an id from it too, so the first value
        // is only held to a range; the next two must follow it directly.
        Assert.InRange(first, Registry.MIN_GEN_ID, Registry.MIN_GEN_ID + 1000);
        Assert.Equal([first + 1, first + 2], [second, third]);
    }

    [Theory]
    [InlineData("@Items/money", 166039439u)]
    [InlineData("@Items/key", 49554996u)]
    public void The_numeric_id_of_a_string_id_is_its_28_bit_crc(string strid, uint id)
    {
        Assert.Equal(id, Registry.ID(strid));
    }

    [Fact]
    public void The_numeric_id_of_a_long_string_id_hashes_all_of_it()
    {
        var name = "@" + new string('x', 300);

        Assert.Equal(BundleWriter.Hash(name[1..] + ".conf.js") & 0x0FFFFFFF, Registry.ID(name));
        // One more character at the end must change the id, which would fail if only the start of
        // a long name were hashed.
        Assert.NotEqual(Registry.ID(name), Registry.ID(name + "y"));
    }

    [Fact]
    public void Reloading_closes_the_old_bundle_and_forgets_its_entries()
    {
        var old = new MemoryStream(Catalogue);
        using var configs = new Registry();
        configs.Load(old);
        // Decodes one record, so that the resolved count has something to lose in the reload.
        configs.Get<ConfSkin>(2);

        ConfigsExtensions.Load(configs, new MemoryStream(new BundleWriter().Add(Buffs(), 20).Build()));

        // The registry owns the stream it loaded from and closes it when another is loaded.
        Assert.False(old.CanRead);
        Assert.Equal((1, 0), (configs.Count, configs.Resolved));
        Assert.False(configs.EntryExists(2));
        Assert.Null(configs.Find<ConfSkin>("@skins/a"));
        Assert.Equal(20u, configs.Get<ConfGameBuffs>("@game_buffs").id);
        // The format counters start again from zero: 1, not the catalogue's 5 plus 1.
        Assert.Equal((1, 0), (configs.stats_bin, configs.stats_lz4));
    }
}
