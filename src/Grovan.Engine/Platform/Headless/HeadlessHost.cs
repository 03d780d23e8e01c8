using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Grovan.Engine.Platform.Headless;

/// <summary>
/// Runs a stage without a window, on a clock that moves only when it is stepped. The same seed gives the same run.
/// </summary>
public partial class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1.0 / Stage.FramesPerSecond;

    private SKBitmap? _picture;
    private SKCanvas? _canvas;

    public HeadlessHost(HeadlessPlatform platform)
    {
        Platform = platform;
        Stage = new Stage(platform);
    }

    public HeadlessPlatform Platform { get; }

    public Stage Stage { get; private set; }

    /// <summary>The frames that have run, over all launches.</summary>
    public long FramesStepped { get; private set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // Work on other threads takes no frames, or no two runs would be the same.
            Stage.Scheduler.WaitForWorkers();
            (Platform.Calendar as ManualClock)?.Advance(TimeSpan.FromSeconds(FrameSeconds));
            BeforeFrame();
            FramesStepped += Stage.IsInBackground ? 0 : 1;
            Stage.RunFrame(FrameSeconds);
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds * Stage.FramesPerSecond - 1e-3));

    /// <exception cref="TimeoutException">The condition did not come true within so many seconds of frames.</exception>
    public void StepUntil(
        Func<bool> condition,
        double seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string? description = null)
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame > seconds * Stage.FramesPerSecond)
                throw new TimeoutException(WithErrors($"Still not true after {seconds} s: {description}"));

            Step();
        }
    }

    /// <summary>
    /// Draws the screen as a window of that width would. The bitmap is the host's, and good until the next call.
    /// </summary>
    public SKBitmap Draw(int width = 540)
    {
        if (_picture?.Width != width)
        {
            DropPicture();
            int height = (int)MathF.Round(width / Stage.Screen.Aspect);
            _picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
            _canvas = new SKCanvas(_picture);
        }

        Stage.Draw(_canvas!, _picture.Width, _picture.Height);
        return _picture;
    }

    /// <summary>Quits and begins a new, empty stage on the same device and data folder.</summary>
    /// <param name="inBetween">Runs while no stage does, for example to change the files.</param>
    public void Relaunch(Action? inBetween = null)
    {
        Stage.Quit();
        inBetween?.Invoke();
        Stage = new Stage(Platform);
    }

    /// <summary>Quits and removes the data folder.</summary>
    public void Dispose()
    {
        Stage.Quit();
        DropPicture();
        Directory.Delete(Platform.DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        AfterQuit();
    }

    protected virtual void BeforeFrame()
    {
    }

    protected virtual void AfterQuit()
    {
    }

    private void DropPicture()
    {
        _canvas?.Dispose();
        _picture?.Dispose();
    }

    /// <summary>What went wrong first is usually why a script cannot go on.</summary>
    private string WithErrors(string message) => string.Join(Environment.NewLine, [message, .. Platform.Errors]);
}
