using KilnEngine;
using Orvik.Rendering;

namespace NativeScript;

/// <summary>The 2D frame: its bracket, the draw state and the draws.</summary>
[Entries(Part = 16)]
static class OrvikC2DRendererEntries
{
    [Entry(353, "G14708")] public static void BindTexture(Texture2DWrapper? t, int filterMode) => OrvikC2DRenderer.BindTexture(t, filterMode);
    [Entry(354, "G14709")] public static void BindMaterial(Material? material) => OrvikC2DRenderer.BindMaterial(material);
    [Entry(355, "G14710")] public static void UnbindMaterial() => OrvikC2DRenderer.UnbindMaterial();
    [Entry(356, "G14711")] public static void SetShader(bool textureCoords, bool colorsArray) => OrvikC2DRenderer.SetShader(textureCoords, colorsArray);
    [Entry(357, "G14712")] public static void DestroyTexture(Texture2DWrapper t) => OrvikC2DRenderer.DestroyTexture(t);
    [Entry(358, "G14713")] public static void SetShaderColorRecord(ColorBytes col) => OrvikC2DRenderer.SetShaderColor(col);
    [Entry(359, "G14714")] public static void SetShaderColor(byte r, byte g, byte b, byte a) => OrvikC2DRenderer.SetShaderColor(r, g, b, a);
    [Entry(360, "G14715")] public static void SetBlendFunc(int pass) => OrvikC2DRenderer.SetBlendFunc(pass);
    [Entry(361, "G14716")] public static void DrawMeshWrapperNow() => OrvikC2DRenderer.DrawMeshWrapperNow();
    [Entry(362, "G14717")] public static void SetMeshWrapperBounds(float minX, float minY, float maxX, float maxY) => OrvikC2DRenderer.SetMeshWrapperBounds(minX, minY, maxX, maxY);
    [Entry(363, "G14718")] public static void GetFPS(out float fps) => OrvikC2DRenderer.GetFPS(out fps);
    [Entry(364, "G14719")] public static void BeforeFrame() => OrvikC2DRenderer.BeforeFrame();
    [Entry(365, "G14720")] public static void SwitchOpenGLDeviceScale(float scale) => OrvikC2DRenderer.SwitchOpenGLDeviceScale(scale);
    [Entry(366, "G14721")] public static void SetZoomRect(int offdx, int offdy, int offw, int offh, int recpointx, int recpointy, int recextentx, int recextenty) => OrvikC2DRenderer.SetZoomRect(offdx, offdy, offw, offh, recpointx, recpointy, recextentx, recextenty);
    [Entry(367, "G14722")] public static void CopyFromBackBufferInsteadForThisFrame() => OrvikC2DRenderer.CopyFromBackBufferInsteadForThisFrame();
    [Entry(368, "G14723")] public static void AfterFrame() => OrvikC2DRenderer.AfterFrame();
    [Entry(369, "G14724")] public static void SetProjMatrix(Matrix4 proj) => OrvikC2DRenderer.SetProjMatrix(proj);
    [Entry(370, "G14725")] public static void SetModelMatrix(Matrix4 model) => OrvikC2DRenderer.SetModelMatrix(model);
    [Entry(371, "G14726")] public static void SetModelMatrixCells(float mat00, float mat10, float mat20, float mat30, float mat01, float mat11, float mat21, float mat31, float mat02, float mat12, float mat22, float mat32, float mat03, float mat13, float mat23, float mat33) => OrvikC2DRenderer.SetModelMatrix(new Matrix4 { m00 = mat00, m10 = mat10, m20 = mat20, m30 = mat30, m01 = mat01, m11 = mat11, m21 = mat21, m31 = mat31, m02 = mat02, m12 = mat12, m22 = mat22, m32 = mat32, m03 = mat03, m13 = mat13, m23 = mat23, m33 = mat33 });
    [Entry(372, "G14727")] public static void SetClipping(float x, float y, float w, float h) => OrvikC2DRenderer.SetClipping(x, y, w, h);
    [Entry(373, "G14728")] public static void MakeScreenShot(int x, int y, int w, int h) => OrvikC2DRenderer.MakeScreenShot(x, y, w, h);
    [Entry(374, "G14729")] public static void SetSimpleQuadCanBeInstanced(float x, float y, float width, float height, float left, float top, float right, float bottom) => OrvikC2DRenderer.SetSimpleQuadCanBeInstanced(x, y, width, height, left, top, right, bottom);
    [Entry(376, "G14731")] public static void DoRenderKilnTileSystem() => OrvikC2DRenderer.DoRenderKilnTileSystem();
    [Entry(375, "G14730")] public static void SetCommandBuffer(CommandBuffer? buffer) => OrvikC2DRenderer.SetCommandBuffer(buffer);
    [Entry(377, "G14732")] public static void SetForceDrawKilnLevelEveryFrame(bool value) => OrvikC2DRenderer.forceDrawKilnLevelEveryFrame = value;
    [Entry(378, "G14733")] public static void SkipThisFrame() => OrvikC2DRenderer.SkipThisFrame();
    [Entry(393, "G14747")] public static bool GetNativeMustUseQuadSystem() => Orvik2DOptimisedRenderingOption.nativeMustUseQuadSystem;
    [Entry(394, "G14748")] public static void SetNativeMustUseQuadSystem(bool value) => Orvik2DOptimisedRenderingOption.nativeMustUseQuadSystem = value;
}
