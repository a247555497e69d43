using KilnEngine;
using Orvik.Rendering;

namespace NativeScript;

/// <summary>The actor renderer of the object view: actors, their frame bracket, the view's camera record and zoom.</summary>
[Entries(Part = 16)]
[BoxPair(391, typeof(OrvikObjectRendererType))]
static class OrvikObjectRendererEntries
{
    [Entry(379, "G14734")] public static Matrix4 GetProxyMatrix() => OrvikObjectRenderer.proxyMatrix;
    [Entry(380, "G14735")] public static void SetProxyMatrix(Matrix4 value) => OrvikObjectRenderer.proxyMatrix = value;
    [Entry(381, "G14737")] public static int CreateRendererActor(string? name, OrvikObjectRendererType type, int id) => OrvikObjectRenderer.CreateRendererActor(name, type, id);
    [Entry(382, "G14738")] public static void Push(int number, float x, float y) => OrvikObjectRenderer.Push(number, x, y);
    [Entry(383, "G14739")] public static SceneObject GetObjectRendererActorSceneObject(int number) => OrvikObjectRenderer.GetObjectRendererActorSceneObject(number);
    [Entry(384, "G14740")] public static void Pop(int number) => OrvikObjectRenderer.Pop(number);
    [Entry(385, "G14741")] public static void BeforeFrame() => OrvikObjectRenderer.BeforeFrame();
    [Entry(386, "G14742")] public static void AfterFrame() => OrvikObjectRenderer.AfterFrame();
    [Entry(387, "G14743")] public static void Destroy(int number) => OrvikObjectRenderer.Destroy(number);
    [Entry(388, "G14744")] public static bool IsActive() => OrvikObjectRenderer.isActive();
    [Entry(389, "G14745")] public static bool BypasSimpleQuadInstancing() => OrvikObjectRenderer.BypasSimpleQuadInstancing();
    [Entry(390, "G14746")] public static void SetZoomFactor(float zoomFactor) => OrvikObjectRenderer.SetZoomFactor(zoomFactor);
}
