using System.Collections.Generic;

namespace Orvik;

/// <summary>Takes custom analytics events.</summary>
interface IAnalyticsService
{
    /// <summary>True when the event was taken.</summary>
    bool Send(string eventName, IReadOnlyDictionary<string, string>? data);

    void EnableCustomEvent(string eventName, bool enabled);

    /// <summary>Sends what is queued now.</summary>
    void Flush();
}
