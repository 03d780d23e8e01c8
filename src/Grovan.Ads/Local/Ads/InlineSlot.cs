using System.Drawing;
using System.Numerics;
using Grovan.Ads.Local.Views;
using Grovan.Ads.Sdk;
using Grovan.Engine;
using Grovan.Engine.Platform;

namespace Grovan.Ads.Local.Ads;

/// <summary>The place of a banner or medium rectangle. Its view is on the screen while it is both loaded and shown.</summary>
internal sealed class InlineSlot(ILocalViews views, string name, Vector2 size)
{
    private static readonly Vector2 RectangleDp = new(300, 250);

    private IInlineView? _view;
    private bool _isImpressionDue;

    public event Action? Loaded;

    /// <summary>Raised once for each load, when it first is on the screen.</summary>
    public event Action? Seen;

    public event Action? Clicked;

    public bool IsShown { get; set => Change(ref field, value); }

    /// <summary>In screen pixels.</summary>
    public Vector2 Size { get; set => Change(ref field, value); } = size;

    public AdAnchor Anchor { get; set => Change(ref field, value); }

    /// <summary>The top left corner in dp from the screen's top left. While it is set, the anchor does not count.</summary>
    public Vector2? Position { get; set => Change(ref field, value); }

    public bool IsDestroyed { get; private set; }

    private static ScreenInfo Screen => Stage.Current.Screen;

    private static float PixelsPerDp => Screen.Dpi / ScreenInfo.BaseDpi;

    public static InlineSlot Banner(ILocalViews views) => new(views, "Banner", new Vector2(Screen.Width, views.BannerHeight));

    public static InlineSlot Rectangle(ILocalViews views) => new(views, "MediumRectangle", RectangleDp * PixelsPerDp);

    public void Load() => LocalNetwork.AfterLoading(() =>
    {
        if (IsDestroyed)
            return;

        _view ??= CreateView();
        _view.ShowNextTip();
        _isImpressionDue = true;
        Loaded?.Invoke();
        Refresh();
    });

    public void Destroy()
    {
        IsDestroyed = true;
        _view?.Root.Destroy();
        _view = null;
    }

    private IInlineView CreateView()
    {
        IInlineView view = views.CreateInline(name);
        view.Clicked += view.ShowNextTip;
        view.Clicked += () => Clicked?.Invoke();
        Stage.Current.Root.Add(view.Root);
        return view;
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Refresh();
    }

    private void Refresh()
    {
        if (_view is null)
            return;

        _view.Root.Active = IsShown;
        _view.PlaceAt(new RectangleF(new PointF(LowerLeftCorner()), new SizeF(Size)));
        if (!IsShown || !_isImpressionDue)
            return;

        _isImpressionDue = false;
        Seen?.Invoke();
    }

    private Vector2 LowerLeftCorner()
    {
        if (Position * PixelsPerDp is { } topLeft)
            return new Vector2(topLeft.X, Screen.Height - topLeft.Y - Size.Y);

        // The anchors are numbered across three columns and down three rows.
        (int row, int column) = Math.DivRem((int)Anchor, 3);
        RectangleF area = Screen.SafeArea;
        return area.Location.ToVector2() + (area.Size.ToVector2() - Size) * new Vector2(column, 2 - row) / 2;
    }
}
