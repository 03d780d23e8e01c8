/*
 * Checks how a world is written to a slot folder, read back, replaced, deleted and recovered after
 * an interruption. Most tests fill the stage's world with one element, save it, disturb the files
 * or the disk, fill the world with another element and load, so the cells tell which world came
 * back. Save, Load and Delete return null on success and otherwise the reason. AssertRefused holds
 * the routine for damaged chunks, and AssertSlotIsAllThereIs checks that no draft or set-aside
 * folder stays behind.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Grovan.Game.Saving;
using Grovan.Game.Saving.Files;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using SkiaSharp;
using static Grovan.Game.Tests.Saving.SlotFileTests.Folder;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Game.Tests.Saving;

public sealed class SlotFileTests : IDisposable
{
    /// <summary>
    /// Kept in sorted order, because AssertSlotIsAllThereIs compares it with a sorted listing. Its
    /// length also tells the failing-save test at which step a draft is whole.
    /// </summary>
    private static readonly string[] SlotFiles = [.. Enumerable.Range(0, 6).Select(i => $"Chunk{i}.txt"), "icon.png"];

    /// <summary>
    /// The default world is 144 cells wide and 3 high, so each of the six chunks holds 24 columns
    /// and 72 cells. The test framework makes a new instance, and so a new stage, for each test
    /// case.
    /// </summary>
    private readonly SlotStage _stage = new();

    /// <summary>
    /// The state in which the recovery test puts a folder before recovery runs. Partial means that
    /// Chunk3.txt is missing.
    /// </summary>
    public enum Folder
    {
        Absent,
        Partial,
        Whole,
    }

    /// <summary>Each is the last cell of a chunk, with what the refusal says about it.</summary>
    public static TheoryData<string, string> BadCells => new()
    {
        { """{"materialId":533}""", "unknown element 533" },
        { """{"materialId":-1}""", "unknown element -1" },
        { """{"clone":533}""", "unknown element 533" },
        { $$"""{"materialId":{{(int)Spout}},"spoutElement":533}""", "unknown element 533" },
        { """{"boolArray":6}""", "border" },
        { """{"temperature":1e39}""", "not finite" },
        { """{"temperature":3.4e38}""", "temperature 3.4E+38, beyond" },
        { """{"temperature":-3e11}""", "temperature -3E+11, beyond" },
        { """{"electricCharge":-3e38}""", "charge -3E+38, beyond" },
        { """{"electricCharge":"NaN"}""", "electricCharge" },
        { """{"growStep":256}""", "growStep" },
        { """{"moist":-1}""", "moist" },
        { """{"lifeTime":2147483648}""", "lifeTime" },
        { """{"food":1.5}""", "food" },
        { $$"""{"materialId":{{(int)Tornado}},"spoutElement":30000,"attributeValue":90}""", "Tornado" },
        { $$"""{"materialId":{{(int)Tornado}},"spoutElement":1,"attributeValue":30000}""", "Tornado" },
        { $$"""{"materialId":{{(int)Tornado}},"spoutElement":-32768,"lifeTime":999}""", "Tornado" },
        { $$"""{"materialId":{{(int)Earthquake}},"attributeValue":300}""", "Earthquake" },
        { $$"""{"materialId":{{(int)Tsunami}},"attributeValue":300}""", "Tsunami" },
        { "null", "chunks[23]" },
    };

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_slot_is_six_chunks_in_the_fixed_form_and_an_upright_picture()
    {
        // Nearly every field has a value of its own, so two fields swapped in writing or reading
        // would show. Several sit at the end of their range, such as 65535 for moist and -32768
        // for attributeValue.
        _stage.World.UpdatePixel(new Pixel
        {
            x = 30,
            y = 2,
            lifeTime = 3,
            growStep = 255,
            spoutElement = -5,
            temperature = 20.1f,
            electricCharge = 0.75f,
            electricChargeCooldown = 8,
            burnLifetime = 9,
            materialId = 10,
            growColorSet = -1,
            boolArray = 5,
            attributeType = 13,
            attributeValue = -32768,
            clone = 15,
            moist = 65535,
            food = 17,
            reactionAttributeType = 18,
            reactionAttributeValue = 19,
            flipX = 1,
            flipY = 0,
            r = 22,
            g = 23,
            b = 24,
            a = 255,
        });
        _stage.Cells[0] = new Pixel { r = 200, a = 255 };
        _stage.World.UpdateTexture();
        Assert.Null(_stage.Save());

        // A copy, since clearing and loading write to the stage's own cells.
        Pixel[] saved = [.. _stage.Cells];
        _stage.World.ClearAll();
        Assert.Null(_stage.Load());
        Assert.Equal(saved, _stage.Cells);

        string text = System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(_stage.PathOf("Chunk1.txt")));
        Assert.StartsWith("""{"width":144,"height":3,"chunks":[{"x":24,"y":0,""", text, StringComparison.Ordinal);
        // Chunk 1 holds columns 24 to 47 of all three rows, empty cells included.
        Assert.Equal(24 * 3, JsonNode.Parse(text)!["chunks"]!.AsArray().Count);
        // Cells follow each other along a row, then row by row. The cell at x 30, y 2 is column 6
        // of this chunk, so it is piece 6 + 2 * 24 = 54. Being in the middle, it carries neither
        // the head nor the tail of the file.
        Assert.Equal(
            """
            "x":30,"y":2,"lifeTime":3,"growStep":255,"spoutElement":-5,"temperature":20.1,"electricCharge":0.75,
            "electricChargeCooldown":8,"burnLifetime":9,"materialId":10,"growColorSet":-1,"boolArray":5,"attributeType":13,
            "attributeValue":-32768,"clone":15,"moist":65535,"food":17,"reactionAttributeType":18,"reactionAttributeValue":19,
            "flipX":1,"flipY":0,"r":22,"g":23,"b":24,"a":255
            """.ReplaceLineEndings(""),
            text.Split("},{")[6 + 2 * 24]);

        using var icon = SKBitmap.Decode(_stage.PathOf("icon.png"));
        Assert.Equal((144, 3), (icon.Width, icon.Height));
        // Row 0 of the world is the bottom row of the picture, so the red cell at (0, 0) appears
        // at (0, 2).
        Assert.Equal(new SKColor(200, 0, 0), icon.GetPixel(0, 2));
        AssertSlotIsAllThereIs();
    }

    [Fact]
    public void Numbers_at_the_ends_of_their_ranges_come_back_bit_for_bit_whichever_way_they_are_read()
    {
        // Includes the largest negative number, the smallest subnormal, minus zero and whole
        // numbers too large for an int, where a hand-written number reader could slip.
        float[] floats = [float.MinValue, -1.17549435e-38f, float.Epsilon, -0f, 0.1f, -273, 16_777_216, 2_147_483_648, 1e20f];
        foreach (ref Pixel cell in _stage.Cells.AsSpan())
        {
            float number = cell.electricChargeCooldown = floats[cell.x % floats.Length];
            // Saving cuts temperature and charge to these limits, so they are cut here first and
            // the round trip can be exact. The cooldown keeps the raw number.
            cell.temperature = Math.Clamp(number, -StoredCell.MostDegrees, StoredCell.MostDegrees);
            cell.electricCharge = Math.Clamp(number, -StoredCell.MostCharge, StoredCell.MostCharge);
            cell.lifeTime = cell.burnLifetime = cell.y == 0 ? int.MaxValue : int.MinValue;
            cell.spoutElement = cell.attributeValue = cell.food = cell.reactionAttributeValue = short.MinValue;
            cell.growStep = cell.attributeType = cell.flipX = cell.flipY = cell.r = cell.g = cell.b = cell.a = byte.MaxValue;
        }

        Pixel[] saved = [.. _stage.Cells];
        _stage.Save();
        // The extra line end takes Chunk0 out of the game's fixed form while the other chunks keep
        // it, so both ways of reading are tried. Its 24 columns hold all nine numbers.
        File.AppendAllText(_stage.PathOf("Chunk0.txt"), "\n");
        _stage.World.ClearAll();

        Assert.Null(_stage.Load());
        Assert.Equal(saved, _stage.Cells);
        // Minus zero equals zero when floats are compared, so the assertion above would miss a
        // lost sign. Counting the sign bits finds it.
        Assert.Equal(saved.Count(IsBelowZero), _stage.Cells.Count(IsBelowZero));

        static bool IsBelowZero(Pixel cell) => float.IsNegative(cell.temperature);
    }

    [Fact]
    public void A_chunk_written_by_another_program_loads_with_each_cell_in_its_place()
    {
        _stage.Save();
        // The members are out of order, some are missing and one is unknown and nested. The x and
        // y given here are wrong on purpose: only the position in the list counts.
        string cell = """ { "a": 255, "note": { "k": [1] }, "y": 9999, "temperature": 2.5E1, "materialId": 7, "x": -4 } """;
        File.WriteAllText(
            _stage.PathOf("Chunk2.txt"),
            $"\uFEFF {{\r\n\t\"chunks\" : [ {Blanks(24)},\n{cell}, {Blanks(23)} ],\n \"version\": 2, \"height\": 2 }}\n");

        // With 24 blanks before it, the cell is the first of the second row, and chunk 2 begins at
        // column 48, which gives (48, 1). Members left out of the file read as zero.
        Assert.Null(_stage.Load());
        Assert.Equal(new Pixel { x = 48, y = 1, materialId = 7, temperature = 25, a = 255 }, _stage.World.GetPixel(48, 1));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void A_world_of_another_height_takes_the_rows_that_both_have(int height)
    {
        Pixel[] saved = _stage.Fill(Sand);
        _stage.Save();
        // The files keep three rows while the world now has two or five.
        _stage.Build(height);
        Pixel[] before = _stage.Fill(Water);

        Assert.Null(_stage.Load());
        // At height 2 the first 288 saved cells fill the world. At height 5 the 432 saved cells
        // come first, and the remaining 288 keep the water that was there before.
        Assert.Equal([.. saved.Take(before.Length), .. before.Skip(saved.Length)], _stage.Cells);
    }

    /// <summary>
    /// A height of 1 needs 24 cells: 23 blanks and the bad one, which is therefore number 23, as
    /// the null case expects in its message.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadCells))]
    public void A_slot_with_a_bad_cell_is_refused(string cell, string reason) =>
        AssertRefused(path => File.WriteAllText(path, $$"""{"height":1,"chunks":[{{Blanks(23)}},{{cell}}]}"""), reason);

    /// <summary>
    /// The 72 is 24 columns by the world's 3 rows, so a claimed height of 2147483647 does not enter
    /// the count of cells needed.
    /// </summary>
    [Theory]
    [InlineData("", "JSON")]
    [InlineData("null", "no cells")]
    [InlineData("""{"height":3}""", "no cells")]
    [InlineData("""{"height":-1,"chunks":[]}""", "height")]
    [InlineData("""{"height":2147483647,"chunks":[{}]}""", "1 cells where 72")]
    [InlineData("""{"height":3,"chunks":[{"x":0,"y""", "end of data")]
    public void A_slot_with_a_malformed_chunk_is_refused(string text, string reason) =>
        AssertRefused(path => File.WriteAllText(path, text), reason);

    /// <summary>Neither form of the reader decodes an unknown member, so only a look at every byte finds the damage.</summary>
    [Fact]
    public void A_chunk_with_bytes_that_are_not_UTF_8_is_refused() => AssertRefused(
        path =>
        {
            byte[] text = File.ReadAllBytes(path);
            // Puts an unknown member in front and drops the file's own opening brace. The JSON
            // stays well formed apart from the byte 0xFF, which can't occur in UTF-8.
            File.WriteAllBytes(path, [.. "{\"note\":\""u8, 0xFF, .. "\","u8, .. text[1..]]);
        },
        "not UTF-8");

    /// <summary>
    /// The replacement strikes every place where the old text occurs. With 999 put before its
    /// digits, an id of 7 reads 9997. The long lifeTime is 2 to the power of 64, which would wrap
    /// round to an innocent 0 in 64-bit arithmetic. The changed height closes the object early, so
    /// the real cells follow as stray text. If the old text no longer occurred, the file would load
    /// and the test would fail.
    /// </summary>
    [Theory]
    [InlineData("\"materialId\":", "\"materialId\":999", "unknown element")]
    [InlineData("\"a\":255", "\"a\":256", "].a")]
    [InlineData("\"lifeTime\":0", "\"lifeTime\":18446744073709551616", "lifeTime")]
    [InlineData("\"moist\":0", "\"moist\":", "moist")]
    [InlineData("\"temperature\":20", "\"temperature\":2e39", "not finite")]
    [InlineData("\"temperature\":20", "\"temperature\":2.x", "temperature")]
    [InlineData("\"height\":3", "\"height\":2000000000,\"chunks\":[]}", "invalid")]
    [InlineData("}]}", "}]", "end of")]
    [InlineData("}]}", "}]}}", "invalid")]
    public void A_chunk_in_the_games_own_form_is_refused_for_one_change(string was, string now, string reason) =>
        AssertRefused(path => File.WriteAllText(path, File.ReadAllText(path).Replace(was, now)), reason);

    [Fact]
    public void A_slot_with_a_missing_or_absurd_chunk_is_refused()
    {
        AssertRefused(File.Delete, "Could not find");
        AssertRefused(path => File.WriteAllText(path, $$"""{"chunks":[{{Blanks(1_000_000)}}]}"""), "too many");
        AssertRefused(
            path =>
            {
                using FileStream file = File.OpenWrite(path);
                // Stretches the file to 40 MiB without writing that much. The valid text stays at
                // the front, so the refusal has to come from the size.
                file.SetLength(40 << 20);
            },
            "too large");
    }

    /// <summary>
    /// The limits are the attributeValue at which each disaster stops growing by merging. BadCells
    /// holds values far beyond them, which are refused; these must pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(Tornado, 90)]
    [InlineData(Earthquake, 50)]
    [InlineData(Tsunami, 40)]
    public void Disasters_that_have_merged_to_their_largest_are_saved_as_they_are(ElementMaterialId disaster, int limit)
    {
        _stage.Build(height: 12);
        _stage.Fill(disaster);
        // The condition does the ticking itself, so play stops on the first tick that leaves a
        // cell at the limit.
        _stage.StepUntil(() =>
        {
            _stage.World.Tick();
            return _stage.Cells.Any(cell => cell.attributeValue == limit);
        });

        Pixel[] played = [.. _stage.Cells];
        Assert.Null(_stage.Save() ?? _stage.Load());
        Assert.Equal(played, _stage.Cells);
    }

    [Fact]
    public void One_cell_gone_wrong_in_play_does_not_cost_the_world()
    {
        // The four spoilt cells each show one repair: a temperature that is not a number becomes
        // 20, an unknown clone empties the whole cell, and an infinite temperature or too large a
        // charge is cut to its limit.
        Pixel[] expected = _stage.Fill(Sand);
        _stage.Cells[0].temperature = float.NaN;
        _stage.Cells[1].clone = ushort.MaxValue;
        _stage.Cells[2].temperature = float.NegativeInfinity;
        _stage.Cells[3].electricCharge = 1e30f;
        (expected[0].temperature, expected[1]) = (20, PixelFactory.CreateEmpty(1, 0));
        (expected[2].temperature, expected[3].electricCharge) = (-StoredCell.MostDegrees, StoredCell.MostCharge);

        Assert.Null(_stage.Save() ?? _stage.Load());
        Assert.Equal(expected, _stage.Cells);
        // Columns 0 to 3 all lie in Chunk0, so the four repairs are told in one line.
        Assert.Single(_stage.Platform.LogLines, line => line.Contains("Chunk0.txt: 4 cells", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_that_fails_at_any_step_leaves_the_old_world_and_one_that_succeeds_the_new(bool isKilled)
    {
        int failures = 0;
        // Each round fails one step later than the round before. There is no upper bound, because
        // the loop ends when a save finishes before reaching the failing step.
        for (int step = 0; ; step++)
        {
            // Puts the old world back into the slot, whatever the round before left there.
            Pixel[] oldWorld = _stage.Fill(Sand);
            Assert.Null(_stage.Save());
            Pixel[] newWorld = _stage.Fill(Water);
            var disk = new FailingDisk(step, isKilled);
            bool isSaved = _stage.Save(disk) is null;
            // The save needed no more than the steps already tried, so every one has had its turn
            // at failing.
            if (!disk.HasFailed)
                break;

            // A save that reports failure while the game lives on must have tidied up by itself,
            // so recovery is left out there. After a kill, or when only the clearing up failed,
            // the next start has to do it.
            if (isKilled || isSaved)
                new GrovanRecorder(new Disk()).RecoverSlots([]);

            AssertSlotIsAllThereIs();
            _stage.World.ClearAll();
            Assert.Null(_stage.Load());
            // Once the draft is whole, it is the newest world, and the next start keeps it. A failure short of a kill does not.
            Assert.Equal(isSaved || (isKilled && step > SlotFiles.Length) ? newWorld : oldWorld, _stage.Cells);
            // A save whose last failing step only removes the old copy still counts as saved, so
            // it adds nothing here.
            failures += isSaved ? 0 : 1;
        }

        // The draft's folder, its seven files and the two renames.
        Assert.Equal(10, failures);
    }

    [Fact]
    public void A_finished_save_over_a_slot_leaves_only_the_new_world_and_says_nothing_of_clearing_up()
    {
        _stage.Fill(Sand);
        Assert.Null(_stage.Save());
        Pixel[] newWorld = _stage.Fill(Water);
        Assert.Null(_stage.Save());

        AssertSlotIsAllThereIs();
        Assert.DoesNotContain(_stage.Platform.LogLines, line => line.Contains("cleared up", StringComparison.Ordinal));
        _stage.World.ClearAll();
        Assert.Null(_stage.Load());
        Assert.Equal(newWorld, _stage.Cells);
    }

    public static TheoryData<string, string> Leftovers => new()
    {
        { "SaveSlot0.new", "a file" },
        { "SaveSlot0.new", "a named pipe" },
        { "SaveSlot0.new", "a link" },
        { "SaveSlot0.new", "a link to nothing" },
        { "SaveSlot0.old", "a file" },
        { "SaveSlot0.old", "a named pipe" },
        { "SaveSlot0.old", "a link" },
    };

    /// <summary>The game makes these names as folders only. Anything else there is removed, unopened and unfollowed.</summary>
    [PosixTheory]
    [MemberData(nameof(Leftovers))]
    public void Anything_but_a_folder_beside_a_slot_is_a_leftover_that_is_cleared_with_a_line(string name, string leftover)
    {
        _stage.Fill(Sand);
        Assert.Null(_stage.Save());
        string path = Path.Combine(_stage.Saves, name);
        // Stands in for something of the player's that a link leads to. Its file has the name of a
        // chunk, so clearing that followed the link would be noticed.
        string outside = Directory.CreateTempSubdirectory("outside-").FullName;
        File.WriteAllText(Path.Combine(outside, "Chunk0.txt"), "Not the game's.");
        try
        {
            switch (leftover)
            {
                case "a file":
                    File.WriteAllText(path, "");
                    break;
                case "a named pipe":
                    // Opening a pipe to read waits for a writer, so code that opened the leftover
                    // would hang here. The mode is octal: 644 is 420 in decimal.
                    Assert.Equal(0, MakeFifo(path, Convert.ToUInt32("644", 8)));
                    break;
                default:
                    File.CreateSymbolicLink(path, leftover == "a link" ? outside : Path.Combine(outside, "gone"));
                    break;
            }

            Pixel[] newWorld = _stage.Fill(Water);
            Assert.Null(_stage.Save());

            string said = Assert.Single(_stage.Platform.LogLines, line => line.Contains(name, StringComparison.Ordinal));
            // A link is reported as a link whether or not its target exists.
            string kind = leftover == "a link to nothing" ? "a link" : leftover;
            Assert.Contains($"SaveSlot0: {name} is {kind}, not a folder, and is removed as a leftover.", said);
            AssertSlotIsAllThereIs();
            Assert.Equal(["Chunk0.txt"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
            _stage.World.ClearAll();
            Assert.Null(_stage.Load());
            Assert.Equal(newWorld, _stage.Cells);
        }
        finally
        {
            // This folder lies outside the saves, so the test removes it even when an assertion
            // has failed.
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void A_delete_that_is_cut_short_is_finished_at_the_next_start()
    {
        _stage.Save();
        // The first disk step goes through, and the second is left half done and throws. Recovery
        // must finish the removal and not bring the slot back.
        Assert.NotNull(_stage.Delete(new FailingDisk(failingStep: 1, isKilled: true)));

        new GrovanRecorder(new Disk()).RecoverSlots([]);
        Assert.Empty(Directory.GetFileSystemEntries(_stage.Saves));
    }

    /// <summary>
    /// Each folder is younger than the one after it: the draft, the slot, the one set aside. Recovery keeps the youngest whole
    /// world, as the slot, and removes only older worlds and drafts or set-aside copies that hold none.
    /// </summary>
    [Theory]
    [InlineData(Absent, Absent, Absent, null)]
    [InlineData(Absent, Absent, Partial, null)]
    [InlineData(Absent, Absent, Whole, "draft")]
    [InlineData(Absent, Partial, Absent, null)]
    [InlineData(Absent, Partial, Partial, null)]
    [InlineData(Absent, Partial, Whole, "draft")]
    [InlineData(Absent, Whole, Absent, "set aside")]
    [InlineData(Absent, Whole, Partial, "set aside")]
    [InlineData(Absent, Whole, Whole, "draft")]
    [InlineData(Partial, Absent, Absent, null)]
    [InlineData(Partial, Absent, Partial, null)]
    [InlineData(Partial, Absent, Whole, "draft")]
    [InlineData(Partial, Partial, Absent, null)]
    [InlineData(Partial, Partial, Partial, null)]
    [InlineData(Partial, Partial, Whole, "draft")]
    [InlineData(Partial, Whole, Absent, "set aside")]
    [InlineData(Partial, Whole, Partial, "set aside")]
    [InlineData(Partial, Whole, Whole, "draft")]
    [InlineData(Whole, Absent, Absent, "slot")]
    [InlineData(Whole, Absent, Partial, "slot")]
    [InlineData(Whole, Absent, Whole, "draft")]
    [InlineData(Whole, Partial, Absent, "slot")]
    [InlineData(Whole, Partial, Partial, "slot")]
    [InlineData(Whole, Partial, Whole, "draft")]
    [InlineData(Whole, Whole, Absent, "slot")]
    [InlineData(Whole, Whole, Partial, "slot")]
    [InlineData(Whole, Whole, Whole, "draft")]
    public void Recovery_keeps_the_newest_whole_world_of_the_slot_and_its_two_neighbours_and_says_what_it_did(
        Folder slot, Folder setAside, Folder draft, string? kept)
    {
        // When all three folders are absent, no save makes this folder, and the listing below
        // would throw.
        Directory.CreateDirectory(_stage.Saves);
        // A different element for each folder lets the loaded cells tell which one recovery kept.
        var worlds = new Dictionary<string, Pixel[]>
        {
            ["slot"] = Place(slot, "SaveSlot0", Sand),
            ["set aside"] = Place(setAside, "SaveSlot0.old", Rock),
            ["draft"] = Place(draft, "SaveSlot0.new", Water),
        };
        // The folders take their real names only now. Under those names, a later save in Place
        // would have replaced or cleared the earlier ones.
        foreach (string placed in Directory.GetDirectories(_stage.Saves, "*.placed"))
            Directory.Move(placed, placed[..^".placed".Length]);
        _stage.World.ClearAll();

        new GrovanRecorder(new Disk()).RecoverSlots([]);

        string[] said = [.. _stage.Platform.LogLines.Where(line => line.Contains("SaveSlot0", StringComparison.Ordinal))];
        // Recovery writes one line when anything stood beside the slot, and none when the slot was
        // alone.
        Assert.Equal(setAside != Absent || draft != Absent ? 1 : 0, said.Length);
        if (kept is null)
        {
            // With no whole world anywhere, a partial slot stays where it is and still refuses to
            // load, while its neighbours go.
            Assert.Equal(slot == Absent ? [] : ["SaveSlot0"], Directory.GetFileSystemEntries(_stage.Saves).Select(Path.GetFileName));
            Assert.All(said, line => Assert.Contains("no whole world", line, StringComparison.Ordinal));
            Assert.NotNull(_stage.Load());
            return;
        }

        AssertSlotIsAllThereIs();
        Assert.Null(_stage.Load());
        Assert.Equal(worlds[kept], _stage.Cells);
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    /// <summary>
    /// Builds a list of cells without members: a count of 3 gives {},{},{}.
    /// </summary>
    private static string Blanks(int count) => string.Join(',', Enumerable.Repeat("{}", count));

    /// <summary>Saves a world of the element, whole or with a chunk missing, to take the folder's name once all are made.</summary>
    private Pixel[] Place(Folder state, string folder, ElementMaterialId element)
    {
        // The cells are returned for an absent folder too, which keeps the table in the recovery
        // test simple. No case there expects an absent world to be kept.
        Pixel[] cells = _stage.Fill(element);
        if (state == Absent)
            return cells;

        Assert.Null(_stage.Save());
        // Moving the slot away frees its name, so the next call saves into an empty place.
        Directory.Move(_stage.PathOf(""), Path.Combine(_stage.Saves, folder + ".placed"));
        if (state == Partial)
            File.Delete(Path.Combine(_stage.Saves, folder + ".placed", "Chunk3.txt"));

        return cells;
    }

    /// <summary>
    /// Only Chunk3 is damaged, so the chunks before it are good. The load must still leave every
    /// cell of the water world alone, name the file and give the reason: a slot is taken whole or
    /// not at all.
    /// </summary>
    private void AssertRefused(Action<string> damage, string reason)
    {
        _stage.Fill(Sand);
        _stage.Save();
        damage(_stage.PathOf("Chunk3.txt"));
        Pixel[] before = _stage.Fill(Water);

        string? refusal = _stage.Load();
        Assert.Contains("Chunk3.txt", refusal);
        Assert.Contains(reason, refusal);
        Assert.Equal(before, _stage.Cells);
    }

    private void AssertSlotIsAllThereIs()
    {
        Assert.Equal(["SaveSlot0"], Directory.GetFileSystemEntries(_stage.Saves).Select(Path.GetFileName));
        // The listing has no promised order, hence the sort.
        Assert.Equal(SlotFiles, Directory.GetFileSystemEntries(_stage.PathOf("")).Select(Path.GetFileName).Order());
    }
}
