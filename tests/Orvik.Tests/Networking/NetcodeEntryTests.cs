/*
 * Checks the Part11 entries for configuration, socket tasks, tick data and clients, and the Part15
 * entries for the manager. The tests mix two views of the same objects: they write through an
 * entry and read the managed object, or the other way round, with H, O and the object store
 * converting between object and handle. Flags cross as 0 or 1, a missing object as handle 0, and
 * errors are checked by their message through Fails. The manager test also opens a real UDP server
 * on loopback.
 */
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Networking;

public unsafe class NetcodeEntryTests : EntryTest
{
    /// <summary>
    /// Calls the entry in a numbered slot through a raw function pointer. The cast is not checked
    /// at run time, so the slot must really hold a function that takes one handle and returns an
    /// int. Despite its name it serves plain integers as well as flags.
    /// </summary>
    static int Bool(int part, int slot, int self) => ((delegate* unmanaged[Cdecl]<int, int>)Slot(part, slot))(self);

    [Fact]
    public void A_new_configuration_reads_its_defaults()
    {
        var config = Part11.NetcodeConfiguration_New();
        Assert.Equal(0, Part11.NetcodeConfiguration_GetProtocolVersion(config));
        Assert.Equal(0, Part11.NetcodeConfiguration_GetTransport(config));
        Assert.Empty(O<List<string>>(Part11.NetcodeConfiguration_GetRegisteredScenes(config)));
        Assert.Empty(O<byte[]>(Part11.NetcodeConfiguration_GetConnectionData(config)));
        Assert.Equal(0.05f, Part11.NetcodeConfiguration_GetNetworkTickInterval(config));
        Assert.Equal(120f, Part11.NetcodeConfiguration_GetNetworkIdRecycleDelay(config));
        // Keys are slot numbers in part 11 and values the defaults expected from them; renumbering
        // the slots means changing these tables too.
        var ints = new Dictionary<int, int> { [730] = 64, [734] = 500, [736] = 64, [738] = 10, [746] = 30, [762] = 0, [764] = 120 };
        foreach (var (slot, value) in ints)
            Assert.Equal(value, Bool(11, slot, config));
        var flags = new Dictionary<int, int> { [724] = 0, [728] = 1, [740] = 0, [744] = 0, [748] = 1, [750] = 0, [752] = 1, [754] = 1, [756] = 0, [758] = 1, [766] = 1, [770] = 1 };
        foreach (var (slot, value) in flags)
            Assert.Equal(value, Bool(11, slot, config));
    }

    [Fact]
    public void The_text_form_restores_what_it_carries_and_nothing_else()
    {
        // The -3 shows that a negative rate survives the trip. The hash size 6 is binary 110; only
        // its low two bits are carried, so it comes back as 2.
        var from = new NetcodeConfiguration { ProtocolVersion = 7, ReceiveTickRate = -3, ConnectionApproval = true, RpcHashSize = (NetcodeHashSize)6, NetworkIdRecycleDelay = 2.5f, NetworkLogs = false };
        from.RegisteredScenes!.AddRange(["b", "a"]);
        var text = Part11.NetcodeConfiguration_ToBase64(H(from));
        // 99 is set on the target only, to show that restoring leaves alone a setting the text
        // does not carry.
        var into = new NetcodeConfiguration { TimeResyncInterval = 99 };
        // Kept so that the test can tell a refilled list from a replaced one.
        var scenes = into.RegisteredScenes;
        Part11.NetcodeConfiguration_FromBase64(H(into), text);
        Assert.Equal(((ushort)7, -3, true, 2.5f, false), (into.ProtocolVersion, into.ReceiveTickRate, into.ConnectionApproval, into.NetworkIdRecycleDelay, into.NetworkLogs));
        // Two bits of the hash size travel; the scene list stays the same list; what is not carried stays.
        Assert.Equal((NetcodeHashSize)2, into.RpcHashSize);
        Assert.Same(scenes, into.RegisteredScenes);
        Assert.Equal(["b", "a"], into.RegisteredScenes);
        Assert.Equal(99, into.TimeResyncInterval);

        // The first text is not base64; the second has the right form but is refused all the same.
        // Comparing the text form before and after shows that neither attempt left a half-restored
        // configuration.
        var before = into.ToBase64();
        Fails(() => Part11.NetcodeConfiguration_FromBase64(H(into), Text("not base64!")));
        Fails(() => Part11.NetcodeConfiguration_FromBase64(H(into), Text("AAE=")));
        Assert.Equal(before, into.ToBase64());
    }

