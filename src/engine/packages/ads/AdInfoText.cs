using System.Text.Json;

namespace KilnEngine;

/// <summary>Reads the text members of an ads JSON object; a member that is missing or not a text reads as none.</summary>
static class AdInfoText
{
    public static JsonDocument? Parse(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind == JsonValueKind.Object)
                return document;
            document.Dispose();
        }
        catch (JsonException)
        {
        }
        return null;
    }

    public static string? Member(JsonDocument? json, string name) =>
        json is not null && json.RootElement.TryGetProperty(name, out var value)
            ? value.ValueKind switch
            {
                JsonValueKind.String => value.GetString(),
                JsonValueKind.Number => value.GetRawText(),
                _ => null,
            }
            : null;

    /// <summary>The members a loaded ad's report and a shown ad's report have in common, read once for both.</summary>
    public static (string? AuctionId, string? AdUnit, string? Country, string? Ab, string? SegmentName, string? AdNetwork,
        string? InstanceName, string? InstanceId, string? Precision, string? EncryptedCpm) Shared(JsonDocument? json) =>
        (Member(json, "auctionId"), Member(json, "adUnit"), Member(json, "country"), Member(json, "ab"), Member(json, "segmentName"),
            Member(json, "adNetwork"), Member(json, "instanceName"), Member(json, "instanceId"), Member(json, "precision"),
            Member(json, "encryptedCPM"));
}
