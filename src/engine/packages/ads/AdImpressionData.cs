namespace KilnEngine;

/// <summary>What the ads network reports about one shown ad; the whole JSON text is kept as it came.</summary>
public class AdImpressionData
{
    public AdImpressionData(string? json)
    {
        AllData = json;
        using var read = AdInfoText.Parse(json);
        AuctionId = AdInfoText.Member(read, "auctionId");
        AdUnit = AdInfoText.Member(read, "adUnit");
        Country = AdInfoText.Member(read, "country");
        Ab = AdInfoText.Member(read, "ab");
        SegmentName = AdInfoText.Member(read, "segmentName");
        Placement = AdInfoText.Member(read, "placement");
        AdNetwork = AdInfoText.Member(read, "adNetwork");
        InstanceName = AdInfoText.Member(read, "instanceName");
        InstanceId = AdInfoText.Member(read, "instanceId");
        Precision = AdInfoText.Member(read, "precision");
        EncryptedCpm = AdInfoText.Member(read, "encryptedCPM");
    }

    public string? AuctionId;
    public string? AdUnit;
    public string? Country;
    public string? Ab;
    public string? SegmentName;
    public string? Placement;
    public string? AdNetwork;
    public string? InstanceName;
    public string? InstanceId;
    public string? Precision;
    public string? EncryptedCpm;
    public string? AllData;

    public override string ToString() => "ImpressionData{" + AllData + "}";
}
