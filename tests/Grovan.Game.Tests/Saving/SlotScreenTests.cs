/*
 * Plays the save and load menus through clicks in a running game and checks the rows shown, the
 * events logged, and the record and slot folders on disk. Each test starts in a paused sandbox,
 * opens a panel with Open and answers it with Choose, which also lets the work run on. Restart
 * ends the game and starts it again on the same data, after which the sandbox must be entered
 * again. RefuseChanges swaps in a disk that fails, to see what the player is told and what
 * remains.
 */
using System.Text.Json.Nodes;
using Grovan.Engine.Storage;
using Grovan.Game.Saving;
using Grovan.Game.Saving.Files;
using Grovan.Game.Saving.Screens;
using Grovan.Game.Shell.Player;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Tests.Saving;

public sealed class SlotScreenTests : IDisposable
{
    private readonly TestGame _game = new();

    public SlotScreenTests() => EnterPausedSandbox();

    /// <summary>
    /// Looked up at each use, so it also serves after a restart.
    /// </summary>
    private IReadOnlyList<RecordItemView> Rows => _game.Get<SaveLoadMenuUI>().RecordItemViews;

    /// <summary>
    /// The Save panel shows all ten slots, the Load panel only those that hold a world. Inactive
    /// rows are left out.
    /// </summary>
    private IEnumerable<string> ShownRows => Rows.Where(row => row.Active).Select(row => row.nameText.Text);

    /// <summary>What a crash at this moment would leave.</summary>
    private Dictionary<int, SaveData> SlotsOnDisk =>
        UserData.LoadFrom(new SaveFile(Path.Combine(_game.Platform.DataFolder, "save.json"))).SaveDictionary;

    /// <summary>
    /// The names are matched exactly as the game logs them, spelling included.
    /// </summary>
    private IEnumerable<string> SlotEvents =>
        _game.Events.Where(logged => logged.Name is "funtion_save" or "funtion_load").Select(logged => $"{logged}");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_saved_world_comes_back_after_a_restart_cell_for_cell()
    {
        Open("Load");
        Assert.True(_game.IsShown("Nothing to load"));
        _game.AssertTextFits();
        CloseMenus();

        // The sandbox is already paused, so this click sets it running for the painting. The
        // second click stops it again, so that the copy below still matches the world when it is
        // saved.
        _game.Click("Pause");
        Paint(ElementMaterialId.Magma);
        Paint(ElementMaterialId.Water);
        _game.Click("Pause");
        Pixel[] saved = [.. _game.World.pixelBuffer];

        Open("Save");
        Assert.Equal(Enumerable.Repeat("Empty", 10), ShownRows);
        // Puts the pointer over the list, so that the wheel scrolls it until slot 9 can be
        // clicked.
        _game.ClickAt(_game.Find("Slot 4").PointOnScreen(0.5f, 0.5f));
        _game.TurnWheel(-20);
        _game.StepSeconds(0.5);
        Choose("Slot 9/Save");
        Assert.False(_game.IsShown("Slots") || _game.Runner.IsGlobalPause || _game.Runner.IsBusy);
        Assert.Equal(("Slot9", PathOf(9, "icon.png")), (SlotsOnDisk[9].saveName, SlotsOnDisk[9].iconPath));

        _game.Restart();
        EnterPausedSandbox();
        Open("Load");
        Assert.Equal(["Slot 9"], ShownRows);
        Assert.Equal(_game.World.Height, Rows[9].ArtTexture?.Height);
        _game.AssertTextFits();
        Choose("Slot 9/Load");

        // The sandbox was paused before loading, so no tick has changed the loaded cells.
        Assert.Equal(saved, _game.World.pixelBuffer);
        Assert.False(_game.IsShown("Slots") || _game.Runner.IsGlobalPause || _game.Runner.IsBusy);
        Assert.Equal(["funtion_save index=9", "funtion_load index=9"], SlotEvents);
    }

