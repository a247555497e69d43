using System;
using System.IO;
using System.Threading;

/// <summary>
/// Loaded into out/orvik by the runtime, as a start-up hook (DOTNET_STARTUP_HOOKS names this assembly), for the tests
/// that need a failure that nothing catches on a thread of the program's own: once the file that ORVIK_TEST_FAIL_WHEN
/// names is there, a thread of that name fails. The runtime looks the hook up by this name, outside every namespace.
/// </summary>
internal static class StartupHook
{
    public const string Variable = "ORVIK_TEST_FAIL_WHEN";

    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } cue)
            return;
        new Thread(() =>
        {
            while (!File.Exists(cue))
                Thread.Sleep(10);
            throw new InvalidOperationException("the test's thread fails on purpose");
        })
        { IsBackground = true, Name = "failing" }.Start();
    }
}
