/*
 * Runs the sample components inside a booted host and judges them by what they leave behind:
 * files, scene objects, textures and log lines. A test usually writes settings or static inputs
 * first, adds the component, then steps the host with Frames, since the components do much of
 * their work in frames. The GIF tests make their own pictures, one written byte by byte and one by
 * ffmpeg. Static values such as the map list and Time.MaximumDeltaTime belong to no single host,
 * so a test that changes them has to mind what it leaves.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using KilnEngine;
using KilnEngine.Orvik3D;
using Orvik.Tests.Fixture;
using Orvik.Tests.Input;
using Xunit;

namespace Orvik.Tests.Samples;

/// <summary>The sample components at work in a booted host: levels written, keys built, callables called, GIFs shown, ad buttons pressed.</summary>
public sealed class SampleTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test boots its own host and
    /// Dispose takes it down.
    /// </summary>
    readonly HostFixture host = HostFixture.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Counts the lines equal to the whole text since the boot. The count only grows during a test,
    /// so a second event shows as 2, not as another 1.
    /// </summary>
    int Logged(string text) => host.Lines.FindAll(line => line.Text == text).Count;

    /// <summary>
    /// Replaces the whole file, so nothing of an earlier call stays. Both callers write it before
    /// they add the component that needs the setting.
    /// </summary>
    void Settings(string json)
    {
        // The settings file is the data folder's own, which each boot makes afresh.
        File.WriteAllText(ApplicationPaths.SettingsFile, json);
    }

    [Fact]
    public void The_level_generator_writes_a_hundred_levels_a_map_into_the_folder_of_its_setting()
    {
        string folder = Path.Combine(host.DataFolder, "levels");
        Directory.CreateDirectory(folder);
        // The template level: its text must turn up in the levels made from it.
        File.WriteAllText(Path.Combine(folder, "emptylevel.nw"), "empty");
        // The backslashes of a Windows path are doubled, or the JSON would read them as escapes.
        Settings($"{{\"samples\": {{\"levelsFolder\": \"{folder.Replace("\\", "\\\\")}\"}}}}");
        Orvik3D.Orvik3DBridge.maps = ["si"];
        new SceneObject("levels").AddComponent<CreateTempLevels>();
        host.Frames(1);
        // The pattern leaves the template itself out of the count. A hundred is ten by ten, with
        // si_9_9 as the far corner.
        string[] made = Directory.GetFiles(folder, "si_*.nw");
        Assert.Equal(100, made.Length);
        Assert.Equal("empty", File.ReadAllText(Path.Combine(folder, "si_9_9.nw")));

        // A map name that would reach out of the folder is refused, and nothing is written for it.
        Orvik3D.Orvik3DBridge.maps = ["../out"];
        new SceneObject("levels").AddComponent<CreateTempLevels>();
        host.Frames(1);
        // Joined to the levels folder, "../out" would land one folder up, in the data folder, so
        // that is where a stray file is looked for.
        Assert.False(File.Exists(Path.Combine(host.DataFolder, "out_0_0.nw")));
        Orvik3D.Orvik3DBridge.maps = ["si"];
    }

    [Fact]
    public void The_keyboard_builder_copies_its_key_for_every_letter_and_the_colour_switch_changes_three_colours()
    {
        var key = new SceneObject("key");
        var face = new SceneObject("face");
        // The label has to be a child of the key: the copies are checked through their first
        // child.
        face.Transform.SetParent(key.Transform);
        face.AddComponent<TextLabel>();
        var builder = new SceneObject("keyboard").AddComponent<Temp2>();
        builder.keyTemplate = key;
        host.Frames(1);
        // Each copy is named after its letter, which is how it is found here; "z" and "a" stand
        // for the two ends of the alphabet.
        SceneObject z = SceneObject.Find("z")!;
        Assert.Equal("z", z.Transform.GetChild(0).GetComponent<TextLabel>()!.Text);
        Assert.NotNull(SceneObject.Find("a"));

        var buttonObject = new SceneObject("button");
        var button = buttonObject.AddComponent<Button>();
        // Kept from before the switch, to show that the disabled colour and the fade time are left
        // alone.
        UiColorBlock before = button.Colors;
        var activity = buttonObject.AddComponent<ColorActivity>();
        activity.ButtonTransitionColors();
        Assert.Equal(new Color(0f, 1f, 1f, 1f), button.Colors.normalColor);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), button.Colors.pressedColor);
        Assert.Equal(before.disabledColor, button.Colors.disabledColor);
        Assert.Equal(before.fadeDuration, button.Colors.fadeDuration);
        Assert.Equal(1, Logged("Cliked"));
    }

    [Fact]
    public void Handed_callables_are_called_once_in_the_next_frame_and_the_action_every_frame()
    {
        var holder = new SceneObject("callables");
        holder.AddComponent<Button>();
        holder.AddComponent<Slider>();
        holder.AddComponent<DelegateSimpleTest>();
        // Lets the components start before any callable is handed over.
        host.Frames(1);
        int plain = 0, every = 0;
        // Null means never called, which a time of 0 could not tell apart.
        float? seen = null;
        DelegateSimpleTest.SetDelegate(() =>
        {
            plain++;
            // Stored into a later cell during an earlier call of the same frame: called in that frame.
            DelegateSimpleTest.SetDelegateFloat(time => seen = time);
        });
        DelegateSimpleTest.SetDelegateTemplate4(() => every++);
        host.Frames(3);
        // Three frames passed, yet the plain callable ran once: its cell is emptied by the call,
        // while the action's cell keeps its callable and counts 3.
        Assert.Equal(1, plain);
        Assert.NotNull(seen);
        Assert.Equal(3, every);
        Assert.Equal(1, Logged("buttonClickDelegate.Invoke()"));
        // Null is refused when it is handed over, not later in the frame that would call it.
        Assert.Throws<ArgumentNullException>(() => DelegateSimpleTest.SetDelegate(null!));
    }

    [Fact]
    public void The_ad_panel_hears_its_buttons_and_the_events_once_however_often_it_is_enabled()
    {
        Settings("{\"samples\": {\"adsAppKey\": \"85460dcd5\"}}");
        var panel = new SceneObject("ads").AddComponent<Test2>();
        host.Frames(2);
        // Switching the panel off and on would add its handlers a second time if enabling only
        // ever subscribed; the single log line below rules that out.
        panel.Enabled = false;
        panel.Enabled = true;
        AdsInterstitialEventHub.RaiseAdClosed(new AdInfo(null));
        Assert.Single(host.Lines.FindAll(line => line.Text.StartsWith("kiln-script: I got InterstitialOnAdClosedEvent", StringComparison.Ordinal)));

        // "Load Interstitial" sits at 10 % to 45 % of the width and 25 % to 33 % of the height, from the top;
        // the window hands pointer places over from the bottom.
        float x = 0.2f * Screen.Width, y = Screen.Height - 0.29f * Screen.Height;
        // 0.2 of the width and 0.29 from the top lie inside the button. On a window 100 high, y
        // becomes 100 - 29 = 71 from the bottom. Move, press and release each get a frame of their
        // own, so the UI sees them one after the other.
        host.Mouse(InputEventKind.MouseMove, x, y);
        host.Frames(1);
        host.Mouse(InputEventKind.MouseButtonDown, x, y, button: 1);
        host.Frames(1);
        host.Mouse(InputEventKind.MouseButtonUp, x, y, button: 1);
        host.Frames(1);
        Assert.Equal(1, Logged("kiln-script: LoadInterstitialButtonClicked"));
        // The neighbouring button must stay silent, which shows that the place picks one button
        // only.
        Assert.Equal(0, Logged("kiln-script: ShowInterstitialButtonClicked"));
    }

    /// <summary>A small moving GIF of the decoder program's test picture (the program comes with the build's packages).</summary>
    static string MakeGif(string file)
    {
        // Half a second at ten frames a second gives five frames, the count the viewer test
        // expects. "-nostdin" keeps ffmpeg off the console's input and "-y" lets it overwrite
        // without asking.
        using var ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg",
            ["-nostdin", "-loglevel", "error", "-y", "-f", "lavfi", "-i", "testsrc=size=16x16:rate=10", "-t", "0.5", file])
        { RedirectStandardError = true })!;
        // The errors are read to the end before the wait: a full pipe would block ffmpeg, and the
        // wait would then hold for a process that cannot finish.
        string errors = ffmpeg.StandardError.ReadToEnd();
        ffmpeg.WaitForExit(30_000);
        Assert.True(ffmpeg.ExitCode == 0, "ffmpeg could not make the GIF: " + errors);
        return file;
    }

    /// <summary>A looping GIF of three 1x1 frames, each of its own colour, shown a tenth of a second each.</summary>
    static byte[] ThreeFrameGif()
    {
        var bytes = new List<byte>();
        bytes.AddRange("GIF89a"u8.ToArray());
        bytes.AddRange(new byte[] { 1, 0, 1, 0, 0x81, 0, 0 });
        bytes.AddRange(new byte[] { 255, 0, 0, 0, 255, 0, 0, 0, 255, 255, 255, 255 });
        bytes.AddRange(new byte[] { 0x21, 0xFF, 11 });
        bytes.AddRange("NETSCAPE2.0"u8.ToArray());
        bytes.AddRange(new byte[] { 3, 1, 0, 0, 0 });
        for (int colour = 0; colour < 3; colour++)
        {
            bytes.AddRange(new byte[] { 0x21, 0xF9, 4, 0, 10, 0, 0, 0 });
            bytes.AddRange(new byte[] { 0x2C, 0, 0, 0, 0, 1, 0, 1, 0, 0 });
            // Codes of three bits: clear, the colour's index, end.
            bytes.AddRange(new byte[] { 2, 2, (byte)(4 | colour << 3 | 0x40), 1, 0 });
        }
        bytes.Add(0x3B);
        return bytes.ToArray();
    }

    [Fact]
    public void A_gif_shown_after_one_very_long_frame_goes_on_a_frame_at_a_time()
    {
        string file = Path.Combine(host.DataFolder, "three.gif");
        File.WriteAllBytes(file, ThreeFrameGif());
        var screen = new SceneObject("gif");
        RawImage raw = screen.AddComponent<RawImage>();
        var image = screen.AddComponent<GifImage>();
        // Runs the loading routine to its end by hand, so the whole GIF is loaded before the first
        // timed step.
        for (var loading = image.SetGifFromUrl(file); loading.MoveNext();)
        {
        }
        Assert.Equal(GifPlayState.Playing, image.State);
        Assert.Equal(3, image.FrameCount);

        Texture? Step(float seconds)
        {
            host.Loop.StepFrame(seconds);
            return raw.Texture;
        }
        // The declarations run from left to right, so the first texture is read before any step is
        // taken.
        Texture? first = raw.Texture, second = Step(0.1f), third = Step(0.1f);
        Assert.Equal(3, new HashSet<Texture?> { first, second, third }.Count);
        // The fourth picture is the first again, the same texture object: the lap closes after
        // three.
        Assert.Same(first, Step(0.1f));

        // A frame of a hundred seconds skips at most one lap, and the frames after it show one frame each again.
        float bound = Time.MaximumDeltaTime;
        // Without a higher bound the long frame would be cut to the usual maximum. The old bound
        // is put back right after that one step.
        Time.MaximumDeltaTime = 1000;
        Texture? after = Step(100f);
        Time.MaximumDeltaTime = bound;
        Texture?[] next = [Step(0.1f), Step(0.1f), Step(0.1f)];
        Texture?[] order = [first, second, third];
        // Which frame the long step ends on is left open; only the order after it counts. With at
        // = 1 the next three must be third, first, second. A texture outside the lap gives -1, and
        // order[at] then throws.
        int at = Array.IndexOf(order, after);
        Assert.Equal([order[(at + 1) % 3], order[(at + 2) % 3], order[at]], next);
    }

    [Fact]
    public void The_gif_viewer_shows_the_packaged_gif_plays_a_typed_one_and_survives_a_missing_file()
    {
        // No "zone_stars.gif" among the packaged assets: the start ends early and "update" goes on.
        ApplicationPaths.AssetsPath = Path.Combine(host.DataFolder, "assets");
        Directory.CreateDirectory(ApplicationPaths.AssetsPath);
        var viewerObject = new SceneObject("viewer");
        var viewer = viewerObject.AddComponent<GifViewerTest>();
        host.Frames(2);
        Assert.True(Logged("update") >= 1);
        Assert.Equal(0, Logged("movenext"));
        // The first viewer goes at once, so it does not run on beside the second one made below.
        EngineObject.DestroyNow(viewerObject);

        string gif = MakeGif(Path.Combine(ApplicationPaths.AssetsPath, "zone_stars.gif"));
        var screen = new SceneObject("gif");
        screen.AddComponent<RawImage>();
        var image = screen.AddComponent<GifImage>();
        var fieldObject = new SceneObject("address");
        var field = fieldObject.AddComponent<InputField>();
        viewer = new SceneObject("viewer").AddComponent<GifViewerTest>();
        // The image and the field are set before the next frame, ahead of the viewer's first
        // update.
        viewer.m_gifImage = image;
        viewer.m_inputField = field;
        host.Frames(12);
        Assert.Equal(1, Logged("movenext"));
        Assert.Equal(1, Logged("gifTexList.count =5"));
        Texture? first = screen.GetComponent<RawImage>()!.Texture;
        Assert.NotNull(first);
        Assert.False(viewer.logUpdate);

        field.Text = gif;
        // The click does its loading inside the call: "movenext" stands at 2 and the mutex is free
        // again before any frame has run.
        viewer.OnButtonClicked();
        Assert.False(viewer.m_mutex);
        Assert.Equal(2, Logged("movenext"));
        host.Frames(30);
        // Five and not ten: the second load replaces the frames of the first instead of adding to
        // them.
        Assert.Equal(5, image.FrameCount);
        Assert.NotSame(first, screen.GetComponent<RawImage>()!.Texture);
    }
}