    [Fact]
    public void The_hash_is_stored_once_sorts_the_scenes_and_compares_with_the_stored_one()
    {
        var config = new NetcodeConfiguration();
        config.RegisteredScenes!.AddRange(["zeta", "Alpha", "beta"]);
        // With 1 the hash is stored and later returned as it was, even after ProtocolVersion
        // changes. Computing it also sorts the caller's own scene list.
        var first = Part11.NetcodeConfiguration_GetConfig(H(config), 1);
        Assert.Equal(["Alpha", "beta", "zeta"], config.RegisteredScenes);
        config.ProtocolVersion = 3;
        Assert.Equal(first, Part11.NetcodeConfiguration_GetConfig(H(config), 1));
        // With 0 the hash is computed anew but does not replace the stored one: CompareConfig
        // still accepts first and rejects fresh.
        var fresh = Part11.NetcodeConfiguration_GetConfig(H(config), 0);
        Assert.NotEqual(first, fresh);
        Assert.Equal(1, Part11.NetcodeConfiguration_CompareConfig(H(config), first));
        Assert.Equal(0, Part11.NetcodeConfiguration_CompareConfig(H(config), fresh));
        // Scene names count only while scene management is on and runtime changes are off.
        var other = new NetcodeConfiguration { ProtocolVersion = 3, AllowRuntimeSceneChanges = true };
        // The two configurations differ only in this scene name, so equal hashes prove that it was
        // left out.
        other.RegisteredScenes!.Add("anything");
        var plain = new NetcodeConfiguration { ProtocolVersion = 3, AllowRuntimeSceneChanges = true };
        Assert.Equal(plain.GetConfig(false), other.GetConfig(false));
        // A missing list makes a fresh hash fail; it is not treated as an empty one.
        config.RegisteredScenes = null;
        Assert.Contains("no registered-scene list", Fails(() => Part11.NetcodeConfiguration_GetConfig(H(config), 0)).Message);
    }

    [Fact]
    public void Socket_tasks_tick_profiles_and_clients_keep_what_they_are_given()
    {
        var tasks = Part11.NetcodeSocketTasks_New();
        Assert.Contains("no task array", Fails(() => Part11.NetcodeSocketTasks_GetIsDone(tasks)).Message);
        // With an empty array "all done" and "all succeeded" hold, as no task speaks against them,
        // while both "any" questions give 0.
        Part11.NetcodeSocketTasks_SetTasks(tasks, Bindings.ObjectStore.Store(new NetcodeTransportTask[0]));
        Assert.Equal((1, 1, 0, 0), (Part11.NetcodeSocketTasks_GetIsDone(tasks), Part11.NetcodeSocketTasks_GetSuccess(tasks), Part11.NetcodeSocketTasks_GetAnySuccess(tasks), Part11.NetcodeSocketTasks_GetAnyDone(tasks)));
        // One finished, successful task beside an unfinished one turns all four answers round. The
        // array is set on the managed object, and the entries see it through the same handle.
        O<NetcodeSocketTasks>(tasks).Tasks = [NetcodeTransportTask.Done(true), new NetcodeTransportTask()];
        Assert.Equal((0, 0, 1, 1), (Part11.NetcodeSocketTasks_GetIsDone(tasks), Part11.NetcodeSocketTasks_GetSuccess(tasks), Part11.NetcodeSocketTasks_GetAnySuccess(tasks), Part11.NetcodeSocketTasks_GetAnyDone(tasks)));

        var profile = Part11.NetcodeTickData_New();
        var name = Text("sent");
        // An unknown counter reads as 0, and reading does not create it, as HasData shows next.
        Assert.Equal(0, Part11.NetcodeTickData_GetData(profile, name));
        Assert.Equal(0, Part11.NetcodeTickData_HasData(profile, name));
        // The sum wraps instead of throwing: int.MaxValue + 1 is int.MinValue, and one more gives
        // int.MinValue + 1.
        Part11.NetcodeTickData_Increment(profile, name, int.MaxValue);
        Part11.NetcodeTickData_Increment(profile, name, 2);
        Assert.Equal(int.MinValue + 1, Part11.NetcodeTickData_GetData(profile, name));
        // Reset drops the counters but keeps the tick id.
        Part11.NetcodeTickData_SetTickId(profile, 12);
        Part11.NetcodeTickData_Reset(profile);
        Assert.Equal(0, Part11.NetcodeTickData_HasData(profile, name));
        Assert.Equal(12, Part11.NetcodeTickData_GetTickId(profile));
        Fails(() => Part11.NetcodeTickData_Increment(profile, 0, 1));

        var client = Part11.NetcodeClient_New();
        Assert.Empty(O<List<NetcodeObject>>(Part11.NetcodeClient_GetOwnedObjects(client)));
        // An id with the top bit set shows that all 64 bits cross unsigned.
        Part11.NetcodeClient_SetClientId(client, (1ul << 63) + 5);
        Assert.Equal((1ul << 63) + 5, Part11.NetcodeClient_GetClientId(client));
        Assert.Equal(0, Part11.NetcodeClient_GetPlayerObject(client));
    }

