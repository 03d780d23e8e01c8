using System.Text.Json.Nodes;
using Grovan.Engine.Storage;
using Grovan.Game.Shell.Player;

namespace Grovan.Game.Tests.Shell;

public class UserDataTests
{
    /// <summary>Renaming a field would silently take from every player what is stored under its old name.</summary>
    [Fact]
    public void A_stored_record_comes_back_whole_under_the_same_names()
    {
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
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(Stored), JsonNode.Parse(written)), written);
    }
}
