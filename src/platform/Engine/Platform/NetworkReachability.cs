namespace Engine;

/// <summary>How the device reaches the internet, as <see cref="Application.internetReachability"/> reports it.</summary>
public enum NetworkReachability
{
    /// <summary>No network: the host runs offline.</summary>
    NotReachable = 0,
    /// <summary>Through a mobile data network (never reported on the desktop).</summary>
    ReachableViaCarrierDataNetwork = 1,
    /// <summary>Through Wi-Fi or a wired network: what the desktop reports when online.</summary>
    ReachableViaLocalAreaNetwork = 2,
}
