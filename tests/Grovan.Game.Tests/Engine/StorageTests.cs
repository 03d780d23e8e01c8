/*
 * Runs the save file and the preferences of a stage against a real data folder and checks what
 * outlives damage, refused writes and restarts. A test stores values, then calls Relaunch, whose
 * callback may change files while the stage is down, and reads the values again through the new
 * stage. Failures are made by writing bad text, or by a folder at the .tmp name, where a write
 * begins. Errors the platform has logged are taken out and counted, so an unexpected one fails the
 * test.
 */
using Grovan.Engine;
using Grovan.Engine.Scene;
using Grovan.Game.Shell.Player;

namespace Grovan.Game.Tests.Engine;

public sealed class StorageTests : IDisposable
{
    private readonly TestHost _host = new();

    private Stage Stage => _host.Stage;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The texts are damaged in different ways: nothing at all, an object cut off, an array where
    /// an object belongs, a key given twice, and an escape for half a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"count\": 2")]
    [InlineData("[2]")]
    [InlineData("{\"count\": 2, \"count\": 3}")]
    [InlineData("{\"count\": \"\\ud800\"}")]
    public void A_damaged_file_is_set_aside_for_the_previous_copy_and_else_for_defaults(string damage)
    {
        // Two saves are needed: the second leaves 2 in the file and 1 in the previous copy, so the
        // 1 read below can come from that copy alone.
        Stage.SaveFile.Save("count", 1);
        Stage.SaveFile.Save("count", 2);

        _host.Relaunch(() => File.WriteAllText(PathOf("save.json"), damage));
        Assert.Equal(1, Stage.SaveFile.Load("count", 0));
        Assert.Equal(damage, File.ReadAllText(PathOf("save.json.damaged")));
        Assert.Contains("save.json", Assert.Single(_host.Platform.TakeErrors()));

        // Nothing was saved since the first relaunch, so the previous copy is the last source of
        // the count. With that damaged too, Load returns the default it is given, 0.
        _host.Relaunch(() => File.WriteAllText(PathOf("save.json.bak"), damage));
        Assert.Equal(0, Stage.SaveFile.Load("count", 0));
        Assert.Single(_host.Platform.TakeErrors());
    }

