/*
 * Plays both ways of earning a prize from a rewarded ad, a wheel spin and an element unlock, while
 * the save file cannot be written. The test first makes one save fail, so that the game knows
 * about the disk, then clicks the watch button and expects a message in place of an ad. Once the
 * obstacle is gone, the same button must show the ad and grant the prize.
 */
using Grovan.Ads.Manager;
using Grovan.Game.Retention.Spins;
using Grovan.Game.Tests.Retention;

namespace Grovan.Game.Tests.Ads;

/// <summary>A rewarded ad whose prize the disk would refuse is not shown for nothing.</summary>
public sealed class PrizeAdTests : IDisposable
{
    private readonly TestGame _game = new();

    public static TheoryData<string> Prizes => ["a spin", "an unlock"];

    /// <summary>A folder where the record's next copy would be written.</summary>
    private string Refusal => Path.Combine(_game.Platform.DataFolder, "save.json.tmp");

    public void Dispose()
    {
        // The test removes the folder itself on its way through, so it is still here only when an
        // earlier assertion failed.
        if (Directory.Exists(Refusal))
            Directory.Delete(Refusal);
        _game.Dispose();
    }

    [Theory]
    [MemberData(nameof(Prizes))]
    public void Once_the_disk_refuses_writes_watch_ad_says_not_saved_at_once_and_shows_no_ad_until_it_takes_them_again(
        string prize)
    {
        // The free spin is used while the disk still takes writes, so that the wheel later offers
        // Spin/Watch.
        _game.OpenPopup("Lucky spin");
        _game.Click("Spin/Free");
        _game.StepUntil(() => !_game.Get<PrizeWheel>().IsSpinning);
        _game.Click("Spin/Close");
        _game.StepSeconds(RetentionSteps.VolleySeconds);

        // A folder with the name of the temporary file keeps a file from being created there, so
        // each save fails until it is deleted.
        Directory.CreateDirectory(Refusal);
        _game.OpenPopup("Daily gift");
        _game.Click("CheckIn/Claim");
        _game.Click("Unsaved/OK");
        _game.Click("CheckIn/Close");
        _game.StepSeconds(2);
        // Clears the errors of the failed claim, so that those found after the click on the watch
        // button are new.
        _game.Platform.TakeErrors();

        string watch = prize == "a spin" ? "Spin/Watch" : "Watch ad";
        if (prize == "a spin")
        {
            _game.OpenPopup("Lucky spin");
        }
        else
        {
            _game.EnterSandbox();
            _game.Pick("Nuke");
        }

        // An ad must be ready and allowed first, or its absence below would prove nothing about
        // the disk.
        _game.StepUntil(() => AdManager.Instance.IsRewardReady() && AdManager.Instance.CanShowFullScreenAd());
        _game.Click(watch);
        _game.StepSeconds(0.25);
        Assert.True(_game.IsShown("Not saved"));
        _game.StepSeconds(2);
        Assert.False(_game.IsAdUp);
        Assert.NotEmpty(_game.Platform.TakeErrors());

        Directory.Delete(Refusal);
        _game.Click(watch);
        _game.WatchAd();
        _game.Step();
        // A spin shows as a turning wheel, while an unlock must already be in the record on disk.
        Assert.True(prize == "a spin" ? _game.Get<PrizeWheel>().IsSpinning : _game.RecordOnDisk().HasOwnedElementItem("Nuke"));
    }
}
