/*
 * Runs the mrec, a rectangle ad view that is created on the first load and reused by later ones. A
 * failed load asks for another through LoadMrec, which finds the view in place and only sends a
 * new order. The position is kept apart from the view, so it can be set before one exists.
 */
using System.Numerics;
using Grovan.Ads.Sdk.Backfill;
using Grovan.Engine;

namespace Grovan.Ads.Adapters;

public sealed partial class AdmobControllerMain
{
    private IInlineAd? _mrecView;
    private bool _isMrecLoaded;
    private Vector2 _mrecCustomPosition = InvalidPosition;

    public override void LoadMrec()
    {
        if (string.IsNullOrEmpty(_admobConfig.mrecID))
            return;

        // Creating the view only when there is none also keeps its handlers from being attached
        // twice.
        _mrecView ??= CreateMrecView();
        _mrecView.Load(new AdOrder());
    }

    public override void ShowMrec() => _mrecView?.Show();

    public override void HideMrec() => _mrecView?.Hide();

    public override bool IsMrecReady() => _isMrecLoaded;

    public override void SetMrecPosition(Vector2 dpPos)
    {
        _mrecCustomPosition = dpPos;
        _mrecView?.Move((int)dpPos.X, (int)dpPos.Y);
    }

    public void DestroyMrecView()
    {
        Discard(ref _mrecView, "Destroy mrec view");
        // The next view starts with nothing loaded, so readiness must not carry over.
        _isMrecLoaded = false;
    }

    private IInlineAd CreateMrecView()
    {
        DestroyMrecView();
        // InvalidPosition means that no custom position was set, and the configured anchor is
        // used. Otherwise the casts drop the fraction: 12.7 becomes 12.
        IInlineAd view = _mrecCustomPosition == InvalidPosition
            ? sdk.CreateRectangle(_admobConfig.mrecID, _admobConfig.mrecAdPosition)
            : sdk.CreateRectangle(_admobConfig.mrecID, (int)_mrecCustomPosition.X, (int)_mrecCustomPosition.Y);
        view.Loaded += () =>
        {
            _isMrecLoaded = true;
            Log.Info("Ad Mrec Loaded Success");
        };
        view.LoadFailed += error =>
        {
            Log.Info($"Ad Mrec Loaded Failed with error: {error}");
            ReloadShortly(LoadMrec);
        };
        view.Paid += paid => ReportRevenue(paid, AdType.mrec, _admobConfig.mrecID);
        return view;
    }
}
