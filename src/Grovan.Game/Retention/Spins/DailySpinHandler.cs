using System.Numerics;
using Grovan.Engine;
using Grovan.Engine.Scene;
using Grovan.Engine.Timing;
using Grovan.Engine.Tweening;

namespace Grovan.Game.Retention.Spins;

/// <summary>An endless strip of prize cards that enlarges the one in mid-screen and can slide to a picked one.</summary>
/// <param name="elements">The cards, each anchored and pivoted at its left edge in <paramref name="contentHolder"/>.</param>
public sealed class DailySpinHandler(IEnumerable<DailySpinElement> elements, Node contentHolder) : Component
{
    private const float SlideSeconds = 3.5f;
    private const int LapsBeforeStop = 3;

    private readonly DailySpinElement[] _elements = [.. elements];
    private float _offset;
    private float _halfCanvasWidth;
    private Tween? _offsetTweener;

    /// <summary>Raised when a slide ends, with the rewards of the card in the middle.</summary>
    public event Action<IReadOnlyList<DailySpinElement.Reward>>? onCompleteSpin;

    public Vector2 ElementSize { get; init; } = new(200, 100);

    /// <summary>How much larger the card in the middle is.</summary>
    public float ScaleMiddle { get; init; } = 0.25f;

    public float Spacing { get; init; } = 20;

    public int StartIndex { get; init; }

    public bool ShuffleElement { get; init; }

    private Canvas RootCanvas => field ??= Node.Closest<Canvas>()!;

    private float Step => ElementSize.X + Spacing;

    private float Length => Step * _elements.Length;

    /// <summary>The remainder with the sign of the divisor.</summary>
    public static float Nfmod(float a, float b) => a - MathF.Floor(a / b) * b;

    /// <summary>A position drawn by weight, or -1 when the rates allow none.</summary>
    public static int GetRandomIndex(IReadOnlyList<float> rates)
    {
        float draw = Stage.Random.NextSingle() * rates.Aggregate(0f, (total, rate) => total + rate);
        float sum = 0;
        for (int i = 0; i < rates.Count; i++)
        {
            sum += rates[i];
            if (sum >= draw)
                return i;
        }

        return -1;
    }

    /// <summary>Picks a card and slides to it.</summary>
    /// <returns>The card's position in the strip.</returns>
    public int DoSpin(out DailySpinElement card, Action? afterComplete)
    {
        int position = GetRandomIndex([.. _elements.Select(element => element.rate)]);
        if (position < 0)
        {
            Log.Info("Fail to get random, rates seem to be invalid");
            position = 0;
        }

        card = _elements[position];
        DoMoveToItem(position, afterComplete);
        Log.Info($"Spin: {card.index}");
        return position;
    }

    /// <summary>Slides some laps to the left and stops with a card in the middle. A slide under way is dropped.</summary>
    public void DoMoveToItem(int position, Action? afterComplete = null)
    {
        if (position < 0 || position >= _elements.Length)
            return;

        _offset %= Length;
        _offsetTweener?.Kill();
        _offsetTweener = Node.TweenValue(_offset, OffsetOf(position), SlideSeconds, offset => _offset = offset).OnComplete(() =>
        {
            onCompleteSpin?.Invoke(_elements[position].rewards);
            afterComplete?.Invoke();
        });
    }

    public void MoveToItem(int position) => _offset = OffsetOf(position);

    protected override void Start()
    {
        foreach ((int index, DailySpinElement card) in _elements.Index())
            card.index = index;

        StartSequence(SetUp);
    }

    protected override void Update() => UpdateView();

    private async Task SetUp()
    {
        await Flow.EndOfFrame();
        _halfCanvasWidth = RootCanvas.Size.X / 2;
        if (ShuffleElement)
            Shuffle();

        contentHolder.SizeDelta = contentHolder.SizeDelta with { X = Length };
        for (int i = 0; i < _elements.Length; i++)
            PlaceCard(i, ElementSize.X + Step * i);

        MoveToItem(StartIndex);
    }

    private void Shuffle()
    {
        for (int i = _elements.Length - 1; i > 0; i--)
        {
            int other = Stage.Random.Next(_elements.Length);
            (_elements[i], _elements[other]) = (_elements[other], _elements[i]);
        }
    }

    private void UpdateView()
    {
        float width = ElementSize.X;
        for (int i = 0; i < _elements.Length; i++)
        {
            float rightEdge = Nfmod(_offset + width + Step * i, Length);
            float fromMiddle = Math.Abs(_halfCanvasWidth - (rightEdge - width / 2));
            _elements[i].ScaleVisual(1 + ScaleMiddle * Math.Max(0, 1 - fromMiddle / width));
            PlaceCard(i, rightEdge - width);
        }
    }

    private void PlaceCard(int position, float x)
    {
        _elements[position].Node.SizeDelta = ElementSize;
        _elements[position].Node.X = x;
    }

    private float OffsetOf(int position) =>
        -LapsBeforeStop * Length - Nfmod(ElementSize.X / 2 + Step * position - _halfCanvasWidth, Length);
}
