using KilnEngine;
using Orvik.Tests.Engine;
using Xunit;
using Zell3D.Build;
using Zell3D.Client;
using Zell3D.Editor;
using Zell3D.Utils;

namespace Orvik.Tests.World3D;

/// <summary>A city's switches between its exterior and interiors when what they need is missing.</summary>
public sealed class CityTests : EngineTest
{
    readonly City city;

    // Made in the constructor's body, after the engine has started: a field initialiser would run first and
    // leave its objects behind in no scene the engine's shutdown knows.
    public CityTests()
    {
        city = new SceneObject("city").AddComponent<City>();
        city.CreateNodeTransforms();
        var builder = new SceneObject("exterior builder").AddComponent<BuildTilesToMap>();
        builder.Prepare();
        city.cityBuildTilesToMap = builder;
        city.cityMapTilePropertiesManager = builder.playModeMapTileParameters;
        city.cityMap = new SceneObject("Town").AddComponent<Exterior>();
    }

    [Fact]
    public void An_exterior_without_a_test_spawn_is_not_launched_at_all()
    {
        city.LaunchMap();
        Assert.False(city.cityMap!.activated);
        Assert.Null(city.cityBuildTilesToMap!.partitionLoop!.onLoadATile);
    }

    [Fact]
    public void A_city_loaded_from_a_map_without_files_is_the_city_and_builds_an_empty_exterior()
    {
        var loaded = new SceneObject("loaded city").AddComponent<City>();
        loaded.LoadFromMap(new ZellEditorMapExteriorName { name = "Nowhere", path = "" });
        Assert.Same(loaded, City.Instance);
        Assert.NotNull(loaded.cityMap);
        Assert.Empty(loaded.doorDefinitions);
        Assert.Empty(loaded.interiors);
    }

    [Fact]
    public void A_door_into_an_interior_no_map_has_changes_nothing_and_gives_none()
    {
        city.interiorsTransform!.SceneObject!.SetActive(false);
        city.cityMap!.activated = true;
        Assert.Null(city.GoToInteriorMap(new JSONDoorDefinition { ToType = TempHouseType.INTERIOR, To = "Nowhere", doorTo = "Hall" }));
        Assert.False(city.interiorsTransform.SceneObject.ActiveSelf);
        Assert.True(city.cityTransform!.SceneObject!.ActiveSelf);
        Assert.True(city.cityMap.activated);
        Assert.Empty(city.interiorsDictionnary);
        // Leaving an interior that was never built is as quiet.
        Assert.Null(city.GoToExterior(new JSONDoorDefinition { FromType = TempHouseType.INTERIOR, From = "Nowhere" }));
        Assert.False(city.interiorsTransform.SceneObject.ActiveSelf);
    }
}
