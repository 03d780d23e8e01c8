/*
 * Damages files on disk in the ways that Damage lists, then checks what the game makes of them.
 * Apply overwrites the file in place, and ShapedDamage first makes the text for the damages that
 * stay close to JSON. The store test damages a file between two runs, the settings test does it
 * while the game is being built, and the chunk and picture tests call their readers directly. The
 * good content must be read before Apply runs, because Apply leaves nothing of it behind but a
 * part or its length.
 */
using System.Text.Json.Nodes;
using Grovan.Ads.Analytics;
using Grovan.Game.Saving.Files;
using Grovan.Game.Tests.Saving;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using SkiaSharp;

namespace Grovan.Game.Tests.Engine;

/// <summary>
/// Every file that the game reads, damaged in each way that a disk, a crash or a hand can damage it. Each damage costs one
/// log line, a good previous copy is kept, and nothing is read that could hold up the start.
/// </summary>
public sealed class DamagedFileTests
{
    /// <summary>
    /// Truncated, Zeroed, RandomBytes and Sparse2GB are made by Apply from the bytes alone; the
    /// other five need text from ShapedDamage. A new member without an arm in either switch would
    /// write an empty file.
    /// </summary>
    public enum Damage { Truncated, Zeroed, RandomBytes, WrongShape, WrongTypes, OutOfRange, DeeplyNested, DuplicateKeys, Sparse2GB }

    /// <summary>A start that reads a file of gigabytes takes gigabytes; the usual start takes a few hundred megabytes.</summary>
    private const long MostBytesOfAStart = 1L << 30;

    /// <summary>
    /// A name added here needs its own arm in ShapedDamage, or it is treated as the settings file
    /// and its key is looked up in vain.
    /// </summary>
    private static readonly string[] Stores = ["save.json", "preferences.json", "reminders.json"];

    /// <summary>
    /// Three stores and nine damages give 27 cases.
    /// </summary>
    public static TheoryData<string, Damage> StoreDamages => Cross(Stores, Enum.GetValues<Damage>());

    public static TheoryData<Damage> AllDamages => [.. Enum.GetValues<Damage>()];

