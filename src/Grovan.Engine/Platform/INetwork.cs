namespace Grovan.Engine.Platform;

public enum Reachability
{
    NotReachable,
    CarrierDataNetwork,
    LocalAreaNetwork,
}

public interface INetwork
{
    /// <summary>Cheap enough to ask every frame.</summary>
    Reachability Reachability { get; }

    /// <summary>Opens the system's network settings, or logs that this system has none.</summary>
    void OpenSettings();
}
