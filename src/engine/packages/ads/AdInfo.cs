namespace KilnEngine;

/// <summary>The network, unit and revenue of one loaded or shown ad, read from the JSON text the network gives.</summary>
public class AdInfo
{
    public AdInfo(string? json)
    {
        using var read = AdInfoText.Parse(json);
        AuctionId = AdInfoText.Member(read, "auctionId");
        AdUnit = AdInfoText.Member(read, "adUnit");
        Country = AdInfoText.Member(read, "country");
        Ab = AdInfoText.Member(read, "ab");
        SegmentName = AdInfoText.Member(read, "segmentName");
        AdNetwork = AdInfoText.Member(read, "adNetwork");
        InstanceName = AdInfoText.Member(read, "instanceName");
        InstanceId = AdInfoText.Member(read, "instanceId");
        Precision = AdInfoText.Member(read, "precision");
        EncryptedCpm = AdInfoText.Member(read, "encryptedCPM");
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
