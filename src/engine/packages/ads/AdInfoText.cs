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
}
