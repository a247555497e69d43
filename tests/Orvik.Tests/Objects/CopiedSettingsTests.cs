/*
 * Sets properties to chosen values on a light, a 2D light, a scroll view and an input field,
 * copies the scene object of each, and compares the values read from the copy. The copying goes
 * through the managed Instantiate call, not through a slot.
 */
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Objects;

/// <summary>Settings held in properties of their own come with a copy of their object, as every stored field does.</summary>
public sealed class CopiedSettingsTests
{
    /// <summary>
    /// Copies the whole scene object and takes the T found on the copy. The component must already
    /// sit on a scene object, since a null owner is not checked for here.
    /// </summary>
    static T Copied<T>(T component) where T : Component =>
        EngineObject.Instantiate(component.SceneObject!).GetComponent<T>()!;

    [Fact]
    public void A_copied_light_2D_light_scroll_view_and_input_field_keep_the_settings_set_on_them()
    {
        var light = new SceneObject("light").AddComponent<Light>();
        light.ShadowCustomResolution = 512;
        light.RenderingLayerMask = 6;
        light.UseBoundingSphereOverride = true;
        var lightCopy = Copied(light);
        Assert.Equal((512, 6, true), (lightCopy.ShadowCustomResolution, lightCopy.RenderingLayerMask, lightCopy.UseBoundingSphereOverride));

        var light2D = new SceneObject("light 2D").AddComponent<Light2D>();
        light2D.ShadowsEnabled = true;
        light2D.ShadowSoftness = 0.75f;
        light2D.VolumeIntensity = 0.5f;
        var light2DCopy = Copied(light2D);
        Assert.Equal((true, 0.75f, 0.5f), (light2DCopy.ShadowsEnabled, light2DCopy.ShadowSoftness, light2DCopy.VolumeIntensity));

        var scroll = new SceneObject("scroll").AddComponent<ScrollView>();
        scroll.MovementType = ScrollMovementKind.Clamped;
        scroll.VerticalScrollbarSpacing = 4f;
        var scrollCopy = Copied(scroll);
        Assert.Equal((ScrollMovementKind.Clamped, 4f), (scrollCopy.MovementType, scrollCopy.VerticalScrollbarSpacing));

        var field = new SceneObject("field").AddComponent<InputField>();
        field.ReadOnly = true;
        field.CustomCaretColor = true;
        var fieldCopy = Copied(field);
        Assert.Equal((true, true), (fieldCopy.ReadOnly, fieldCopy.CustomCaretColor));

        // Originals and copies are destroyed at once because this class has no scene base class to
        // inherit a cleanup from.
        foreach (var made in new Component[] { light, lightCopy, light2D, light2DCopy, scroll, scrollCopy, field, fieldCopy })
            EngineObject.DestroyNow(made.SceneObject!);
    }
}
