/*
 * Reports and changes the state of the display: size, resolution, full-screen mode, orientation,
 * brightness, sleep timeout and the layout of attached displays. The entries read or assign static
 * members of Screen and keep no copy, so a value is as current as Screen itself. Most settings are
 * a getter and setter over one property, while a change of resolution goes through one of three
 * SetResolution forms.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

[Entries(Part = 9)]
static class ScreenEntries
{
    /// <summary>
    /// Scripts that construct a Screen receive a ServiceObject named "Screen"; the other entries
    /// take no such object and work without it.
    /// </summary>
    [Entry(1377, "G5574", NewHandle = true)] public static ServiceObject New() => new(nameof(Screen));
    [Entry(1378, "G5575")] public static int GetWidth() => Screen.Width;
    [Entry(1379, "G5576")] public static int GetHeight() => Screen.Height;
    [Entry(1380, "G5577")] public static float GetDpi() => Screen.Dpi;
    [Entry(1381, "G5578")] public static ScreenResolution GetCurrentResolution() => Screen.CurrentResolution;
    /// <summary>
    /// The result is an array of the resolutions Screen lists, whereas GetCurrentResolution gives a
    /// single one.
    /// </summary>
    [Entry(1382, "G5579")] public static ScreenResolution[] GetResolutions() => Screen.Resolutions;
    [Entry(1383, "G5580")] public static int GetSampleCount() => Screen.SampleCount;
    [Entry(1384, "G5581")] public static bool GetFullScreen() => Screen.FullScreen;
    /// <summary>
    /// Full screen can be set as a plain boolean here or as a mode through SetFullScreenMode. These
    /// are two properties of Screen, and this class does nothing to reconcile them.
    /// </summary>
    [Entry(1385, "G5582")] public static void SetFullScreen(bool value) => Screen.FullScreen = value;
    [Entry(1386, "G5584")] public static FullScreenMode GetFullScreenMode() => Screen.FullScreenMode;
    [Entry(1387, "G5585")] public static void SetFullScreenMode(FullScreenMode value) => Screen.FullScreenMode = value;
    [Entry(1388, "G5587")] public static Rect GetSafeArea() => Screen.SafeArea;
    [Entry(1389, "G5588")] public static Rect[] GetCutouts() => Screen.Cutouts;
    /// <summary>
    /// The four autorotation switches are independent properties, one for each way the device can
    /// be held. SetOrientation is a separate assignment and touches none of them here.
    /// </summary>
    [Entry(1390, "G5589")] public static bool GetAutorotateToPortrait() => Screen.AutorotateToPortrait;
    [Entry(1391, "G5590")] public static void SetAutorotateToPortrait(bool value) => Screen.AutorotateToPortrait = value;
    [Entry(1392, "G5592")] public static bool GetAutorotateToPortraitUpsideDown() => Screen.AutorotateToPortraitUpsideDown;
    [Entry(1393, "G5593")] public static void SetAutorotateToPortraitUpsideDown(bool value) => Screen.AutorotateToPortraitUpsideDown = value;
    [Entry(1394, "G5595")] public static bool GetAutorotateToLandscapeLeft() => Screen.AutorotateToLandscapeLeft;
    [Entry(1395, "G5596")] public static void SetAutorotateToLandscapeLeft(bool value) => Screen.AutorotateToLandscapeLeft = value;
    [Entry(1396, "G5598")] public static bool GetAutorotateToLandscapeRight() => Screen.AutorotateToLandscapeRight;
    [Entry(1397, "G5599")] public static void SetAutorotateToLandscapeRight(bool value) => Screen.AutorotateToLandscapeRight = value;
    [Entry(1398, "G5601")] public static ScreenOrientation GetOrientation() => Screen.Orientation;
    [Entry(1399, "G5602")] public static void SetOrientation(ScreenOrientation value) => Screen.Orientation = value;
    [Entry(1400, "G5604")] public static int GetSleepTimeout() => Screen.SleepTimeout;
    [Entry(1401, "G5605")] public static void SetSleepTimeout(int value) => Screen.SleepTimeout = value;
    [Entry(1402, "G5607")] public static float GetBrightness() => Screen.Brightness;
    [Entry(1403, "G5608")] public static void SetBrightness(float value) => Screen.Brightness = value;
    [Entry(1404, "G5610")] public static IntVector2 GetMainWindowPosition() => Screen.MainWindowPosition;
    [Entry(1405, "G5611")] public static DisplayInfo GetMainWindowDisplayInfo() => Screen.MainWindowDisplayInfo;
    /// <summary>
    /// This is the only one of the three resolution entries that passes a refresh rate. Width,
    /// height and mode go to Screen unchecked, so limits on them are applied there if at all.
    /// </summary>
    [Entry(1406, "G5612")] public static void SetResolutionAtRate(int width, int height, FullScreenMode mode, RefreshRate preferredRate) => Screen.SetResolution(width, height, mode, preferredRate);
    [Entry(1407, "G5613")] public static void SetResolutionIn(int width, int height, FullScreenMode mode) => Screen.SetResolution(width, height, mode);
    /// <summary>
    /// The boolean selects a different overload from the FullScreenMode of SetResolutionIn, so the
    /// type of the third parameter decides which one is called.
    /// </summary>
    [Entry(1408, "G5614")] public static void SetResolution(int width, int height, bool fullScreen) => Screen.SetResolution(width, height, fullScreen);
    [Entry(1409, "G5615")] public static void SetSampleCount(int value) => Screen.SampleCount = value;
    /// <summary>
    /// The answer comes back through the caller's list, as nothing is returned. A null list is
    /// passed on, because the exclamation mark only silences the compiler.
    /// </summary>
    [Entry(1410, "G5616")] public static void GetDisplayLayout(List<DisplayInfo>? results) => Screen.GetDisplayLayout(results!);
}