    [Theory]
    [MemberData(nameof(StoreDamages))]
    public void A_damaged_store_is_set_aside_for_its_previous_copy(string file, Damage damage)
    {
        using TestGame game = StoredGame.WithPreviousCopies();
        string path = Path.Combine(game.Platform.DataFolder, file);
        byte[] backup = [];

        // This counter only grows, even when memory is collected, so the difference also shows a
        // large buffer that was soon dropped. It counts managed memory of this thread only.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        game.Restart(inBetween: () =>
        {
            // The copy is noted before the next run, so that the comparison below shows whether
            // that run wrote over it with the damaged file.
            backup = File.ReadAllBytes(path + ".bak");
            // The arguments are worked out before Apply is entered, so the file is parsed while it
            // is still whole.
            Apply(damage, path, ShapedDamage(file, damage, JsonNode.Parse(File.ReadAllText(path))!));
        });
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, MostBytesOfAStart);

        // Assert.Single fails on no error as well as on two, and hands the one line on to be
        // searched for the file name.
        Assert.Contains(file, Assert.Single(game.Platform.TakeErrors()));
        // Both values are checked whichever store was damaged, so damage that spreads from one
        // store to another fails here too.
        Assert.Equal((700, 4), (game.UserData.money, game.Stage.Preferences.GetInt("SandModeCount")));
        Assert.Equal(backup, File.ReadAllBytes(path + ".bak"));
        // In the Sparse2GB case the file set aside would be 2 GB long. File.Delete does nothing if
        // the file is not there.
        File.Delete(path + ".damaged");

        // What the damaged run writes is sound, and so is the copy that it then leaves.
        game.Restart();
        game.Restart();
        Assert.Empty(game.Platform.TakeErrors());
        Assert.Equal((700, 4), (game.UserData.money, game.Stage.Preferences.GetInt("SandModeCount")));
    }

    [Theory]
    [MemberData(nameof(AllDamages))]
    public void A_damaged_settings_file_leaves_the_defaults_and_says_where(Damage damage)
    {
        string? path = null;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        // The game inside the lambda is its own parameter, since the outer variable has no value
        // until the constructor returns.
        using var game = new TestGame(game =>
        {
            path = Path.Combine(game.Platform.DataFolder, "remote-config.json");
            // 5 and 7 differ from the defaults of 60 and 20, so the last assertion can tell a
            // value that was read from one that was not.
            var good = new JsonObject { ["ad_break_capping"] = 5, ["inter_ad_capping_time"] = 7 };
            File.WriteAllText(path, good.ToJsonString());
            Apply(damage, path, ShapedDamage("remote-config.json", damage, good));
        });
        game.StepSeconds(1);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, MostBytesOfAStart);

        // A bad value costs only itself; any other damage costs the whole file.
        bool isOneValue = damage is Damage.WrongTypes or Damage.OutOfRange;
        Assert.Contains(isOneValue ? "ad_break_capping" : "remote-config.json", Assert.Single(game.Platform.TakeErrors()));
        RemoteConfig settings = FirebaseService.Instance.GetRemoteConfig<RemoteConfig>()!;
        // With WrongTypes the first value becomes "soon", so 60 stands in for it while 7 is kept.
        // DuplicateKeys expects 60 and 20, although both copies of the key hold 5.
        Assert.Equal((60, isOneValue ? 7 : 20), (settings.ad_break_capping, settings.inter_ad_capping_time));
        File.Delete(path!);
    }

    [Theory]
    [MemberData(nameof(AllDamages))]
    public void A_damaged_chunk_is_refused_and_leaves_the_world_as_it_was(Damage damage)
    {
        using var stage = new SlotStage();
        stage.Fill(ElementMaterialId.Sand);
        stage.Save();
        string path = stage.PathOf("Chunk3.txt");
        JsonNode good = JsonNode.Parse(File.ReadAllText(path))!;
        Apply(damage, path, ShapedDamage("Chunk3.txt", damage, good));
        // The slot holds sand and the world now holds water, so a chunk that was loaded in spite
        // of the refusal would show up as changed cells.
        Pixel[] before = stage.Fill(ElementMaterialId.Water);

        Assert.Contains("Chunk3.txt", stage.Load());
        Assert.Equal(before, stage.Cells);
        File.Delete(path);
    }

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.Zeroed)]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.OutOfRange)]
    [InlineData(Damage.Sparse2GB)]
    public void A_damaged_or_oversized_slot_picture_is_left_out_with_a_warning(Damage damage)
    {
        using var stage = new SlotStage();
        stage.Save();
        string path = stage.PathOf("icon.png");
        if (damage == Damage.OutOfRange)
        {
            // A picture far larger than any world is refused from its header, before its pixels cost any memory.
            using var huge = new SKBitmap(4096, 4096);
            huge.Erase(SKColors.Red);
            File.WriteAllBytes(path, huge.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        }
        else
        {
            // The four damages that get here work on bytes, so the shaped text is never written.
            Apply(damage, path, shaped: "");
        }

        // Counted after the save, so that Skip leaves only the lines that the read itself logs.
        int lines = stage.Platform.LogLines.Count;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(SlotIcon.Read(0));
        // 8 << 20 is 8 MB, far less than the 2 GB that reading the sparse file whole would take.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 8 << 20);
        Assert.Contains("icon.png", Assert.Single(stage.Platform.LogLines.Skip(lines)));
        File.Delete(path);
    }

    private static TheoryData<string, Damage> Cross(string[] files, Damage[] damages)
    {
        var data = new TheoryData<string, Damage>();
        foreach (string file in files)
        {
            foreach (Damage damage in damages)
                data.Add(file, damage);
        }

        return data;
    }

    /// <summary>
    /// Replaces the file at the path, which must exist, because its length sets the size of the
    /// cut, the zeros and the noise. The shaped text is used only by damages without a case of
    /// their own.
    /// </summary>
    private static void Apply(Damage damage, string path, string shaped)
    {
        byte[] good = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.Truncated:
                // The half is rounded down, so 101 bytes leave 50.
                File.WriteAllBytes(path, good[..(good.Length / 2)]);
                break;
            case Damage.Zeroed:
                File.WriteAllBytes(path, new byte[good.Length]);
                break;
            case Damage.RandomBytes:
                var noise = new byte[good.Length];
                // The fixed seed gives the same noise in each run for a file of the same length,
                // so a failure can be repeated.
                new Random(7).NextBytes(noise);
                File.WriteAllBytes(path, noise);
                break;
            case Damage.Sparse2GB:
                // Truncate empties the file and SetLength then stretches it to 2,147,483,648
                // bytes, one more than an int can hold. The L matters: 2 << 30 as an int would be
                // negative.
                using (FileStream file = File.Open(path, FileMode.Truncate))
                    file.SetLength(2L << 30);
                break;
            default:
                File.WriteAllText(path, shaped);
                break;
        }
    }

    /// <summary>Valid JSON text, or very nearly, that holds the damage in the content of the good file.</summary>
    private static string ShapedDamage(string file, Damage damage, JsonNode good)
    {
        // The tuple is built for all damages, even those that use none of it, so save.json must
        // have its UserData object. Its wrong type and range go into money, inside a copy that
        // keeps the other members.
        JsonObject content = good.AsObject();
        (string key, JsonNode shape, JsonNode wrongType, JsonNode outOfRange) = file switch
        {
            _ when file.StartsWith("Chunk") => ("chunks", (JsonNode)5, (JsonNode)"3", (JsonNode)(-1)),
            "save.json" => ("UserData", (JsonNode)5, Member(content["UserData"]!, "money", "lots"), Member(content["UserData"]!, "money", -1000)),
            "preferences.json" => ("SandModeCount", new JsonObject(), (JsonNode)"4", (JsonNode)(-5)),
            "reminders.json" => ("pending", new JsonObject(), new JsonArray("soon"), new JsonArray(-1)),
            _ => ("ad_break_capping", new JsonArray(), (JsonNode)"soon", (JsonNode)(-5)),
        };

        // Text without its opening brace lets a member be put in front: {"a":1} becomes
        // {"deep":[...],"a":1}.
        string text = content.ToJsonString();
        // The settings file gets a new root for WrongShape, as its test counts that as damage to
        // the whole file. Chunks take a wrong type or range in height, not in chunks. The 100
        // nested arrays go past the default depth limit of System.Text.Json, which is 64, and a
        // duplicate key repeats its own value, so only the repetition is wrong.
        return damage switch
        {
            Damage.WrongShape when file == "remote-config.json" => "[5]",
            Damage.WrongShape => Replaced(content, key, shape),
            Damage.WrongTypes => Replaced(content, file.StartsWith("Chunk") ? "height" : key, wrongType),
            Damage.OutOfRange => Replaced(content, file.StartsWith("Chunk") ? "height" : key, outOfRange),
            Damage.DeeplyNested => $"{{\"deep\":{new string('[', 100)}{new string(']', 100)},{text[1..]}",
            Damage.DuplicateKeys => $"{{\"{key}\":{content[key]!.ToJsonString()},{text[1..]}",
            _ => "",
        };
    }

    private static JsonNode Member(JsonNode record, string name, JsonNode value)
    {
        // The clone leaves the good content as it was and has no parent, which a JsonNode needs
        // before it can be put into another object.
        JsonNode copy = record.DeepClone();
        copy[name] = value;
        return copy;
    }

    private static string Replaced(JsonObject content, string key, JsonNode value)
    {
        var copy = (JsonObject)content.DeepClone();
        copy[key] = value.DeepClone();
        return copy.ToJsonString();
    }
}
