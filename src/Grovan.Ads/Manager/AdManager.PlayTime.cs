/*
 * Keeps a play-time total that survives restarts and reports milestones against it. The total is
 * split in two: the saved minutes and those still on _timeWatch, which FoldPlayTime moves into the
 * save file. Leaving the foreground folds, and coming back starts the watch again. A sequence
 * begun in Start compares the sum with the next milestone, whose index lives in the preferences.
 */
using Grovan.Ads.Sdk.Backfill;
using Grovan.Engine;
using Grovan.Engine.Storage;
using Grovan.Engine.Timing;

namespace Grovan.Ads.Manager;

public sealed partial class AdManager
{
    private const string TimePlayKey = "TimePlay";
    private const string MilestoneKey = "TimePlayMileStone";
    private const float MilestoneCheckSeconds = 60;

    private static readonly int[] MilestoneMinutes = [1, 3, 5, 10, 15, 20, 25, 30, 35];

    private readonly PlayWatch _ingameNoAdStopwatch = new();
    private readonly PlayWatch _ingameStopWatch = new();

    // The play time of this run that is not yet part of the saved total.
    private readonly PlayWatch _timeWatch = new();

    /// <summary>How long this run has not been paused.</summary>
    public TimeSpan IngameNoAdTimeElapsed => _ingameNoAdStopwatch.Elapsed;

    /// <summary>How long this run has been in the foreground.</summary>
    public TimeSpan IngameTimeElapsed => _ingameStopWatch.Elapsed;

    public long IngameNoAdTimeElapsedMillisecond => (long)IngameNoAdTimeElapsed.TotalMilliseconds;

    public long IngameTimeElapsedMillisecond => (long)IngameTimeElapsed.TotalMilliseconds;

    private static readonly Bounds<double> StoredMinutes = new(0, double.MaxValue);

    /// <summary>
    /// With 4.5 minutes saved and 30 seconds on the watch this gives 5.0.
    /// </summary>
    private double MinutesPlayed =>
        StoredMinutes.Add(Stage.SaveFile.Load(TimePlayKey, 0.0, StoredMinutes.Contains), _timeWatch.Elapsed.TotalMinutes);

    protected override void Start()
    {
        _ingameNoAdStopwatch.Start();
        _ingameStopWatch.Start();
        _timeWatch.Start();
        StartSequence(CheckFTUETimeplay);
    }

    private void OnAppStateChange(AppState state)
    {
        Log.Info($"App State Change: {state}");
        if (state == AppState.Foreground)
        {
            _ingameStopWatch.Start();
            _timeWatch.Start();
        }
        else
        {
            _ingameStopWatch.Stop();
            FoldPlayTime();
        }
    }

    /// <summary>Takes at most one milestone a minute. Past the last one it goes on saving the total.</summary>
    private async Task CheckFTUETimeplay()
    {
        while (true)
        {
            await Flow.Seconds(MilestoneCheckSeconds);

            int index = Prefs.GetInt(MilestoneKey);
            // Index 2 waits for 5 minutes; an index outside the table, such as 9, falls back to
            // the last entry, 35.
            int minutes = index >= 0 && index < MilestoneMinutes.Length ? MilestoneMinutes[index] : MilestoneMinutes[^1];
            if (MinutesPlayed < minutes)
                continue;

            FoldPlayTime();
            _timeWatch.Start();
            _firebaseService.LogEventFTUE($"FTUE_user_playtime_{minutes}m");
            Prefs.Add(MilestoneKey, 1);
        }
    }

    /// <summary>
    /// Saves before it resets, because MinutesPlayed still needs the watch's share. The reset also
    /// stops the watch, so a caller that goes on counting must start it again.
    /// </summary>
    private void FoldPlayTime()
    {
        Stage.SaveFile.Save(TimePlayKey, MinutesPlayed);
        _timeWatch.Reset();
    }
}
