using Grovan.Engine;

namespace Grovan.Game.Shell.Player;

/// <summary>
/// A prize or a purchase counts only once it is on the disk: the change and the player's record go in one write, and if the
/// disk refuses it, or the change fails on the way, the record is put back as it was, and the player is told.
/// </summary>
public static class StoredChange
{
    /// <param name="change">Changes the record, and perhaps stores other values with it.</param>
    /// <returns>
    /// Whether the change is stored. If it is not, nothing of it is left, in memory or on the disk. A change that throws is
    /// logged and counts as not made, so that the game plays on.
    /// </returns>
    public static bool TryMake(UserData userData, Action change)
    {
        UserData.Holdings held = userData.Hold();
        bool isStored;
        try
        {
            isStored = Stage.Current.SaveFile.SaveTogether(() =>
            {
                change();
                userData.SaveTo(Stage.Current.SaveFile);
            });
        }
        catch (Exception exception)
        {
            userData.Restore(held);
            Log.Error("A change to the player's record failed, and nothing of it is kept: " +
                $"{exception.GetType().Name}: {exception.Message}");
            ProgressNotice.Instance?.OnFailed();
            return false;
        }

        if (isStored)
            return true;

        userData.Restore(held);
        ProgressNotice.Instance?.OnRefused();
        return false;
    }
}
