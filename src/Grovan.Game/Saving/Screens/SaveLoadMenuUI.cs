/*
 * Keeps one card per slot and shows the same cards in both modes. Start builds them from the
 * player's record, and each opening reads that record again to set names, buttons and which cards
 * are visible. Clicks leave as events carrying the slot's number; the subscriber does the work,
 * then updates the card or calls ClearRow.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Game.Saving.Files;
using Grovan.Game.Shell.Player;

namespace Grovan.Game.Saving.Screens;

/// <summary>The slot screen: all ten slots to save into, or the filled ones to load or delete. It only reports clicks.</summary>
public sealed class SaveLoadMenuUI(SaveLoadMenuUI.Parts parts) : Component
{
    public required Button openSaveMenuBtn;
    public required Button openLoadMenuBtn;
    public required Node loadingPopup;
    public required Node savingPopup;
    public required RecordOverwritePopup recordOverwritePopup;
    public required RecordDeletePopup recordDeletePopup;

    /// <summary>
    /// A card's index is its slot's number, so cards are added in slot order and hidden rather than
    /// removed.
    /// </summary>
    private readonly List<RecordItemView> _recordItemViews = [];
    private UserData _userData = null!;

    public event Action<int>? onLoadItemClick;

    public event Action<int>? onSaveItemClick;

    public event Action<int>? onDeleteItemClick;

    /// <summary>One row for each slot, from the first frame on.</summary>
    public IReadOnlyList<RecordItemView> RecordItemViews => _recordItemViews;

    public static string NameOf(int slotId) => $"Slot {slotId}";

    [Inject]
    public void Construct(UserData userData)
    {
        _userData = userData;
        parts.CloseBtn.Clicked += ClosePanel;
    }

    /// <summary>
    /// Call it once, after Construct: a second call would append ten more cards, and indexes past 9
    /// match no slot.
    /// </summary>
    public void PopulateSaves(IReadOnlyDictionary<int, SaveData> saves)
    {
        foreach (int slotId in Enumerable.Range(0, GrovanRecorder.SlotCount))
        {
            RecordItemView row = parts.ViewContentHolder.Add(new RecordItemView { Name = NameOf(slotId) });
            if (saves.ContainsKey(slotId))
            {
                row.nameText.Text = NameOf(slotId);
                row.SetIconTexture(SlotIcon.Read(slotId));
            }

            // The loop variable is new in each pass, so each handler keeps its own slot's number.
            row.loadBtn.Clicked += () => OnItemViewLoadClick(slotId);
            row.saveBtn.Clicked += () => OnItemViewSaveClick(slotId);
            row.deleteBtn.Clicked += () => OnItemViewDeleteClick(slotId);
            _recordItemViews.Add(row);
        }
    }

    public void DisplaySavePanel() => Display(RecordItemView.State.SaveState);

    public void DisplayLoadPanel() => Display(RecordItemView.State.LoadState);

    public void ClosePanel() => parts.Holder.Active = false;

    /// <summary>Takes a deleted slot off the open panel.</summary>
    public void ClearRow(int slotId)
    {
        // The hidden card lives on and returns as "Empty" when saving, so its picture has to go
        // now; Display resets the name.
        _recordItemViews[slotId].SetIconTexture(null);
        _recordItemViews[slotId].Active = false;
        ShowNoticeIfEmpty();
    }

    public void OnItemViewSaveClick(int slotId) => onSaveItemClick?.Invoke(slotId);

    public void OnItemViewLoadClick(int slotId) => onLoadItemClick?.Invoke(slotId);

    public void OnItemViewDeleteClick(int slotId) => onDeleteItemClick?.Invoke(slotId);

    protected override void Start() => PopulateSaves(_userData.SaveDictionary);

    /// <summary>
    /// With slots 2 and 5 filled, saving shows all ten cards and loading shows those two.
    /// </summary>
    private void Display(RecordItemView.State state)
    {
        bool isSaving = state == RecordItemView.State.SaveState;
        foreach ((int slotId, RecordItemView row) in _recordItemViews.Index())
        {
            bool isFilled = _userData.SaveDictionary.ContainsKey(slotId);
            row.Active = isSaving || isFilled;
            row.nameText.Text = isFilled ? NameOf(slotId) : RecordItemView.EmptyName;
            row.SwitchState(state);
        }

        ShowNoticeIfEmpty();
        parts.SaveTitle.Active = isSaving;
        parts.LoadTitle.Active = !isSaving;
        // Stopped before the offset is reset, so that a scroll still under way does not carry the
        // gallery off its top.
        parts.Gallery.StopMovement();
        parts.Gallery.Offset = 0;
        parts.Holder.Active = true;
    }

    /// <summary>
    /// Reads the cards' flags, so call it after they are set. When saving, all cards are active and
    /// the notice stays hidden.
    /// </summary>
    private void ShowNoticeIfEmpty() => parts.NothingToLoad.Active = !_recordItemViews.Any(row => row.Active);

    public sealed record Parts(
        Node Holder, Node SaveTitle, Node LoadTitle, Button CloseBtn, ScrollView Gallery, Node NothingToLoad)
    {
        public Node ViewContentHolder => Gallery.Content;
    }
}
