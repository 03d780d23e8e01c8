using Grovan.Ads.Analytics;
using Grovan.Engine;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Engine.Storage;
using Grovan.Engine.Timing;
using Grovan.Game.Saving.Files;
using Grovan.Game.Saving.Screens;
using Grovan.Game.Shell;
using Grovan.Game.Shell.Player;
using Grovan.Game.Worlds;

namespace Grovan.Game.Saving;

/// <summary>
/// Saves, loads and deletes slots at the slot screen's bidding, one flow at a time. Past its question a flow waits only for
/// workers, so quitting lets it run to its end.
/// </summary>
public sealed class SuperWorldSaveAndLoadFacade(SaveLoadMenuUI ui) : Component
{
    [Inject] private readonly GameUI _gameUI = null!;

    private GrovanRecorder _grovanRecorder = new(new Disk());
    private readonly CancellationTokenSource _lifetime = new();
    private SuperGrovanRunner _superGrovanRunner = null!;
    private UserData _userData = null!;
    private Sequence? _flow;

    [Inject]
    public void Construct(SuperGrovanRunner superGrovanRunner, UserData userData)
    {
        _superGrovanRunner = superGrovanRunner;
        _userData = userData;
        if (_grovanRecorder.RecoverSlots(userData.SaveDictionary))
            userData.SaveTo(Stage.SaveFile);

        ui.onDeleteItemClick += DeleteSaveSlot;
        ui.onLoadItemClick += OnLoadSaveSlotClick;
        ui.onSaveItemClick += OnSaveSlotClick;
        ui.openSaveMenuBtn.Clicked += ui.DisplaySavePanel;
        ui.openLoadMenuBtn.Clicked += ui.DisplayLoadPanel;
    }

    /// <summary>Has the flows work on this disk from now on, which a test may make fail.</summary>
    public void UseDisk(Disk disk) => _grovanRecorder = new GrovanRecorder(disk);

    public Task<SaveData> SaveWorld(int slotId) => WhileBusy(ui.savingPopup, world => _grovanRecorder.SaveWorld(slotId, world));

    public Task<bool> LoadWorld(int slotId) => WhileBusy(ui.loadingPopup, world => _grovanRecorder.LoadWorld(slotId, world));

    public void OnSaveSlotClick(int slotId) => StartFlow("save", slotId, SaveFlow);

    public void OnLoadSaveSlotClick(int slotId) => StartFlow("load", slotId, LoadFlow, isWrite: false);

    public void DeleteSaveSlot(int slotId) => StartFlow("delete", slotId, DeleteFlow);

    protected override void OnDestroy() => _lifetime.Cancel();

    private static void LogEvent(string name, int slotId) =>
        FirebaseService.Instance.LogEvent(name, new EventParameter("index", slotId.ToString()));

    private void StartFlow(string verb, int slotId, Func<int, Task> flow, bool isWrite = true)
    {
        if (_flow is { IsRunning: true })
            return;

        _flow = StartSequence(async () =>
        {
            try
            {
                await flow(slotId);
            }
            catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
            {
                // A load leaves the disk as it was; a save or a delete that the disk refuses leaves the slot as it was.
                Log.Error($"Could not {verb} slot {slotId}: {exception.Message}");
                if (isWrite)
                    ProgressNotice.Instance?.OnRefused();
            }
        });
    }

    private async Task SaveFlow(int slotId)
    {
        bool isOverwrite = _userData.SaveDictionary.ContainsKey(slotId);
        if (isOverwrite && !await Ask(ui.recordOverwritePopup, slotId))
            return;

        _userData.SaveDictionary[slotId] = await SaveWorld(slotId);
        _userData.SaveTo(Stage.SaveFile);

        RecordItemView row = ui.RecordItemViews[slotId];
        row.SetIconTexture(await Flow.OnWorker(() => SlotIcon.Read(slotId)));
        row.nameText.Text = SaveLoadMenuUI.NameOf(slotId);
        if (!isOverwrite)
            LogEvent("funtion_save", slotId);

        ReturnToWorld();
    }

    private async Task LoadFlow(int slotId)
    {
        await LoadWorld(slotId);
        ReturnToWorld();
        LogEvent("funtion_load", slotId);
    }

    private async Task DeleteFlow(int slotId)
    {
        if (!_userData.SaveDictionary.ContainsKey(slotId) || !await Ask(ui.recordDeletePopup, slotId))
            return;

        // The slot is gone for the player before its files are, so it is gone even if they refuse to go.
        _userData.SaveDictionary.Remove(slotId);
        _userData.SaveTo(Stage.SaveFile);
        ui.ClearRow(slotId);
        await _grovanRecorder.DeleteWorld(slotId);
    }

    private Task<bool> Ask(RecordPopup popup, int slotId)
    {
        popup.OpenPopup(ui.RecordItemViews[slotId].ArtTexture);
        return popup.AwaitConfirm(_lifetime.Token);
    }

    private async Task<T> WhileBusy<T>(Node popup, Func<GrovanSimulator, Task<T>> work)
    {
        _superGrovanRunner.IsBusy = popup.Active = true;
        try
        {
            return await work(_superGrovanRunner.GetSimulator());
        }
        finally
        {
            _superGrovanRunner.IsBusy = popup.Active = false;
        }
    }

    private void ReturnToWorld()
    {
        ui.ClosePanel();
        _gameUI.DisplayMenuPopup(false);
    }
}
