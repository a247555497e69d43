using KilnEngine;

namespace NativeScript;

[Entries(Part = 10)]
static class SceneManagerEntries
{
    [Entry(434, "G6598", NewHandle = true)] public static ServiceObject New() => new(nameof(SceneManager));
    [Entry(435, "G6599")] public static int GetSceneCount() => SceneManager.SceneCount;
    [Entry(436, "G6600")] public static int GetLoadedSceneCount() => SceneManager.LoadedSceneCount;
    [Entry(437, "G6601")] public static int GetSceneCountInBuild() => SceneManager.SceneCountInBuild;
    [Entry(438, "G6602")] public static void AddSceneUnloaded(UiActionSceneCallback? callback) => SceneManager.SceneUnloaded += callback;
    [Entry(439, "G6604")] public static void RemoveSceneUnloaded(UiActionSceneCallback? callback) => SceneManager.SceneUnloaded -= callback;
    [Entry(440, "G6606")] public static Scene GetActiveScene() => SceneManager.ActiveScene;
    [Entry(441, "G6607")] public static bool SetActiveScene(Scene scene) => SceneManager.SetActiveScene(scene);
    [Entry(442, "G6608")] public static Scene GetSceneByPath(string? path) => SceneManager.GetSceneByPath(path);
    [Entry(443, "G6609")] public static Scene GetSceneByName(string? name) => SceneManager.GetSceneByName(name);
    [Entry(444, "G6610")] public static Scene GetSceneByBuildIndex(int index) => SceneManager.GetSceneByBuildIndex(index);
    [Entry(445, "G6611")] public static Scene GetSceneAt(int index) => SceneManager.GetSceneAt(index);
    [Entry(446, "G6612")] public static Scene CreateSceneWith(string name, SceneCreateParams parameters) => SceneManager.CreateScene(name, parameters);
    [Entry(447, "G6613")] public static void MergeScenes(Scene source, Scene destination) => SceneManager.MergeScenes(source, destination);
    [Entry(448, "G6614")] public static void MoveObjectToScene(SceneObject root, Scene scene) => SceneManager.MoveObjectToScene(root, scene);
    [Entry(449, "G6615")] public static Scene CreateScene(string name) => SceneManager.CreateScene(name);
    [Entry(450, "G6616")] public static void LoadSceneIn(string name, SceneLoadMode mode) => SceneManager.LoadScene(name, mode);
    [Entry(451, "G6617")] public static void LoadScene(string name) => SceneManager.LoadScene(name);
    [Entry(452, "G6618")] public static Scene LoadSceneWith(string name, SceneLoadParams parameters) => SceneManager.LoadScene(name, parameters);
    [Entry(453, "G6619")] public static void LoadSceneAtIn(int buildIndex, SceneLoadMode mode) => SceneManager.LoadScene(buildIndex, mode);
    [Entry(454, "G6620")] public static void LoadSceneAt(int buildIndex) => SceneManager.LoadScene(buildIndex);
    [Entry(455, "G6621")] public static Scene LoadSceneAtWith(int buildIndex, SceneLoadParams parameters) => SceneManager.LoadScene(buildIndex, parameters);
}
