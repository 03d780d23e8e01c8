using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Engine.Timing;

namespace Grovan.Game.Shell.Startup;

/// <summary>
/// The splash's bar, which advances by itself up to a ceiling. The splash outlives the loader scene: the game scene hides it.
/// </summary>
/// <param name="fillHandle">A knob that rides on the end of the fill.</param>
/// <param name="fillWidth">How far the knob travels from empty to full.</param>
public sealed class SplashCanvasController(Image imgLoadingFill, Label? dotText, Node? fillHandle, float fillWidth) : Component
{
    private const int MostDots = 3;
    private const float DotSeconds = 0.5f;

    /// <summary>In whole bars a second of game time.</summary>
    public float loadingFakeSpeed = 5;

    /// <summary>The ceiling that the bar may not pass.</summary>
    public float maxProgress;

    public bool isCanvasLoadDone;

    public static SplashCanvasController? Instance => Singleton.Find<SplashCanvasController>();

    public float CurrentProgress { get; private set; }

    /// <summary>Moves the bar in every frame until it is full.</summary>
    public async Task StartLoading()
    {
        imgLoadingFill.FillAmount = CurrentProgress;
        isCanvasLoadDone = false;
        while (CurrentProgress < 1)
        {
            if (CurrentProgress <= maxProgress)
            {
                CurrentProgress = Math.Clamp(CurrentProgress + Time.DeltaTime * loadingFakeSpeed, 0, maxProgress);
                imgLoadingFill.FillAmount = CurrentProgress;
                MoveFillHandle(CurrentProgress);
            }

            await Flow.EndOfFrame();
        }

        isCanvasLoadDone = true;
    }

    public void MoveFillHandle(float progress) => fillHandle?.X = Math.Clamp(progress, 0, 1) * fillWidth;

    protected override void OnCreate() => Singleton.ClaimOrDestroy(this);

    protected override void Start()
    {
        MoveFillHandle(0);
        StartSequence(DotAnim);
    }

    private async Task DotAnim()
    {
        if (dotText is null)
            return;

        for (int dots = 1; ; dots = dots % MostDots + 1)
        {
            dotText.Text = new string('.', dots);
            await Flow.Seconds(DotSeconds);
        }
    }
}
