using System;
using System.Collections.Generic;

namespace Orvik;

/// <summary>Keeps the attributes every later crash report carries, a trail of breadcrumbs, and sends reports.</summary>
interface ICrashReportClient
{
    /// <summary>Sets an attribute; setting a key again replaces its value.</summary>
    void SetAttribute(string key, string value);

    void LeaveBreadcrumb(string message, IReadOnlyDictionary<string, string> attributes);

    /// <summary>Sends a report of the failure with the kept attributes, these extra ones and the files attached.</summary>
    void Send(Exception failure, IReadOnlyDictionary<string, string> attributes, IReadOnlyList<string> attachments);
}
