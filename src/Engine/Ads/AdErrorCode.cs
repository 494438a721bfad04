namespace TowerSweep.Engine.Ads;

/// <summary>Why a load or a show failed; logged by name.</summary>
public enum AdErrorCode
{
    NoFill,
    NetworkError,
    AdDisplayFailed,
    AdNotReady,
}
