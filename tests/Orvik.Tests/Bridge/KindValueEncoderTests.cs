using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Bridge;

public unsafe class KindValueEncoderTests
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

    [Fact]
    public void The_library_reads_a_type_name_through_its_by_reference_text_and_keeps_the_handle_it_held()
    {
        NativeSide.OpenBridge();
        var typeOf = (delegate* unmanaged[Cdecl]<int, int*, void>)NativeSide.Slot(16, 594);
        var triggerGet = (delegate* unmanaged[Cdecl]<int, int, int*, void>)NativeSide.Slot(16, 592);
        int held = NativeSide.StringNew("held"), text = held;

        typeOf(NativeSide.StringNew("x"), &text);
        Assert.Equal("System.String", Bindings.ObjectStore.GetObject(text));
        Assert.Equal("held", Bindings.ObjectStore.GetObject(held));

        // The trigger stubs answer no text: the handle written back is 0.
        triggerGet(held, held, &text);
        Assert.Equal(0, text);
        typeOf(0, &text);
        Assert.Equal("object doesnt exists", Bindings.ObjectStore.GetObject(text));

        int notText = ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(9, 32))();
        int* cell = stackalloc int[1];
        cell[0] = notText;
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => typeOf(held, cell)));
        Assert.Contains($"handle {notText}", failure.Message);
        Assert.Equal(notText, cell[0]);
    }
}
