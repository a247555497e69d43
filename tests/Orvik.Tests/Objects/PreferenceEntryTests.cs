/*
 * Tests the preference store from its native entries down to the JSON settings file, including
 * damaged files, links, competing writers and failed saves. The constructor gives each test its
 * own folder and points the application at a settings.json inside it. The store loads that file at
 * its first use after a reset, so tests write the file first and then touch a preference. Results
 * are checked in memory, in the written JSON, in the names of the files left in the folder and in
 * the logged lines. ResetPreferences, or an engine shutdown and start, makes the store load the
 * file again.
 */
using System;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Text.Json;
using System.Threading;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Objects;

public unsafe class PreferenceEntryTests : SceneTest
{
    /// <summary>
    /// A new GUID per test keeps folders apart. Many tests count the files in here, so a helper
    /// that leaves an extra file would break them.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));

    public PreferenceEntryTests()
    {
        Directory.CreateDirectory(folder);
        // File has to be set before ResetPreferences, which passes it on as the settings path.
        File = Path.Combine(folder, "settings.json");
        ResetPreferences();
    }

    /// <summary>
    /// This property hides the System.IO.File class inside the test class, which is why calls to
    /// that class are written with their full name.
    /// </summary>
    string File { get; }

    /// <summary>The application area as a fresh engine has it, with this test's settings file.</summary>
    void ResetPreferences()
    {
        ApplicationArea.Registration.Reset();
        ApplicationPaths.SettingsFile = File;
    }


    [Fact]
    public void Values_are_kept_by_key_and_missing_keys_give_the_defaults()
    {
        int level = Text("level"), name = Text("name"), volume = Text("volume"), missing = Text("missing");
        Part9.Preferences_SetInt(level, 7);
        Part9.Preferences_SetFloat(volume, 0.25f);
        Part9.Preferences_SetString(name, Text("Ada"));

        Assert.Equal(7, Part9.Preferences_GetInt(level));
        Assert.Equal(0.25f, Part9.Preferences_GetFloat(volume));
        Assert.Equal("Ada", Obj<string>(Part9.Preferences_GetString(name)));
        // Reading an unchanged text twice gives the same handle, not a new one per read.
        Assert.Equal(Part9.Preferences_GetString(name), Part9.Preferences_GetString(name));
        Assert.Equal(0, Part9.Preferences_GetInt(missing));
        Assert.Equal(-3, Part9.Preferences_GetIntOr(missing, -3));
        Assert.Equal(1.5f, Part9.Preferences_GetFloatOr(missing, 1.5f));
        Assert.Equal("", Obj<string>(Part9.Preferences_GetString(missing)));
        int fallback = Text("fallback");
        // With the key missing, the caller's own handle comes back, not a new handle to an equal
        // text.
        Assert.Equal(fallback, Part9.Preferences_GetStringOr(missing, fallback));

        // One value a key: writing another kind replaces it.
        Part9.Preferences_SetString(level, Text("high"));
        // The key exists but now holds a text, so reading it as a whole number gives the default
        // 0; "high" is neither converted nor reported as an error.
        Assert.Equal(0, Part9.Preferences_GetInt(level));
        Assert.Equal(1, Part9.Preferences_HasKey(level));
        Part9.Preferences_DeleteKey(level);
        Assert.Equal(0, Part9.Preferences_HasKey(level));
        Part9.Preferences_DeleteAll();
        Assert.Equal(0, Part9.Preferences_HasKey(name));
    }

