using NativeScript;
using Xunit;

namespace Orvik.Tests.Bridge;

public class KindValueEncoderTests
{
    [Theory]
    [InlineData(true, "float,1")]
    [InlineData(false, "float,false")]
    [InlineData(3, "float,3")]
    [InlineData(2.5f, "float,2.5")]
    [InlineData(-0.25, "float,-0.25")]
    [InlineData(-0f, "float,0")]
    [InlineData(1e15, "float,1E+15")]
    [InlineData(123456789012345.0, "float,123456789012345")]
    [InlineData(0.0001, "float,0.0001")]
    [InlineData(0.00001, "float,1E-05")]
    [InlineData(0.1f, "float,0.100000001490116")]
    [InlineData(4000000000u, "float,4000000000")]
    [InlineData("a|b", "string,a|b")]
    public void Numbers_booleans_and_texts_travel_as_themselves(object value, string item) =>
        Assert.Equal(item, Orvik.UReflection.GetStringFromObject(value));

    [Fact]
    public void Other_values_travel_as_handles_marked_new_the_first_time()
    {
        Bindings.ObjectStore.Init(10000);
        var first = Orvik.UReflection.GetStringFromObject(42L);
        var second = Orvik.UReflection.GetStringFromObject(42L);
        Assert.Equal("newobject,System.Int64,1", first);
        Assert.Equal("object,System.Int64,1", second);
        Assert.Equal("newobject,System.DayOfWeek,2", Orvik.UReflection.GetStringFromObject(System.DayOfWeek.Friday));
    }

    [Fact]
    public void The_type_of_a_missing_object_is_reported_as_such()
    {
        Bindings.ObjectStore.Init(10000);
        var handle = Bindings.ObjectStore.Store("x");
        Assert.Equal("System.String", Orvik.UReflection.GetHostObjectType(handle));
        Bindings.ObjectStore.Remove(handle);
        Assert.Equal("object doesnt exists", Orvik.UReflection.GetHostObjectType(handle));
        Assert.Equal("object doesnt exists", Orvik.UReflection.GetHostObjectType(0));
    }
}
