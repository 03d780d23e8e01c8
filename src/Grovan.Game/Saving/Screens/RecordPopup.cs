using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;

namespace Grovan.Game.Saving.Screens;

/// <summary>Shows a slot's picture and asks a yes-or-no question about it.</summary>
public abstract class RecordPopup(RecordPopupLayout layout) : Component
{
    public void OpenPopup(Texture? texture)
    {
        layout.Picture.Show(texture);
        Display(true);
    }

    public void Display(bool isDisplay) => layout.Holder.Active = isDisplay;

    /// <summary>Hides the popup and is true for yes. A cancelled wait throws and leaves the popup as it is.</summary>
    public async Task<bool> AwaitConfirm(CancellationToken cancellation)
    {
        using var answered = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        Task yes = layout.Answers.Yes.NextClick(answered.Token);
        Task first = await Task.WhenAny(yes, layout.Answers.No.NextClick(answered.Token));

        // The other button must not go on listening for a question that is over.
        answered.Cancel();
        await first;
        Display(false);
        return first == yes;
    }
}

public sealed class RecordOverwritePopup(RecordPopupLayout layout) : RecordPopup(layout);

public sealed class RecordDeletePopup(RecordPopupLayout layout) : RecordPopup(layout);
