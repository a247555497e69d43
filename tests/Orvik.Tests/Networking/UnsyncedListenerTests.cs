using System;
using System.IO;
using Orvik.Tests.EndToEnd;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Networking;

/// <summary>
/// A library's handler of UDP events that come on the manager's own threads (its unsynced events), run in out/orvik:
/// an entry that fails in it is told in the log, and the manager and the program go on.
/// </summary>
public sealed class UnsyncedListenerTests(ITestOutputHelper output) : IDisposable
{
    // A server that hears connection requests on its own threads, and two clients that ask it for one each. The
    // handler fails an entry (a manager's port asked of handle 0) each time it hears one; the first update waits for both.
    const string Source = """
        #define _POSIX_C_SOURCE 200809L
        #include <stdio.h>
        #include <time.h>
        #include "orvik_entries.h"
        ORVIK_DEFINE_BLOCK
        static int steps, updates;
        static volatile int heard;
        ORVIK_EXPORT void Init(void* memory, int32_t memorySize, uint8_t initMode)
        {
            (void)memorySize; (void)initMode;
            orvik_block = (unsigned char*)memory;
        }
        ORVIK_EXPORT void RelayConnectionRequestNativeInvoke(int32_t handler, int32_t request)
        {
            (void)handler; (void)request;
            printf("udp: request heard\n");
            fflush(stdout);
            __atomic_add_fetch(&heard, 1, __ATOMIC_SEQ_CST);
            orvik_UdpManager_GetLocalPort(0);
        }
        static int32_t started(int32_t listener)
        {
            int32_t manager = orvik_UdpManager_New(listener, 0);
            orvik_UdpManager_SetUnsyncedEvents(manager, 1);
            orvik_UdpManager_StartOnAddresses(manager, orvik_StringNew("127.0.0.1"), orvik_StringNew("::1"), 0);
            return manager;
        }
        ORVIK_EXPORT void OrvikFixedStep(void)
        {
            if (steps++ != 0)
                return;
            orvik_UOrvikKilnBridge_SetOrvikBridgeCreated();
            orvik_UOrvikKilnBridge_SetOrvikInitialized();
            int32_t callback = 0, relay = 0;
            orvik_Relay_Constructor_ConnectionRequestCallback(1, &callback, &relay);
            int32_t listener = orvik_UdpEventBasedListener_New();
            orvik_UdpEventBasedListener_AddConnectionRequest(listener, callback);
            int32_t server = started(listener);
            for (int i = 0; i < 2; i++)
            {
                int32_t client = started(orvik_UdpEventBasedListener_New());
                orvik_UdpManager_ConnectWithKey(client, orvik_StringNew("127.0.0.1"), orvik_UdpManager_GetLocalPort(server), orvik_StringNew("key"));
            }
        }
        ORVIK_EXPORT void OrvikUpdate(void)
        {
            if (updates++ != 0)
                return;
            /* The second request is heard after the first one's handler failed. */
            for (int waited = 0; __atomic_load_n(&heard, __ATOMIC_SEQ_CST) < 2 && waited < 3000; waited++)
            {
                struct timespec span = { 0, 10000000 };
                nanosleep(&span, NULL);
            }
        }
        ORVIK_EXPORT void DoQuit(void) { printf("udp: DoQuit\n"); fflush(stdout); }
        """;

    readonly string scratch = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(scratch))
            Directory.Delete(scratch, recursive: true);
    }

    [DisplayFact]
    public void An_entry_that_fails_in_a_handler_on_the_managers_own_thread_is_logged_and_the_manager_and_the_program_go_on()
    {
        string library = ProgramRun.Compile(scratch, "unsynced", Source);

        var (code, stdout, stderr) = ProgramRun.Start(TimeSpan.FromSeconds(180), "--library", library, "--data", Path.Combine(scratch, "data"), "--frames", "10");
        output.WriteLine(stdout);

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        Assert.True(stdout.Split("udp: request heard").Length > 2, "the manager heard no second request after the handler failed");
        Assert.Contains("[exception] EntryFailedException: Entry G6804 (part 10, slot 620) failed: handle 0 given where a UdpManager is needed", stdout);
        Assert.Contains("udp: DoQuit", stdout);
    }
}
