using Grovan.Ads.Attribution;
using Grovan.Ads.Sdk.Analytics;
using Grovan.Engine.Scene;

namespace Grovan.Ads.Analytics;

/// <summary>Creates and holds the two measurement services, analytics and attribution. The ad manager tells it when.</summary>
public sealed class AnalyticController(
    IAnalyticsSdk analytics, IRemoteConfigSdk remote, AppsflyerObject appsflyerObjectScripObj) : Component
{
    private FirebaseService _firebaseService = null!;
    private MmpService _mmpService = null!;

    public static AnalyticController Instance => Singleton.Get<AnalyticController>();

    /// <summary>The live remote settings: the defaults until a fetch succeeds.</summary>
    public RemoteConfig RemoteConfig { get; private set; } = null!;

    public bool IsMmpInit { get; private set; }

    public FirebaseService GetFirebaseService() => _firebaseService;

    public MmpService GetMmpService() => _mmpService;

    public void InitFirebaseBody()
    {
        _firebaseService = new FirebaseServiceMain(analytics, remote, shouldUseCacheRemote: false);
        _firebaseService.onRemoteConfigUpdate += OnUpdateRemote;
        Singleton.Set(_firebaseService);
        OnUpdateRemote();
    }

    public void InitMmpServiceBody()
    {
        _mmpService = new AppsflyerController(appsflyerObjectScripObj);
        _mmpService.Init();
        IsMmpInit = true;
    }

    protected override void OnCreate()
    {
        if (Singleton.Find<AnalyticController>() is null)
            Singleton.Set(this);
    }

    protected override void OnDestroy()
    {
        // A second controller goes down with a second ad manager, and must leave the first one's service alone.
        if (Singleton.Find<FirebaseService>() == _firebaseService)
            Singleton.Set<FirebaseService>(null);
    }

    private void OnUpdateRemote() => RemoteConfig = _firebaseService.GetRemoteConfig<RemoteConfig>()!;
}
