/*
 * Passes the command line to Packer.Run and turns the expected failures into one error line and
 * exit code 1.
 */
using System;
using System.IO;
using Orvik.Packer;

try
{
    return Packer.Run(args, Console.Out);
}
catch (Exception failure) when (failure is PackerException or IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException)
{
    Console.Error.WriteLine("orvik-packer: " + failure.Message);
    return 1;
}
