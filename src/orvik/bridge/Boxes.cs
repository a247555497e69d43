namespace NativeScript;

/// <summary>The box and unbox entries: a copy of a value as an object, and back.</summary>
static class Boxes
{
    public static object Box<T>(T value) where T : struct => value;

    public static T Unbox<T>(object boxed) where T : struct =>
        boxed is T value ? value : throw new HandleException($"a boxed {boxed.GetType().Name} is not a boxed {typeof(T).Name}");
}
