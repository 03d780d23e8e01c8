/*
 * Puts damaged text, folders, pipes, devices and links where the game expects its files, then
 * checks what is read, logged, kept and written. Most tests start a game or a slot, place an
 * obstacle while it is down or before a load, and look at the log and the folder afterwards.
 * Blocked stands in the way of readers and can tell whether its pipe was opened, while OutsideFile
 * shows whether a write went through a link or a pipe. DraftDisk brings an obstacle into a folder
 * that exists only during a save.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Grovan.Ads.Local;
using Grovan.Engine.Storage;
using Grovan.Game.Saving.Files;
using Grovan.Game.Tests.Saving;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Tests.Engine;

/// <summary>
/// Files that the game cannot use: damaged ones, which are set aside and kept, and ones that it cannot read at all, which
/// prove nothing about their content and are left as they are.
/// </summary>
public sealed class UnusableFileTests
{
    /// <summary>What can stand where a file should, and keep a reader from it for a reason other than its content.</summary>
    /// <remarks>
    /// The tests run as the superuser, who may read a file of any mode, so a loop of links stands in for a file that the
    /// player may not read: its opening fails as a permission would.
    /// </remarks>
    public enum Obstacle { Folder, NamedPipe, Device, LinkLoop }

    /// <summary>
    /// Both data sets below are built from this list. A name added here also needs a .bak file
    /// after StoredGame.WithPreviousCopies, because a test reads that copy.
    /// </summary>
    private static readonly string[] Stores = ["save.json", "preferences.json", "reminders.json"];

    public static TheoryData<string> AllStores => [.. Stores];

    /// <summary>
    /// Pairs each store with each obstacle: 3 files times 4 obstacles give 12 cases.
    /// </summary>
    public static TheoryData<string, Obstacle> StoreObstacles
    {
        get
        {
            var data = new TheoryData<string, Obstacle>();
            foreach (string file in Stores)
            {
                foreach (Obstacle obstacle in Enum.GetValues<Obstacle>())
                    data.Add(file, obstacle);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(AllStores))]
    public void A_copy_set_aside_is_never_written_over_and_only_the_newest_five_are_kept(string file)
    {
        using var game = new TestGame();
        string path = Path.Combine(game.Platform.DataFolder, file);
        // Sound JSON with an amount of its own, so that any change to the oldest copy would be
        // noticed.
        var earlier = new JsonObject { ["UserData"] = new JsonObject { ["money"] = 7777 } }.ToJsonString();

        // The bare .damaged name is taken before the first of these starts, so the copies get the
        // numbers 2 to 5, and the loop variable is also the number expected.
        for (int start = 2; start <= 5; start++)
        {
            game.Restart(inBetween: () =>
            {
                if (start == 2)
                    File.WriteAllText(path + ".damaged", earlier);
                File.WriteAllText(path, $"{{ broken {start}");
            });

            Assert.Contains($"It is kept as {file}.damaged.{start}", Assert.Single(game.Platform.TakeErrors()));
            Assert.Equal($"{{ broken {start}", File.ReadAllText($"{path}.damaged.{start}"));
            Assert.Equal(earlier, File.ReadAllText(path + ".damaged"));
        }

        // Five copies now exist: the bare one and numbers 2 to 5. The sixth becomes number 6, and
        // the bare one, being the oldest, goes, which leaves 2 to 6.
        game.Restart(inBetween: () => File.WriteAllText(path, "{ broken 6"));

        Assert.Contains($"the oldest copy set aside, {file}.damaged, is removed", Assert.Single(game.Platform.TakeErrors()));
        string[] kept = [.. Directory.GetFiles(game.Platform.DataFolder, file + ".damaged*").Select(Path.GetFileName)!];
        Assert.Equal([.. Enumerable.Range(2, 5).Select(number => $"{file}.damaged.{number}")], kept.Order());
    }

    /// <summary>A decoder would read the bytes as stand-ins, and the next write would store those in their place.</summary>
    [Theory]
    [MemberData(nameof(AllStores))]
    public void A_store_with_bytes_that_are_not_UTF_8_is_damaged_and_set_aside_as_it_is(string file)
    {
        using TestGame game = StoredGame.WithPreviousCopies();
        string path = Path.Combine(game.Platform.DataFolder, file);
        byte[] damaged = [];

        game.Restart(inBetween: () =>
        {
            byte[] sound = File.ReadAllBytes(path);
            // The position just after the opening brace, where a new first entry can be put in.
            int open = Array.IndexOf(sound, (byte)'{') + 1;
            // 0xC3 begins a character of two bytes, but 0x28 cannot be its second. Apart from that
            // the entry is well formed, with its comma before the old first entry, so the bytes
            // are the only thing wrong.
            damaged = [.. sound[..open], .. "\"Sand"u8, 0xC3, 0x28, .. "\": 0,"u8, .. sound[open..]];
            File.WriteAllBytes(path, damaged);
        });

        string said = Assert.Single(game.Platform.TakeErrors());
        Assert.Contains($"{file} is damaged and is set aside: It holds bytes that are not UTF-8 text.", said);
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged"));
        // The same two values are expected whichever store was damaged: that one is restored from
        // its previous copy, and the others are read as usual.
        Assert.Equal((700, 4), (game.UserData.money, game.Stage.Preferences.GetInt("SandModeCount")));
    }

    [PosixTheory]
    [MemberData(nameof(StoreObstacles))]
    public void A_store_that_cannot_be_read_is_left_as_it_is_while_the_game_plays_on_its_previous_copy(
        string file, Obstacle obstacle)
    {
        using TestGame game = StoredGame.WithPreviousCopies();
        string path = Path.Combine(game.Platform.DataFolder, file);
        byte[] backup = [];
        // Declared after the game and so disposed before it, which lets a waiting writer go first.
        using var blocked = new Blocked(obstacle);

        // The second start finds the obstacle as the first left it: nothing was written over it.
        game.Restart(inBetween: () =>
        {
            // Taken while the game is down, as the state that two further starts must leave
            // unchanged.
            backup = File.ReadAllBytes(path + ".bak");
            blocked.Place(path);
        });
        Assert.Contains($"{file} cannot be read, and is left as it is", Assert.Single(game.Platform.TakeErrors()));
        game.Restart(inBetween: blocked.AssertInPlace);
        Assert.Contains($"{file} cannot be read, and is left as it is", Assert.Single(game.Platform.TakeErrors()));

        Assert.Equal((700, 4), (game.UserData.money, game.Stage.Preferences.GetInt("SandModeCount")));
        // A write of the store would have replaced the previous copy, the one usable source left,
        // so its bytes must be the same.
        Assert.Equal(backup, File.ReadAllBytes(path + ".bak"));
        // Setting aside is for content known to be bad. Here the content was never seen, so no
        // such copy may appear.
        Assert.Empty(Directory.GetFiles(game.Platform.DataFolder, "*.damaged*"));
        Assert.False(blocked.WasOpened);
    }

    [PosixTheory]
    [InlineData(Obstacle.Folder)]
    [InlineData(Obstacle.NamedPipe)]
    public void A_previous_copy_that_cannot_be_read_is_left_as_it_is_and_the_file_is_still_written(Obstacle obstacle)
    {
        using var game = new TestGame();
        string path = Path.Combine(game.Platform.DataFolder, "save.json");
        using var blocked = new Blocked(obstacle);

        // The obstacle stands at the previous copy this time, and save.json must still take new
        // values although that copy cannot be replaced.
        game.Restart(inBetween: () => blocked.Place(path + ".bak"));
        Assert.Contains("save.json.bak cannot be read, and is left as it is", Assert.Single(game.Platform.TakeErrors()));
        game.UserData.AddMoney(700, shouldNotifyChange: true);
        game.UserData.SaveTo(game.Stage.SaveFile);
        game.Restart(inBetween: blocked.AssertInPlace);

        // The log was emptied above, so this single line covers the save as well as the second
        // start: the save adds no complaint of its own.
        Assert.Contains("save.json.bak cannot be read, and is left as it is", Assert.Single(game.Platform.TakeErrors()));
        // The previous copy is unreadable, so the 700 must have come from save.json.
        Assert.Equal(700, game.UserData.money);
        Assert.False(blocked.WasOpened);
    }

    [PosixTheory]
    [InlineData("save.json")]
    [InlineData("preferences.json")]
    [InlineData("reminders.json")]
    [InlineData(LocalServices.RemoteConfigFile)]
    [InlineData(LocalServices.AnalyticsFile)]
    public void A_named_pipe_in_place_of_a_file_is_refused_at_once_with_one_line(string file)
    {
        using var game = new TestGame();
        string path = Path.Combine(game.Platform.DataFolder, file);
        using var blocked = new Blocked(Obstacle.NamedPipe);

        game.Restart(inBetween: () => blocked.Place(path));
        // Five seconds of play and a flush give the game more chances to reach for the file, yet
        // one line in all is allowed.
        game.StepSeconds(5);
        game.Get<LocalServices>().FlushEvents();

        string line = Assert.Single(game.Platform.TakeErrors());
        Assert.Contains(file, line);
        Assert.Contains("named pipe", line);
        Assert.True(game.IsShown("Game"));
        blocked.AssertInPlace();
        Assert.False(blocked.WasOpened);
    }

    [PosixFact]
    public void A_named_pipe_in_place_of_a_chunk_or_a_picture_of_a_slot_is_refused_at_once()
    {
        using var stage = new SlotStage();
        stage.Fill(ElementMaterialId.Sand);
        stage.Save();
        using var chunk = new Blocked(Obstacle.NamedPipe);
        using var picture = new Blocked(Obstacle.NamedPipe);
        chunk.Place(stage.PathOf("Chunk3.txt"));
        picture.Place(stage.PathOf("icon.png"));
        // The world is changed after the save, so that sand brought in by a load that fails
        // halfway would differ from the water expected below.
        Pixel[] before = stage.Fill(ElementMaterialId.Water);

        // Load returns the reason for a refusal, and null when it succeeds. A missing picture is
        // not worth a refusal: Read gives null and the reason goes to the log.
        Assert.Contains("Chunk3.txt: It is a named pipe, not a file.", stage.Load());
        Assert.Null(SlotIcon.Read(0));
        Assert.Equal(before, stage.Cells);
        Assert.Contains("icon.png: It is a named pipe, not a file.", stage.Platform.LogLines.Last());
        Assert.False(chunk.WasOpened || picture.WasOpened);
    }

    /// <summary>What can stand at the name under which a file's new content is written first.</summary>
    public enum AtTemporary { NamedPipe, Link, DanglingLink, Folder }

    /// <summary>
    /// Each obstacle is tried for save.json and for a chunk of a slot, which makes 8 cases.
    /// </summary>
    public static TheoryData<AtTemporary, bool> TemporaryObstacles
    {
        get
        {
            var data = new TheoryData<AtTemporary, bool>();
            foreach (AtTemporary obstacle in Enum.GetValues<AtTemporary>())
            {
                data.Add(obstacle, false);
                data.Add(obstacle, true);
            }

            return data;
        }
    }

    /// <summary>
    /// Whatever stands there is left over from an earlier write, and is removed unopened: the content goes into a new file, and
    /// nothing outside the data folder is touched. A folder is left as it is, and the write is refused with one line.
    /// </summary>
    [PosixTheory]
    [MemberData(nameof(TemporaryObstacles))]
    public void What_stands_where_a_file_is_written_first_is_never_written_through(AtTemporary obstacle, bool isChunk)
    {
        using var stage = new SlotStage();
        // The target exists for Link alone. With DanglingLink a write through the link would
        // create it, which AssertUntouched notices.
        using var outside = new OutsideFile(obstacle == AtTemporary.Link);
        Pixel[] world = stage.Fill(ElementMaterialId.Sand);
        string file = isChunk ? stage.PathOf("Chunk3.txt") : Path.Combine(stage.Platform.DataFolder, "save.json");
        // A chunk is first written in the slot's draft folder, which is made during the save. Its
        // obstacle therefore cannot be placed beforehand and is handed to DraftDisk as a callback.
        string temporary = isChunk ? Path.Combine(stage.Saves, "SaveSlot0.new", "Chunk3.txt.tmp") : file + ".tmp";
        // Gives save.json a first value, so that the 2 read at the end proves that the later write
        // arrived.
        stage.Stage.SaveFile.Save("count", 1);
        void Place()
        {
            switch (obstacle)
            {
                case AtTemporary.NamedPipe:
                    outside.ListenAt(temporary);
                    break;
                case AtTemporary.Link or AtTemporary.DanglingLink:
                    File.CreateSymbolicLink(temporary, outside.Path);
                    break;
                case AtTemporary.Folder:
                    Directory.CreateDirectory(temporary);
                    break;
            }
        }

        string? refusal;
        if (isChunk)
        {
            refusal = stage.Save(new DraftDisk(Place));
        }
        else
        {
            Place();
            // Save returns just true or false, so the text of the refusal comes from the log. For
            // a chunk, stage.Save returns that text itself.
            refusal = stage.Stage.SaveFile.Save("count", 2) ? null : Assert.Single(stage.Platform.TakeErrors());
        }

        outside.AssertUntouched();
        if (obstacle == AtTemporary.Folder)
        {
            Assert.Contains($"A folder stands at {temporary}", refusal);
            // After a refused save the slot's draft is gone, along with the folder in it. Beside
            // save.json the folder stays where it was.
            Assert.Equal(isChunk ? FileKind.Missing : FileKind.Folder, SafeFile.KindOf(temporary));
            return;
        }

        Assert.Null(refusal);
        // Had the link been written through and then renamed into place, the file itself would now
        // be a link.
        Assert.Null(new FileInfo(file).LinkTarget);
        Assert.Equal(FileKind.File, SafeFile.KindOf(file));
        if (isChunk)
        {
            // Without other cells in between, the comparison with the saved world would pass even
            // if Load did nothing.
            stage.Fill(ElementMaterialId.Water);
            Assert.Null(stage.Load());
            Assert.Equal(world, stage.Cells);
        }
        else
        {
            // A new stage has to read the 2 from the disk, not from memory.
            stage.Relaunch();
            Assert.Equal(2, stage.Stage.SaveFile.Load("count", 0));
        }
    }

    /// <summary>An obstacle in the place of a file. A named pipe has a writer waiting, so that a reader who opens it gets on.</summary>
    private sealed class Blocked(Obstacle obstacle) : IDisposable
    {
        private string _path = "";
        private Task? _writer;

        /// <summary>
        /// Opening a pipe for writing waits until somebody opens it for reading, so a finished
        /// writer means that the pipe was opened. Other obstacles have no writer and give false.
        /// </summary>
        public bool WasOpened => _writer?.IsCompleted ?? false;

        public void Place(string path)
        {
            _path = path;
            // The name must be free, or making the pipe or link would fail. Deleting a file that
            // is not there does nothing.
            File.Delete(path);
            switch (obstacle)
            {
                case Obstacle.Folder:
                    Directory.CreateDirectory(path);
                    break;
                case Obstacle.NamedPipe:
                    // C# has no octal literals, so the mode is parsed from text: 644 in base 8 is
                    // 420. mkfifo returns 0 on success.
                    Assert.Equal(0, MakeFifo(path, Convert.ToUInt32("644", 8)));
                    // The writer may be stuck in its opening for the whole test, so it is started
                    // as long-running work rather than holding a pool thread.
                    _writer = Task.Factory.StartNew(
                        () =>
                        {
                            using var pipe = new FileStream(path, FileMode.Open, FileAccess.Write);
                            pipe.Write("{ broken"u8);
                        },
                        TaskCreationOptions.LongRunning);
                    break;
                case Obstacle.Device:
                    File.CreateSymbolicLink(path, "/dev/null");
                    break;
                case Obstacle.LinkLoop:
                    // The link points to itself, so following it never arrives at a file and
                    // opening it fails.
                    File.CreateSymbolicLink(path, path);
                    break;
            }
        }

        public void AssertInPlace()
        {
            // A device is reached through a link to /dev/null, so KindOf is expected to follow
            // links. A loop leads nowhere and counts as Unknown.
            FileKind expected = obstacle switch
            {
                Obstacle.Folder => FileKind.Folder,
                Obstacle.NamedPipe => FileKind.NamedPipe,
                Obstacle.Device => FileKind.Device,
                _ => FileKind.Unknown,
            };
            Assert.Equal(expected, SafeFile.KindOf(_path));
        }

        /// <summary>Lets go a writer whom no reader met.</summary>
        public void Dispose()
        {
            // Nothing to do without a waiting writer. If the pipe no longer stands at the path,
            // opening that path would not meet the writer.
            if (_writer is null || _writer.IsCompleted || SafeFile.KindOf(_path) != FileKind.NamedPipe)
                return;

            // Opening the reading end lets the writer's own opening succeed. The wait is inside
            // the using, because closing this end too early would break the pipe while the writer
            // still sends its 8 bytes.
            using (new FileStream(_path, FileMode.Open, FileAccess.Read))
                _writer.Wait();
        }

        [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
        internal static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
    }

    /// <summary>A file outside the data folder, for a link to point to, and a reader of a named pipe who never waits.</summary>
    private sealed class OutsideFile : IDisposable
    {
        private const string Content = "Not the game's.";
        /// <summary>
        /// Flags for open. With DoNotWait, opening a pipe for reading returns at once, even if no
        /// writer is there.
        /// </summary>
        private const int ReadOnly = 0, DoNotWait = 0x800;

        private readonly string _folder = Directory.CreateTempSubdirectory("outside-").FullName;
        private readonly bool _exists;
        /// <summary>
        /// The descriptor of the pipe's reading end. Valid ones are 0 or more, so -1 means that
        /// ListenAt was not called.
        /// </summary>
        private int _pipe = -1;

        public OutsideFile(bool exists)
        {
            _exists = exists;
            if (exists)
                File.WriteAllText(Path, Content);
        }

        public string Path => System.IO.Path.Combine(_folder, "elsewhere.json");

        /// <summary>Makes a named pipe with a reader at its end, so that a writer who opens it gets on, not stuck.</summary>
        public void ListenAt(string path)
        {
            Assert.Equal(0, Blocked.MakeFifo(path, Convert.ToUInt32("644", 8)));
            _pipe = OpenFile(path, ReadOnly | DoNotWait);
            Assert.True(_pipe >= 0);
        }

        public void AssertUntouched()
        {
            // The listing also catches a file that a write through a dangling link would have
            // created.
            Assert.Equal(_exists ? [Path] : [], Directory.GetFiles(_folder));
            if (_exists)
                Assert.Equal(Content, File.ReadAllText(Path));
            // Read gives the number of bytes that arrived, 0 when there is no writer and -1 when
            // it would have to wait. More than 0 means that something was written. The descriptor
            // stays usable after the pipe's name has been removed.
            if (_pipe >= 0)
                Assert.True(ReadFile(_pipe, new byte[1], 1) <= 0, "The named pipe was written to.");
        }

        public void Dispose()
        {
            if (_pipe >= 0)
                _ = CloseFile(_pipe);
            Directory.Delete(_folder, recursive: true);
        }

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        private static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "read", SetLastError = true)]
        private static extern nint ReadFile(int file, byte[] buffer, nint count);

        [DllImport("libc", EntryPoint = "close", SetLastError = true)]
        private static extern int CloseFile(int file);
    }

    /// <summary>Puts something into a slot's draft as soon as the draft is made.</summary>
    private sealed class DraftDisk(Action place) : Disk
    {
        public override void CreateFolder(string path)
        {
            // The folder has to exist before anything can be placed in it, so the real work comes
            // first.
            base.CreateFolder(path);
            if (path.EndsWith(".new", StringComparison.Ordinal))
                place();
        }
    }
}
