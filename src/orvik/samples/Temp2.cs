using KilnEngine;


/// <summary>Builds the letter keys of an on-screen keyboard from a template of one key, "a" to "z".</summary>
public class Temp2 : ScriptComponent
{
    /// <summary>One key: a scene object whose first child holds a text label.</summary>
    public SceneObject? keyTemplate;

    protected override void OnStart()
    {
        EngineObject.KeepAcrossSceneLoads(SceneObject);
        var inner = new SceneObject();
        var outer = new SceneObject();
        inner.Transform.SetParent(outer.Transform);
        if (keyTemplate is not { IsAlive: true } template)
            throw new System.InvalidOperationException("The keyboard builder has no key template.");
        foreach (char letter in "abcdefghijklmnopqrstuvwxyz")
        {
            var key = (SceneObject)EngineObject.Instantiate(template);
            key.Name = letter.ToString();
            if (key.Transform.GetChild(0).GetComponent<TextLabel>() is { } label)
                label.Text = letter.ToString();
        }
    }

    public void OnKeyboard(SceneObject? key) { }
}
