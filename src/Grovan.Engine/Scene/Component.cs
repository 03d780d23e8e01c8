using Grovan.Engine.Timing;

namespace Grovan.Engine.Scene;

/// <summary>Behaviour that lives on a node. An exception from any callback is logged, and the frame goes on.</summary>
public abstract class Component
{
    private List<Sequence>? _sequences;
    private bool _isCreated;

    /// <summary>The node that carries the component; set when it is attached.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; set; }

    internal bool IsInLoop { get; set; }

    protected static Stage Stage => Stage.Current;

    protected static GameTime Time => Stage.Current.Time;

    /// <summary>
    /// Runs a sequence at once up to its first wait. It ends for good, without running its <c>finally</c> blocks, when it is
    /// stopped or the node becomes inactive. <see cref="Flow.Start"/> runs one that belongs to nobody.
    /// </summary>
    public Sequence StartSequence(Func<Task> body)
    {
        var sequence = new Sequence(Stage.Scheduler);
        if (!Node.ActiveInHierarchy)
        {
            if (!Stage.IsShuttingDown)
                Log.Error($"{GetType().Name} cannot start a sequence while it is inactive.");

            sequence.Stop();
            return sequence;
        }

        _sequences ??= [];
        _sequences.RemoveAll(static old => !old.IsRunning);
        _sequences.Add(sequence);
        sequence.Run(body);
        return sequence;
    }

    public void StopAllSequences()
    {
        _sequences?.ForEach(static sequence => sequence.Stop());
        _sequences?.Clear();
    }

    /// <summary>Once, when the node comes onto the stage, active or not. Nothing is injected yet.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Whenever the node becomes active in the hierarchy; in a new scene, after injection.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Once, in the first frame in which the component is enabled, before its first <see cref="Update"/>.</summary>
    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Reaches inactive components too, those of children before those of their parents.</summary>
    protected internal virtual void OnApplicationPause(bool isPaused)
    {
    }

    /// <summary>Comes in the order of <see cref="OnApplicationPause"/>, while the whole tree still stands.</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }

    internal void Create()
    {
        if (_isCreated || !Node.IsOnStage)
            return;

        _isCreated = true;
        Log.Guard(this, static component => component.OnCreate());
    }

    internal void SyncEnabled()
    {
        Create();
        if (IsEnabled == Node.ActiveInHierarchy)
            return;

        IsEnabled = Node.ActiveInHierarchy;
        if (IsEnabled)
        {
            Stage.Components.Add(this);
            Log.Guard(this, static component => component.OnEnable());
        }
        else
        {
            StopAllSequences();
            Log.Guard(this, static component => component.OnDisable());
        }
    }

    internal void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        StopAllSequences();
        if (_isCreated)
            Log.Guard(this, static component => component.OnDestroy());
    }
}
