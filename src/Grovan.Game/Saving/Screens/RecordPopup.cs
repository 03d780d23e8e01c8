using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;

namespace Grovan.Game.Saving.Screens;

/// <summary>Shows a slot's picture and asks a yes-or-no question about it.</summary>
public abstract class RecordPopup(RecordPopup.Parts parts) : Component
{
    public void OpenPopup(Texture? texture)
    {
        parts.ArtImage.Show(texture);
        Display(true);
    }

    public void Display(bool isDisplay) => parts.ContentHolder.Active = isDisplay;

    /// <summary>Hides the popup and is true for yes. A cancelled wait throws and leaves the popup as it is.</summary>
    public async Task<bool> AwaitConfirm(CancellationToken cancellation)
    {
        using var answered = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        Task yes = parts.YesBtn.NextClick(answered.Token);
        Task first = await Task.WhenAny(yes, parts.NoBtn.NextClick(answered.Token));

        // The other button must not go on listening for a question that is over.
        answered.Cancel();
        await first;
        Display(false);
        return first == yes;
    }

    public sealed record Parts(Node ContentHolder, Button YesBtn, Button NoBtn, SlotPicture ArtImage);
}

public sealed class RecordOverwritePopup(RecordPopup.Parts parts) : RecordPopup(parts);

public sealed class RecordDeletePopup(RecordPopup.Parts parts) : RecordPopup(parts);
