/*
 * Checks the part 9 entries for system information, screen and diagnostics against what the
 * engine, the operating system and the graphics driver say. Arguments and results cross as
 * integers: objects and texts through the object store, structs through a typed store, flags as 0
 * or 1. The Fact tests use the headless engine set up by the base class, while the DisplayFact
 * tests shut it down and start it again with a hidden window to get a graphics context. Logging
 * tests read the shared Logged list, which they clear before the lines they count. Expected
 * failures run inside Native, which raises them here.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Objects;

public unsafe class SystemAndScreenEntryTests(ITestOutputHelper output) : SceneTest
{
    /// <summary>
    /// Calls a part 9 slot by number, so that loops can sweep many slots. The cast is unchecked:
    /// the slot must take no arguments and return an int.
    /// </summary>
    static int I(int slot) => ((delegate* unmanaged[Cdecl]<int>)Slot(9, slot))();

    // Every slot of the system information whose result is a flag.
    static readonly int[] FlagSlots = [1283, 1284, 1285, 1286, 1287, 1295, 1298, 1301, 1302, 1303, 1304, 1305, 1306, 1307, 1308, 1309, 1310, 1311,
        1313, 1314, 1315, 1316, 1317, 1318, 1319, 1320, 1322, 1325, 1326, 1328, 1346, 1347, 1348, 1349, 1350, 1351, 1352, 1353, 1357, 1358, 1359,
        1361, 1362, 1363, 1364, 1365, 1366];

    [Fact]
    public void Device_facts_come_from_the_system_and_the_machine_id_never_leaves_it()
    {
        // This compares handles, not texts: asking twice must give the same stored string.
        Assert.Equal(Part9.SystemInfo_GetNotApplicable(), Part9.SystemInfo_GetNotApplicable());
        Assert.Equal("n/a", Obj<string>(Part9.SystemInfo_GetNotApplicable()));
        Assert.Equal(Environment.ProcessorCount, Part9.SystemInfo_GetProcessorCount());
        Assert.True(Part9.SystemInfo_GetSystemMemorySize() > 0, "system memory in megabytes");
        Assert.Equal(Environment.MachineName, Obj<string>(Part9.SystemInfo_GetDeviceName()));
        string id = Obj<string>(Part9.SystemInfo_GetDeviceUniqueIdentifier());
        // The id must have 40 characters and stay the same from one read to the next.
        Assert.Equal(40, id.Length);
        Assert.Equal(id, Obj<string>(Part9.SystemInfo_GetDeviceUniqueIdentifier()));
        // Trim matters here: the file's text normally ends in a line break, and with it the search
        // would find nothing even if the raw id were handed out.
        if (System.IO.File.Exists("/etc/machine-id"))
            Assert.DoesNotContain(System.IO.File.ReadAllText("/etc/machine-id").Trim(), id);
        Assert.Equal((int)OsFamily.Linux, Part9.SystemInfo_GetOperatingSystemFamily());
        Assert.Equal((int)DeviceKind.Desktop, Part9.SystemInfo_GetDeviceType());
        // The flags differ between machines, so the sweep checks only that each result is a proper
        // 0 or 1.
        foreach (int slot in FlagSlots)
            Assert.InRange(I(slot), 0, 1);
        // Without a window there is no graphics device to tell of.
        Assert.Equal((int)GraphicsApiKind.None, Part9.SystemInfo_GetGraphicsDeviceType());
        Assert.Equal(0L, Part9.SystemInfo_GetMaxGraphicsBufferSize());
        // Eight samples are asked for and, with no device, 1 is the answer. It comes back as the
        // result alone: the stored description must still say 8 afterwards.
        int description = Bindings.StructStore<RenderTargetDesc>.Store(new RenderTargetDesc { width = 4, height = 4, sampleCount = 8 });
        Assert.Equal(1, Part9.SystemInfo_GetSupportedSampleCount(description));
        Assert.Equal(8, Bindings.StructStore<RenderTargetDesc>.Get(description).sampleCount);
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.SystemInfo_GetDefaultFormat(9)));
    }

    [DisplayFact]
    public void Graphics_facts_come_from_the_window_context()
    {
        // This has to be set before Start, because SDL reads its audio driver choice when audio is
        // initialised. The dummy driver lets the test run on a machine with no sound device.
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        KilnEngine.Engine.Shutdown();
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.HiddenWindow, Width = 320, Height = 200 });
        Window window = KilnEngine.Engine.Window!;
        // The library may ask from a thread of its own first, where the context is not current.
        string nameOffMain = "";
        // The second thread asks before this one does, so an answer remembered from this thread
        // cannot hide a failure. Join comes before the captured string is read, which guarantees
        // that the write is finished and visible.
        var asker = new System.Threading.Thread(() => nameOffMain = Obj<string>(Part9.SystemInfo_GetGraphicsDeviceName()));
        asker.Start();
        asker.Join();
        Assert.Equal(KilnEngine.GraphicsDevice.Renderer, nameOffMain);
        output.WriteLine($"{Obj<string>(Part9.SystemInfo_GetGraphicsDeviceVersion())} on {Obj<string>(Part9.SystemInfo_GetGraphicsDeviceName())}, shader level {Part9.SystemInfo_GetGraphicsShaderLevel()}, largest buffer {Part9.SystemInfo_GetMaxGraphicsBufferSize()}");

        Assert.Equal(KilnEngine.GraphicsDevice.Renderer, Obj<string>(Part9.SystemInfo_GetGraphicsDeviceName()));
        Assert.StartsWith("OpenGL ", Obj<string>(Part9.SystemInfo_GetGraphicsDeviceVersion()));
        Assert.Equal((int)GraphicsApiKind.OpenGlCore, Part9.SystemInfo_GetGraphicsDeviceType());
        Assert.True(Part9.SystemInfo_GetMaxTextureSize() >= 1024, "largest texture");
        Assert.True(Part9.SystemInfo_GetSupportedRenderTargetCount() >= 1, "render targets");
        foreach (int slot in FlagSlots)
            Assert.InRange(I(slot), 0, 1);
        Assert.Equal(1, Part9.SystemInfo_GetSupportsShadows());
        Assert.Equal(SystemInfo.SupportsComputeShaders ? 1 : 0, Part9.SystemInfo_GetSupportsComputeShaders());
        // No camera makes a motion-vector texture here.
        Assert.Equal(0, Part9.SystemInfo_GetSupportsMotionVectors());
        // As many random-write targets as the facts tell can be bound, and not one more.
        int writeTargets = Part9.SystemInfo_GetSupportedRandomWriteTargetCount();
        // Indices start at 0, so the count itself is the first index out of range: with 8 targets,
        // 0 to 7 pass and 8 is refused.
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.Graphics_SetRandomWriteTexture(writeTargets, 0)));
        for (int index = 0; index < writeTargets; index++)
            Native(() => Part9.Graphics_SetRandomWriteTexture(index, 0));
        // OpenGL keeps an error until it is asked for, so one read after the loop covers every
        // bind in it. It shows that the driver accepted the indices too, not just the entry's own
        // range check.
        Assert.Equal(0, (int)DeviceGl.Gl.GetError());

        // Format queries answer from the format table: what the device makes, renders and copies, and nothing else.
        Assert.Equal(1, Part9.SystemInfo_SupportsRenderTextureFormat((int)RenderTargetFormat.ARGBHalf));
        Assert.Equal(1, Part9.SystemInfo_SupportsTextureFormat((int)TextureDataFormat.RGBA32));
        Assert.Equal(1, Part9.SystemInfo_SupportsTextureFormat((int)TextureDataFormat.DXT5));
        // The uses are bits joined into one number, so a single query asks for all four together.
        const int colourUses = (int)(PixelFormatUsage.Sample | PixelFormatUsage.Render | PixelFormatUsage.Blend | PixelFormatUsage.GetPixels);
        Assert.Equal(1, Part9.SystemInfo_IsFormatSupported((int)PixelFormat.R8G8B8A8_UNorm, colourUses));
        // The same depth format gives 0 for blending and 1 for rendering, so the answer has to
        // depend on the use as well as the format.
        Assert.Equal(0, Part9.SystemInfo_IsFormatSupported((int)PixelFormat.D24_UNorm_S8_UInt, (int)PixelFormatUsage.Blend));
        Assert.Equal(1, Part9.SystemInfo_IsFormatSupported((int)PixelFormat.D24_UNorm_S8_UInt, (int)PixelFormatUsage.Render));
        // A format that already serves the uses is its own compatible format. Where none is found,
        // as for blending on D16_UNorm, the answer is 0 and not a failure.
        Assert.Equal((int)PixelFormat.R8G8B8A8_UNorm, Part9.SystemInfo_GetCompatibleFormat((int)PixelFormat.R8G8B8A8_UNorm, colourUses));
        Assert.Equal(0, Part9.SystemInfo_GetCompatibleFormat((int)PixelFormat.D16_UNorm, (int)PixelFormatUsage.Blend));
        // An unknown use bit fails instead of answering 0, so a bad argument cannot be mistaken
        // for an unsupported format.
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.SystemInfo_IsFormatSupported((int)PixelFormat.R8_UNorm, 1 << 20)));

        var position = Bindings.StructStore<IntVector2>.Get(Part9.Screen_GetMainWindowPosition());
        Assert.Equal(window.Position.x, position.x);
        // The caller owns the list and the entry fills it in place through its handle, so there is
        // no result to read. An array is refused, as the screen settings test shows.
        var displays = new List<DisplayInfo>();
        Part9.Screen_GetDisplayLayout(H(displays));
        Assert.NotEmpty(displays);
        Assert.True(displays[0].width > 0);
        // Every display the window system tells of has its name, and the window's own display is one of them.
        Assert.All(displays, display => Assert.False(string.IsNullOrEmpty(display.name), $"display {display.handle} has no name"));
        // Part 9 gives a struct handle that part 2 then reads, so both parts must share one store
        // for display information.
        string shown = Obj<string>(Part2.ScreenAndDisplay_GetDisplayName(Part9.Screen_GetMainWindowDisplayInfo()));
        Assert.Contains(displays, display => display.name == shown);
    }

    /// <summary>Starts the engine again with a hidden window, whose context is current on this thread.</summary>
    static Window HiddenWindow()
    {
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        // The base class has already started a headless engine, so that one is shut down before
        // another is started.
        KilnEngine.Engine.Shutdown();
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.HiddenWindow, Width = 64, Height = 64 });
        return KilnEngine.Engine.Window!;
    }

    [DisplayFact]
    public void What_system_information_offers_is_what_the_entries_do()
    {
        // The window comes first, so the command buffer and texture below belong to the restarted
        // engine and not to the one just shut down.
        HiddenWindow();
        int commands = H(new CommandBuffer());
        int target = H(new RenderTexture(4, 4, 0));
        // A flag of 1 where the entry that uses the feature refuses it would send a library down a path that fails.
        var refused = new (int Flag, string Feature, Action Use)[]
        {
            (1313, "compute shaders", () => Part10.CommandBuffer_DispatchCompute(commands, 0, 0, 1, 1, 1)),
            (1362, "multiview", () => Part10.CommandBuffer_SetInstanceMultiplier(commands, 2)),
            (1310, "cube-map arrays", () => Part13.RenderTexture_SetDimension(target, (int)TextureShape.CubeArray)),
        };
        // Each row pairs a flag slot with a call that needs the feature. The lambda delays the
        // call until Native runs it; the refusal is checked first, then that the flag reads 0. The
        // feature name serves only the failure message.
        foreach (var (flag, feature, use) in refused)
        {
            Assert.Throws<EntryFailedException>(() => Native(use));
            Assert.True(I(flag) == 0, $"{feature} are refused, yet slot {flag} says they are supported");
        }
        // With no compute programs there is no compute level, no work group and no shader that reads a compute buffer.
        Assert.Equal(35, Part9.SystemInfo_GetGraphicsShaderLevel());
        // Ten slots, 1335 to 1344, are swept by number, and the message names the slot that is not
        // 0.
        for (int slot = 1335; slot <= 1344; slot++)
            Assert.True(I(slot) == 0, $"slot {slot} gives {I(slot)}");
        Assert.Equal(0, Part9.SystemInfo_GetComputeSubGroupSize());
    }

    [DisplayFact]
    public void Graphics_memory_and_device_numbers_are_what_the_driver_tells()
    {
        Window window = HiddenWindow();
        // Ask reads the context current on this thread, so it must follow HiddenWindow. Before
        // that there is no window context to question.
        DriverAnswer told = DriverAnswer.Ask();
        output.WriteLine($"{KilnEngine.GraphicsDevice.Renderer}: the driver tells {(told.Tells ? $"{told.MemoryMegabytes} MB, vendor {told.Vendor:X}, device {told.Device:X}" : "nothing")}");
        if (!told.Tells)
        {
            // Nothing to read the numbers from: the memory is 0 unless another vendor's extension says it.
            Assert.InRange(Part9.SystemInfo_GetGraphicsMemorySize(), 0, int.MaxValue);
            // Without the driver's query the device number must be 0, and the test ends here as
            // passed, since there is nothing to compare with.
            Assert.Equal(0, Part9.SystemInfo_GetGraphicsDeviceId());
            return;
        }
        // This guards the next comparison, which would otherwise pass with 0 on both sides.
        Assert.True(told.MemoryMegabytes > 0, "the driver answers its memory query with 0");
        Assert.Equal((int)told.MemoryMegabytes, Part9.SystemInfo_GetGraphicsMemorySize());
        // A software renderer has no PCI numbers, which the query gives as all ones: the entries say 0.
        Assert.Equal(told.Device == uint.MaxValue ? 0 : (int)told.Device, Part9.SystemInfo_GetGraphicsDeviceId());
        // The vendor number is compared only when the driver gives a real one; all ones means that
        // it has none.
        if (told.Vendor != uint.MaxValue)
            Assert.Equal((int)told.Vendor, Part9.SystemInfo_GetGraphicsDeviceVendorId());
    }

    /// <summary>The renderer query of the current GLX context, asked here directly of the GL client.</summary>
    readonly record struct DriverAnswer(bool Tells, uint MemoryMegabytes, uint Vendor, uint Device)
    {
        [System.Runtime.InteropServices.DllImport("libGL.so.1")]
        static extern nint glXGetCurrentDisplay();

        /// <summary>
        /// The result is a bare pointer because the text belongs to the GLX library. Declared as a
        /// string, it would be freed by the marshaller after copying.
        /// </summary>
        [System.Runtime.InteropServices.DllImport("libGL.so.1")]
        static extern nint glXQueryExtensionsString(nint display, int screen);

        /// <summary>
        /// The name goes over as raw bytes with nothing added, so the caller must supply the
        /// closing zero byte.
        /// </summary>
        [System.Runtime.InteropServices.DllImport("libGL.so.1")]
        static extern nint glXGetProcAddressARB(byte[] name);

        /// <summary>
        /// Must run on the thread whose context is current. It returns the default value, with
        /// Tells false, when the query is not on offer, and throws when the driver offers it but
        /// refuses an attribute.
        /// </summary>
        public static DriverAnswer Ask()
        {
            nint display = glXGetCurrentDisplay();
            // A display of 0 means that no GLX context is current. The empty text then fails the
            // extension check below, and the GLX call with a null display is never made.
            string extensions = display == 0 ? "" : System.Runtime.InteropServices.Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, 0)) ?? "";
            // This check cannot be replaced by a null test on the function address, because
            // glXGetProcAddressARB may return an address for a function the driver does not
            // support. Splitting on spaces compares whole names, so a longer name with the same
            // start does not match.
            if (!extensions.Split(' ').Contains("GLX_MESA_query_renderer"))
                return default;
            var query = (delegate* unmanaged<int, uint*, int>)glXGetProcAddressARB(System.Text.Encoding.ASCII.GetBytes("glXQueryCurrentRendererIntegerMESA\0"));
            // The driver writes through this pointer without being told its length. Some
            // attributes of this extension, such as the version, fill three values, so there is
            // room for three although Read uses the first.
            uint* value = stackalloc uint[3];
            // Every read overwrites the same buffer, which is why the value is returned as a copy.
            // A result of 0 from the query means refusal, and the buffer then holds nothing to
            // rely on.
            uint Read(int attribute) => query(attribute, value) != 0 ? value[0] : throw new InvalidOperationException($"the driver refuses query {attribute:X}");
            // The record's fields are filled by position: 0x8187 gives the memory, 0x8183 the
            // vendor and 0x8184 the device. All three are uint, so the compiler would not notice a
            // swap.
            return new DriverAnswer(true, Read(0x8187), Read(0x8183), Read(0x8184));
        }
    }

    [Fact]
    public void Screen_settings_reach_the_screen_and_bad_ones_fail()
    {
        Assert.Equal(1280, Part9.Screen_GetWidth());
        // Each read stores a new struct, so the handles differ while the contents agree. A caller
        // holding the first handle does not see it change under a later read.
        int first = Part9.Screen_GetCurrentResolution(), second = Part9.Screen_GetCurrentResolution();
        Assert.NotEqual(first, second);
        Assert.Equal(Bindings.StructStore<ScreenResolution>.Get(first).width, Bindings.StructStore<ScreenResolution>.Get(second).width);
        // The new size is read back after a frame has run, not straight after the call.
        Part9.Screen_SetResolution(640, 480, 2);
        Frame();
        Assert.Equal(640, Part9.Screen_GetWidth());
        Assert.Equal(1, Part9.Screen_GetFullScreen());
        Assert.Equal((int)FullScreenMode.FullScreenWindow, Part9.Screen_GetFullScreenMode());
        // The rate is a fraction, 60/1 for 60 Hz. Its handle is read again below to show that
        // using it left the stored value alone.
        int rate = Bindings.StructStore<RefreshRate>.Store(new RefreshRate { numerator = 60, denominator = 1 });
        Part9.Screen_SetResolutionAtRate(800, 600, (int)FullScreenMode.Windowed, rate);
        Frame();
        Assert.Equal(800, Part9.Screen_GetWidth());
        Assert.Equal(0, Part9.Screen_GetFullScreen());
        Assert.Equal(60u, Bindings.StructStore<RefreshRate>.Get(rate).numerator);

        Part9.Screen_SetSleepTimeout(Screen.NeverSleep);
        Assert.True(Application.KeepScreenAwake);
        // With no cutouts the safe area is as wide as the screen, 800.
        Assert.Equal(800f, Bindings.StructStore<Rect>.Get(Part9.Screen_GetSafeArea()).width);
        Assert.Empty(Obj<Rect[]>(Part9.Screen_GetCutouts()));
        // In turn: a width of 0, a width of 1048576, a NaN brightness, a sample count of 3, an
        // unknown mode number, and an array where a list is needed. The width is read again
        // afterwards to show that the refused sizes changed nothing.
        foreach (Action bad in new Action[]
        {
            () => Part9.Screen_SetResolution(0, 480, 0),
            () => Part9.Screen_SetResolution(1 << 20, 480, 0),
            () => Part9.Screen_SetBrightness(float.NaN),
            () => Part9.Screen_SetSampleCount(3),
            () => Part9.Screen_SetFullScreenMode(9),
            () => Part9.Screen_GetDisplayLayout(H(new DisplayInfo[1])),
        })
            Assert.Throws<EntryFailedException>(() => Native(bad));
        Assert.Equal(800, Part9.Screen_GetWidth());
    }

    [Fact]
    public void Lines_go_through_the_logger_whose_switch_and_filter_decide_and_it_cannot_be_its_own_handler()
    {
        int logger = Part9.Diagnostics_GetLogger();
        Logged.Clear();
        Part9.Diagnostics_Write(Text("plain"));
        // From here the filter drops plain lines but lets warnings and errors through. Turning the
        // logger off then stops even an error, so three of the five lines written remain.
        Part9.Diagnostics_SetFilter(logger, (int)LogKind.Warning);
        Part9.Diagnostics_Write(Text("hidden"));
        Part9.Diagnostics_WriteWarning(Text("warned"));
        Part9.Diagnostics_WriteError(Text("failed"));
        Part9.Diagnostics_SetEnabled(logger, 0);
        Part9.Diagnostics_WriteError(Text("silenced"));
        Assert.Equal(["plain", "warned", "failed"], Logged.ConvertAll(line => line.Text));
        Assert.Equal([LogKind.Log, LogKind.Warning, LogKind.Error], Logged.ConvertAll(line => line.Kind));
        // A filter or an option that is no number of its kind is refused, and the filter stays as it was.
        foreach (Action bad in new Action[]
        {
            () => Part9.Diagnostics_SetFilter(logger, -1),
            () => Part9.Diagnostics_SetFilter(logger, 5),
            () => Part9.Diagnostics_WriteFormatOf((int)LogKind.Error, 2, 0, Text("odd option"), H(System.Array.Empty<object>())),
        })
            Assert.Throws<EntryFailedException>(() => Native(bad));
        Assert.Equal((int)LogKind.Warning, Part9.Diagnostics_GetFilter(logger));
        Assert.DoesNotContain(Logged, line => line.Text == "odd option");

        // Only the switch is turned back on. The filter still stands at Warning, so the formatted
        // line must be of that kind to arrive.
        Part9.Diagnostics_SetEnabled(logger, 1);
        Logged.Clear();
        object?[] arguments = ["x", 2.5f, null];
        // The arguments are kind, option, context, format and array. A null element formats as
        // nothing, which makes "x is 2.5", and option 1 leaves the stack trace empty.
        Part9.Diagnostics_WriteFormatOf((int)LogKind.Warning, 1, 0, Text("{0} is {1}{2}"), H(arguments));
        Assert.Equal(("x is 2.5", "", LogKind.Warning), Logged.Find(line => line.Kind == LogKind.Warning));
        // The array has three elements, indices 0 to 2, so {3} points past its end and must fail.
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.Diagnostics_WriteFormat(Text("{3}"), H(arguments))));
        // No argument array is refused as no format text is; an empty one logs the text as it stands.
        Logged.Clear();
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.Diagnostics_WriteWarningFormat(Text("no array"), 0)));
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.Diagnostics_WriteWarningFormat(0, H(arguments))));
        Part9.Diagnostics_WriteWarningFormat(Text("as it stands"), H(System.Array.Empty<object>()));
        Assert.DoesNotContain(Logged, line => line.Text == "no array");
        Assert.Contains(Logged, line => line.Text == "as it stands");

        // A logger that handed its lines to itself would never finish writing one. The refusal
        // must also leave the engine's own line writer in place, which the last check reads back.
        var failure = Assert.Throws<EntryFailedException>(() => Native(() => Part9.Diagnostics_SetHandler(logger, logger)));
        Assert.Contains("its own handler", failure.Message);
        Assert.Same(EngineLineWriter.Instance, Obj<ILineWriter>(Part9.Diagnostics_GetHandler(logger)));
    }

    [Fact]
    public void A_line_carries_the_stack_trace_its_kind_keeps_unless_the_caller_asks_for_none()
    {
        Logged.Clear();
        Part9.Diagnostics_Write(Text("plain"));
        Part9.Diagnostics_WriteWarning(Text("warned"));
        // Traces are left out in two ways: here for one line by its option, and below for a whole
        // kind by its mode, which is then set back.
        Part9.Diagnostics_WriteFormatOf((int)LogKind.Log, (int)LogOption.NoStackTrace, 0, Text("bare"), H(System.Array.Empty<object>()));
        Part9.Application_SetStackTraceMode((int)LogKind.Log, (int)StackTraceMode.None);
        Part9.Diagnostics_Write(Text("untraced"));
        Part9.Application_SetStackTraceMode((int)LogKind.Log, (int)StackTraceMode.ScriptOnly);
        // Lines are found by text, so each needs a text of its own. If a line were missing, Find
        // would give a default entry whose trace is null, not "", and the checks would still fail.
        string Trace(string text) => Logged.Find(line => line.Text == text).StackTrace;
        // The trace runs back into the caller: the frames between may be inlined, this method's cannot be.
        Assert.Contains(nameof(A_line_carries_the_stack_trace_its_kind_keeps_unless_the_caller_asks_for_none), Trace("plain"));
        Assert.Contains(nameof(A_line_carries_the_stack_trace_its_kind_keeps_unless_the_caller_asks_for_none), Trace("warned"));
        Assert.Equal("", Trace("bare"));
        Assert.Equal("", Trace("untraced"));
    }

    [Fact]
    public void The_bridge_s_own_lines_carry_no_stack_trace()
    {
        // Connect comes before the line is written, so that the bridge's log reaches the engine
        // logger and with it Logged.
        Orvik.HostLog.Connect();
        Logged.Clear();
        BridgeLog.Line("the bridge's own line");
        Assert.Equal("", Logged.Find(line => line.Text == "the bridge's own line").StackTrace);
    }

    [Fact]
    public void The_object_stores_lines_pass_the_loggers_switch_and_filter()
    {
        Orvik.HostLog.Connect();
        UnseenFailuresAttribute.Watch();
        int logger = Part9.Diagnostics_GetLogger();
        // Counts by the start of the text, whatever the line's kind.
        int Warnings() => Logged.FindAll(line => line.Text.StartsWith("lumoheap get null object", System.StringComparison.Ordinal)).Count;
        try
        {
            Logged.Clear();
            // Handle 0 is passed so that the object store looks up nothing and writes its own line
            // about it.
            Part9.Diagnostics_AssertMessage(0);
            Assert.Equal(1, Warnings());
            Part9.Diagnostics_SetFilter(logger, (int)LogKind.Warning);
            Part9.Diagnostics_AssertMessage(0);
            // The filter is opened again before the switch goes off, so each of the two is shown
            // to hold the line back by itself.
            Part9.Diagnostics_SetFilter(logger, (int)LogKind.Log);
            Part9.Diagnostics_SetEnabled(logger, 0);
            Part9.Diagnostics_AssertMessage(0);
            Assert.Equal(1, Warnings());
        }
        finally
        {
            Part9.Diagnostics_SetEnabled(logger, 1);
            Part9.Diagnostics_SetFilter(logger, (int)LogKind.Log);
        }
        Part9.Diagnostics_AssertMessage(0);
        // One line from before and one from now make 2. Had the two held back been queued instead
        // of dropped, there would be 4.
        Assert.Equal(2, Warnings());
    }

    [Fact]
    public void A_line_tied_to_a_context_object_keeps_its_text()
    {
        int context = H(new SceneObject("Holder"));
        object?[] arguments = ["x"];
        Logged.Clear();
        // The context's place differs between these entries: after the text here, first in
        // WriteFormatAbout, third in WriteFormatOf. Handles are plain ints, so swapped arguments
        // would still compile.
        Part9.Diagnostics_WriteAbout(Text("plain"), context);
        Part9.Diagnostics_WriteFormatAbout(context, Text("{0} formatted"), H(arguments));
        Part9.Diagnostics_WriteFormatOf((int)LogKind.Warning, 1, context, Text("chosen"), H(arguments));
        Part9.Diagnostics_WriteErrorAbout(Text("failed"), context);
        Part9.Diagnostics_WriteWarningAbout(Text("warned"), context);
        Assert.Equal(["plain", "x formatted", "chosen", "failed", "warned"], Logged.ConvertAll(line => line.Text));
    }

    [Fact]
    public void World_lines_last_as_long_as_asked()
    {
        int red = Bindings.StructStore<Color>.Store(new Color { r = 1, a = 1 });
        // The line is given 0.1 s, which is two frames of 0.05, while the ray has no duration and
        // lasts one frame. The count therefore goes 2, 1, 0.
        Part9.Diagnostics_DrawLineFor(V(0, 0, 0), V(1, 0, 0), red, 0.1f);
        Part9.Diagnostics_DrawRay(V(0, 0, 0), V(0, 2, 0));
        Assert.Equal(2, Diagnostics.Lines.Count);
        // A ray's second argument is a direction, stored as an end point: (0, 0, 0) plus (0, 2, 0)
        // gives (0, 2, 0).
        Assert.Equal(new Vector3(0, 2, 0), Diagnostics.Lines[1].End);
        Frame(0.05f);
        Assert.Single(Diagnostics.Lines);
        Frame(0.05f);
        Assert.Empty(Diagnostics.Lines);
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.Diagnostics_DrawLineFor(V(float.NaN, 0, 0), V(1, 0, 0), red, 1f)));
    }
}