    [Fact]
    public void The_manager_entries_make_managers_read_switches_and_leave_events_as_they_were_for_handle_0()
    {
        var manager = Part15.NetcodeManager_New();
        Assert.NotEqual(manager, Part15.NetcodeManager_New());
        // Any nonzero value counts as true, so 2 is read back as 1.
        Part15.NetcodeManager_SetDontDestroy(manager, 2);
        Assert.Equal(1, Part15.NetcodeManager_GetDontDestroy(manager));
        Part15.NetcodeManager_SetLogLevel(manager, 2);
        Assert.Equal(NetcodeLogLevel.Errors, O<NetcodeManager>(manager).LogLevel);
        // Two calls must give the same handle: the manager hands out one configuration and one
        // client list, not a new object each time.
        Assert.Equal(Part15.NetcodeManager_GetNetworkConfig(manager), Part15.NetcodeManager_GetNetworkConfig(manager));
        Assert.Equal(Part15.NetcodeManager_GetConnectedClientsList(manager), Part15.NetcodeManager_GetConnectedClientsList(manager));

        var calls = 0;
        var callback = Bindings.ObjectStore.Store((ActionCallback)(() => calls++));
        // Adding handle 0 and removing a callback that was not added both change nothing. The add,
        // remove and add that follow leave one subscription, which is why calls is 1 after the
        // start.
        Part15.NetcodeManager_AddOnServerStarted(manager, 0);
        Part15.NetcodeManager_RemoveOnServerStarted(manager, callback);
        Part15.NetcodeManager_AddOnServerStarted(manager, callback);
        Part15.NetcodeManager_RemoveOnServerStarted(manager, callback);
        Part15.NetcodeManager_AddOnServerStarted(manager, callback);
        // The handle holds a real delegate, but of another type, so it is refused by type and not
        // merely for being absent.
        Assert.Contains("not a ActionCallback", Fails(() => Part15.NetcodeManager_AddOnServerStarted(manager, Bindings.ObjectStore.Store((ActionULongCallback)(_ => { })))).Message);
        Assert.Contains("handle 0 given", Fails(() => Part15.NetcodeManager_GetIsServer(0)).Message);

        var server = O<NetcodeManager>(manager);
        server.NetworkConfig!.Transport = new NetcodeUdpTransport { ServerListenAddress = "127.0.0.1", ServerListenPort = 0 };
        server.NetworkConfig.NetworkLogs = false;
        var tasks = Part15.NetcodeManager_StartServer(manager);
        try
        {
            // Success and the callback are checked before any network update, so both are settled
            // by the time StartServer returns.
            Assert.Equal(1, Part11.NetcodeSocketTasks_GetSuccess(tasks));
            Assert.Equal(1, calls);
            Part15.NetcodeManager_SetSingleton(manager);
            Assert.Equal(manager, Part15.NetcodeManager_GetSingleton());
            Assert.Equal((1, 0, 0, 1), (Part15.NetcodeManager_GetIsServer(manager), Part15.NetcodeManager_GetIsClient(manager), Part15.NetcodeManager_GetIsHost(manager), Part15.NetcodeManager_GetIsListening(manager)));
            Assert.Contains("no client 9", Fails(() => Part15.NetcodeManager_DisconnectClient(manager, 9)).Message);
            // Stages run from 0 to 2, so 3 is the first value out of range.
            Assert.Contains("numbered 0 to 2", Fails(() => Part15.NetcodeManager_NetworkUpdate(manager, 3)).Message);
        }
        finally
        {
            // In a finally block, so that a failed assertion does not leave the server listening.
            Part15.NetcodeManager_Shutdown(manager);
        }
        Assert.Equal(0, Part15.NetcodeManager_GetIsListening(manager));
    }
}
