using Grovan.Engine.Audio;
using Grovan.Engine.Drawing;
using Grovan.Engine.Input;
using Grovan.Engine.Platform;
using Grovan.Engine.Scene;
using Grovan.Engine.Storage;
using Grovan.Engine.Timing;
using Grovan.Engine.Tweening;
using SkiaSharp;

namespace Grovan.Engine;

/// <summary>
/// One run of the application: the scene tree, the frame loop and the services that live as long as they do.
/// A process runs one stage at a time, on one thread.
/// </summary>
public sealed partial class Stage
{
    public const int FramesPerSecond = 60;

    private static Stage? _current;

    private readonly DrawContext _drawContext = new();
    private readonly HashSet<Node> _staleLayouts = [];

    public Stage(IPlatform platform)
    {
        if (_current is not null)
            throw new InvalidOperationException("Another stage is still running.");

        _current = this;
        Log.Sink = platform.Log;
        Platform = platform;
        Random = new Random(platform.Seed);
        SaveFile = new SaveFile(Path.Combine(platform.DataFolder, "save.json"));
        Preferences = new Preferences(Path.Combine(platform.DataFolder, "preferences.json"));
        Root = Node.CreateRoot(platform.Screen.Size);
        Input = new InputState(this);
    }

    public static Stage Current => _current ?? throw new InvalidOperationException("No stage is running.");

    public IPlatform Platform { get; }

    public ScreenInfo Screen => Platform.Screen;

    /// <summary>The local date and time.</summary>
    public DateTime Now => Platform.Calendar.GetLocalNow().DateTime;

    /// <summary>The run's shared generator, for the main thread only.</summary>
    public Random Random { get; }

    public GameTime Time { get; } = new();

    public InputState Input { get; }

    public AudioMixer Audio { get; } = new();

    public SaveFile SaveFile { get; }

    public Preferences Preferences { get; }

    /// <summary>The top of the tree, as large as the screen. What is added to it directly outlives scene changes.</summary>
    public Node Root { get; }

    /// <summary>What shows where nothing is drawn.</summary>
    public SKColor Background { get; set; } = SKColors.Black;

    internal static Stage? Running => _current;

    internal Scheduler Scheduler { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal ComponentLoop Components { get; } = new();

    internal Dictionary<Type, object> Singletons { get; } = [];

    /// <summary>Advances the application by one frame that lasted so many real seconds.</summary>
    /// <exception cref="SceneLoadException">Every other failure is logged, and the frame goes on.</exception>
    public void RunFrame(double seconds)
    {
        if (IsInBackground)
            return;

        if (_covers.Count > 0)
            RunCoverFrame(seconds);
        else
            RunGameFrame(seconds);

        Preferences.WriteWhenDue(Time.RealTimeSinceStartup);
    }

    /// <summary>Draws the screen onto a canvas of any pixel size.</summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(Background);
        int restore = canvas.Save();
        canvas.Translate(0, height);
        canvas.Scale((float)width / Screen.Width, (float)height / Screen.Height);
        _drawContext.Begin(canvas);
        Log.Guard(this, static stage => stage.Root.DrawTree(stage._drawContext));
        canvas.RestoreToCount(restore);
    }

    internal void RequestLayout(Node node) => _staleLayouts.Add(node);

    private void RunGameFrame(double seconds)
    {
        Time.Advance(seconds);
        ActivateLoadedScene();
        Input.Dispatch();
        Scheduler.RunPosted();
        Components.Start();
        Components.Update();
        Tweens.Update();
        Scheduler.Resume(FramePhase.Update);
        Components.Start();
        Layout();
        Scheduler.Resume(FramePhase.EndOfFrame);
        Layout();
    }

    private void Layout()
    {
        while (_staleLayouts.Count > 0)
        {
            Node node = _staleLayouts.First();
            _staleLayouts.Remove(node);
            Log.Guard(node, static stale => stale.Arrange());
        }
    }
}
