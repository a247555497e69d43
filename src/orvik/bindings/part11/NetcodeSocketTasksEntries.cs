using KilnEngine;

namespace NativeScript;

[Entries(Part = 11)]
static class NetcodeSocketTasksEntries
{
    [Entry(697, "G8667", NewHandle = true)] public static NetcodeSocketTasks New() => new();
    [Entry(698, "G8668")] public static NetcodeTransportTask[]? GetTasks(NetcodeSocketTasks self) => self.Tasks;
    [Entry(699, "G8669")] public static void SetTasks(NetcodeSocketTasks self, NetcodeTransportTask[]? value) => self.Tasks = value;
    [Entry(700, "G8671")] public static bool GetIsDone(NetcodeSocketTasks self) => self.IsDone;
    [Entry(701, "G8672")] public static bool GetSuccess(NetcodeSocketTasks self) => self.Success;
    [Entry(702, "G8673")] public static bool GetAnySuccess(NetcodeSocketTasks self) => self.AnySuccess;
    [Entry(703, "G8674")] public static bool GetAnyDone(NetcodeSocketTasks self) => self.AnyDone;
}
