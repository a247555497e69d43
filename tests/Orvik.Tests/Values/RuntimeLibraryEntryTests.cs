using System;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.RegularExpressions;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;
using static Orvik.Tests.Values.Native;

namespace Orvik.Tests.Values;

public unsafe class RuntimeLibraryEntryTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvik-values-" + Guid.NewGuid().ToString("N"));

    public RuntimeLibraryEntryTests()
    {
        NativeSide.OpenBridge();
        Directory.CreateDirectory(folder);
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Directory.Delete(folder, recursive: true);
    }

    static int Text(string text) => NativeSide.StringNew(text);
    static int Span(long ticks) => Bindings.StructStore<TimeSpan>.Store(new TimeSpan(ticks));
    static long Ticks(int handle) => Record<TimeSpan>(handle).Ticks;

    [Theory]
    [InlineData(1163, 1.0, 864000000000L)]
    [InlineData(1166, 2.5, 30000L)]
    [InlineData(1166, -2.5, -30000L)]
    [InlineData(1166, 2.4, 20000L)]
    [InlineData(1169, 0.0004, 0L)]
    [InlineData(1169, 0.0005, 10000L)]
    public void Spans_made_from_numbers_round_to_whole_milliseconds(int slot, double value, long ticks) =>
        Assert.Equal(ticks, Ticks(((delegate* unmanaged[Cdecl]<double, int>)P(10, slot))(value)));

    [Fact]
    public void Spans_from_parts_and_their_parts_keep_the_sign()
    {
        int span = ((delegate* unmanaged[Cdecl]<int, int, int, int>)P(10, 1137))(1, 30, 0);
        Assert.Equal(54_000_000_000L, Ticks(span));
        Assert.Equal(Ticks(span), Ticks(((delegate* unmanaged[Cdecl]<int, int, int, int>)P(10, 1137))(0, 90, 0)));
        int negative = Span(-90 * TimeSpan.TicksPerMinute);
        Assert.Equal(-1, ((delegate* unmanaged[Cdecl]<int, int>)P(10, 1142))(negative));
        Assert.Equal(-30, ((delegate* unmanaged[Cdecl]<int, int>)P(10, 1144))(negative));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, int, int, int>)P(10, 1138))(int.MaxValue, 0, 0, 0));
    }

    [Fact]
    public void Scaling_rounds_to_the_even_tick_and_overflow_fails()
    {
        var times = (delegate* unmanaged[Cdecl]<int, double, int>)P(10, 1171);
        Assert.Equal(2, Ticks(times(Span(3), 0.5)));
        Assert.Equal(2, Ticks(times(Span(5), 0.5)));
        Fails(() => times(Span(5), double.NaN));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)P(10, 1168))(Span(long.MinValue)));
        Assert.Equal(-long.MaxValue, Ticks(((delegate* unmanaged[Cdecl]<int, int>)P(10, 1168))(Span(long.MaxValue))));
    }

    [Fact]
    public void Parsing_a_span_writes_a_new_handle_even_when_the_text_does_not_parse()
    {
        int before = Span(77), cell = before;
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int*, int>)P(10, 1176))(Text("not a span"), &cell));
        Assert.NotEqual(before, cell);
        Assert.Equal(0L, Ticks(cell));
        Assert.Equal(77L, Ticks(before));
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int, int>)P(10, 1161))(before, 0));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, int>)P(10, 1161))(before, Text("x")));
    }

    [Fact]
    public void Totals_ratios_sums_and_boxes_of_spans_leave_their_arguments_as_they_were()
    {
        int ninety = Span(90 * TimeSpan.TicksPerMinute);
        Assert.Equal(1.5, ((delegate* unmanaged[Cdecl]<int, double>)P(10, 1147))(ninety));
        Assert.Equal(5400.0, ((delegate* unmanaged[Cdecl]<int, double>)P(10, 1150))(ninety));
        // The total in milliseconds is held within what a span of whole milliseconds can be.
        Assert.Equal(922337203685477.0, ((delegate* unmanaged[Cdecl]<int, double>)P(10, 1148))(Span(long.MaxValue)));
        Assert.Equal(2.5, ((delegate* unmanaged[Cdecl]<int, int, double>)P(10, 1183))(Span(5), Span(2)));
        Assert.Equal(2.5, ((delegate* unmanaged[Cdecl]<int, int, double>)P(10, 1173))(Span(5), Span(2)));

        int first = Span(100);
        int sum = ((delegate* unmanaged[Cdecl]<int, int, int>)P(10, 1159))(first, Span(1));
        Assert.NotEqual(first, sum);
        Assert.Equal(101L, Ticks(sum));
        ((delegate* unmanaged[Cdecl]<int, void>)P(10, 1135))(sum);
        ((delegate* unmanaged[Cdecl]<int, void>)P(10, 1135))(0);
        Assert.Equal(100L, Ticks(first));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, int>)P(10, 1159))(Span(long.MaxValue), Span(1)));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, double, int>)P(10, 1182))(Span(5), 0.0));

        int boxed = ((delegate* unmanaged[Cdecl]<int, int>)P(10, 1184))(Span(5));
        Assert.Equal(-1, ((delegate* unmanaged[Cdecl]<int, int, int>)P(10, 1161))(Span(4), boxed));
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int, int>)P(10, 1161))(Span(6), boxed));
        int unboxed = ((delegate* unmanaged[Cdecl]<int, int>)P(10, 1185))(boxed);
        Assert.Equal(5L, Ticks(unboxed));
        Assert.NotEqual(unboxed, ((delegate* unmanaged[Cdecl]<int, int>)P(10, 1185))(boxed));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)P(10, 1185))(0));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)P(10, 1185))(Bindings.ObjectStore.Store(5L)));
    }

    [Fact]
    public void Date_times_compare_by_ticks_and_keep_their_kind_bits()
    {
        var kinded = (delegate* unmanaged[Cdecl]<long, int, int>)P(11, 548);
        int utc = kinded(5 * TimeSpan.TicksPerDay, 1), local = kinded(5 * TimeSpan.TicksPerDay, 2);
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int, int>)P(11, 581))(utc, local));
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int>)P(11, 558))(utc));
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int, int>)P(11, 582))(utc, 0));
        var date = ((delegate* unmanaged[Cdecl]<int, int>)P(11, 554))(((delegate* unmanaged[Cdecl]<long, int, int>)P(11, 548))(5 * TimeSpan.TicksPerDay + 123456, 1));
        Assert.Equal(5 * TimeSpan.TicksPerDay, Record<DateTime>(date).Ticks);
        Assert.Equal(DateTimeKind.Utc, Record<DateTime>(date).Kind);
        Fails(() => kinded(-1, 0));
        Fails(() => kinded(0, 7));
    }

    [Fact]
    public void Parsing_a_date_with_a_flag_writes_a_new_zero_handle_when_it_fails()
    {
        int cell = 0;
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int*, int>)P(11, 607))(Text("nonsense"), &cell));
        Assert.NotEqual(0, cell);
        Assert.Equal(default, Record<DateTime>(cell));
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int*, int>)P(11, 607))(Text("3/4/2021"), &cell));
        Assert.Equal(new DateTime(2021, 3, 4), Record<DateTime>(cell));
        int formats = ((delegate* unmanaged[Cdecl]<int, byte, int>)P(11, 612))(cell, (byte)'d');
        Assert.Contains("3/4/2021", Assert.IsType<string[]>(Object(formats)));
    }

    [Fact]
    public void Regular_expressions_pass_through_with_the_no_timeout_value()
    {
        int regex = ((delegate* unmanaged[Cdecl]<int, int>)P(9, 1454))(Text("(?<word>b+)"));
        Assert.NotEqual(regex, ((delegate* unmanaged[Cdecl]<int, int>)P(9, 1454))(Text("(?<word>b+)")));
        Assert.Equal(-10000L, Ticks(((delegate* unmanaged[Cdecl]<int, int>)P(9, 1459))(regex)));
        Assert.Equal(-1, ((delegate* unmanaged[Cdecl]<int, int, int>)P(9, 1492))(regex, Text("nothing")));
        Assert.Equal("", Assert.IsType<string>(Object(((delegate* unmanaged[Cdecl]<int, int, int>)P(9, 1491))(regex, 7))));
        Assert.Equal("abbc", Assert.IsType<string>(Object(((delegate* unmanaged[Cdecl]<int, int, int, int, int>)P(9, 1478))(regex, Text("abbc"), Text("x"), 0))));

        int none = ((delegate* unmanaged[Cdecl]<int, int, int>)P(9, 1471))(regex, Text("ccc"));
        Assert.Equal(none, ((delegate* unmanaged[Cdecl]<int>)P(13, 714))());
        int match = ((delegate* unmanaged[Cdecl]<int, int, int>)P(9, 1471))(regex, Text("abbc"));
        Assert.Equal("[bb]", Assert.IsType<string>(Object(((delegate* unmanaged[Cdecl]<int, int, int>)P(13, 716))(match, Text("[${word}]")))));
        Assert.Equal(match, ((delegate* unmanaged[Cdecl]<int, int>)P(13, 717))(match));

        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, int, int>)P(9, 1456))(Text("a"), 0, Span(0)));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)P(9, 1454))(Bindings.ObjectStore.Store(5)));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)P(9, 1454))(Text("(")));
    }

    [Fact]
    public void Memory_streams_work_on_the_array_they_were_given()
    {
        var bytes = new byte[] { 1, 2, 3 };
        int over = ((delegate* unmanaged[Cdecl]<int, int>)P(13, 686))(Bindings.ObjectStore.Store(bytes));
        ((delegate* unmanaged[Cdecl]<int, byte, void>)P(13, 707))(over, 9);
        Assert.Equal(9, bytes[0]);
        Assert.IsType<UnauthorizedAccessException>(Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)P(13, 700))(over)).InnerException);

        int grown = ((delegate* unmanaged[Cdecl]<int>)P(13, 684))();
        ((delegate* unmanaged[Cdecl]<int, byte, void>)P(13, 707))(grown, 5);
        var buffer = (delegate* unmanaged[Cdecl]<int, int>)P(13, 700);
        Assert.Equal(buffer(grown), buffer(grown));
        var toArray = (delegate* unmanaged[Cdecl]<int, int>)P(13, 705);
        Assert.NotEqual(toArray(grown), toArray(grown));
        Assert.Equal(-1, ((delegate* unmanaged[Cdecl]<int, int>)P(13, 702))(grown));
        ((delegate* unmanaged[Cdecl]<int, long, void>)P(13, 698))(grown, 0);
        Assert.Equal(5, ((delegate* unmanaged[Cdecl]<int, int>)P(13, 702))(grown));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)P(13, 686))(Bindings.ObjectStore.Store(new sbyte[2])));
    }

    [Fact]
    public void A_text_writer_writes_utf8_without_a_mark_and_an_unawaited_write_is_done_at_once()
    {
        int stream = ((delegate* unmanaged[Cdecl]<int>)P(13, 684))();
        int writer = ((delegate* unmanaged[Cdecl]<int, int>)P(14, 15))(stream);
        var task = Object(((delegate* unmanaged[Cdecl]<int, int, int>)P(14, 30))(writer, Text("é")));
        Assert.True(Assert.IsAssignableFrom<System.Threading.Tasks.Task>(task).IsCompleted);
        ((delegate* unmanaged[Cdecl]<int, byte, void>)P(14, 24))(writer, 0x41);
        ((delegate* unmanaged[Cdecl]<int, void>)P(14, 23))(writer);
        var memory = (MemoryStream)Object(stream)!;
        Assert.Equal(new byte[] { 0xC3, 0xA9, 0x41 }, memory.ToArray());
        ((delegate* unmanaged[Cdecl]<int, void>)P(14, 22))(writer);
        Assert.False(memory.CanRead);
    }

    [Fact]
    public void A_text_reader_ends_with_minus_one_and_no_line()
    {
        string path = Path.Combine(folder, "lines.txt");
        File.WriteAllText(path, "one\n");
        int reader = ((delegate* unmanaged[Cdecl]<int, int>)P(14, 2))(Text(path));
        var line = (delegate* unmanaged[Cdecl]<int, int>)P(14, 14);
        Assert.Equal("one", Assert.IsType<string>(Object(line(reader))));
        Assert.Equal(0, line(reader));
        Assert.Equal(-1, ((delegate* unmanaged[Cdecl]<int, int>)P(14, 10))(reader));
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int>)P(14, 5))(reader));
        Assert.NotEqual(0, ((delegate* unmanaged[Cdecl]<int, int>)P(14, 12))(reader));
        var shared = (delegate* unmanaged[Cdecl]<int>)P(14, 6);
        Assert.Equal(shared(), shared());
    }

    [Fact]
    public void A_binary_writer_writes_texts_with_their_length_and_characters_as_utf8()
    {
        int stream = ((delegate* unmanaged[Cdecl]<int>)P(13, 684))();
        int writer = ((delegate* unmanaged[Cdecl]<int, int>)P(10, 872))(stream);
        ((delegate* unmanaged[Cdecl]<int, byte, void>)P(10, 882))(writer, 200);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(10, 893))(writer, Text("abc"));
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(10, 888))(writer, 1);
        ((delegate* unmanaged[Cdecl]<int, void>)P(10, 877))(writer);
        Assert.Equal(new byte[] { 195, 136, 3, 97, 98, 99, 1, 0, 0, 0 }, ((MemoryStream)Object(stream)!).ToArray());

        ((MemoryStream)Object(stream)!).Position = 0;
        int reader = ((delegate* unmanaged[Cdecl]<int, int>)P(10, 850))(stream);
        Assert.Equal(200, ((delegate* unmanaged[Cdecl]<int, byte>)P(10, 858))(reader));
        Assert.Equal("abc", Assert.IsType<string>(Object(((delegate* unmanaged[Cdecl]<int, int>)P(10, 867))(reader))));
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int>)P(10, 861))(reader));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)P(10, 861))(reader));
    }

    [Fact]
    public void Files_round_trip_and_a_missing_path_is_no_failure()
    {
        string path = Path.Combine(folder, "note.txt");
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(10, 1085))(Text(path), Text("hello"));
        Assert.Equal("hello", Assert.IsType<string>(Object(((delegate* unmanaged[Cdecl]<int, int>)P(10, 1084))(Text(path)))));
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int>)P(10, 1069))(Text(path)));
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int>)P(10, 1069))(Text(Path.Combine(folder, "none"))));
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int>)P(10, 1069))(0));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(10, 1087))(Text(path), Bindings.ObjectStore.Store(new int[1])));
        Assert.Equal("hello", File.ReadAllText(path));
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(10, 1090))(Text(path), Bindings.ObjectStore.Store(new System.Collections.Generic.List<string> { "a", "b" }));
        Assert.Equal(["a", "b"], File.ReadAllLines(path));
        var shared = (delegate* unmanaged[Cdecl]<int>)P(10, 1128);
        Assert.Equal(shared(), shared());
    }

    [Fact]
    public void Folder_listing_options_start_with_their_defaults()
    {
        int options = ((delegate* unmanaged[Cdecl]<int>)P(11, 990))();
        var read = new (int Slot, int Value)[] { (991, 0), (993, 1), (995, 0), (997, 6), (999, 0), (1001, 0), (1003, 0) };
        foreach (var (slot, value) in read)
            Assert.Equal(value, ((delegate* unmanaged[Cdecl]<int, int>)P(11, slot))(options));
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(11, 992))(options, 2);
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int>)P(11, 991))(options));
    }

    [Fact]
    public void The_unsupported_collector_calls_fail_after_their_argument_checks()
    {
        Assert.IsType<ArgumentOutOfRangeException>(Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(10, 559))(0, 50)).InnerException);
        Assert.IsType<NotSupportedException>(Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(10, 559))(10, 50)).InnerException);
        Assert.IsType<ArgumentOutOfRangeException>(Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)P(10, 562))(-2)).InnerException);
        for (int slot = 560; slot <= 569; slot++)
        {
            int s = slot;
            Fails(() => ((delegate* unmanaged[Cdecl]<long, long, int, int>)P(10, s))(10, 10, 0));
        }
        Assert.True(((delegate* unmanaged[Cdecl]<int>)P(10, 544))() >= 1);
    }

    [Fact]
    public void End_points_check_their_port_and_the_null_stream_is_one_object()
    {
        int point = ((delegate* unmanaged[Cdecl]<long, int, int>)P(12, 755))(0x0100007F, 65535);
        Assert.Equal(65535, ((delegate* unmanaged[Cdecl]<int, int>)P(12, 756))(point));
        Assert.Equal("127.0.0.1:65535", Assert.IsType<string>(Object(((delegate* unmanaged[Cdecl]<int, int>)P(12, 760))(point))));
        Fails(() => ((delegate* unmanaged[Cdecl]<long, int, int>)P(12, 755))(1, 65536));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(12, 757))(point, -1));
        var empty = (delegate* unmanaged[Cdecl]<int>)P(12, 826);
        Assert.Equal(empty(), empty());
        Assert.Equal(-1, ((delegate* unmanaged[Cdecl]<int, int>)P(12, 835))(empty()));
    }
}
