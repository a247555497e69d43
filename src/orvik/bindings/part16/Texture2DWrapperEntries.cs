using KilnEngine;
using Orvik.Rendering;

namespace NativeScript;

/// <summary>Textures the native side names by id and fills itself.</summary>
[Entries(Part = 16)]
static class Texture2DWrapperEntries
{
    [Entry(335, "G14690", NewHandle = true)] public static Texture2DWrapper New(int width, int height, [NoneAsEmpty] string name) => new(width, height, name);
    [Entry(336, "G14691", NewHandle = true)] public static Texture2DWrapper NewAround(Texture texture) => new(texture);
    [Entry(337, "G14692")] public static void SetFormat(Texture2DWrapper self, int bpp, bool color565) => self.SetFormat(bpp, color565);
    [Entry(338, "G14693")] public static void GetPointer(Texture2DWrapper self, out uint id) => id = self.pointer;
    [Entry(339, "G14694")] public static int GetWidth(Texture2DWrapper self) => self.GetWidth();
    [Entry(340, "G14695")] public static int GetHeight(Texture2DWrapper self) => self.GetHeight();
    [Entry(341, "G14696")] public static void CreateTexture(Texture2DWrapper self, [Unused] uint format, [Unused] uint dataType) => self.CreateTexture();
    [Entry(342, "G14697")] public static void SendToOpenGL(Texture2DWrapper self) => self.SendToOpenGL();
    [Entry(343, "G14698")] public static void ATextureSentToOpenGLHasBeenDone(uint id) => Texture2DWrapper.ATextureSentToOpenGLHasBeenDone(id);
}
