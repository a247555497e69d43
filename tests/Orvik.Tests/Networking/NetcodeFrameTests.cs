/*
 * Connects a client manager to a server manager over loopback UDP while calling only the engine's
 * Frame, which shows that the frame loop itself drives the network stages.
 */
using System.Threading;
using KilnEngine;
using Orvik.Tests.Engine;
using Xunit;

namespace Orvik.Tests.Networking;

public class NetcodeFrameTests : EngineTest
{
    [Fact]
    public void The_frame_loop_runs_the_netcode_stages_by_itself()
    {
        var server = new NetcodeManager();
        var client = new NetcodeManager();
        var serverTransport = new NetcodeUdpTransport { ServerListenAddress = "127.0.0.1", ServerListenPort = 0 };
        server.NetworkConfig!.Transport = serverTransport;
        server.NetworkConfig.NetworkLogs = false;
        try
        {
            Assert.True(server.StartServer().Success);
            // The client can be set up only now: the server asked for port 0, and LocalPort has
            // the real number once it has started.
            client.NetworkConfig!.Transport = new NetcodeUdpTransport { ConnectAddress = "127.0.0.1", ConnectPort = serverTransport.LocalPort };
            client.NetworkConfig.NetworkLogs = false;
            Assert.True(client.StartClient().Success);
            // Gives up after 200 frames, so a broken connection fails the assertion below instead
            // of hanging.
            for (var i = 0; i < 200 && !client.IsConnectedClient; i++)
            {
                Frame();
                Thread.Sleep(1);
            }
            Assert.True(client.IsConnectedClient);
            Assert.Single(server.ConnectedClientsList);
        }
        finally
        {
            client.Shutdown();
            server.Shutdown();
        }
    }
}