    [Fact]
    public void Saving_replaces_the_file_and_stopping_the_engine_saves_what_changed()
    {
        Part9.Preferences_SetInt(Text("level"), 7);
        // JSON has no NaN number, so this value checks that the store can write one and read it
        // back after the restart below.
        Part9.Preferences_SetFloat(Text("odd"), float.NaN);
        Part9.Preferences_Save();
        using (var json = JsonDocument.Parse(System.IO.File.ReadAllText(File)))
            Assert.Equal(7, json.RootElement.GetProperty("int").GetProperty("level").GetInt32());
        // One file in the folder means the save left no temporary file behind.
        Assert.Single(Directory.GetFiles(folder));

        // No save follows this write, so the name can reach the next engine only if Shutdown
        // writes it.
        Part9.Preferences_SetString(Text("name"), Text("Ada"));
        KilnEngine.Engine.Shutdown();
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None, SettingsFile = File });
        Assert.Equal("Ada", Preferences.GetString("name"));
        Assert.Equal(7, Preferences.GetInt("level"));
        Assert.True(float.IsNaN(Preferences.GetFloat("odd")));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_once_for_the_store_and_the_host_and_never_overwritten()
    {
        // Both closing braces are missing. The text is 54 bytes long, so the parser runs out at
        // byte 55 counted from 1, the position the warning must give.
        System.IO.File.WriteAllText(File, "{\"int\": {\"level\": 7}, \"world3d\": {\"graphicBatch\": true");
        Assert.Equal(0, Part9.Preferences_GetInt(Text("level")));
        Assert.False(Zell3D.Build.WorldSettings.Read("graphicBatch"));
        // This is the third reader to meet the damaged file, after the store and the world
        // settings. The single copy and single warning checked next show that the three share one
        // finding.
        Assert.Null(Orvik.SettingsSections.Read(File, "samples"));
        string aside = Assert.Single(Directory.GetFiles(folder, "settings.json.damaged-*"));
        Assert.Equal("{\"int\": {\"level\": 7}, \"world3d\": {\"graphicBatch\": true", System.IO.File.ReadAllText(aside));
        var told = Assert.Single(Logged, line => line.Text.Contains(File));
        Assert.Equal(LogKind.Warning, told.Kind);
        Assert.Equal($"The settings file {File} could not be read (it is not JSON: line 1, byte 55): it is kept as {aside}, and the settings and "
            + "preferences in it start from their defaults.", told.Text);

        Part9.Preferences_SetInt(Text("level"), 8);
        Preferences.Save();
        // The save makes a new settings file, and the copy set aside must still hold the damaged
        // text to the letter.
        Assert.Equal("{\"int\": {\"level\": 7}, \"world3d\": {\"graphicBatch\": true", System.IO.File.ReadAllText(aside));
        Assert.Contains("8", System.IO.File.ReadAllText(File));
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read_as_it_stands_and_written_without_it()
    {
        // The three leading bytes are the UTF-8 byte order mark, followed by valid JSON.
        System.IO.File.WriteAllBytes(File, [0xEF, 0xBB, 0xBF, .. "{\"int\": {\"level\": 7}, \"world3d\": {\"graphicBatch\": true}}"u8]);

        Assert.Equal(7, Part9.Preferences_GetInt(Text("level")));
        Assert.True(Zell3D.Build.WorldSettings.Read("graphicBatch"));
        Part9.Preferences_SetInt(Text("level"), 8);
        Part9.Preferences_Save();

        Assert.DoesNotContain(Logged, line => line.Kind != LogKind.Log);
        Assert.Single(Directory.GetFiles(folder));
        // Parses the raw bytes because ReadAllText would drop a byte order mark without a word,
        // while the JSON parser fails on one.
        using var written = JsonDocument.Parse(System.IO.File.ReadAllBytes(File));
        Assert.Equal(8, written.RootElement.GetProperty("int").GetProperty("level").GetInt32());
        Assert.True(written.RootElement.GetProperty("world3d").GetProperty("graphicBatch").GetBoolean());
    }

    [Fact]
    public void A_file_with_comments_and_commas_after_last_values_is_read_whole_and_kept_as_it_was_beside_the_first_save()
    {
        // Strict JSON allows neither the comments nor the commas before the closing braces, so the
        // file can be read only by a lenient parser, and a rewrite would lose them.
        const string Commented = """
            {
              // the village's batching
              "world3d": {"graphicBatch": true, /* for now */ "physicBatch": false,},
              "int": {"level": 3,},
            }
            """;
        System.IO.File.WriteAllText(File, Commented);

        Assert.Equal(3, Part9.Preferences_GetInt(Text("level")));
        Assert.True(Zell3D.Build.WorldSettings.Read("graphicBatch"));
        // Reading such a file logs no warning; the notice comes with the save, which is what drops
        // the comments.
        Assert.DoesNotContain(Logged, line => line.Kind != LogKind.Log);

        Part9.Preferences_SetInt(Text("level"), 8);
        Part9.Preferences_Save();
        string before = Assert.Single(Directory.GetFiles(folder, "settings.json.commented-*"));
        Assert.Equal(Commented, System.IO.File.ReadAllText(before));
        var told = Assert.Single(Logged, line => line.Text.Contains(File));
        Assert.Equal($"The settings file {File} has comments or commas after the last value, which a save does not keep: the file as it was is kept as {before}.", told.Text);
        // Plain JSON now, every value kept: the next save has nothing more to keep aside.
        using (var written = JsonDocument.Parse(System.IO.File.ReadAllBytes(File)))
        {
            Assert.Equal(8, written.RootElement.GetProperty("int").GetProperty("level").GetInt32());
            // Compares the section without its spacing, so the check covers the values and their
            // order but not the layout.
            Assert.Equal("""{"graphicBatch":true,"physicBatch":false}""", Compact(written.RootElement.GetProperty("world3d")));
        }
        Part9.Preferences_SetInt(Text("level"), 9);
        Part9.Preferences_Save();
        Assert.Single(Directory.GetFiles(folder, "settings.json.commented-*"));
        Assert.Single(Logged, line => line.Text.Contains(File));
    }

    [Fact]
    public void A_settings_file_that_is_a_link_is_read_set_aside_and_written_at_the_file_it_names_and_stays_a_link()
    {
        string kept = Path.Combine(folder, "kept"), target = Path.Combine(kept, "settings.json");
        Directory.CreateDirectory(kept);
        System.IO.File.WriteAllText(target, "{\"int\": {\"level\": 7}}");
        // The link target is relative, so it is resolved from the folder that holds the link.
        System.IO.File.CreateSymbolicLink(File, Path.Combine("kept", "settings.json"));

        Assert.Equal(7, Part9.Preferences_GetInt(Text("level")));
        Part9.Preferences_SetInt(Text("level"), 8);
        Part9.Preferences_Save();

        // Renaming a new file over the link would turn it into a plain file. An unchanged link
        // target shows that the write went to the file behind it.
        Assert.Equal(Path.Combine("kept", "settings.json"), new FileInfo(File).LinkTarget);
        using (var written = JsonDocument.Parse(System.IO.File.ReadAllText(target)))
            Assert.Equal(8, written.RootElement.GetProperty("int").GetProperty("level").GetInt32());
        Assert.Equal([target], Directory.GetFiles(kept));

        // Damaged, the file it names is set aside beside it, and the next write makes it again behind the same link.
        System.IO.File.WriteAllText(target, "{\"int\": ");
        // The store has already loaded the good file, so it must be reset before it will see the
        // damaged text.
        ResetPreferences();
        Assert.Equal(0, Part9.Preferences_GetInt(Text("level")));
        Part9.Preferences_SetInt(Text("level"), 9);
        Part9.Preferences_Save();

        string aside = Assert.Single(Directory.GetFiles(kept, "settings.json.damaged-*"));
        Assert.Equal("{\"int\": ", System.IO.File.ReadAllText(aside));
        Assert.Equal(Path.Combine("kept", "settings.json"), new FileInfo(File).LinkTarget);
        Assert.Contains("9", System.IO.File.ReadAllText(target));
        // Only the link itself may match in the outer folder: the copy set aside belongs beside
        // the real file in "kept".
        Assert.Equal([File], Directory.GetFileSystemEntries(folder, "settings.json*"));
    }

    // The host's sections, one the user edits while the program runs, and one of no kind the host knows.
    const string HostSections = """
        {
          "world3d": {"graphicBatch": true, "physicBatch": true},
          "int": {"old": 1},
          "mine": [1, "\u00e9t\u00e9",   {"deep": null}]
        }
        """;

    [Fact]
    public void A_write_keeps_every_section_that_is_not_the_stores_as_the_file_has_it_at_that_moment()
    {
        System.IO.File.WriteAllText(File, HostSections);
        // This first use loads the file, so the edit below happens behind the store's back, and
        // the save has to read the file again to keep it.
        Part9.Preferences_SetInt(Text("level"), 7);
        string edited = HostSections.Replace("\"physicBatch\": true", "\"physicBatch\": false, \"added\": 1");
        System.IO.File.WriteAllText(File, edited);

        Part9.Preferences_Save();

        using (var written = JsonDocument.Parse(System.IO.File.ReadAllText(File)))
        using (var before = JsonDocument.Parse(edited))
        {
            foreach (string section in new[] { "world3d", "mine" })
                Assert.Equal(before.RootElement.GetProperty(section).GetRawText(), written.RootElement.GetProperty(section).GetRawText());
            Assert.Equal(7, written.RootElement.GetProperty("int").GetProperty("level").GetInt32());
            Assert.Equal(1, written.RootElement.GetProperty("int").GetProperty("old").GetInt32());
            // Sections already in the file keep their places, and the store's missing ones,
            // "float" and "text", are added at the end.
            Assert.Equal(new[] { "world3d", "int", "mine", "float", "text" }, written.RootElement.EnumerateObject().Select(section => section.Name));
        }
        Assert.True(Zell3D.Build.WorldSettings.Read("graphicBatch"));
        Assert.False(Zell3D.Build.WorldSettings.Read("physicBatch"));
        // Nothing is said but that no setting reads the two names.
        Assert.Equal(["\"world3d.added\"", "\"mine\""], Logged.Where(line => line.Kind != LogKind.Log)
            .Select(line => line.Text[(line.Text.IndexOf(" has ", StringComparison.Ordinal) + 5)..line.Text.IndexOf(", which", StringComparison.Ordinal)]));
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void A_number_past_a_floats_range_in_the_file_stays_as_it_is_and_the_run_still_saves_its_own_changes()
    {
        // Written by hand or by another program: as a float it reads as an infinity, which a write would refuse.
        System.IO.File.WriteAllText(File, """{"float": {"far": 1e39, "near": -1e39}}""");
        Part9.Preferences_SetInt(Text("level"), 7);

        KilnEngine.Engine.Shutdown();

        using (var written = JsonDocument.Parse(System.IO.File.ReadAllText(File)))
        {
            Assert.Equal(7, written.RootElement.GetProperty("int").GetProperty("level").GetInt32());
            // A float ends near 3.4e38, so 1e39 is read as a double here to see the number in the
            // file. It survives because the run changed only "level".
            Assert.Equal(1e39, written.RootElement.GetProperty("float").GetProperty("far").GetDouble());
            Assert.Equal(-1e39, written.RootElement.GetProperty("float").GetProperty("near").GetDouble());
        }
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None, SettingsFile = File });
        // Read as a float, the same number comes back as infinity, although the file still holds
        // 1e39.
        Assert.Equal(float.PositiveInfinity, Preferences.GetFloat("far"));
    }

    [Fact]
    public void A_write_puts_only_the_keys_this_run_changed_into_the_file_as_another_writer_left_it()
    {
        System.IO.File.WriteAllText(File, """{"int": {"kept": 1, "mine": 2, "gone": 3}, "text": {"moved": "a"}}""");
        Assert.Equal(1, Part9.Preferences_GetInt(Text("kept")));
        Part9.Preferences_SetInt(Text("mine"), 20);
        Part9.Preferences_DeleteKey(Text("gone"));
        // Here "moved" changes from a text to a float, so the write must take it out of "text" as
        // well as add it to "float".
        Part9.Preferences_SetFloat(Text("moved"), 0.5f);
        // Meanwhile another run on the same file (or a hand in an editor) changes it.
        System.IO.File.WriteAllText(File, """{"int": {"kept": 10, "mine": 2, "gone": 3, "theirs": 4}, "text": {"moved": "a", "also": "b"}}""");

        Part9.Preferences_Save();

        using (var written = JsonDocument.Parse(System.IO.File.ReadAllText(File)))
        {
            // The two sides merge key by key: "kept" takes the other writer's 10, "mine" takes
            // this run's 20, "gone" is deleted though the file had it again, and "theirs" stays.
            Assert.Equal("""{"kept":10,"mine":20,"theirs":4}""", Compact(written.RootElement.GetProperty("int")));
            Assert.Equal("""{"moved":0.5}""", Compact(written.RootElement.GetProperty("float")));
            Assert.Equal("""{"also":"b"}""", Compact(written.RootElement.GetProperty("text")));
        }

        // Deleting every key takes out the other writer's too, and a later set is written after that.
        Part9.Preferences_DeleteAll();
        Part9.Preferences_SetInt(Text("fresh"), 5);
        // "late" arrives after DeleteAll but before the write. The clear is applied to the file as
        // it is at the write, so "late" goes too, while "world3d" is not the store's and stays.
        System.IO.File.WriteAllText(File, """{"int": {"late": 6}, "world3d": {"graphicBatch": true}}""");
        KilnEngine.Engine.Shutdown();
        using (var written = JsonDocument.Parse(System.IO.File.ReadAllText(File)))
        {
            Assert.Equal("""{"fresh":5}""", Compact(written.RootElement.GetProperty("int")));
            Assert.True(written.RootElement.GetProperty("world3d").GetProperty("graphicBatch").GetBoolean());
        }
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        Assert.DoesNotContain(Logged, line => line.Kind != LogKind.Log);
    }

    [Fact]
    public void A_write_of_the_changes_on_a_thread_of_its_own_leaves_the_store_free_and_a_value_set_meanwhile_to_the_next_write()
    {
        int level = Text("level");
        Part9.Preferences_SetInt(level, 1);
        Part9.Preferences_SetInt(Text("kept"), 5);
        // Another writer holds the part: the write started now waits for its turn.
        var other = new FileStream(File + ".part", FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        try
        {
            // A zero delay starts the write at once on another thread, where it has to wait for
            // the part file held above.
            Preferences.SaveChangesSoon(TimeSpan.Zero);
            // The lock is released only in the finally block below, so a set or a read that waited
            // for the write would hang here.
            Part9.Preferences_SetInt(level, 2);
            Assert.Equal(2, Part9.Preferences_GetInt(level));
        }
        finally
        {
            other.Dispose();
        }
        // Waits for the write under way, then writes what changed since it started.
        Preferences.Save();

        using (var written = JsonDocument.Parse(System.IO.File.ReadAllText(File)))
            Assert.Equal("""{"level":2,"kept":5}""", Compact(written.RootElement.GetProperty("int")));
        Assert.DoesNotContain(Logged, line => line.Kind != LogKind.Log);
    }

    [Fact]
    public void A_write_of_the_changes_on_a_thread_of_its_own_puts_no_older_value_over_a_newer_one()
    {
        // Keeps the state object itself, so the flag in it can be watched while the write runs on
        // another thread.
        var kept = AreaState<ApplicationState>.Current.Preferences;
        // Polls until no background write is marked as under way, and fails the test after 20
        // seconds rather than hanging.
        void WaitForIt() => Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref kept.SoonUnderWay) == 0, TimeSpan.FromSeconds(20)));
        int level = Text("level");

        // A save that gets its turn before the thread does: the thread's older values must not follow it.
        Part9.Preferences_SetInt(level, 1);
        // Takes the store's private lock by reflection; renaming the "writing" field breaks this
        // test. Holding it keeps the background write out, while Save below can still enter
        // because Lock lets its owning thread in again.
        var writing = (Lock)typeof(Preferences).GetField("writing", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        using (writing.EnterScope())
        {
            Preferences.SaveChangesSoon(TimeSpan.Zero);
            Part9.Preferences_SetInt(level, 2);
            // Writes 2 while the background thread still has its turn ahead of it. If that thread
            // then wrote the 1 it was started for, the check below would find the older value.
            Preferences.Save();
        }
        WaitForIt();
        using (var written = JsonDocument.Parse(System.IO.File.ReadAllText(File)))
            Assert.Equal("""{"level":2}""", Compact(written.RootElement.GetProperty("int")));

        // A clear while the thread writes, and the same value set again: the next write keeps it.
        Part9.Preferences_SetInt(level, 3);
        using (new FileStream(File + ".part", FileMode.OpenOrCreate, FileAccess.Write, FileShare.None))
        {
            Preferences.SaveChangesSoon(TimeSpan.Zero);
            Part9.Preferences_DeleteAll();
            // The value equals the one being written, but it was set after the clear. Taking it
            // for already saved would let the clear remove it from the file, so it has to count as
            // a new change.
            Part9.Preferences_SetInt(level, 3);
        }
        WaitForIt();
        Preferences.Save();
        using (var written = JsonDocument.Parse(System.IO.File.ReadAllText(File)))
            Assert.Equal("""{"level":3}""", Compact(written.RootElement.GetProperty("int")));
    }

    [Fact]
    public void A_write_waits_for_another_writers_turn_and_keeps_what_that_one_wrote()
    {
        System.IO.File.WriteAllText(File, """{"int": {"theirs": 1}}""");
        Part9.Preferences_SetInt(Text("mine"), 2);
        // Another program is writing the file: it holds the part beside it.
        var other = new FileStream(File + ".part", FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        Exception? failed = null;
        var saving = new System.Threading.Thread(() =>
        {
            try
            {
                Preferences.Save();
            }
            catch (Exception failure)
            {
                failed = failure;
            }
        });
        saving.Start();

        // Join returns false when the thread is still running after half a second, which is the
        // wanted result: the save is waiting.
        Assert.False(saving.Join(500), "the write did not wait for the other writer: " + failed);
        // Changes "theirs" from 1 to 3 before giving up the turn. Finding 3 afterwards proves that
        // the save read the file after its wait, not before.
        System.IO.File.WriteAllText(File, """{"int": {"theirs": 3}}""");
        other.Dispose();
        Assert.True(saving.Join(TimeSpan.FromSeconds(20)), "the write did not go on once the other one was over");

        Assert.Null(failed);
        using (var written = JsonDocument.Parse(System.IO.File.ReadAllText(File)))
            Assert.Equal("""{"theirs":3,"mine":2}""", Compact(written.RootElement.GetProperty("int")));
        Assert.Equal([File], Directory.GetFileSystemEntries(folder));
    }

    /// <summary>
    /// Writes the element without spacing, so expected texts need not match the file's layout. The
    /// order of properties is kept and therefore checked too.
    /// </summary>
    static string Compact(JsonElement element) => JsonSerializer.Serialize(element);

    [Theory]
    [InlineData("{\"int\": 5}", "(\"int\" holds no object)")]
    [InlineData("{\"float\": [1, 2]}", "(\"float\" holds no object)")]
    public void Damaged_preferences_are_copied_aside_and_dropped_and_the_hosts_sections_stay_in_use(string damaged, string says)
    {
        // Index 1 is just after the opening brace, so the first row becomes {"world3d":
        // {"graphicBatch": true}, "int": 5}: valid JSON in which one of the store's sections has
        // the wrong shape.
        string original = damaged.Insert(1, "\"world3d\": {\"graphicBatch\": true}, ");
        System.IO.File.WriteAllText(File, original);

        // This question is the store's first use, and so what loads the file and sets the copy
        // aside.
        Assert.Equal(0, Part9.Preferences_HasKey(Text("level")));

        string aside = Assert.Single(Directory.GetFiles(folder, "settings.json.damaged-*"));
        Assert.Equal(original, System.IO.File.ReadAllText(aside));
        var told = Assert.Single(Logged, line => line.Text.Contains(File));
        Assert.Equal(LogKind.Warning, told.Kind);
        Assert.Contains(says, told.Text);
        Assert.EndsWith($"the file is kept as {aside}, and the store starts empty.", told.Text);
        // The store's sections are written again, empty, and the host reads its own as before.
        Assert.True(Zell3D.Build.WorldSettings.Read("graphicBatch"));
        // Loads the file a second time. Had the bad section stayed in it, there would now be a
        // second copy and a second warning.
        ResetPreferences();
        Assert.Equal(0, Part9.Preferences_HasKey(Text("level")));
        Assert.Single(Directory.GetFiles(folder, "settings.json.damaged-*"));
        Assert.Single(Logged, line => line.Text.Contains(File));
    }

    /// <summary>
    /// A slip of the hand in one value (a fraction where a whole number goes) costs neither that value nor the others:
    /// the key is named, reads as unset, and stays in the file as it stands until the run sets it.
    /// </summary>
    [Theory]
    [InlineData("int", "0.5", "4", "a number", "a whole number from -2147483648 to 2147483647")]
    [InlineData("int", "\"seven\"", "4", "a text", "a whole number from -2147483648 to 2147483647")]
    [InlineData("int", "3000000000", "4", "a number", "a whole number from -2147483648 to 2147483647")]
    [InlineData("float", "\"half\"", "1.5", "a text", "a number (or \"NaN\", \"Infinity\", \"-Infinity\")")]
    [InlineData("float", "true", "1.5", "true", "a number (or \"NaN\", \"Infinity\", \"-Infinity\")")]
    [InlineData("text", "{\"a\": 1}", "\"ada\"", "an object", "a text")]
    public void A_preference_of_the_wrong_kind_is_named_by_its_key_and_kept_in_the_file_and_the_others_are_read(
        string section, string wrong, string good, string given, string expected)
    {
        // Doubled braces stand for single ones in an interpolated string. The first row gives
        // {"world3d": {"graphicBatch": true}, "int": {"slip": 0.5, "good": 4}}.
        string original = $"{{\"world3d\": {{\"graphicBatch\": true}}, \"{section}\": {{\"slip\": {wrong}, \"good\": {good}}}}}";
        System.IO.File.WriteAllText(File, original);

        Assert.Equal(0, Part9.Preferences_HasKey(Text("slip")));
        Assert.Equal(1, Part9.Preferences_HasKey(Text("good")));
        var told = Assert.Single(Logged, line => line.Text.Contains(File));
        Assert.Equal(LogKind.Warning, told.Kind);
        Assert.Equal($"The settings file {File} gives \"{section}.slip\" as {given}, where {expected} goes: the preference reads as unset, "
            + "and the file keeps the value as it stands until the preference is set.", told.Text);
        // One value of the wrong kind does not count as a damaged file, so nothing is set aside.
        Assert.Empty(Directory.GetFiles(folder, "settings.json.damaged-*"));

        // Another preference saved: the slip stays as the file has it, beside the good value.
        Part9.Preferences_SetInt(Text("level"), 7);
        Part9.Preferences_Save();
        using (var saved = JsonDocument.Parse(System.IO.File.ReadAllText(File)))
        {
            // The raw text must match, so 3000000000 has to stay as written even though it does
            // not fit an int.
            Assert.Equal(wrong, saved.RootElement.GetProperty(section).GetProperty("slip").GetRawText());
            Assert.Equal(good, saved.RootElement.GetProperty(section).GetProperty("good").GetRawText());
            Assert.Equal(7, saved.RootElement.GetProperty("int").GetProperty("level").GetInt32());
            Assert.True(saved.RootElement.GetProperty("world3d").GetProperty("graphicBatch").GetBoolean());
        }

        // Set by the run, the key takes its new value, and the slip is gone.
        Part9.Preferences_SetString(Text("slip"), Text("mended"));
        Part9.Preferences_Save();
        ResetPreferences();
        Assert.Equal("mended", Obj<string>(Part9.Preferences_GetString(Text("slip"))));
        // Still the one warning from the first load: the load after the reset found no slip to
        // report.
        Assert.Single(Logged, line => line.Text.Contains(File));
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_file_whole_says_why_and_leaves_nothing_beside_it()
    {
        string file = File;
        System.IO.File.WriteAllText(File, HostSections);
        Part9.Preferences_SetInt(Text("level"), 7);
        // Where the new file would be written there is a folder that cannot be replaced.
        string temporary = File + ".part";
        // The folder has a child in it, so it can neither be opened as a file nor deleted as an
        // empty folder, and the save fails before it has written anything.
        Directory.CreateDirectory(Path.Combine(temporary, "held"));

        var failed = Assert.Throws<EntryFailedException>(() => Native(() => Part9.Preferences_Save()));
        Assert.Contains($"The preferences could not be saved to {File}: ", failed.Message);
        Assert.Equal(HostSections, System.IO.File.ReadAllText(File));

        // A file written whole that cannot be renamed into place is taken away again.
        Directory.Delete(temporary, recursive: true);
        System.IO.File.Delete(File);
        // Now the settings path itself is a folder with something in it. The part file can be
        // written, but the rename onto this path fails.
        Directory.CreateDirectory(Path.Combine(File, "held"));
        KilnEngine.Engine.Shutdown();
        // Shutdown reports the failed save as a logged error, where the save entry above threw.
        Assert.Contains(Logged, line => line.Kind == LogKind.Error && line.Text.StartsWith($"The preferences could not be saved to {file}: "));
        // Lists folders as well as files, because the settings path is a folder at this point. A
        // part file left behind would show as a second entry.
        Assert.Equal([file], Directory.GetFileSystemEntries(folder));
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
    }

    /// <summary>
    /// A file the next start would refuse to read (past the most a settings file is read) is not written: the old one
    /// stays, the save says why, and once the store is small again it saves.
    /// </summary>
    [Fact]
    public void Preferences_past_what_a_settings_file_is_read_at_are_not_written_and_the_file_stays_as_it_was()
    {
        System.IO.File.WriteAllText(File, HostSections);
        // A control character goes into JSON as six bytes: 43 texts of the longest length write about 258 MB.
        string text = new('\u0001', Preferences.MaxTextLength);
        for (int i = 0; i < 43; i++)
            Preferences.SetString("big" + i, text);
        Part9.Preferences_SetInt(Text("level"), 7);

        var failed = Assert.Throws<EntryFailedException>(() => Native(() => Part9.Preferences_Save()));
        Assert.Contains($"The preferences could not be saved to {File}: it would hold 258 MB, more than the 256 MB a settings file is read at", failed.Message);
        Assert.Equal(HostSections, System.IO.File.ReadAllText(File));
        // The refused save must leave no part file, whole or half written, beside the old file.
        Assert.Equal([File], Directory.GetFileSystemEntries(folder));

        // Removes the big texts again, to show that a refused save does not block later ones:
        // "level", set before the failure, still gets written.
        for (int i = 0; i < 43; i++)
            Preferences.DeleteKey("big" + i);
        Native(() => Part9.Preferences_Save());
        ResetPreferences();
        Assert.Equal(7, Part9.Preferences_GetInt(Text("level")));
        Assert.Equal(0, Part9.Preferences_HasKey(Text("big0")));
    }

    [Fact]
    public void Bad_keys_and_values_fail_and_store_nothing()
    {
        // Covers three refusals in turn: no key at all, a handle to something that is not a text,
        // and a text one character over the limit.
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.Preferences_SetInt(0, 1)));
        var texture = Assert.Throws<EntryFailedException>(() => Native(() => Part9.Preferences_SetInt(H(new Material(Shader.Find(ShaderLibrary.Unlit)!)), 1)));
        Assert.Contains("not a String", texture.Message);
        var huge = Assert.Throws<EntryFailedException>(() => Native(() => Part9.Preferences_SetString(Text("big"), Text(new string('x', Preferences.MaxTextLength + 1)))));
        Assert.Contains("at most", huge.Message);
        Assert.Equal(0, Part9.Preferences_HasKey(Text("big")));
        // No save ran in this test, so a file here would mean that a refused write had touched the
        // disk.
        Assert.False(System.IO.File.Exists(File));
    }

    [Fact]
    public void A_key_or_text_with_half_a_surrogate_pair_is_refused_where_the_next_start_would_read_another()
    {
        // A whole surrogate pair is valid and must be accepted; it is checked at the end after a
        // trip through the file.
        Part9.Preferences_SetString(Text("whole"), H("\ud83d\ude00"));
        // One string ends in a lone high surrogate and the other has a lone low one inside. UTF-8
        // cannot encode either, so the file could not give the same string back.
        int halfKey = H("k\ud800"), halfText = H("v\udc00x");

        // The first three writes use the bad key with values of each kind, and the last a good key
        // with the bad text, so both places are checked.
        foreach (Action write in new Action[]
        {
            () => Part9.Preferences_SetInt(halfKey, 1),
            () => Part9.Preferences_SetFloat(halfKey, 1f),
            () => Part9.Preferences_SetString(halfKey, Text("a")),
            () => Part9.Preferences_SetString(Text("text"), halfText),
        })
            Assert.Contains("half of a surrogate pair", Assert.Throws<EntryFailedException>(() => Native(write)).Message);

        Assert.Equal(0, Part9.Preferences_HasKey(halfKey));
        Assert.Equal(0, Part9.Preferences_HasKey(Text("text")));
        Part9.Preferences_Save();
        // Drops the loaded values, so the pair read next comes from the file.
        ResetPreferences();
        Assert.Equal("\ud83d\ude00", Obj<string>(Part9.Preferences_GetString(Text("whole"))));
    }

    [Fact]
    public void A_preference_read_with_no_default_gives_no_text_for_a_missing_key()
    {

        // Handle 0 as the fallback is allowed and comes straight back for a missing key, unlike
        // GetString, which gives an empty text.
        Assert.Equal(0, Part9.Preferences_GetStringOr(Text("missing"), 0));
        Preferences.SetString("present", "kept");
        Assert.Equal("kept", Obj<string>(Part9.Preferences_GetStringOr(Text("present"), 0)));
    }

    [Fact]
    public void A_preference_entry_hands_no_key_to_the_store_which_refuses_it()
    {

        // The entry passes handle 0 on as a missing key, and the words checked are the store's
        // refusal. A fallback, as in the second call, does not excuse the missing key.
        Assert.Contains("needs a key", Assert.Throws<EntryFailedException>(() => Native(() => Part9.Preferences_HasKey(0))).Message);
        Assert.Contains("needs a key", Assert.Throws<EntryFailedException>(() => Native(() => Part9.Preferences_GetStringOr(0, Text("fallback")))).Message);
    }

    public override void Dispose()
    {
        // The base class cleans up first, while the folder and the settings path are still in
        // place; the folder is deleted last.
        base.Dispose();
        // The path is shared by the whole process, so leaving it set would point later code at a
        // deleted folder.
        ApplicationPaths.UseDefaultSettingsFile();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
