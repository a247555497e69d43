using System;
using System.IO;
using Orvik.StartOrder;

if (args.Length != 3)
{
    Console.Error.WriteLine("usage: orvik-start-order RECORD ASSEMBLY-FOLDER ORDER-FILE");
    return 2;
}
try
{
    var record = StartRecord.Read(File.ReadAllBytes(args[0]));
    int written = OrderFile.Write(record, args[1], args[2]);
    Console.WriteLine($"orvik-start-order: {written} of the {record.Methods.Count} methods the start ran, in {args[2]}");
    return 0;
}
catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException or BadImageFormatException)
{
    Console.Error.WriteLine("orvik-start-order: " + failure.Message);
    return 1;
}
