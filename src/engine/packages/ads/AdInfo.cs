namespace KilnEngine;

/// <summary>The network, unit and revenue of one loaded or shown ad, read from the JSON text the network gives.</summary>
public class AdInfo
{
    public AdInfo(string? json)
    {
        using var read = AdInfoText.Parse(json);
        (AuctionId, AdUnit, Country, Ab, SegmentName, AdNetwork, InstanceName, InstanceId, Precision, EncryptedCpm) = AdInfoText.Shared(read);
    }

    public string? AuctionId { get; }
    public string? AdUnit { get; }
    public string? Country { get; }
    public string? Ab { get; }
    public string? SegmentName { get; }
    public string? AdNetwork { get; }
    public string? InstanceName { get; }
    public string? InstanceId { get; }
    public string? Precision { get; }
    public string? EncryptedCpm { get; }

    public override string ToString() =>
        $"adUnit: {AdUnit}, adNetwork: {AdNetwork}, instanceName: {InstanceName}, instanceId: {InstanceId}, country: {Country}, precision: {Precision}";
}
