namespace Skyhub.Platform.Services;

/// <summary>How the in-process advert network answers.</summary>
/// <param name="FillRate">Share of loads that succeed, 0 to 1.</param>
/// <param name="LoadSeconds">Game seconds from a load request to its answer.</param>
/// <param name="AdvertSeconds">Real seconds an advert plays before it can be closed.</param>
public sealed record LocalAdSettings(float FillRate, float LoadSeconds, float AdvertSeconds)
{
    public static readonly LocalAdSettings Default = new(1f, 1f, 5f);
}
