using System;
using System.Buffers.Binary;
using System.Collections.Generic;

namespace Orvik.Tests.Abuse;

/// <summary>
/// Damages a valid input the way disks, downloads and hostile peers do: bit flips, overwritten bytes, cut or
/// extended ends, length fields set to extremes, numbers of text set to extremes, and repeated runs of bytes. The
/// same seed gives the same damage.
/// </summary>
static class Mutator
{
    // Values a length or count field is most often trusted with wrongly.
    static readonly uint[] Extremes = [0, 1, 0x7FFFFFFF, 0x80000000, 0xFFFFFFFF, 0x7FFF, 0xFFFF, 0x10000000];
    // Numbers that text formats are most often trusted with wrongly: too large for their type, or not finite.
    static readonly string[] Numbers = ["1e39", "-1e39", "99999999999", "-2147483649", "NaN", "Infinity", "-0", "1e-50"];
    static readonly byte[] Telling = [0x00, 0xFF, 0x7F, 0x80, (byte)'"', (byte)'{', (byte)'-', (byte)'9', (byte)'/', (byte)'\n', (byte)'e'];

    /// <summary>One to three kinds of damage to a copy of <paramref name="sample"/>, with what was done, for the report.</summary>
    public static (byte[] Bytes, string Damage) Mutate(byte[] sample, int seed)
    {
        var random = new Random(seed);
        var bytes = new List<byte>(sample);
        var damage = new List<string>();
        for (int steps = random.Next(1, 4); steps > 0; steps--)
            damage.Add(Step(bytes, random));
        return (bytes.ToArray(), string.Join(", ", damage));
    }

    /// <summary>Where a random one of the text's numbers begins, if it has any.</summary>
    static int? NumberStart(List<byte> bytes, Random random)
    {
        var starts = new List<int>();
        for (int i = 0; i < bytes.Count; i++)
        {
            if (bytes[i] is >= (byte)'0' and <= (byte)'9' && (i == 0 || bytes[i - 1] is not (>= (byte)'0' and <= (byte)'9') and not (byte)'.' and not (byte)'-'))
                starts.Add(bytes[i - (i > 0 && bytes[i - 1] == '-' ? 1 : 0)] == '-' ? i - 1 : i);
        }
        return starts.Count == 0 ? null : starts[random.Next(starts.Count)];
    }

    static string Step(List<byte> bytes, Random random)
    {
        if (bytes.Count == 0)
        {
            bytes.Add((byte)random.Next(256));
            return "one byte";
        }
        int at = random.Next(bytes.Count);
        switch (random.Next(8))
        {
            case 0:
                int bit = random.Next(8);
                bytes[at] ^= (byte)(1 << bit);
                return $"bit {bit} of byte {at} flipped";
            case 1:
                bytes[at] = random.Next(2) == 0 ? Telling[random.Next(Telling.Length)] : (byte)random.Next(256);
                return $"byte {at} set to {bytes[at]}";
            case 2:
                bytes.RemoveRange(at, bytes.Count - at);
                return $"cut at {at}";
            case 3:
                int extra = random.Next(1, 65);
                for (int i = 0; i < extra; i++)
                    bytes.Add((byte)random.Next(256));
                return $"{extra} bytes added";
            case 4:
            case 5:
                Span<byte> field = stackalloc byte[4];
                uint value = Extremes[random.Next(Extremes.Length)];
                BinaryPrimitives.WriteUInt32LittleEndian(field, value);
                int width = random.Next(2) == 0 ? 2 : 4;
                if (random.Next(2) == 0)
                    field[..width].Reverse();
                for (int i = 0; i < width && at + i < bytes.Count; i++)
                    bytes[at + i] = field[i];
                return $"{width * 8}-bit field at {at} set to 0x{value:X}";
            case 6:
                var number = Numbers[random.Next(Numbers.Length)];
                at = NumberStart(bytes, random) ?? at;
                int end = at;
                while (end < bytes.Count && (char)bytes[end] is (>= '0' and <= '9') or '.' or '-' or 'e' or 'E' or '+')
                    end++;
                bytes.RemoveRange(at, end - at);
                bytes.InsertRange(at, System.Text.Encoding.ASCII.GetBytes(number));
                return $"\"{number}\" written at {at}";
            default:
                int length = Math.Min(random.Next(1, 129), bytes.Count - at);
                int to = random.Next(bytes.Count + 1);
                bytes.InsertRange(to, bytes.GetRange(at, length));
                return $"{length} bytes from {at} repeated at {to}";
        }
    }
}
