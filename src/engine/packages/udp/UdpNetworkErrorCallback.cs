using System.Net;
using System.Net.Sockets;

namespace KilnEngine;

/// <summary>The UDP manager's socket failed towards an end point.</summary>
public delegate void UdpNetworkErrorCallback(IPEndPoint endPoint, SocketError socketError);
