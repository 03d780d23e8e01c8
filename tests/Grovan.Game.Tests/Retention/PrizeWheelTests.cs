/*
 * Tests the wheel by itself, built from a list of chances, with a close button and a player record
 * to go with it. Spin picks the piece at once and returns it; the disc then turns for a fixed time
 * and the callback reports the landing. The tests compare that early answer with what the pointer
 * shows at the end, and also check the odds, the reported errors and the ticking.
 */
using Grovan.Engine.Audio;
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Retention.Rewards;
using Grovan.Game.Retention.Spins;
using Grovan.Game.Shell.Player;

namespace Grovan.Game.Tests.Retention;

public sealed class PrizeWheelTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Button _close = new();
    private readonly UserData _player = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(12)]
    public void Spin_after_spin_makes_its_full_turns_and_stops_with_the_promised_piece_under_the_pointer(int pieces)
    {
        PrizeWheel wheel = Wheel([.. Enumerable.Repeat(100f, pieces)]);
        Node disc = _host.Find("Disc");
        // The wheel has to turn on unscaled time, since it must still land with the time scale at
        // zero.
        _host.Stage.Time.Scale = 0;

        for (int spin = 0; spin < 30; spin++)
        {
            WheelPiece? landed = null;
            int index = wheel.Spin(out DailySpinElement.Reward reward, piece => landed = piece);
            float start = disc.Rotation;
            // The two seconds of spinDuration take 120 steps, so the wheel still turns after 119
            // and lands on the next.
            _host.Step(119);
            Assert.True(wheel.IsSpinning && !_close.Interactable && landed is null);
            _host.Step();

            Assert.True(!wheel.IsSpinning && _close.Interactable);
            Assert.Equal((index, reward), (landed!.Index, landed.Reward));
            // The rotation falls as the wheel turns: by at least three turns (1080 degrees) and at
            // most five (1800) plus one piece.
            Assert.InRange(start - disc.Rotation, 3 * 360, 5 * 360 + wheel.PieceAngle);

            WheelSlice top = _host.SliceUnderPointer();
            Assert.Equal($"{reward.amount}", top.Amount.Text);
            // The remainder brings the sum into -180 to 180, the slice's distance from the
            // pointer. At 0.376 of a piece the stop keeps clear of the border, which lies at 0.5.
            Assert.InRange(Math.Abs(MathF.IEEERemainder(disc.Rotation + top.Rotation, 360)), 0, 0.376f * wheel.PieceAngle);
        }
    }

    [Fact]
    public void Pieces_win_by_their_chance_and_never_without_one()
    {
        PrizeWheel wheel = Wheel(0, 75, 0, 25);

        int[] wins = new int[4];
        for (int spin = 0; spin < 2000; spin++)
            wins[wheel.Spin(out _, null)]++;

        Assert.Equal((0, 0), (wins[0], wins[2]));
        // Of 2000 spins 1500 are expected here. The standard deviation is about 19, so a margin of
        // 80 leaves chance failures very rare.
        Assert.InRange(wins[1], 1420, 1580);
    }

    [Fact]
    public void A_wheel_of_one_piece_without_a_chance_is_reported_and_still_turns()
    {
        PrizeWheel wheel = Wheel(0);

        Assert.Equal(
            ["[ PrizeWheel ]  pieces length must be between 2 and 12", "You can't set all pieces chance to zero"],
            _host.Platform.TakeErrors());
        Assert.Equal(0, wheel.Spin(out _, null));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void It_ticks_about_once_a_piece_and_is_heard_only_with_the_sound_on(float sound)
    {
        PrizeWheel wheel = Wheel(100, 100, 100);
        _player.Sound = sound;
        int ticks = 0;
        // This counts clips that start, whether or not they can be heard, so the same range must
        // hold with the sound off.
        _host.Stage.Audio.ClipStarted += _ => ticks++;

        wheel.Spin(out _, null);
        _host.StepUntil(() => !wheel.IsSpinning);

        float[] heard = new float[500];
        _host.Stage.Audio.Render(heard);
        // Three to five turns of three pieces pass 9 to 15 pieces, and the lower bound leaves a
        // little room.
        Assert.InRange(ticks, 7, 15);
        Assert.Equal(sound > 0, heard.Any(sample => sample != 0));
    }

    private PrizeWheel Wheel(params float[] chances)
    {
        WheelPiece[] pieces = [.. chances.Select((chance, index) => new WheelPiece(new(RewardType.Money, index), chance))];
        PrizeWheel wheel = _host.Stage.Root.Add(new WheelLayout(pieces, _close)).Wheel;
        wheel.spinDuration = 2;
        // Each sample differs from zero, so a tick that is played at all shows up in the rendered
        // sound.
        wheel.tickAudioClip = new AudioClip("tick", [.. Enumerable.Repeat(0.05f, 1000)]);
        wheel.Construct(_player);
        return wheel;
    }
}
