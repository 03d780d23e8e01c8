using System.Numerics;
using Grovan.Engine;
using Grovan.Engine.Audio;
using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Engine.Tweening;
using Grovan.Game.Shell.Player;

namespace Grovan.Game.Retention.Spins;

/// <summary>Picks a piece by chance, then turns the disc until that piece rests under the pointer at the top.</summary>
/// <param name="wheelPieces">Two to twelve, laid out clockwise from the top.</param>
public sealed class PrizeWheel(PrizeWheel.Parts parts, IReadOnlyList<WheelPiece> wheelPieces) : Component
{
    private const int PiecesMin = 2;
    private const int PiecesMax = 12;
    private const float DegreesPerSecond = 720;

    /// <summary>The share of a piece in which the pointer may stop, which keeps it clear of the lines.</summary>
    private const float LandingShare = 0.75f;

    private static readonly Vector2 PieceMinSize = new(81, 146);
    private static readonly Vector2 PieceMaxSize = new(144, 213);

    public AudioClip? tickAudioClip;
    public float pitch = 1;

    /// <summary>In seconds.</summary>
    public int spinDuration = 8;

    /// <summary>The scale of the whole widget.</summary>
    public float wheelSize = 1;

    private readonly AudioSource _audioSource = new();
    private readonly Random _rand = new(Stage.Random.Next());
    private readonly List<int> _nonZeroChancesIndices = [];
    private double _accumulatedWeight;

    public bool IsSpinning { get; private set; }

    public float PieceAngle => 360f / wheelPieces.Count;

    private float HalfPieceAngle => PieceAngle / 2;

    private float HalfPieceAngleWithPaddings => LandingShare * HalfPieceAngle;

    private float DiscAngle => DailySpinHandler.Nfmod(parts.WheelCircle.Rotation, 360);

    [Inject]
    public void Construct(UserData userData)
    {
        if (wheelPieces.Count is < PiecesMin or > PiecesMax)
            Log.Error($"[ PrizeWheel ]  pieces length must be between {PiecesMin} and {PiecesMax}");

        _audioSource.Clip = tickAudioClip;
        _audioSource.Pitch = pitch;
        _audioSource.Volume = userData.Sound;
        userData.onSoundChange += volume => _audioSource.Volume = volume;

        Node.Scale = new Vector2(wheelSize);
        BuildPieces();
        SumWeights();
    }

    /// <summary>Starts a spin, whose outcome is known at once. No other may be under way.</summary>
    /// <returns>The index of the piece that will win.</returns>
    public int Spin(out DailySpinElement.Reward reward, Action<WheelPiece>? onSpinEnd)
    {
        SetSpinning(true);
        WheelPiece piece = wheelPieces[DrawPieceIndex()];
        reward = piece.Reward;

        float target = -(DrawLandingAngle(piece.Index) + DegreesPerSecond * spinDuration);

        // The turns of the last spin are dropped, or this one would have none left to make.
        parts.WheelCircle.Rotation = DiscAngle;
        parts.WheelCircle.RotateTo(target, spinDuration).Eased(Ease.InOutQuart).Unscaled().OnUpdate(NewTicker()).OnComplete(() =>
        {
            SetSpinning(false);
            onSpinEnd?.Invoke(piece);
        });

        return piece.Index;
    }

    /// <summary>Stops a spin where the disc stands, without its end.</summary>
    public void Halt()
    {
        parts.WheelCircle.KillTweens();
        SetSpinning(false);
    }

    private void BuildPieces()
    {
        float crowding = Math.Clamp((float)(wheelPieces.Count - PiecesMin) / (PiecesMax - PiecesMin), 0, 1);
        foreach ((int index, WheelPiece piece) in wheelPieces.Index())
        {
            WheelSlice slice = parts.WheelPiecesParent.Add(parts.WheelPieceTemplate(index));
            slice.Content.SizeDelta = Vector2.Lerp(PieceMaxSize, PieceMinSize, crowding);
            slice.Icon.Sprite = piece.Icon ?? parts.DefaultSprite;
            slice.Amount.Text = piece.Reward.amount.ToString();
            slice.Rotation = -index * PieceAngle;
            parts.LinesParent.Add(parts.LineTemplate()).Rotation = slice.Rotation - HalfPieceAngle;
        }
    }

    private void SumWeights()
    {
        foreach ((int index, WheelPiece piece) in wheelPieces.Index())
        {
            piece.Index = index;
            piece.Weight = _accumulatedWeight += piece.Chance;
            if (piece.Chance > 0)
                _nonZeroChancesIndices.Add(index);
        }

        if (_nonZeroChancesIndices.Count == 0)
            Log.Error("You can't set all pieces chance to zero");
    }

    private int DrawPieceIndex()
    {
        double draw = _rand.NextDouble() * _accumulatedWeight;
        int index = wheelPieces.FirstOrDefault(piece => piece.Weight >= draw)?.Index ?? 0;
        return wheelPieces[index].Chance == 0 && _nonZeroChancesIndices.Count > 0
            ? _nonZeroChancesIndices[Stage.Random.Next(_nonZeroChancesIndices.Count)]
            : index;
    }

    private float DrawLandingAngle(int index)
    {
        float centre = -PieceAngle * index;
        return float.Lerp(centre + HalfPieceAngleWithPaddings, centre - HalfPieceAngleWithPaddings, Stage.Random.NextSingle());
    }

    /// <summary>The step of one spin that ticks after every second half-piece of travel.</summary>
    private Action NewTicker()
    {
        float previous = DiscAngle, current = previous;
        bool isOnTheLine = false;
        return () =>
        {
            if (Math.Abs(previous - current) >= HalfPieceAngle)
            {
                if (isOnTheLine && _audioSource.Clip is { } tick)
                    _audioSource.PlayOneShot(tick);

                previous = current;
                isOnTheLine = !isOnTheLine;
            }

            current = DiscAngle;
        };
    }

    private void SetSpinning(bool isSpinning)
    {
        IsSpinning = isSpinning;
        parts.CloseBtn.Interactable = !isSpinning;
    }

    /// <param name="WheelCircle">The disc that turns.</param>
    /// <param name="WheelPieceTemplate">Makes the piece of an index, pointing up from the centre.</param>
    /// <param name="LineTemplate">Makes a divider, pointing up from the centre.</param>
    /// <param name="CloseBtn">Cannot be clicked while the disc turns.</param>
    public sealed record Parts(
        Node WheelCircle,
        Node WheelPiecesParent,
        Func<int, WheelSlice> WheelPieceTemplate,
        Node LinesParent,
        Func<Node> LineTemplate,
        Sprite DefaultSprite,
        Button CloseBtn);
}
