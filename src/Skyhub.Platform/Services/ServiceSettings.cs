namespace Skyhub.Platform.Services;

/// <summary>
/// Keys, ids and addresses of the outside services. They are credentials or configuration: nothing
/// prints them, and <see cref="ToString"/> says so rather than leaking them into a log.
/// </summary>
public sealed record ServiceSettings(
    string AdServiceKey,
    AdUnitIds AdUnits,
    string StoreAddress,
    string AdNetworkLabel,
    LocalAdSettings LocalAds)
{
    public static readonly ServiceSettings Default = new("", AdUnitIds.Default, "", "local", LocalAdSettings.Default);

    public override string ToString() => "ServiceSettings (values withheld)";
}
