/*
 * Turns a file of assembly paths, one a line with blank lines dropped, into the root list that
 * EnumRoots.Write builds, and exits with 0, with 1 on a file or image failure, or with 2 on wrong
 * usage.
 */
using System;
using System.IO;
using Orvik.EnumRoots;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: orvik-enum-roots ASSEMBLY-LIST ROOT-FILE");
    return 2;
}
try
{
    // One assembly's path a line.
    var (text, count) = EnumRoots.Write(Array.FindAll(File.ReadAllLines(args[0]), line => line.Length > 0));
    File.WriteAllText(args[1], text);
    Console.WriteLine($"orvik-enum-roots: {count} enumerations kept, in {args[1]}");
    return 0;
}
catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or BadImageFormatException)
{
    Console.Error.WriteLine("orvik-enum-roots: " + failure.Message);
    return 1;
}
