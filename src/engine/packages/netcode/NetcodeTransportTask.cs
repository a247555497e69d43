namespace KilnEngine;

/// <summary>A pending operation of the netcode transport's socket: whether it is done, and whether it succeeded.</summary>
public class NetcodeTransportTask
{
    public bool IsDone;
    public bool Success;

    /// <summary>What went wrong, when it did.</summary>
    public string Message = "";

    public static NetcodeTransportTask Done(bool success, string message = "") => new() { IsDone = true, Success = success, Message = message };
}
