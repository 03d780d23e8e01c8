/*
 * Lays out one slot's card and manages the lifetime of its texture. SwitchState decides which
 * buttons show in the bottom band: Save across its whole width, or Load beside Delete. Pictures
 * come in through SetIconTexture, and a component attached in the constructor passes it null when
 * destroyed, so the last texture is released with the card.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Material.Icons;

namespace Grovan.Game.Saving.Screens;

/// <summary>The card of one slot. It owns the picture that it shows.</summary>
public sealed class RecordItemView : Plate
{
    public const string EmptyName = "Empty";
    public const float Width = SlotPicture.Width + 2 * Margin;
    /// <summary>
    /// 374 + 68 + 92 + 42 = 576. Of those 42, 14 lie above the picture, 20 below the buttons and 8
    /// between picture and name.
    /// </summary>
    public const float Height = SlotPicture.Height + NameHeight + ButtonHeight + 3 * Margin;

    private const float Margin = 14;
    private const float NameHeight = 68;
    private const float ButtonHeight = 92;

    public readonly Button saveBtn = new TextButton("Save", ButtonStyle.Primary, size: TextSize.Body);
    public readonly Button loadBtn = new TextButton("Load", ButtonStyle.Gold, size: TextSize.Body);
    public readonly Button deleteBtn = new IconButton("Delete", MaterialIconKind.Delete, ButtonStyle.Danger, iconSize: 52);
    public readonly Label nameText = new Caption(EmptyName);

    private readonly SlotPicture _picture = new();

    public RecordItemView() : base(Palette.Card)
    {
        const float Bottom = Margin + 6;
        _picture.Place = Place.Top(SlotPicture.Width, SlotPicture.Height, top: Margin);
        nameText.Place = Place.BottomBand(NameHeight, bottom: Bottom + ButtonHeight, margin: Margin);
        saveBtn.Place = Place.BottomBand(ButtonHeight, Bottom, Margin);
        loadBtn.Place = Place.BottomLeft(SlotPicture.Width - ButtonHeight - Margin, ButtonHeight, Margin, Bottom);
        deleteBtn.Place = Place.BottomRight(ButtonHeight, ButtonHeight, Margin, Bottom);
        Children = [_picture, nameText, saveBtn, loadBtn, deleteBtn];
        Attach(new PictureOwner(this));
    }

    public enum State
    {
        LoadState,
        SaveState,
    }

    public Image iconImage => _picture.Image;

    public Texture? ArtTexture { get; private set; }

    public void SwitchState(State state)
    {
        saveBtn.Active = state == State.SaveState;
        loadBtn.Active = deleteBtn.Active = state == State.LoadState;
    }

    /// <summary>
    /// Disposes the texture held before, so passing the one already held would show a disposed
    /// picture. Null leaves the card blank.
    /// </summary>
    public void SetIconTexture(Texture? texture)
    {
        ArtTexture?.Dispose();
        ArtTexture = texture;
        _picture.Show(texture);
    }

    private sealed class PictureOwner(RecordItemView row) : Component
    {
        protected override void OnDestroy() => row.SetIconTexture(null);
    }
}
