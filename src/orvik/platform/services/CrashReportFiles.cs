using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using KilnEngine;

namespace Orvik;

/// <summary>
/// The crash-report client of a desktop: reports are text files in the "crash-reports" folder of the data
/// folder, at most <see cref="MaxReports"/> of them (the oldest go first), each with the failure, the
/// attributes, the last <see cref="MaxBreadcrumbs"/> breadcrumbs and the attachments' paths. Long values are cut.
/// </summary>
sealed class CrashReportFiles(string folder) : ICrashReportClient
{
    public const int MaxReports = 20;
    public const int MaxBreadcrumbs = 100;

    /// <summary>Characters kept of one attribute value or breadcrumb.</summary>
    public const int MaxValueLength = 4096;

    readonly object gate = new();
    readonly SortedDictionary<string, string> attributes = new(StringComparer.Ordinal);
    readonly Queue<string> breadcrumbs = new();
    // The reports this client wrote, in the order it wrote them: the newest, whatever their files' times say.
    readonly List<string> written = [];
    int sent;

    public string Folder { get; } = folder;

    /// <summary>The attributes kept now, sorted by key.</summary>
    public IReadOnlyDictionary<string, string> Attributes
    {
        get
        {
            lock (gate)
                return new SortedDictionary<string, string>(attributes, StringComparer.Ordinal);
        }
    }

    public void SetAttribute(string key, string value)
    {
        lock (gate)
            attributes[key] = Cut(value);
    }

    public void LeaveBreadcrumb(string message, IReadOnlyDictionary<string, string> values)
    {
        var line = new StringBuilder(DateTime.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)).Append(' ').Append(message);
        foreach (var (key, value) in values)
            line.Append(' ').Append(key).Append('=').Append(value.ReplaceLineEndings(" "));
        lock (gate)
        {
            breadcrumbs.Enqueue(Cut(line.ToString()));
            while (breadcrumbs.Count > MaxBreadcrumbs)
                breadcrumbs.Dequeue();
        }
    }

    public void Send(Exception failure, IReadOnlyDictionary<string, string> extra, IReadOnlyList<string> attachments)
    {
        var text = new StringBuilder();
        lock (gate)
        {
            text.Append("Failure: ").Append(failure.GetType().FullName).Append('\n');
            text.Append(failure).Append("\n\nAttributes:\n");
            var all = new SortedDictionary<string, string>(attributes, StringComparer.Ordinal);
            foreach (var (key, value) in extra)
                all[key] = Cut(value);
            foreach (var (key, value) in all)
                text.Append(key).Append(" = ").Append(value).Append('\n');
            text.Append("\nBreadcrumbs:\n");
            foreach (var line in breadcrumbs)
                text.Append(line).Append('\n');
            text.Append("\nAttachments:\n");
            foreach (var path in attachments)
                text.Append(path).Append('\n');
            sent++;
        }
        Directory.CreateDirectory(Folder);
        var name = "report-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + "-" + sent.ToString(CultureInfo.InvariantCulture) + ".txt";
        WholeFile.Write(Path.Combine(Folder, name), Encoding.UTF8.GetBytes(text.ToString()));
        lock (gate)
        {
            written.Add(name);
            Prune();
        }
    }

    /// <summary>
    /// Takes away the oldest reports beyond <see cref="MaxReports"/>: those of earlier runs by their files' times,
    /// then this run's in the order written. A clock set back since an earlier run (one that ran ahead, put right)
    /// dates this run's reports before that run's, and they would otherwise be taken as soon as written.
    /// </summary>
    void Prune()
    {
        var reports = new List<FileInfo>(new DirectoryInfo(Folder).GetFiles("report-*.txt"));
        if (reports.Count <= MaxReports)
            return;
        reports.Sort((a, b) =>
        {
            int ia = written.IndexOf(a.Name), ib = written.IndexOf(b.Name);
            if (ia != ib)
                return ia.CompareTo(ib);
            return a.LastWriteTimeUtc != b.LastWriteTimeUtc ? a.LastWriteTimeUtc.CompareTo(b.LastWriteTimeUtc) : string.CompareOrdinal(a.Name, b.Name);
        });
        for (int i = 0; i < reports.Count - MaxReports; i++)
        {
            reports[i].Delete();
            written.Remove(reports[i].Name);
        }
    }

    static string Cut(string value) => value.Length <= MaxValueLength ? value : value[..MaxValueLength];
}
