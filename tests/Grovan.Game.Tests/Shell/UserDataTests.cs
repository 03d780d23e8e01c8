/*
 * Checks UserData against JSON written by hand: the names it stores, what it falls back to when
 * members are missing or out of range, and the events raised when it changes. The loading tests
 * put a file in the data folder of a TestHost and read it through a SaveFile, which needs no
 * running game. The last test works on a record in memory.
 */
using System.Text.Json.Nodes;
using Grovan.Engine.Storage;
using Grovan.Game.Catalogue;
using Grovan.Game.Shell.Player;

namespace Grovan.Game.Tests.Shell;

public class UserDataTests
{
    /// <summary>Renaming a field would silently take from every player what is stored under its old name.</summary>
    [Fact]
    public void A_stored_record_comes_back_whole_under_the_same_names()
    {
        // Values such as 0 for _sound, whose default is 1, differ from what a missing member falls
        // back to, so a name that is no longer read shows up in the comparison.
        const string Stored = """
            { "UserData": {
              "level": 1, "money": 12.5, "spin": 2, "_sound": 0, "_music": 0, "_vibrate": 0,
              "_elementShopItemOwnedHashSet": ["Nuke"],
              "_saveDictionary": { "3": { "saveName": "Lake", "iconPath": "icon.png" } },
              "IsCalledShowRate": true, "IsCalledShowRateSecondTime": true, "IsRate": true, "UnblockInter": true } }
            """;
        using var host = new TestHost();
        string from = Path.Combine(host.Platform.DataFolder, "from.json"), to = Path.Combine(host.Platform.DataFolder, "to.json");
        File.WriteAllText(from, Stored);

        UserData.LoadFrom(new SaveFile(from)).SaveTo(new SaveFile(to));

        string written = File.ReadAllText(to);
        // The whole trees are compared, so a member too many fails as well as one missing. A new
        // stored field has to be added to the text above.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(Stored), JsonNode.Parse(written)), written);
    }

    [Theory]
    [InlineData("{ }")]
    [InlineData("""{ "UserData": { "money": 7, "_elementShopItemOwnedHashSet": null, "_saveDictionary": null } }""")]
    public void A_record_without_its_lists_has_every_setting_on_and_owns_a_free_item_once_asked_about(string stored)
    {
        using var host = new TestHost();
        string path = Path.Combine(host.Platform.DataFolder, "record.json");
        File.WriteAllText(path, stored);
        UserData record = UserData.LoadFrom(new SaveFile(path));

        Assert.Equal((1f, 1f, 1f, 0d), (record.Sound, record.Music, record.Vibrate, record.spin));
        Assert.Empty(record.SaveDictionary);
        // The order matters. Asking by name only looks, so Sand is not owned yet. Asking with an
        // item that has no price makes it owned, and from then on the name is found too. Nuke
        // costs 500 and stays unowned both ways.
        Assert.False(record.HasOwnedElementItem("Sand"));
        Assert.True(record.HasOwnedElementItem(new ShopItemSO { Name = "Sand" }));
        Assert.False(record.HasOwnedElementItem(new ShopItemSO { Name = "Nuke", price = 500 }));
        Assert.Equal((true, false), (record.HasOwnedElementItem("Sand"), record.HasOwnedElementItem("Nuke")));
    }

    /// <summary>
    /// The three large or negative sums fail differently: -1000 is below the range, 1.7e308 is a
    /// valid double far above it, and 1.8e308 is beyond the largest double.
    /// </summary>
    [Theory]
    [InlineData("\"money\": -1000", "money")]
    [InlineData("\"money\": 1.7e308", "money")]
    [InlineData("\"money\": 1.8e308", "money")]
    [InlineData("\"spin\": -1", "spin")]
    [InlineData("\"_music\": 7", "_music")]
    [InlineData("\"level\": -3", "level")]
    [InlineData("\"_saveDictionary\": { \"42\": {}, \"1\": null }", "_saveDictionary")]
    public void A_value_out_of_its_range_without_a_previous_copy_falls_back_alone_and_is_named(string member, string name)
    {
        using var host = new TestHost();
        string path = Path.Combine(host.Platform.DataFolder, "record.json");
        var stored = JsonNode.Parse("""{ "money": 5, "spin": 2, "_music": 0, "level": 1 }""")!.AsObject();
        // The member text gets its braces here and is laid over a good record, replacing or adding
        // keys. The clone is needed because a JsonNode can have only one parent, and a JSON null
        // arrives as a C# null.
        foreach ((string key, JsonNode? value) in JsonNode.Parse($"{{{member}}}")!.AsObject())
            stored[key] = value?.DeepClone();
        File.WriteAllText(path, new JsonObject { ["UserData"] = stored }.ToJsonString());

        UserData record = UserData.LoadFrom(new SaveFile(path));

        // Only the named member takes its fallback, which is 1 for _music and 0 for the others.
        // With "_music": 7 the expected tuple is (5, 2, 1, 1).
        var fallen = (name == "money" ? 0 : 5, name == "spin" ? 0 : 2, name == "_music" ? 1 : 0, name == "level" ? 0 : 1);
        Assert.Equal(fallen, (record.money, record.spin, record.Music, record.level));
        Assert.Empty(record.SaveDictionary);
        // One error names the member, even where _saveDictionary holds two bad entries.
        Assert.Contains($"\"{name}\"", Assert.Single(host.Platform.TakeErrors()));
    }

    /// <summary>The settings panel and the sound rely on hearing every assignment, also of the value already there.</summary>
    [Fact]
    public void Each_setting_is_announced_at_every_assignment_and_coins_only_when_asked_never_below_zero()
    {
        var record = new UserData();
        List<string> heard = [];
        record.onMusicChange += level => heard.Add($"music {level}");
        record.onSoundChange += level => heard.Add($"sound {level}");
        record.onVibrateChange += level => heard.Add($"vibrate {level}");
        record.onMoneyChange += total => heard.Add($"money {total}");
        record.onSpinChange += total => heard.Add($"spin {total}");

        // A new record already has Music at 1, so both assignments set the value that is there and
        // must still be heard.
        record.Music = 1;
        record.Music = 1;
        record.Sound = 0;
        record.Vibrate = 0;
        record.AddMoney(5, shouldNotifyChange: false);
        // The 5 coins before were added silently. 5 - 7.5 stops at 0, so "money 0" is heard and
        // not -2.5.
        record.AddMoney(-7.5, shouldNotifyChange: true);
        record.AddSpin(2, shouldNotifyChange: true);
        record.AddSpin(-1, shouldNotifyChange: false);

        Assert.Equal(["music 1", "music 1", "sound 0", "vibrate 0", "money 0", "spin 2"], heard);
        // The last spin was taken silently, so the record holds 1 although 2 was the last total
        // heard.
        Assert.Equal((0d, 1d), (record.money, record.spin));
    }
}
