namespace KilnEngine;

/// <summary>What the ads network reports about one shown ad; the whole JSON text is kept as it came.</summary>
public class AdImpressionData
{
    public AdImpressionData(string? json)
    {
        AllData = json;
        using var read = AdInfoText.Parse(json);
        (AuctionId, AdUnit, Country, Ab, SegmentName, AdNetwork, InstanceName, InstanceId, Precision, EncryptedCpm) = AdInfoText.Shared(read);
        Placement = AdInfoText.Member(read, "placement");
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
