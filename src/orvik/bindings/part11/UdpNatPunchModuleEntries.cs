/*
 * Forwards NAT punch-through calls to a module the caller already holds, since no entry here
 * creates one. Init supplies the listener, and PollEvents has to be called by the user of the
 * module.
 */
using System.Net;
using KilnEngine;

namespace NativeScript;

[Entries(Part = 11)]
static class UdpNatPunchModuleEntries
{
    [Entry(630, "G8600")] public static int GetMaxTokenLength() => UdpNatPunchModule.MaxTokenLength;
    [Entry(631, "G8601")] public static void Init(UdpNatPunchModule self, IUdpNatPunchListener? listener) => self.Init(listener);
    /// <summary>
    /// The four end points share one type, so swapping any two compiles. Keep the order: host
    /// internal, host external, client internal, client external.
    /// </summary>
    [Entry(632, "G8602")] public static void NatIntroduce(UdpNatPunchModule self, IPEndPoint hostInternal, IPEndPoint hostExternal, IPEndPoint clientInternal, IPEndPoint clientExternal, string additionalInfo) => self.NatIntroduce(hostInternal, hostExternal, clientInternal, clientExternal, additionalInfo);
    [Entry(633, "G8603")] public static void PollEvents(UdpNatPunchModule self) => self.PollEvents();
    [Entry(634, "G8604")] public static void SendNatIntroduceRequestTo(UdpNatPunchModule self, string host, int port, string additionalInfo) => self.SendNatIntroduceRequest(host, port, additionalInfo);
    [Entry(635, "G8605")] public static void SendNatIntroduceRequest(UdpNatPunchModule self, IPEndPoint masterServerEndPoint, string additionalInfo) => self.SendNatIntroduceRequest(masterServerEndPoint, additionalInfo);
}
