namespace Deepcrust.Game.Services;

/// <summary>What the advert network reports of one advert shown: the network, the ad unit, the instance, and the revenue in US dollars when it tells one.</summary>
public sealed record AdvertImpression(string adNetwork, string adUnit, string instanceName, double? revenue);
