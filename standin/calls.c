/*
 * The rest of the calls that the host may make into a library. The stand-in has nothing to do for
 * them yet; a library that leaves one out works too, until the host first makes that call.
 */
#include "orvik_entries.h"

ORVIK_EXPORT void MyKeyEventToNative2(int32_t keyCode, int32_t modifiers, const uint8_t* text, int32_t textSize, int32_t scanCode, int32_t pressed, int32_t repeat)
{
    (void)keyCode; (void)modifiers; (void)text; (void)textSize; (void)scanCode; (void)pressed; (void)repeat;
}
ORVIK_EXPORT void LogFromKiln(const char* line, int32_t lineSize, int32_t level) { (void)line; (void)lineSize; (void)level; }
ORVIK_EXPORT void Update3D(void) { }
ORVIK_EXPORT void SetPlayerPosition(float x, float y, float z) { (void)x; (void)y; (void)z; }
ORVIK_EXPORT void SendPlayerCurModified(int32_t property) { (void)property; }

ORVIK_EXPORT void DestroyRealObjectFromHost(int32_t handle) { (void)handle; }
ORVIK_EXPORT void* GetTextureUpdateCallback(void) { return 0; }
ORVIK_EXPORT void ScreenShotCallBackFromKiln(void* pixels, int32_t width, int32_t height) { (void)pixels; (void)width; (void)height; }
ORVIK_EXPORT int32_t StartRenderEvent(void) { return 0; }
ORVIK_EXPORT void OnTouchEvent(int32_t pointerId, int32_t phase, int32_t x, int32_t y) { (void)pointerId; (void)phase; (void)x; (void)y; }
ORVIK_EXPORT void ManageMultiTouch(int32_t asMouseOnly) { (void)asMouseOnly; }
ORVIK_EXPORT void* GetRenderEventFunc(void) { return 0; }
ORVIK_EXPORT void* SendTexturesWithOpenGLESAndroid(void) { return 0; }
ORVIK_EXPORT int32_t OnRenderEventIsDone(void) { return 0; }
ORVIK_EXPORT void* GetRenderEventFuncWithMeshPointer(void) { return 0; }
ORVIK_EXPORT int32_t AskFileExists(const char* fileName, int32_t fileNameSize, int32_t askForDownload)
{
    (void)fileName; (void)fileNameSize; (void)askForDownload;
    return -1;
}
ORVIK_EXPORT int32_t FillPointerWithTexture(void* nativeTexture, void* block) { (void)nativeTexture; (void)block; return 0; }
ORVIK_EXPORT void SendFileToHttpRequest(const char* fileName, int32_t fileNameSize, void* data, int32_t dataSize)
{
    (void)fileName; (void)fileNameSize; (void)data; (void)dataSize;
}
ORVIK_EXPORT void SetFrameTick(int32_t ticks) { (void)ticks; }
ORVIK_EXPORT void OnHostPause(int32_t paused) { (void)paused; }
ORVIK_EXPORT void OnHostFocus(int32_t hasFocus) { (void)hasFocus; }
ORVIK_EXPORT void SetVirtualKeyboardText(const uint8_t* text, int32_t textSize) { (void)text; (void)textSize; }
ORVIK_EXPORT void ImagePicked(const char* path, int32_t pathSize) { (void)path; (void)pathSize; }
ORVIK_EXPORT void OnStoreInitialized(int32_t success) { (void)success; }
ORVIK_EXPORT void OnGooglePlayPurchase(const char* status, int32_t statusSize, const char* itemId, int32_t itemIdSize, const char* token, int32_t tokenSize,
                                       const char* signature, int32_t signatureSize, const char* developerPayload, int32_t developerPayloadSize)
{
    (void)status; (void)statusSize; (void)itemId; (void)itemIdSize; (void)token; (void)tokenSize;
    (void)signature; (void)signatureSize; (void)developerPayload; (void)developerPayloadSize;
}
ORVIK_EXPORT void onReceiveStoreKitProduct(const char* productId, int32_t productIdSize, const char* price, int32_t priceSize, const char* title, int32_t titleSize,
                                           const char* description, int32_t descriptionSize)
{
    (void)productId; (void)productIdSize; (void)price; (void)priceSize; (void)title; (void)titleSize; (void)description; (void)descriptionSize;
}
ORVIK_EXPORT void onRegisterPushNotifications(int32_t code, const uint8_t* data, int32_t dataSize) { (void)code; (void)data; (void)dataSize; }
ORVIK_EXPORT void onRegisterPushNotificationsCloud(const char* token, int32_t tokenSize) { (void)token; (void)tokenSize; }
ORVIK_EXPORT void onPushNotificationCloud(const char* message, int32_t messageSize) { (void)message; (void)messageSize; }
ORVIK_EXPORT void onDeeplink(const char* link, int32_t linkSize) { (void)link; (void)linkSize; }
ORVIK_EXPORT void ForceLoadTexture(const char* name, int32_t nameSize) { (void)name; (void)nameSize; }
ORVIK_EXPORT void ForceUnLoadTexture(const char* name, int32_t nameSize) { (void)name; (void)nameSize; }
ORVIK_EXPORT void CopyTilesPixels(const char* imageName, int32_t imageNameSize, int32_t toX, int32_t toY, int32_t width, int32_t height, int32_t fromX, int32_t fromY)
{
    (void)imageName; (void)imageNameSize; (void)toX; (void)toY; (void)width; (void)height; (void)fromX; (void)fromY;
}
ORVIK_EXPORT void LoadTilesTexture(const char* imageName, int32_t imageNameSize) { (void)imageName; (void)imageNameSize; }
ORVIK_EXPORT void UnloadTilesTexture(const char* imageName, int32_t imageNameSize) { (void)imageName; (void)imageNameSize; }
ORVIK_EXPORT void SendTileAtlasToKiln(void) { }
ORVIK_EXPORT void PrepareTilesAtlas(void) { }
ORVIK_EXPORT int32_t GetBitmapWidth(const char* imageName, int32_t imageNameSize) { (void)imageName; (void)imageNameSize; return 0; }
ORVIK_EXPORT int32_t GetBitmapHeight(const char* imageName, int32_t imageNameSize) { (void)imageName; (void)imageNameSize; return 0; }
ORVIK_EXPORT void OnLowMemory(const char* memoryLevel, int32_t memoryLevelSize) { (void)memoryLevel; (void)memoryLevelSize; }
