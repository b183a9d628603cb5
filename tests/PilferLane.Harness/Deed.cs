/*
 * Values index the counter's arrays, so they must run from zero without gaps.
 */
namespace PilferLane.Harness;

/// <summary>What <see cref="DeedCounter"/> counts.</summary>
public enum Deed
{
    Purchases,
    Sales,
    Locks,
    TheftsByPlayer,
    TheftsFromPlayer,
    HitsByPlayer,
    HitsOnPlayer,
    Rebirths,
    ItemsAcquired,
    FullScreenAds,
    AdRewards,
}
