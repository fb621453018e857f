/*
 * Selects which events and closing rules the ad network applies.
 */
namespace Velto.Platform;

public enum AdKind
{
    Interstitial = 0,
    Rewarded = 1,
    Banner = 2,
}
