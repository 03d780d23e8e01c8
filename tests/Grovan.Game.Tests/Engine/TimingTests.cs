/*
 * Steps a test stage frame by frame and checks when sequences, tweens and waits go on, end or
 * fail. A sequence runs at once up to its first wait, and later parts run inside the frames that
 * Step or StepSeconds plays. The expected counts rest on 60 frames to a second. Each test has its
 * own host, since the test runner makes a new instance for each case.
 */
using Grovan.Engine;
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Engine.Timing;
using Grovan.Engine.Tweening;

namespace Grovan.Game.Tests.Engine;

public sealed class TimingTests : IDisposable
{
    private readonly TestHost _host = new();

    private Stage Stage => _host.Stage;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Hiding_a_parent_ends_owned_sequences_for_good_but_not_free_ones_or_tweens()
    {
        Node parent = Stage.Root.Add(new Node());
        Probe owner = parent.Add(new Node()).Attach(new Probe([], ""));
        int owned = 0, free = 0;
        static async Task CountFrames(Action count)
        {
            for (count(); ; count())
                await Flow.NextFrame();
        }

        // The inner sequence is started with Flow.Start, so it does not belong to the owner
        // although the owner's sequence starts it. Both count once before any frame has run.
        owner.StartSequence(async () =>
        {
            _ = Flow.Start(() => CountFrames(() => free++));
            await CountFrames(() => owned++);
        });
        owner.Node.FadeTo(0, 0.05f);
        Assert.Equal((1, 1), (owned, free));

        parent.Active = false;
        _host.Step(5);
        parent.Active = true;
        _host.Step(5);

        // The owned count stays at 1 even after the parent is shown again. The free one gets 1 + 5
        // + 5 = 11, and the fade of 3 frames ends while hidden.
        Assert.Equal((1, 11, 0f), (owned, free, owner.Node.Alpha));
    }

    [Fact]
    public void An_end_of_frame_wait_sees_this_frames_layout_and_the_next_one_takes_a_frame()
    {
        Grid grid = Stage.Root.Add(new Grid { CellHeight = 100, Place = Place.TopBand(0) });
        List<(long Frame, float Height)> seen = [];
        Flow.Start(async () =>
        {
            await Flow.NextFrame();
            for (int i = 0; i < 2; i++)
            {
                // One more child makes one more row of 100. The second wait begins at the end of
                // frame 1 and must last until the end of frame 2, hence 200 there.
                grid.Add(new Node());
                await Flow.EndOfFrame();
                seen.Add((Stage.Time.FrameCount, grid.Size.Y));
            }
        });
        _host.Step(3);

        Assert.Equal([(1, 100), (2, 200)], seen);
    }

    [Fact]
    public void Failures_are_logged_once_each_and_the_frame_goes_on()
    {
        static void Fail() => throw new InvalidOperationException("broken");
        Node node = Stage.Root.Add(new Node());
        node.Attach(new EveryFrame(() =>
        {
            // Hiding the node first keeps this callback from running in later frames, so it can
            // fail once.
            node.Active = false;
            Fail();
        }));
        node.FadeTo(0, 1).OnUpdate(Fail);
        Flow.Start(async () => await Flow.Until(() => throw new InvalidOperationException("broken")));
        Flow.Start(() => Flow.OnWorker(Fail));
        Sequence sound = Flow.Start(async () => await Flow.EndOfFrame());

        _host.Step();
        Assert.False(sound.IsRunning);
        _host.Step(3);
        // One error each from the frame callback, the tween, the condition and the worker; a
        // repeat during the four frames would raise the count.
        Assert.Equal(4, _host.Platform.TakeErrors().Length);
    }

    /// <summary>
    /// The frames are seconds times 60, so 0.35 gives 21, but a length of 0 still takes one frame.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 12)]
    [InlineData(0.35f, 21)]
    [InlineData(0.75f, 45)]
    [InlineData(0, 1)]
    public void A_tween_has_completed_when_a_wait_of_its_length_resumes(float seconds, int frames)
    {
        // The waits start a thousand frames in, so their lengths are measured from a clock that is
        // not at zero.
        _host.Step(1000);
        List<string> order = [];
        Flow.Start(async () =>
        {
            Stage.Root.FadeTo(0, seconds).OnComplete(() => order.Add("tween"));
            await Flow.Seconds(seconds);
            order.Add("wait");
        });

        _host.Step(frames - 1);
        Assert.Empty(order);
        _host.Step();
        Assert.Equal(["tween", "wait"], order);
    }

    [Fact]
    public void A_tween_eases_out_through_whole_turns_and_never_completes_once_killed()
    {
        Node node = Stage.Root.Add(new Node());
        node.RotateTo(-1440, 1).OnComplete(() => Assert.Fail("completed"));
        _host.StepSeconds(0.5);
        node.KillTweens();
        _host.StepSeconds(1);

        // Halfway in time the ease has covered 1 - 0.5 * 0.5 = 0.75 of the way, and 0.75 * -1440 =
        // -1080. The second after the kill must not move it.
        Assert.Equal(-1080, node.Rotation, 0.01);
    }

    [Fact]
    public void Time_scale_0_holds_game_time_only_and_a_stall_is_not_made_up_for()
    {
        using var cancel = new CancellationTokenSource();
        Sequence scaled = Flow.Start(async () => await Flow.Seconds(0.5, cancel.Token));
        Sequence real = Flow.Start(async () => await Flow.RealSeconds(0.5));
        // One frame that lasts 30 seconds must not use up even the wait of half a real second.
        Stage.RunFrame(30);
        Assert.True(real.IsRunning);

        Stage.Time.Scale = 0;
        _host.StepSeconds(1);
        Assert.Equal((true, false), (scaled.IsRunning, real.IsRunning));

        cancel.Cancel();
        _host.Step();
        Assert.False(scaled.IsRunning);
    }
}
