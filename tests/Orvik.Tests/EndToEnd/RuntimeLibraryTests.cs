using System;
using System.IO;
using System.Linq;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.EndToEnd;

/// <summary>
/// The built program carries of the runtime library only what it reaches; what a library can reach through the
/// slots by name or through the runtime's own texts must still be there.
/// </summary>
public sealed class RuntimeLibraryTests : IDisposable
{
    readonly string scratch = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(scratch))
            Directory.Delete(scratch, recursive: true);
    }

    [DisplayFact]
    public void Enumerations_JSON_and_failure_texts_of_the_runtime_library_are_there_for_a_library()
    {
        // A state machine's variable finds its enumeration by name among the loaded assemblies: these four are of
        // the runtime library, and the program itself uses none of the first three. The first member of each is
        // given back by name; one that is not found reads as its number, 0.
        var library = ProgramRun.Compile(scratch, "named", """
            #include <stdio.h>
            #include "orvik_entries.h"
            ORVIK_DEFINE_BLOCK
            static char text[512];
            ORVIK_EXPORT void GetHostString2(const char* given, int32_t size)
            {
                (void)size;
                snprintf(text, sizeof text, "%s", given ? given : "");
            }
            ORVIK_EXPORT void Init(void* memory, int32_t memorySize, uint8_t initMode)
            {
                (void)memorySize; (void)initMode;
                orvik_block = (unsigned char*)memory;
                static const char* names[] = { "System.Security.SecurityRuleSet", "System.Runtime.GCLargeObjectHeapCompactionMode",
                    "DigitShapes", "System.Text.Json.JsonCommentHandling" };
                for (unsigned i = 0; i < sizeof names / sizeof names[0]; i++)
                {
                    int32_t variable = orvik_StateMachineEnumVariable_New();
                    orvik_StateMachineEnumVariable_SetEnumName(variable, orvik_StringNew(names[i]));
                    orvik_StateMachineEnumVariable_ResetValue(variable);
                    text[0] = 0;
                    orvik_UOrvikKilnBridge_GetStringFromHandle(orvik_StateMachineEnumVariable_Text(variable));
                    printf("named: %s %s\n", names[i], text);
                }
                printf("named: event %d\n", orvik_KilnAnalytics_AnalyticsEventWithValue(orvik_StringNew("kept"), orvik_StringNew("every word")));
                fflush(stdout);
                orvik_DateTime_Parse(orvik_StringNew("no such day"));
            }
            """);
        string data = Path.Combine(scratch, "data");

        var (code, stdout, stderr) = ProgramRun.Start(TimeSpan.FromSeconds(60), "--library", library, "--frames", "1", "--data", data);

        Assert.True(code == 4, $"exit code {code}: {stderr}\n{stdout}");
        Assert.Equal(
            [
                "named: System.Security.SecurityRuleSet None",
                "named: System.Runtime.GCLargeObjectHeapCompactionMode Default",
                "named: DigitShapes Context",
                "named: System.Text.Json.JsonCommentHandling Disallow",
                "named: event 1",
            ],
            stdout.Split('\n').Where(line => line.StartsWith("named: ", StringComparison.Ordinal)));
        // The event's line is written by the JSON serializer from a dictionary of the runtime library's own types.
        string events = Directory.GetFiles(data, "events.jsonl", SearchOption.AllDirectories).Single();
        Assert.EndsWith("\"event\":\"kept\",\"data\":{\"value\":\"every word\"}}\n", File.ReadAllText(events));
        // The runtime library's failure texts are words, not the keys they are kept under.
        Assert.Contains("Entry G8565 (part 11, slot 593) failed: The string 'no such day' was not recognized as a valid DateTime.", stdout);
    }
}
