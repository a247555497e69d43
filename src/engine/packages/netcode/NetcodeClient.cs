namespace KilnEngine;

/// <summary>One connected netcode client as the server sees it.</summary>
public class NetcodeClient
{
}
