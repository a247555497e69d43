/*
 * Checks the entries that hand .NET's own types to native callers: time spans, dates, regular
 * expressions, streams, readers and writers, files, collector calls and end points. Structs are
 * held in StructStore and objects in ObjectStore; Record and Object read them back by handle, and
 * handle 0 stands for null. Entries are called by name or, where a table of cases is shorter,
 * through a function pointer that P finds by part and slot number. Fails runs a call that must
 * fail and returns the exception for its message or inner exception. The constructor opens the
 * bridge, makes a folder and sets the culture, and Dispose undoes the last two.
 */
using System;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.RegularExpressions;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using static Orvik.Tests.Values.Native;

namespace Orvik.Tests.Values;

public unsafe class RuntimeLibraryEntryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the random name gives each its own folder and
    /// parallel runs do not meet.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvik-values-" + Guid.NewGuid().ToString("N"));

    public RuntimeLibraryEntryTests()
    {
        NativeSide.OpenBridge();
        Directory.CreateDirectory(folder);
        // Date parsing and formatting follow the current culture. en-US makes "3/4/2021" the
        // fourth of March on any machine, and writes it back without leading zeros.
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Turns a string into a handle, the opposite of the imported Text, which it hides in this
    /// class. Strings are therefore read back here with Object and a type check.
    /// </summary>
    static int Text(string text) => NativeSide.StringNew(text);
    /// <summary>
    /// A tick is 100 nanoseconds, so 10,000 of them make a millisecond.
    /// </summary>
    static int Span(long ticks) => Bindings.StructStore<TimeSpan>.Store(new TimeSpan(ticks));
    static long Ticks(int handle) => Record<TimeSpan>(handle).Ticks;

    /// <summary>
    /// Halves round away from zero: 2.5 ms becomes 3 ms, or 30000 ticks, and -2.5 ms becomes -3 ms.
    /// In the last two rows the value is in seconds, so 0.0004 is 0.4 ms and drops to 0, while
    /// 0.0005 is half a millisecond and rises to 1.
    /// </summary>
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
        int span = Part10.TimeSpan_NewHms(1, 30, 0);
        Assert.Equal(54_000_000_000L, Ticks(span));
        Assert.Equal(Ticks(span), Ticks(Part10.TimeSpan_NewHms(0, 90, 0)));
        // Minus 90 minutes splits into -1 hour and -30 minutes; both parts carry the sign, so
        // adding them gives the span back.
        int negative = Span(-90 * TimeSpan.TicksPerMinute);
        Assert.Equal(-1, Part10.TimeSpan_Hours(negative));
        Assert.Equal(-30, Part10.TimeSpan_Minutes(negative));
        // That many days is far more than 64-bit ticks can count.
        Fails(() => Part10.TimeSpan_NewDhms(int.MaxValue, 0, 0, 0));
    }

    [Fact]
    public void Scaling_rounds_to_the_even_tick_and_overflow_fails()
    {
        // The exact products are 1.5 and 2.5, and both go to 2, the even neighbour.
        Assert.Equal(2, Ticks(Part10.TimeSpan_Multiply(Span(3), 0.5)));
        Assert.Equal(2, Ticks(Part10.TimeSpan_Multiply(Span(5), 0.5)));
        Fails(() => Part10.TimeSpan_Multiply(Span(5), double.NaN));
        // The smallest long has no positive counterpart, while the largest negates without
        // trouble.
        Fails(() => Part10.TimeSpan_Negate(Span(long.MinValue)));
        Assert.Equal(-long.MaxValue, Ticks(Part10.TimeSpan_Negate(Span(long.MaxValue))));
    }

    [Fact]
    public void Parsing_a_span_writes_a_new_handle_even_when_the_text_does_not_parse()
    {
        // The cell starts with a live handle to show that a failed parse replaces it with a new
        // handle to a zero span. The old record is neither overwritten nor released.
        int before = Span(77), cell = before;
        Assert.Equal(0, Part10.TimeSpan_TryParse(Text("not a span"), &cell));
        Assert.NotEqual(before, cell);
        Assert.Equal(0L, Ticks(cell));
        Assert.Equal(77L, Ticks(before));
        // Handle 0 is null, and a span sorts after null. An object of another type is a failure,
        // not an ordering.
        Assert.Equal(1, Part10.TimeSpan_CompareToObject(before, 0));
        Fails(() => Part10.TimeSpan_CompareToObject(before, Text("x")));
    }

    [Fact]
    public void Totals_ratios_sums_and_boxes_of_spans_leave_their_arguments_as_they_were()
    {
        int ninety = Span(90 * TimeSpan.TicksPerMinute);
        Assert.Equal(1.5, Part10.TimeSpan_TotalHours(ninety));
        Assert.Equal(5400.0, Part10.TimeSpan_TotalSeconds(ninety));
        // The total in milliseconds is held within what a span of whole milliseconds can be.
        Assert.Equal(922337203685477.0, Part10.TimeSpan_TotalMilliseconds(Span(long.MaxValue)));
        Assert.Equal(2.5, Part10.TimeSpan_RatioOf(Span(5), Span(2)));
        Assert.Equal(2.5, Part10.TimeSpan_Ratio(Span(5), Span(2)));

        int first = Span(100);
        int sum = Part10.TimeSpan_Add(first, Span(1));
        Assert.NotEqual(first, sum);
        Assert.Equal(101L, Ticks(sum));
        // Releasing the sum must leave its operand alive, and releasing handle 0 does nothing.
        Part10.TimeSpan_Release(sum);
        Part10.TimeSpan_Release(0);
        Assert.Equal(100L, Ticks(first));
        Fails(() => Part10.TimeSpan_Add(Span(long.MaxValue), Span(1)));
        // Dividing by 0.0 gives infinity, which no span can hold.
        Fails(() => Part10.TimeSpan_Quotient(Span(5), 0.0));

        int boxed = Part10.BoxTimeSpan(Span(5));
        Assert.Equal(-1, Part10.TimeSpan_CompareToObject(Span(4), boxed));
        Assert.Equal(1, Part10.TimeSpan_CompareToObject(Span(6), boxed));
        // Unboxing stores a new record per call, so a caller owns what it gets and can change it
        // without touching the box.
        int unboxed = Part10.UnboxTimeSpan(boxed);
        Assert.Equal(5L, Ticks(unboxed));
        Assert.NotEqual(unboxed, Part10.UnboxTimeSpan(boxed));
        Fails(() => Part10.UnboxTimeSpan(0));
        // The boxed long holds the same number 5, but the type decides, not the bits.
        Fails(() => Part10.UnboxTimeSpan(Bindings.ObjectStore.Store(5L)));
    }

    [Fact]
    public void Date_times_compare_by_ticks_and_keep_their_kind_bits()
    {
        // Kinds 1 and 2 are Utc and Local. Comparison looks at ticks alone, so the two are equal
        // without any time-zone conversion.
        int utc = Part11.DateTime_FromTicksAndKind(5 * TimeSpan.TicksPerDay, 1), local = Part11.DateTime_FromTicksAndKind(5 * TimeSpan.TicksPerDay, 2);
        Assert.Equal(0, Part11.DateTime_Compare(utc, local));
        Assert.Equal(1, Part11.DateTime_Kind(utc));
        Assert.Equal(1, Part11.DateTime_CompareToObject(utc, 0));
        // The 123456 ticks past midnight are dropped and the kind stays Utc.
        var date = Part11.DateTime_Date(Part11.DateTime_FromTicksAndKind(5 * TimeSpan.TicksPerDay + 123456, 1));
        Assert.Equal(5 * TimeSpan.TicksPerDay, Record<DateTime>(date).Ticks);
        Assert.Equal(DateTimeKind.Utc, Record<DateTime>(date).Kind);
        Fails(() => Part11.DateTime_FromTicksAndKind(-1, 0));
        // 7 is no DateTimeKind, so it is refused even though the ticks are valid.
        Fails(() => Part11.DateTime_FromTicksAndKind(0, 7));
    }

    [Fact]
    public void Parsing_a_date_with_a_flag_writes_a_new_zero_handle_when_it_fails()
    {
        int cell = 0;
        Assert.Equal(0, Part11.DateTime_TryParse(Text("nonsense"), &cell));
        // Failure still leaves a usable handle, so a caller may read or release the cell without
        // looking at the result first.
        Assert.NotEqual(0, cell);
        Assert.Equal(default, Record<DateTime>(cell));
        Assert.Equal(1, Part11.DateTime_TryParse(Text("3/4/2021"), &cell));
        Assert.Equal(new DateTime(2021, 3, 4), Record<DateTime>(cell));
        int formats = Part11.DateTime_GetDateTimeFormatsOf(cell, (byte)'d');
        Assert.Contains("3/4/2021", Assert.IsType<string[]>(Object(formats)));
    }

    // The variable may hold anything: a handle the library still uses, or what was on its stack.
    [Theory]
    [InlineData(-5)]
    [InlineData(9999)]
    [InlineData(int.MinValue)]
    public void Parsing_a_date_with_a_flag_neither_reads_nor_frees_what_the_variable_held(int held)
    {
        // None of these numbers is a handle the test was given. Reading or releasing the old
        // content would fail or hit someone else's record, so the entry may only write to the
        // variable.
        int cell = held;
        Assert.Equal(1, Part11.DateTime_TryParse(Text("3/4/2021"), &cell));
        Assert.Equal(new DateTime(2021, 3, 4), Record<DateTime>(cell));

        int kept = Part11.DateTime_FromTicksAndKind(7, 1);
        cell = kept;
        Assert.Equal(0, Part11.DateTime_TryParse(Text("nonsense"), &cell));
        Assert.NotEqual(kept, cell);
        // The earlier handle still reads as 7 ticks of kind Utc, so the failed parse did not
        // release it.
        Assert.Equal(DateTime.SpecifyKind(new DateTime(7), DateTimeKind.Utc), Record<DateTime>(kept));
    }

    /// <summary>
    /// Each row pairs an entry with the ticks in its unit, in order: day, hour, millisecond, minute
    /// and second. Adding 2 must move the date by twice that amount.
    /// </summary>
    [Theory]
    [InlineData(573, 864000000000L)]
    [InlineData(574, 36000000000L)]
    [InlineData(575, 10000L)]
    [InlineData(576, 600000000L)]
    [InlineData(578, 10000000L)]
    public void Adding_a_value_that_is_not_a_number_to_a_date_fails_and_leaves_the_record(int slot, long ticksPerUnit)
    {
        // The pointer's signature has to match the entry exactly, because nothing checks it at the
        // call.
        var add = (delegate* unmanaged[Cdecl]<int, double, int>)P(11, slot);
        int day = Part11.DateTime_FromTicksAndKind(5 * TimeSpan.TicksPerDay, 1);
        // NaN is caught by a check of its own. Turned into ticks unchecked, it would give a number
        // with no meaning.
        Assert.Contains("not a number", Fails(() => add(day, double.NaN)).Message);
        Assert.Equal(5 * TimeSpan.TicksPerDay, Part11.DateTime_Ticks(day));
        Fails(() => add(day, double.NegativeInfinity));
        Assert.Equal(5 * TimeSpan.TicksPerDay + 2 * ticksPerUnit, Part11.DateTime_Ticks(add(day, 2)));
    }

    // The zero date-time and the times within its day lie before 0100-01-01 as much as the year 99 does.
    [Theory]
    [InlineData(0L, null)]
    [InlineData(5L, null)]
    [InlineData(863999999999L, null)]
    [InlineData(31241375999999999L, null)]
    [InlineData(31241376000000000L, -657434.0)]
    [InlineData(599264352000000000L + 432000000000L, 0.5)]
    public void Dates_before_the_first_automation_day_fail_and_keep_their_record(long ticks, double? days)
    {
        // Automation dates count days from 1899-12-30, so noon on that day is 0.5 and 0100-01-01
        // is -657434. The row one tick before that limit must fail. .NET's own ToOADate answers 0
        // for zero ticks, so the entry has to check the range before calling it.
        int date = Part11.DateTime_FromTicksAndKind(ticks, 1);
        if (days is double expected)
            Assert.Equal(expected, Part11.DateTime_ToOADate(date));
        else
            Assert.Contains("0100-01-01", Fails(() => Part11.DateTime_ToOADate(date)).Message);
        Assert.Equal(DateTime.SpecifyKind(new DateTime(ticks), DateTimeKind.Utc), Record<DateTime>(date));
    }

    [Fact]
    public void Regular_expressions_pass_through_with_the_no_timeout_value()
    {
        int regex = Part9.Regex_New(Text("(?<word>b+)"));
        Assert.NotEqual(regex, Part9.Regex_New(Text("(?<word>b+)")));
        // .NET marks "no time-out" with -1 millisecond, which is -10000 ticks.
        Assert.Equal(-10000L, Ticks(Part9.Regex_GetMatchTimeout(regex)));
        // Unknown groups are not failures: a name gives -1 and a number gives an empty string.
        Assert.Equal(-1, Part9.Regex_GroupNumberFromName(regex, Text("nothing")));
        Assert.Equal("", Assert.IsType<string>(Object(Part9.Regex_GroupNameFromNumber(regex, 7))));
        // A count of 0 replaces nothing; it does not mean "all".
        Assert.Equal("abbc", Assert.IsType<string>(Object(Part9.Regex_ReplaceCount(regex, Text("abbc"), Text("x"), 0))));

        int none = Part9.Regex_Match(regex, Text("ccc"));
        // .NET returns one shared object for a failed match, and an object already stored keeps
        // its handle, so the two handles are equal.
        Assert.Equal(none, Part13.Match_Empty());
        int match = Part9.Regex_Match(regex, Text("abbc"));
        Assert.Equal("[bb]", Assert.IsType<string>(Object(Part13.Match_Result(match, Text("[${word}]")))));
        Assert.Equal(match, Part13.Match_Synchronized(match));

        // A time-out must be positive or the no-time-out value, so 0 is refused.
        Fails(() => Part9.Regex_NewWithTimeout(Text("a"), 0, Span(0)));
        Fails(() => Part9.Regex_New(Bindings.ObjectStore.Store(5)));
        Fails(() => Part9.Regex_New(Text("(")));
    }

    [Fact]
    public void A_copy_through_a_huge_buffer_copies_the_bytes_without_taking_a_buffer_of_that_size()
    {
        // A stream of the program's own that copies through the base stream's buffer.
        var source = new KilnEngine.NetcodeBuffer();
        source.Write([1, 2, 3]);
        foreach (bool later in new[] { false, true })
        {
            // The first round leaves the source at its end; without this the second would copy
            // nothing.
            source.Position = 0;
            var target = new MemoryStream();
            // The later copy may run on another thread: all of the process's allocations are counted, with room for
            // what other tests take meanwhile.
            long before = GC.GetTotalAllocatedBytes(precise: true);
            if (later)
            {
                var copy = (System.Threading.Tasks.Task)Object(Part12.ByteStream_CopyToAsyncThrough(Bindings.ObjectStore.Store(source), Bindings.ObjectStore.Store(target), 1 << 30))!;
                // A task that failed also counts as completed, so success is asserted separately
                // afterwards.
                Assert.True(System.Threading.SpinWait.SpinUntil(() => copy.IsCompleted, 5000));
                Assert.True(copy.IsCompletedSuccessfully);
            }
            else
                Part12.ByteStream_CopyToThrough(Bindings.ObjectStore.Store(source), Bindings.ObjectStore.Store(target), int.MaxValue);
            // The limit is 256 MB, while the smaller of the two requested buffers is 1 GB. Taking
            // either at full size would break it, and unrelated allocations still fit.
            Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, 256L << 20);
            Assert.Equal(new byte[] { 1, 2, 3 }, target.ToArray());
        }
        Assert.Contains("at least one byte", Fails(() => Part12.ByteStream_CopyToThrough(Bindings.ObjectStore.Store(source), Bindings.ObjectStore.Store(new MemoryStream()), 0)).Message);
    }

    [Fact]
    public void A_search_that_starts_or_runs_outside_its_input_fails_in_the_entry_s_words()
    {
        int regex = Part9.Regex_New(Text("b"));
        int input = Text("abc");
        Assert.Equal(1, Part9.Regex_IsMatchFrom(regex, input, 1));
        // A start equal to the length is valid: the search runs over nothing and finds nothing.
        Assert.Equal(0, Part9.Regex_IsMatchFrom(regex, input, 3));
        // A stretch of 2 from position 2 would end at 4, past the input's 3 characters. The
        // extreme integers check that the range test itself does not overflow.
        foreach (var search in new Action[]
        {
            () => Part9.Regex_MatchWithin(regex, input, 2, 2),
            () => Part9.Regex_MatchWithin(regex, input, 1, -1),
            () => Part9.Regex_MatchFrom(regex, input, 4),
            () => Part9.Regex_IsMatchFrom(regex, input, -1),
            () => Part9.Regex_ReplaceCountFrom(regex, input, Text("x"), 1, int.MaxValue),
            () => Part9.Regex_SplitCountFrom(regex, input, 2, int.MinValue),
        })
            Assert.Contains("lie outside an input of 3", Fails(search).Message);
    }

    [Fact]
    public void Regular_expression_entries_take_their_texts_counts_and_positions_in_slot_order()
    {
        static string Str(int handle) => Assert.IsType<string>(Object(handle));
        static string Joined(int handle) => string.Join("|", Assert.IsType<string[]>(Object(handle)));
        int none = Span(-10000);
        // "a(b)" in "xabyab": the input differs from the pattern, so a swapped pair finds nothing.
        int pairs = Part9.Regex_New(Text("a(b)"));
        // IgnoreCase is 1 and RightToLeft is 64, which gives the 65 expected further down.
        int backwards = Part9.Regex_NewWithOptions(Text("A(B)"), (int)(RegexOptions.IgnoreCase | RegexOptions.RightToLeft));
        // Inputs are chosen so that swapped arguments change the answer. For "split into two from
        // a start", the "ab" at position 0 is skipped because the search begins at 1, so the cut
        // falls at 3 and gives "abx", the group "b" and "yab". A split also returns the captured
        // groups, and a match at the very end leaves an empty last piece.
        var cases = new (string What, Func<string> Call, string Expected)[]
        {
            ("static test", () => Part9.Regex_IsMatchOf(Text("xaby"), Text("a(b)")).ToString(), "1"),
            ("static test with options", () => Part9.Regex_IsMatchOfWithOptions(Text("xABy"), Text("a(b)"), (int)RegexOptions.IgnoreCase).ToString(), "1"),
            ("static test with a time-out", () => Part9.Regex_IsMatchOfWithTimeout(Text("xaby"), Text("a(b)"), 0, none).ToString(), "1"),
            ("static match", () => Str(Part13.Match_Result(Part9.Regex_MatchOfWithOptions(Text("xAByab"), Text("a(b)"), (int)RegexOptions.IgnoreCase), Text("$1"))), "B"),
            ("static replace", () => Str(Part9.Regex_ReplaceOf(Text("xabyab"), Text("a(b)"), Text("<$1>"))), "x<b>y<b>"),
            ("static replace with options", () => Str(Part9.Regex_ReplaceOfWithOptions(Text("xAByab"), Text("a(b)"), Text("-"), (int)RegexOptions.IgnoreCase)), "x-y-"),
            ("static replace with a time-out", () => Str(Part9.Regex_ReplaceOfWithTimeout(Text("xabyab"), Text("a(b)"), Text("-"), 0, none)), "x-y-"),
            ("static split, groups between the pieces", () => Joined(Part9.Regex_SplitOf(Text("xabyab"), Text("a(b)"))), "x|b|y|b|"),
            ("static split with a time-out", () => Joined(Part9.Regex_SplitOfWithTimeout(Text("xabyab"), Text("a(b)"), 0, none)), "x|b|y|b|"),
            ("test from a start", () => Part9.Regex_IsMatchFrom(pairs, Text("abx"), 1).ToString(), "0"),
            ("match within a stretch", () => Str(Part13.Match_Result(Part9.Regex_MatchWithin(pairs, Text("xxxxab"), 1, 5), Text("$0"))), "ab"),
            ("replace at most one", () => Str(Part9.Regex_ReplaceCount(pairs, Text("abab"), Text("-"), 1)), "-ab"),
            ("replace one from a start", () => Str(Part9.Regex_ReplaceCountFrom(pairs, Text("ababab"), Text("-"), 1, 2)), "ab-ab"),
            ("split into two", () => Joined(Part9.Regex_SplitCount(pairs, Text("xabyabz"), 2)), "x|b|yabz"),
            ("split into two from a start", () => Joined(Part9.Regex_SplitCountFrom(pairs, Text("abxabyab"), 2, 1)), "abx|b|yab"),
            ("right to left finds the last", () => Str(Part13.Match_Result(Part9.Regex_Match(backwards, Text("ab1ab2")), Text("$'"))), "2"),
            ("options as given", () => Part9.Regex_GetOptions(backwards).ToString(), "65"),
            ("group names", () => Joined(Part9.Regex_GetGroupNames(Part9.Regex_New(Text("(?<w>a)(b)")))), "0|1|w"),
            ("group numbers", () => string.Join("|", Assert.IsType<int[]>(Object(Part9.Regex_GetGroupNumbers(Part9.Regex_New(Text("(?<w>a)(b)")))))), "0|1|2"),
            ("escape", () => Str(Part9.Regex_Escape(Text("a.b*"))), @"a\.b\*"),
            ("unescape", () => Str(Part9.Regex_Unescape(Text(@"a\.b"))), "a.b"),
        };
        // The message is built even when the check passes, so each call runs twice and has to give
        // the same answer both times.
        foreach (var (what, call, expected) in cases)
            Assert.True(call() == expected, $"{what}: {call()} where {expected} was expected");

        // A search that runs past its time-out fails; one without a time-out is the engine's to finish.
        var runaway = Fails(() => Part9.Regex_IsMatchOfWithTimeout(Text(new string('a', 32) + "!"), Text("(a+)+$"), 0, Span(TimeSpan.TicksPerMillisecond)));
        // The closing "!" rules out a match at the end, and the nested repeats can divide 32
        // letters in about two billion ways, so one millisecond runs out first.
        Assert.IsType<RegexMatchTimeoutException>(runaway.InnerException);
        Fails(() => Part9.Regex_SplitCount(pairs, Text("ab"), -1));
        // Replacing accepts -1 as "no limit", so -2 is the first count refused; splitting already
        // refuses -1.
        Fails(() => Part9.Regex_ReplaceCount(pairs, Text("ab"), Text("-"), -2));
    }

    [Fact]
    public void Memory_streams_work_on_the_array_they_were_given()
    {
        var bytes = new byte[] { 1, 2, 3 };
        // The stream works on the caller's own array, which is why the written 9 appears in
        // bytes[0].
        int over = Part13.MemoryStream_NewOver(Bindings.ObjectStore.Store(bytes));
        Part13.MemoryStream_WriteByte(over, 9);
        Assert.Equal(9, bytes[0]);
        // .NET does not expose the buffer of a stream built over an array this way.
        Assert.IsType<UnauthorizedAccessException>(Fails(() => Part13.MemoryStream_GetBuffer(over)).InnerException);

        int grown = Part13.MemoryStream_New();
        Part13.MemoryStream_WriteByte(grown, 5);
        // GetBuffer hands out the one internal array, hence one handle, while ToArray copies on
        // each call.
        Assert.Equal(Part13.MemoryStream_GetBuffer(grown), Part13.MemoryStream_GetBuffer(grown));
        Assert.NotEqual(Part13.MemoryStream_ToArray(grown), Part13.MemoryStream_ToArray(grown));
        // Writing left the position at the end, so reading gives -1 until the position is set
        // back.
        Assert.Equal(-1, Part13.MemoryStream_ReadByte(grown));
        Part13.MemoryStream_SetPosition(grown, 0);
        Assert.Equal(5, Part13.MemoryStream_ReadByte(grown));
        // The runtime lets an sbyte[] pass as a byte[] in a cast, so the entry needs a stricter
        // check of the element type.
        Fails(() => Part13.MemoryStream_NewOver(Bindings.ObjectStore.Store(new sbyte[2])));
    }

    [Fact]
    public void A_text_writer_writes_utf8_without_a_mark_and_an_unawaited_write_is_done_at_once()
    {
        int stream = Part13.MemoryStream_New();
        int writer = Part14.TextReaderWriter_NewWriter(stream);
        var task = Object(Part14.TextReaderWriter_WriteAsync(writer, Text("é")));
        // Nobody on the native side awaits the task, so the text must already be written when the
        // call returns.
        Assert.True(Assert.IsAssignableFrom<System.Threading.Tasks.Task>(task).IsCompleted);
        Part14.TextReaderWriter_WriteChar(writer, 0x41);
        Part14.TextReaderWriter_Flush(writer);
        var memory = (MemoryStream)Object(stream)!;
        // é takes the two bytes C3 A9 and A takes 41. An exact match also shows that no byte-order
        // mark comes first.
        Assert.Equal(new byte[] { 0xC3, 0xA9, 0x41 }, memory.ToArray());
        Part14.TextReaderWriter_CloseWriter(writer);
        // Closing the writer closes the stream beneath it, so the stream handle is of no use for
        // reading afterwards.
        Assert.False(memory.CanRead);
    }

    [Fact]
    public void A_text_reader_ends_with_minus_one_and_no_line()
    {
        string path = Path.Combine(folder, "lines.txt");
        File.WriteAllText(path, "one\n");
        int reader = Part14.TextReaderWriter_NewFileReader(Text(path));
        Assert.Equal("one", Assert.IsType<string>(Object(Part14.TextReaderWriter_ReadLine(reader))));
        // The newline ends "one" and does not open an empty second line. The missing line comes
        // back as handle 0.
        Assert.Equal(0, Part14.TextReaderWriter_ReadLine(reader));
        Assert.Equal(-1, Part14.TextReaderWriter_Read(reader));
        Assert.Equal(1, Part14.TextReaderWriter_EndOfStream(reader));
        // At the end the rest is an empty string, not null, so its handle is not 0.
        Assert.NotEqual(0, Part14.TextReaderWriter_ReadToEnd(reader));
        Assert.Equal(Part14.TextReaderWriter_NullReader(), Part14.TextReaderWriter_NullReader());
    }

    [Fact]
    public void A_binary_writer_writes_texts_with_their_length_and_characters_as_utf8()
    {
        int stream = Part13.MemoryStream_New();
        int writer = Part10.BinaryStream_NewWriter(stream);
        Part10.BinaryStream_WriteChar(writer, 200);
        Part10.BinaryStream_WriteString(writer, Text("abc"));
        Part10.BinaryStream_WriteInt32(writer, 1);
        Part10.BinaryStream_Flush(writer);
        // Character 200 becomes 195 136 in UTF-8, the text is its length 3 and then its letters,
        // and the integer is written lowest byte first.
        Assert.Equal(new byte[] { 195, 136, 3, 97, 98, 99, 1, 0, 0, 0 }, ((MemoryStream)Object(stream)!).ToArray());

        ((MemoryStream)Object(stream)!).Position = 0;
        int reader = Part10.BinaryStream_NewReader(stream);
        Assert.Equal(200, Part10.BinaryStream_ReadChar(reader));
        Assert.Equal("abc", Assert.IsType<string>(Object(Part10.BinaryStream_ReadString(reader))));
        Assert.Equal(1, Part10.BinaryStream_ReadInt32(reader));
        // The stream is used up, and a fixed-size read fails there instead of returning a short
        // value.
        Fails(() => Part10.BinaryStream_ReadInt32(reader));
    }

    [Fact]
    public void A_binary_reader_reads_short_at_the_end_and_refuses_a_range_outside_its_array()
    {
        int reader = Part10.BinaryStream_NewReader(Part13.MemoryStream_NewOver(Bindings.ObjectStore.Store(new byte[] { 1, 2, 3, 0x61, 0x62 })));
        var into = new byte[4];
        Assert.Equal(2, Part10.BinaryStream_ReadBytesInto(reader, Bindings.ObjectStore.Store(into), 2, 2));
        Assert.Equal(new byte[] { 0, 0, 1, 2 }, into);
        // Offset 3 plus 2 bytes passes the array's 4. The refusal comes before anything is read,
        // since the next read still gets the byte 3.
        Fails(() => Part10.BinaryStream_ReadBytesInto(reader, Bindings.ObjectStore.Store(into), 3, 2));
        Assert.Equal(new byte[] { 3 }, (byte[])Object(Part10.BinaryStream_ReadBytes(reader, 1))!);
        // Five characters are asked for and two remain. The result is cut to what was read, not
        // padded.
        Assert.Equal(new[] { 'a', 'b' }, (char[])Object(Part10.BinaryStream_ReadChars(reader, 5))!);
        Assert.Equal(-1, Part10.BinaryStream_PeekChar(reader));
        Assert.Equal(0, Part10.BinaryStream_ReadCharsInto(reader, Bindings.ObjectStore.Store(new char[2]), 0, 2));
        Assert.Equal(Part10.BinaryStream_NullWriter(), Part10.BinaryStream_NullWriter());
        // A lone surrogate is no text to write.
        int writer = Part10.BinaryStream_NewWriter(Part13.MemoryStream_New());
        // The text must fail to encode; otherwise a replacement character would be written without
        // notice.
        Fails(() => Part10.BinaryStream_WriteString(writer, Bindings.ObjectStore.Store("a\uD800")));
    }

    [Fact]
    public void Files_round_trip_and_a_missing_path_is_no_failure()
    {
        string path = Path.Combine(folder, "note.txt");
        Part10.FileSystem_WriteAllText(Text(path), Text("hello"));
        Assert.Equal("hello", Assert.IsType<string>(Object(Part10.FileSystem_ReadAllText(Text(path)))));
        Assert.Equal(1, Part10.FileSystem_Exists(Text(path)));
        Assert.Equal(0, Part10.FileSystem_Exists(Text(Path.Combine(folder, "none"))));
        // Handle 0 is a null path, and the answer is a plain "no" like that for a missing file.
        Assert.Equal(0, Part10.FileSystem_Exists(0));
        // The array kind is checked before the file is opened, as opening it for writing would
        // already have emptied it. The next line confirms that the old text is still there.
        Fails(() => Part10.FileSystem_WriteAllBytes(Text(path), Bindings.ObjectStore.Store(new int[1])));
        Assert.Equal("hello", File.ReadAllText(path));
        // A list is passed instead of an array, as this entry takes a sequence of strings.
        Part10.FileSystem_WriteAllLinesOf(Text(path), Bindings.ObjectStore.Store(new System.Collections.Generic.List<string> { "a", "b" }));
        Assert.Equal(["a", "b"], File.ReadAllLines(path));
        Assert.Equal(Part10.FileSystem_EmptyEventArgs(), Part10.FileSystem_EmptyEventArgs());
    }

    [Fact]
    public void Folder_listing_options_start_with_their_defaults()
    {
        int options = Part11.EnumerationOptions_New();
        // Pairs the slot of each getter with its expected default. Going through slots also
        // catches two getters placed in the wrong order, wherever their defaults differ.
        var read = new (int Slot, int Value)[] { (991, 0), (993, 1), (995, 0), (997, 6), (999, 0), (1001, 0), (1003, 0) };
        foreach (var (slot, value) in read)
            Assert.Equal(value, ((delegate* unmanaged[Cdecl]<int, int>)P(11, slot))(options));
        // A flag of 2 is taken as true and reads back as 1, so the raw number is not kept.
        Part11.EnumerationOptions_SetRecurseSubdirectories(options, 2);
        Assert.Equal(1, Part11.EnumerationOptions_GetRecurseSubdirectories(options));
    }

    [Fact]
    public void The_unsupported_collector_calls_fail_after_their_argument_checks()
    {
        // The threshold 0 is out of range and is reported first. With valid numbers the same call
        // reaches the "not supported" failure.
        Assert.IsType<ArgumentOutOfRangeException>(Fails(() => Part10.Collector_RegisterForFullGCNotification(0, 50)).InnerException);
        Assert.IsType<NotSupportedException>(Fails(() => Part10.Collector_RegisterForFullGCNotification(10, 50)).InnerException);
        // -1 is the usual wait without end, so -2 is the first time-out refused.
        Assert.IsType<ArgumentOutOfRangeException>(Fails(() => Part10.Collector_WaitForFullGCApproachFor(-2)).InnerException);
        for (int slot = 560; slot <= 569; slot++)
        {
            // The lambda captures a variable of this round, not the loop counter that goes on
            // changing.
            int s = slot;
            Fails(() => ((delegate* unmanaged[Cdecl]<long, long, int, int>)P(10, s))(10, 10, 0));
        }
        Assert.True(Part10.Collector_MaxGeneration() >= 1);
    }

    [Fact]
    public void End_points_check_their_port_and_the_null_stream_is_one_object()
    {
        // The address is an integer whose lowest byte is the first part of the dotted form, so 7F
        // comes first and gives the loopback address. 65535 is the highest valid port.
        int point = Part12.ByteStream_NewEndPoint(0x0100007F, 65535);
        Assert.Equal(65535, Part12.ByteStream_GetPort(point));
        Assert.Equal("127.0.0.1:65535", Assert.IsType<string>(Object(Part12.ByteStream_EndPointText(point))));
        Fails(() => Part12.ByteStream_NewEndPoint(1, 65536));
        // The setter checks the range as the constructor does, so an end point cannot be given a
        // bad port later.
        Fails(() => Part12.ByteStream_SetPort(point, -1));
        Assert.Equal(Part12.ByteStream_Null(), Part12.ByteStream_Null());
        // The null stream holds no bytes, so a read is at its end at once.
        Assert.Equal(-1, Part12.ByteStream_ReadByte(Part12.ByteStream_Null()));
    }
}