    [Fact]
    public void A_value_of_the_wrong_type_falls_back_alone()
    {
        _host.Relaunch(() =>
        {
            File.WriteAllText(PathOf("preferences.json"), """{"bad": "x", "good": 4}""");
            // Each bad field falls back alone: "loud" and 1e999, which is beyond a double, give 1
            // and are reported. The stored 0 of _sound is kept, and the null dictionary becomes an
            // empty one without a report.
            File.WriteAllText(
                PathOf("save.json"),
                """
                {"date": 5, "UserData": {"money": 70, "_music": "loud", "_sound": 0, "_vibrate": 1e999, "_saveDictionary": null}}
                """);
        });
        var record = UserData.LoadFrom(Stage.SaveFile);

        Assert.Equal((1, 4), (Stage.Preferences.GetInt("bad", 1), Stage.Preferences.GetInt("good")));
        Assert.Equal(DateTime.MaxValue, Stage.SaveFile.Load("date", DateTime.MaxValue));
        Assert.Equal((70, 1, 0, 1), (record.money, record.Music, record.Sound, record.Vibrate));
        Assert.Empty(record.SaveDictionary);
        // Assert.Collection checks number and order: "date" comes last because it is read after
        // LoadFrom has gone through the record.
        Assert.Collection(
            _host.Platform.TakeErrors(),
            error => Assert.Contains("preferences.json is damaged and is set aside: \"bad\"", error),
            error => Assert.Contains("save.json is damaged and is set aside: \"UserData\" has \"_music\", \"_vibrate\"", error),
            error => Assert.Contains("\"date\" holds a value of the wrong type", error));
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_leaves_the_old_file_and_the_new_value()
    {
        Stage.SaveFile.Save("count", 1);
        // A folder at the temporary name makes the next write fail, while save.json itself stays
        // readable.
        Directory.CreateDirectory(PathOf("save.json.tmp"));

        Stage.SaveFile.Save("count", 2);

        Assert.Single(_host.Platform.TakeErrors());
        Assert.Equal(2, Stage.SaveFile.Load("count", 0));
        // The 2 lived in memory alone, so the new stage reads the 1 still on the disk.
        _host.Relaunch();
        Assert.Equal(1, Stage.SaveFile.Load("count", 0));
    }

    [Fact]
    public void Values_saved_together_that_the_disk_refuses_are_all_taken_back()
    {
        Stage.SaveFile.Save("count", 1);
        DirectoryInfo obstacle = Directory.CreateDirectory(PathOf("save.json.tmp"));

        bool isStored = Stage.SaveFile.SaveTogether(() =>
        {
            Stage.SaveFile.Save("count", 2);
            Stage.SaveFile.Save("other", 3);
        });

        Assert.Equal((false, true), (isStored, Stage.SaveFile.HasRefusedWrite));
        // Unlike a single refused Save, which keeps its new value in memory, a refused group puts
        // count back to 1 and removes the new key.
        Assert.Equal((1, false), (Stage.SaveFile.Load("count", 0), Stage.SaveFile.KeyExists("other")));
        Assert.Single(_host.Platform.TakeErrors());
        obstacle.Delete();
        // This write succeeds, and the relaunch shows that the withdrawn 2 did not reach the disk
        // along with it.
        Assert.True(Stage.SaveFile.SaveTogether(() => Stage.SaveFile.Save("other", 4)));
        _host.Relaunch();
        Assert.Equal((1, 4), (Stage.SaveFile.Load("count", 0), Stage.SaveFile.Load("other", 0)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Values_saved_together_whose_change_throws_are_all_taken_back_as_for_a_refused_write(bool isCaughtOutside)
    {
        Stage.SaveFile.Save("count", 1);
        void Throwing()
        {
            Stage.SaveFile.Save("count", 2);
            Stage.SaveFile.Save("other", 3);
            throw new ArgumentOutOfRangeException(null, "Beyond the calendar.");
        }

        if (isCaughtOutside)
        {
            // Here the failing group is nested and its exception is caught inside the outer group,
            // which must still store "kept" and return true.
            Assert.True(Stage.SaveFile.SaveTogether(() =>
            {
                Stage.SaveFile.Save("kept", 5);
                Assert.Throws<ArgumentOutOfRangeException>(() => Stage.SaveFile.SaveTogether(Throwing));
            }));
        }
        else
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => Stage.SaveFile.SaveTogether(Throwing));
        }

        Assert.Equal((1, false), (Stage.SaveFile.Load("count", 0), Stage.SaveFile.KeyExists("other")));
        // A later save writes the store again, so a withdrawn value left in memory would show up
        // after the relaunch.
        Stage.SaveFile.Save("later", 4);
        _host.Relaunch();
        Assert.Equal((1, false), (Stage.SaveFile.Load("count", 0), Stage.SaveFile.KeyExists("other")));
        Assert.Equal((isCaughtOutside ? 5 : 0, 4), (Stage.SaveFile.Load("kept", 0), Stage.SaveFile.Load("later", 0)));
    }

    [Fact]
    public void Setting_a_preference_writes_nothing_until_the_application_pauses()
    {
        // Add sums up, so 2 and then 3 give the 5 expected in the file.
        Stage.Preferences.Add("count", 2);
        Stage.Preferences.Add("count", 3);
        Assert.False(File.Exists(PathOf("preferences.json")));

        Stage.SetBackground(true);
        Assert.Contains("\"count\": 5", File.ReadAllText(PathOf("preferences.json")));
    }

    [Fact]
    public void Preferences_that_the_disk_refused_are_written_at_the_next_pause_even_under_a_cover()
    {
        DirectoryInfo obstacle = Directory.CreateDirectory(PathOf("preferences.json.tmp"));
        Stage.Preferences.Add("count", 2);
        // Covering the stage also tries to write the preferences. The folder in the way turns that
        // into one error, and the 2 must stay due for the next pause.
        Stage.Cover(new Node());
        Assert.Single(_host.Platform.TakeErrors());

        obstacle.Delete();
        Stage.SetBackground(true);

        Assert.Contains("\"count\": 2", File.ReadAllText(PathOf("preferences.json")));
    }

    private string PathOf(string file) => Path.Combine(_host.Platform.DataFolder, file);
}
