using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Engine.Timing;
using Grovan.Game.Look;
using Grovan.Game.Shell.Player;
using Grovan.Game.Sound;
using Grovan.Game.Worlds;

namespace Grovan.Game.Retention.Rating;

/// <summary>
/// Asks for one to five stars, with time and the world frozen. Four or five lead to the store's review, fewer to a second step.
/// Its node is the panel, and is active only while that shows.
/// </summary>
public sealed class PanelRating(PanelRating.Parts parts, bool isForceRateWhenSelect5Star = true) : Component
{
    private const string IsRatedKey = "PanelRating_IsRated";
    private const string IsCallShowRateKey = "PanelRating_IsCallShowRate";
    private const int FourthStar = 3;
    private const int FifthStar = 4;
    private const float SecondsPerStar = 0.1f;
    private const float LingerSeconds = 0.5f;

    [Inject] private readonly UserData _userData = null!;
    [Inject] private readonly SuperGrovanRunner _pixelWorld = null!;

    /// <summary>The index of the chosen star.</summary>
    private int _rateCount;
    private bool _hasRatedInThisShowing;
    private Sequence? _starAnimation;
    private Container _diContainer = null!;

    public static bool IsRated
    {
        get => Stage.SaveFile.Load(IsRatedKey, false);
        set => Stage.SaveFile.Save(IsRatedKey, value);
    }

    public static bool IsCallShowRate
    {
        get => Stage.SaveFile.Load(IsCallShowRateKey, false);
        set => Stage.SaveFile.Save(IsCallShowRateKey, value);
    }

    /// <summary>The panel is handed the container like its neighbours, though it resolves nothing from it.</summary>
    [Inject]
    public void Construct(Container diContainer) => _diContainer = diContainer;

    public void Show()
    {
        Node.Active = true;
        _userData.IsCalledShowRate = true;

        // The panel opens as a stroke ends, and the brush loop would not fade while time stands still.
        AudioManager.Instance?.SilenceBrush();
        Time.Scale = 0;
        _pixelWorld.SetGlobalPause(this, true);

        _hasRatedInThisShowing = false;
        LightStars(0);
        parts.BtnRate.Interactable = false;
        ShowStep(isSecond: false);
    }

    public void Hide()
    {
        Node.Active = false;
        Time.Scale = 1;
        _pixelWorld.SetGlobalPause(this, false);
    }

    /// <returns>Whether the player has yet to rate.</returns>
    public bool ShowIfSatisfiedCondition(bool isShowImmediate)
    {
        IsCallShowRate = true;
        if (!IsRated && isShowImmediate)
            Show();

        return !IsRated;
    }

    /// <param name="star">From 0 to 4.</param>
    public void OnChooseStar(int star)
    {
        if (_hasRatedInThisShowing)
            return;

        _rateCount = star;
        _starAnimation?.Stop();
        _starAnimation = StartSequence(AnimateStars);
    }

    /// <param name="rateCount">From 0 to 4.</param>
    public void RateForUs(int rateCount)
    {
        if (_hasRatedInThisShowing)
            return;

        _hasRatedInThisShowing = true;
        _rateCount = rateCount;
        if (rateCount < FourthStar)
            ShowStep(isSecond: true);
        else
            StartSequence(ReviewAndClose);
    }

    protected override void OnCreate()
    {
        foreach ((int index, IconButton star) in parts.BtnArray.Index())
            star.Clicked += () => OnChooseStar(index);

        parts.BtnRate.Clicked += Rate;
        parts.BtnLater.Clicked += Hide;
        parts.BtnNever.Clicked += DeclineForGood;
        parts.BtnNoThanks.Clicked += CloseAsRated;
        parts.BtnGiveFeedback.Clicked += CloseAsRated;
    }

    private async Task AnimateStars()
    {
        for (int star = 0; star <= _rateCount; star++)
        {
            LightStars(star + 1);
            await Flow.RealSeconds(SecondsPerStar);
        }

        parts.BtnRate.Interactable = true;
        if (isForceRateWhenSelect5Star && _rateCount == FifthStar)
            Rate();
    }

    private async Task ReviewAndClose()
    {
        InAppReview.Instance.StartRequestReview();
        await Flow.RealSeconds(_rateCount * SecondsPerStar + LingerSeconds);
        Hide();
    }

    private void Rate()
    {
        RateForUs(_rateCount);
        IsRated = _userData.IsRate = true;
    }

    private void DeclineForGood()
    {
        _userData.IsRate = _userData.IsCalledShowRate = _userData.IsCalledShowRateSecondTime = true;
        CloseAsRated();
    }

    private void CloseAsRated()
    {
        IsRated = true;
        Hide();
    }

    private void LightStars(int count)
    {
        foreach ((int index, IconButton star) in parts.BtnArray.Index())
            star.Glyph.Sprite = index < count ? parts.GoldStar : parts.SilverStar;
    }

    private void ShowStep(bool isSecond)
    {
        parts.Step1.Active = !isSecond;
        parts.Step2.Active = isSecond;
    }

    /// <param name="BtnArray">The five stars, from the left.</param>
    public sealed record Parts(
        Node Step1,
        Node Step2,
        IReadOnlyList<IconButton> BtnArray,
        Sprite GoldStar,
        Sprite SilverStar,
        Button BtnRate,
        Button BtnLater,
        Button BtnNever,
        Button BtnNoThanks,
        Button BtnGiveFeedback);
}
