using System;
using System.IO;
using System.Text.Json;
using KilnEngine;
using NativeScript;
using Xunit;

namespace Orvik.Tests.Objects;

public unsafe class PreferenceEntryTests : SceneTest
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));

    public PreferenceEntryTests()
    {
        Directory.CreateDirectory(folder);
        ApplicationArea.Registration.Reset();
        ApplicationPaths.SettingsFile = Path.Combine(folder, "settings.json");
    }

    string File => ApplicationPaths.SettingsFile;

    static readonly delegate* unmanaged[Cdecl]<int, int, void> setInt = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(9, 1165);
    static readonly delegate* unmanaged[Cdecl]<int, int> getInt = (delegate* unmanaged[Cdecl]<int, int>)Slot(9, 1167);
    static readonly delegate* unmanaged[Cdecl]<int, int, void> setString = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(9, 1171);
    static readonly delegate* unmanaged[Cdecl]<int, int> getString = (delegate* unmanaged[Cdecl]<int, int>)Slot(9, 1173);
    static readonly delegate* unmanaged[Cdecl]<int, int> hasKey = (delegate* unmanaged[Cdecl]<int, int>)Slot(9, 1174);

    [Fact]
    public void Values_are_kept_by_key_and_missing_keys_give_the_defaults()
    {
        int level = Text("level"), name = Text("name"), volume = Text("volume"), missing = Text("missing");
        setInt(level, 7);
        ((delegate* unmanaged[Cdecl]<int, float, void>)Slot(9, 1168))(volume, 0.25f);
        setString(name, Text("Ada"));

        Assert.Equal(7, getInt(level));
        Assert.Equal(0.25f, ((delegate* unmanaged[Cdecl]<int, float>)Slot(9, 1170))(volume));
        Assert.Equal("Ada", Obj<string>(getString(name)));
        Assert.Equal(getString(name), getString(name));
        Assert.Equal(0, getInt(missing));
        Assert.Equal(-3, ((delegate* unmanaged[Cdecl]<int, int, int>)Slot(9, 1166))(missing, -3));
        Assert.Equal(1.5f, ((delegate* unmanaged[Cdecl]<int, float, float>)Slot(9, 1169))(missing, 1.5f));
        Assert.Equal("", Obj<string>(getString(missing)));
        int fallback = Text("fallback");
        Assert.Equal(fallback, ((delegate* unmanaged[Cdecl]<int, int, int>)Slot(9, 1172))(missing, fallback));

        // One value a key: writing another kind replaces it.
        setString(level, Text("high"));
        Assert.Equal(0, getInt(level));
        Assert.Equal(1, hasKey(level));
        ((delegate* unmanaged[Cdecl]<int, void>)Slot(9, 1175))(level);
        Assert.Equal(0, hasKey(level));
        ((delegate* unmanaged[Cdecl]<void>)Slot(9, 1176))();
        Assert.Equal(0, hasKey(name));
    }

    [Fact]
    public void Saving_replaces_the_file_and_stopping_the_engine_saves_what_changed()
    {
        setInt(Text("level"), 7);
        ((delegate* unmanaged[Cdecl]<int, float, void>)Slot(9, 1168))(Text("odd"), float.NaN);
        ((delegate* unmanaged[Cdecl]<void>)Slot(9, 1177))();
        using (var json = JsonDocument.Parse(System.IO.File.ReadAllText(File)))
            Assert.Equal(7, json.RootElement.GetProperty("int").GetProperty("level").GetInt32());
        Assert.Single(Directory.GetFiles(folder));

        setString(Text("name"), Text("Ada"));
        string file = File;
        KilnEngine.Engine.Shutdown();
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None, SettingsFile = file });
        Assert.Equal("Ada", Preferences.GetString("name"));
        Assert.Equal(7, Preferences.GetInt("level"));
        Assert.True(float.IsNaN(Preferences.GetFloat("odd")));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_never_overwritten()
    {
        System.IO.File.WriteAllText(File, "{\"int\": {\"level\": 7");
        Assert.Equal(0, getInt(Text("level")));
        string[] aside = Directory.GetFiles(folder, "settings.json.damaged-*");
        Assert.Single(aside);
        Assert.Equal("{\"int\": {\"level\": 7", System.IO.File.ReadAllText(aside[0]));
        Assert.Contains(Logged, line => line.Kind == LogKind.Warning && line.Text.Contains("could not be read"));

        setInt(Text("level"), 8);
        Preferences.Save();
        Assert.Equal("{\"int\": {\"level\": 7", System.IO.File.ReadAllText(aside[0]));
        Assert.Contains("8", System.IO.File.ReadAllText(File));
    }

    [Fact]
    public void Bad_keys_and_values_fail_and_store_nothing()
    {
        Assert.Throws<EntryFailedException>(() => Native(() => setInt(0, 1)));
        var texture = Assert.Throws<EntryFailedException>(() => Native(() => setInt(H(new Material(Shader.Find(ShaderLibrary.Unlit)!)), 1)));
        Assert.Contains("not a String", texture.Message);
        var huge = Assert.Throws<EntryFailedException>(() => Native(() => setString(Text("big"), Text(new string('x', Preferences.MaxTextLength + 1)))));
        Assert.Contains("at most", huge.Message);
        Assert.Equal(0, hasKey(Text("big")));
        Assert.False(System.IO.File.Exists(File));
    }

    [Fact]
    public void A_preference_read_with_no_default_gives_no_text_for_a_missing_key()
    {
        var getOr = (delegate* unmanaged[Cdecl]<int, int, int>)Slot(9, 1172);

        Assert.Equal(0, getOr(Text("missing"), 0));
        Preferences.SetString("present", "kept");
        Assert.Equal("kept", Obj<string>(getOr(Text("present"), 0)));
    }

    [Fact]
    public void A_preference_entry_hands_no_key_to_the_store_which_refuses_it()
    {
        var getOr = (delegate* unmanaged[Cdecl]<int, int, int>)Slot(9, 1172);

        Assert.Contains("needs a key", Assert.Throws<EntryFailedException>(() => Native(() => hasKey(0))).Message);
        Assert.Contains("needs a key", Assert.Throws<EntryFailedException>(() => Native(() => getOr(0, Text("fallback")))).Message);
    }

    public override void Dispose()
    {
        base.Dispose();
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