    [Fact]
    public void Overwriting_asks_first_and_one_answer_reaches_one_slot()
    {
        SaveInto(0);
        SaveInto(1);
        // Both slots hold the same world at this point, so this one text serves to check both at
        // the end.
        string before = ChunkOf(0);
        var oldPicture = Rows[1].ArtTexture!;
        Paint(ElementMaterialId.Sand);

        Open("Save");
        Choose("Slot 0/Save");
        _game.AssertTextFits();
        Assert.False(_game.CanReach(_game.Find("Slots/Close")));
        Choose("Overwrite confirm/No");
        Assert.True(_game.IsShown("Slots"));

        Choose("Slot 1/Save");
        // Asks for slot 0 while the question about slot 1 is still open, which the covered panel
        // would not allow by a click. The answer must still go to slot 1.
        _game.Get<SuperWorldSaveAndLoadFacade>().OnSaveSlotClick(0);
        Choose("Overwrite confirm/Yes");

        Assert.Equal(before, ChunkOf(0));
        Assert.NotEqual(before, ChunkOf(1));
        Assert.True(oldPicture.IsDisposed);
        // Both events come from the first two saves. Neither the declined nor the confirmed
        // overwrite adds one.
        Assert.Equal(["funtion_save index=0", "funtion_save index=1"], SlotEvents);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Deleting_asks_first_and_takes_the_slot_away_even_if_its_files_stay(bool diskRefuses)
    {
        SaveInto(2);
        Open("Load");
        Choose("Slot 2/Delete");
        Choose("Delete confirm/No");
        Assert.Equal(["Slot 2"], ShownRows);

        RefuseChanges(diskRefuses);

        Choose("Slot 2/Delete");
        Choose("Delete confirm/Yes");
        Assert.Empty(ShownRows);
        // The slot leaves the record even when its folder can't be removed. The folder then stays
        // on disk and an error is logged.
        Assert.Empty(SlotsOnDisk);
        Assert.True(_game.IsShown("Nothing to load"));
        Assert.Equal(diskRefuses, Directory.Exists(PathOf(2, "")));
        Assert.Equal(diskRefuses, _game.Platform.TakeErrors().Length > 0);
    }

    [Fact]
    public void A_failure_is_logged_and_leaves_the_panel_open_and_working_and_a_failed_save_is_told()
    {
        SaveInto(0);
        File.Delete(PathOf(0, "Chunk3.txt"));
        Open("Load");
        Choose("Slot 0/Load");
        Assert.Matches("load slot 0.*Chunk3.txt", Assert.Single(_game.Platform.TakeErrors()));
        Assert.False(_game.IsShown("Unsaved"));
        CloseMenus();

        RefuseChanges(true);
        Open("Save");
        Choose("Slot 1/Save");
        // The text comes from the exception that FailingDisk throws. Only one error is found,
        // since the one for the load was taken above.
        Assert.Matches("save slot 1.*disk has failed", Assert.Single(_game.Platform.TakeErrors()));
        Assert.False(_game.Runner.IsBusy);
        RefuseChanges(false);

        // A load that fails has kept nothing from the player; a save that fails is told.
        Assert.True(_game.IsShown("Unsaved"));
        _game.Click("Unsaved/OK");

        // The panel was never closed, so this shows that it still works after the failure.
        Choose("Slot 2/Save");
        Assert.Equal([0, 2], SlotsOnDisk.Keys);
        Assert.Equal(["funtion_save index=0", "funtion_save index=2"], SlotEvents);
    }

    [Fact]
    public void Quitting_in_the_middle_of_a_save_finishes_it()
    {
        Paint(ElementMaterialId.Sand);
        Pixel[] saved = [.. _game.World.pixelBuffer];
        Open("Save");
        // Called directly because Choose would step the game on, and the save has to be still
        // under way when the game quits.
        _game.Get<SuperWorldSaveAndLoadFacade>().OnSaveSlotClick(3);
        Assert.True(_game.Runner.IsBusy && _game.IsShown("Saving"));

        _game.Restart();
        EnterPausedSandbox();
        Open("Load");
        Choose("Slot 3/Load");
        Assert.Equal(saved, _game.World.pixelBuffer);
    }

    [Fact]
    public void A_start_puts_slots_in_order_and_takes_pictures_only_from_their_own_folders()
    {
        SaveInto(0);
        SaveInto(1);
        (string garbled, string interrupted) = (PathOf(0, "icon.png"), Path.TrimEndingDirectorySeparator(PathOf(1, "")));
        // Following this path would show slot 1's picture in row 0. The row stays without one, as
        // slot 0's own file is spoilt below.
        _game.UserData.SaveDictionary[0].iconPath = PathOf(1, "icon.png");
        _game.UserData.SaveDictionary[1].iconPath = "/where/the/data/once/was/icon.png";
        // There are only ten slots, so this entry is dropped at the start, with the single error
        // checked at the end.
        _game.UserData.SaveDictionary[42] = new SaveData();
        _game.Restart(inBetween: () =>
        {
            File.WriteAllText(garbled, "not a picture");
            // Leaves slot 1 as a kill between the two renames of a save would, except that the
            // draft is empty. Recovery must bring the set-aside world back.
            Directory.Move(interrupted, interrupted + ".old");
            Directory.CreateDirectory(interrupted + ".new");
        });

        EnterPausedSandbox();
        Open("Load");
        Assert.Equal(["Slot 0", "Slot 1"], ShownRows);
        Assert.Null(Rows[0].ArtTexture);
        Assert.NotNull(Rows[1].ArtTexture);
        Assert.Contains("_saveDictionary", Assert.Single(_game.Platform.TakeErrors()));
    }

    [Fact]
    public void A_world_whose_listing_a_kill_cut_off_is_listed_again_at_the_next_start_and_an_empty_folder_is_not()
    {
        Paint(ElementMaterialId.Sand);
        Pixel[] saved = [.. _game.World.pixelBuffer];
        SaveInto(4);
        string record = Path.Combine(_game.Platform.DataFolder, "save.json");
        _game.Restart(inBetween: () =>
        {
            // The world's files are in place but its entry is gone, as when the game dies after
            // the files and before the record is written. The bare folder for slot 6 holds no
            // world and must not be listed.
            var values = JsonNode.Parse(File.ReadAllText(record))!;
            values["UserData"]!["_saveDictionary"]!.AsObject().Remove("4");
            File.WriteAllText(record, values.ToJsonString());
            Directory.CreateDirectory(PathOf(6, ""));
        });

        EnterPausedSandbox();
        Open("Load");
        Assert.Equal(["Slot 4"], ShownRows);
        Assert.Equal([4], SlotsOnDisk.Keys);
        Choose("Slot 4/Load");
        Assert.Equal(saved, _game.World.pixelBuffer);
    }

    /// <summary>
    /// Pausing keeps the world still, so its cells can be compared before and after.
    /// </summary>
    private void EnterPausedSandbox()
    {
        _game.EnterSandbox();
        _game.Click("Pause");
    }

    private void Paint(ElementMaterialId element)
    {
        _game.Choose(element);
        _game.Stroke();
    }

    private void Open(string panel)
    {
        _game.Click("Open menu");
        _game.Click($"Menu/{panel}");
    }

    private void CloseMenus()
    {
        _game.Click("Slots/Close");
        _game.Click("Menu/Close");
    }

    /// <summary>Clicks, and lets the flow run until it ends or asks something.</summary>
    private void Choose(string button)
    {
        _game.Click(button);
        _game.Step(4);
    }

    private void SaveInto(int slot)
    {
        Open("Save");
        Choose($"Slot {slot}/Save");
    }

    private string PathOf(int slot, string file) => Path.Combine(_game.Platform.DataFolder, "Saves", $"SaveSlot{slot}", file);

    /// <summary>
    /// One chunk stands for the whole slot, so a stroke has to cross chunk 2 to be noticed.
    /// </summary>
    private string ChunkOf(int slot) => File.ReadAllText(PathOf(slot, "Chunk2.txt"));

    /// <summary>Has the disk refuse every change to the slots, or take them again.</summary>
    private void RefuseChanges(bool refuse) =>
        _game.Get<SuperWorldSaveAndLoadFacade>().UseDisk(refuse ? new FailingDisk(failingStep: 0, isKilled: true) : new Disk());
}
