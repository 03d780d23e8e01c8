using System.Runtime.ExceptionServices;

namespace Grovan.Simulation.Stepping;

/// <summary>
/// Threads that run the strips of a phase beside the thread that asks for them. That thread takes strips as well, so a phase
/// never waits for a worker to wake: whatever no worker has taken by the time the caller is free, the caller runs itself.
/// Workers spin for a moment after each phase, in case another follows, and then sleep until they are roused; told to rest,
/// they sleep at once.
/// </summary>
internal sealed class StripWorkers
{
    /// <summary>Long enough to span the gap between the phases of a step and the start of the next step's strips.</summary>
    private static readonly TimeSpan SpinTime = TimeSpan.FromMilliseconds(0.25);

    private readonly TimeProvider _clock;
    private readonly long _spinTicks;

    private readonly object _sleepGate = new();

    // The generation of the phase in the top 32 bits, its strip count in the next 16 and the strips taken in the low 16.
    private long _ticket;
    private int _isRunning;
    private int _sleepers;
    private int _alarms;
    private int _isResting;
    private int _finished;
    private Action<int>? _work;
    private Exception? _failure;

    /// <param name="clock">Times the spin before a worker sleeps; it has to be the real one.</param>
    internal StripWorkers(int threadCount, TimeProvider clock)
    {
        _clock = clock;
        _spinTicks = (long)(SpinTime.TotalSeconds * clock.TimestampFrequency);
        ThreadCount = threadCount;
        for (int i = 0; i < threadCount; i++)
            new Thread(Serve) { IsBackground = true, Name = $"Strip worker {i + 1}" }.Start();
    }

    /// <summary>Two workers beside the caller run the three strips of a phase of the game's worlds at once.</summary>
    public static StripWorkers Shared { get; } = new(Math.Clamp(Environment.ProcessorCount - 1, 0, 2), TimeProvider.System);

    public int ThreadCount { get; }

    /// <summary>Wakes sleeping workers, so that they are ready when the next phase comes.</summary>
    public void Rouse()
    {
        Volatile.Write(ref _isResting, 0);
        Interlocked.Increment(ref _alarms);
        WakeSleepers();
    }

    /// <summary>Sends the workers to sleep, so that they leave the cores to others until the next phase or rousing.</summary>
    public void Rest() => Volatile.Write(ref _isResting, 1);

    /// <summary>
    /// Runs work for every strip from 0 up to the count, each once, and returns when all are done. A caller that finds the
    /// workers busy with another phase, its own included, runs its strips alone. The first failure of a strip is thrown
    /// once all have ended.
    /// </summary>
    public void Run(int count, Action<int> work)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, ushort.MaxValue);
        if (ThreadCount == 0 || count < 2 || Interlocked.CompareExchange(ref _isRunning, 1, 0) != 0)
        {
            RunAlone(count, work);
            return;
        }

        try
        {
            _work = work;
            _failure = null;
            Volatile.Write(ref _isResting, 0);
            Volatile.Write(ref _finished, 0);
            long ticket = Volatile.Read(ref _ticket);
            int generation = (int)(ticket >> 32) + 1;
            Interlocked.Exchange(ref _ticket, (long)generation << 32 | (long)count << 16);
            WakeSleepers();

            TakeStrips(generation);
            var spinner = new SpinWait();
            while (Volatile.Read(ref _finished) < count)
                spinner.SpinOnce(sleep1Threshold: -1);

            _work = null;
            if (_failure is { } failure)
                ExceptionDispatchInfo.Throw(failure);
        }
        finally
        {
            Volatile.Write(ref _isRunning, 0);
        }
    }

    /// <summary>Every strip on the caller's thread, as the workers would run them: a failure waits for the rest.</summary>
    private static void RunAlone(int count, Action<int> work)
    {
        Exception? failure = null;
        for (int i = 0; i < count; i++)
        {
            try
            {
                work(i);
            }
            catch (Exception exception)
            {
                failure ??= exception;
            }
        }

        if (failure is not null)
            ExceptionDispatchInfo.Throw(failure);
    }

    private static int GenerationOf(long ticket) => (int)(ticket >> 32);

    private void WakeSleepers()
    {
        if (Volatile.Read(ref _sleepers) == 0)
            return;

        lock (_sleepGate)
            Monitor.PulseAll(_sleepGate);
    }

    /// <summary>Takes strips of the phase one by one until none is left.</summary>
    private void TakeStrips(int generation)
    {
        while (true)
        {
            long ticket = Volatile.Read(ref _ticket);
            int count = (int)(ticket >> 16) & 0xFFFF, taken = (int)ticket & 0xFFFF;
            if (GenerationOf(ticket) != generation || taken >= count)
                return;
            if (Interlocked.CompareExchange(ref _ticket, ticket + 1, ticket) != ticket)
                continue;

            try
            {
                _work!(taken);
            }
            catch (Exception exception)
            {
                Interlocked.CompareExchange(ref _failure, exception, null);
            }
            finally
            {
                Interlocked.Increment(ref _finished);
            }
        }
    }

    private void Serve()
    {
        int seen = 0;
        while (true)
        {
            seen = AwaitPhase(seen);
            TakeStrips(seen);
        }
    }

    /// <summary>Spins, then sleeps, until a phase newer than the one seen comes.</summary>
    private int AwaitPhase(int seen)
    {
        while (true)
        {
            long spinEnd = _clock.GetTimestamp() + _spinTicks;
            do
            {
                if (GenerationOf(Volatile.Read(ref _ticket)) is var generation && generation != seen)
                    return generation;

                Thread.SpinWait(20);
            }
            while (Volatile.Read(ref _isResting) == 0 && _clock.GetTimestamp() < spinEnd);

            lock (_sleepGate)
            {
                int alarms = Volatile.Read(ref _alarms);
                Interlocked.Increment(ref _sleepers);
                while (GenerationOf(Volatile.Read(ref _ticket)) == seen && Volatile.Read(ref _alarms) == alarms)
                    Monitor.Wait(_sleepGate);

                Interlocked.Decrement(ref _sleepers);
            }
        }
    }
}
