namespace KilnEngine;

/// <summary>
/// What travels with an event: who sent it and one value of each kind. The package keeps one current
/// event data, which actions read while they handle an event.
/// </summary>
public class StateMachineEventData
{
    public StateMachineEventData() { }

    /// <summary>A copy of every field of <paramref name="source"/>.</summary>
    public StateMachineEventData(StateMachineEventData? source)
    {
        if (source is not null)
            CopyFrom(source);
    }

    public StateMachine? SentByMachine;
    public StateMachineState? SentByState;
    public SceneObject? SentBySceneObject;

    public bool BoolData;
    public int IntData;
    public float FloatData;
    public string? StringData;
    public Vector2 Vector2Data;
    public Vector3 Vector3Data;
    public Quaternion QuaternionData;
    public Rect RectData;
    public Color ColorData;
    public EngineObject? ObjectData;
    public SceneObject? SceneObjectData;

    public void CopyFrom(StateMachineEventData source)
    {
        SentByMachine = source.SentByMachine;
        SentByState = source.SentByState;
        SentBySceneObject = source.SentBySceneObject;
        BoolData = source.BoolData;
        IntData = source.IntData;
        FloatData = source.FloatData;
        StringData = source.StringData;
        Vector2Data = source.Vector2Data;
        Vector3Data = source.Vector3Data;
        QuaternionData = source.QuaternionData;
        RectData = source.RectData;
        ColorData = source.ColorData;
        ObjectData = source.ObjectData;
        SceneObjectData = source.SceneObjectData;
    }

    /// <summary>Back to a blank record: nothing sent it and every value is zero.</summary>
    public void Clear() => CopyFrom(Blank);

    static readonly StateMachineEventData Blank = new();
}
