using System;
using System.IO;
using System.Linq;
using Orvik.StartOrder;

if (args.Length < 3)
{
    Console.Error.WriteLine("usage: orvik-start-order RECORD... ASSEMBLY-FOLDER ORDER-FILE");
    return 2;
}
try
{
    // Records of one start's stretches, in the order they ran: a method keeps the place it first had.
    var record = StartRecord.Join(args[..^2].Select(path => StartRecord.Read(File.ReadAllBytes(path))));
    int written = OrderFile.Write(record, args[^2], args[^1]);
    Console.WriteLine($"orvik-start-order: {written} of the {record.Methods.Count} methods the start ran, in {args[^1]}");
    return 0;
}
catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException or BadImageFormatException)
{
    Console.Error.WriteLine("orvik-start-order: " + failure.Message);
    return 1;
}
