using Xunit;

// Every test class without a collection of its own shares the assembly's one collection, whose tests run one
// after another: the engine, its window and GL context, the native bridge and the other process-wide statics are
// one of each per process. The collections below hold tests that touch none of them, and run beside it.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]

namespace Orvik.Tests.Fixture;

/// <summary>
/// The names of the collections that run in parallel with the engine's tests. A test belongs here only when it
/// uses no engine object, no log line, no bridge slot, no setting of a static class and no shared file.
/// </summary>
static class TestCollections
{
    public const string Math = "math";
    public const string Generator = "generator";
    public const string FileFormats = "file formats";
    public const string KindTables = "kind tables";
    public const string UdpDelivery = "udp delivery";
    public const string UdpConnections = "udp connections";
    public const string UdpBadInput = "udp bad input";
    public const string WebSockets = "websockets";
}
