/*
 * The stand-in's file store: game files are the files of the sample content folder, which the host names
 * through GetStreamingAssetsPath. Names that climb out of that folder are not served.
 */
#include "orvik_entries.h"
#include "standin.h"

#include <stdio.h>
#include <string.h>

static char assets[1024];

static FILE* open_game_file(const char* name)
{
    if (!name || !*name || strstr(name, "..") || name[0] == '/')
        return NULL;
    if (!assets[0])
        snprintf(assets, sizeof assets, "%s", standin_host_text(orvik_UOrvikKilnBridge_GetStreamingAssetsPath()));
    char path[2048];
    snprintf(path, sizeof path, "%s/%s", assets, name);
    return fopen(path, "rb");
}

ORVIK_EXPORT int32_t GetFileSize(const char* fileName, int32_t fileNameSize, int32_t askForDownload)
{
    (void)fileNameSize;
    (void)askForDownload;
    FILE* file = open_game_file(fileName);
    if (!file)
        return 0;
    long size = fseek(file, 0, SEEK_END) == 0 ? ftell(file) : -1;
    fclose(file);
    return size > 0 && size < INT32_MAX ? (int32_t)size : 0;
}

ORVIK_EXPORT int32_t FillPointerWithFile(const char* fileName, int32_t fileNameSize, void* block)
{
    (void)fileNameSize;
    FILE* file = open_game_file(fileName);
    if (!file)
        return 0;
    fseek(file, 0, SEEK_END);
    long size = ftell(file);
    fseek(file, 0, SEEK_SET);
    int ok = size > 0 && fread(block, 1, (size_t)size, file) == (size_t)size;
    fclose(file);
    return ok;
}

/* The host has made "Assets.zip" ready in its data folder's StreamingAssets folder. */
ORVIK_EXPORT void SendFileToNative(const char* fileName, int32_t fileNameSize)
{
    (void)fileNameSize;
    printf("standin: the host announced %s\n", fileName ? fileName : "");
    fflush(stdout);
}

/* Start-up may go on: load the shared level content from the file store and say what texts it holds. */
ORVIK_EXPORT void OrvikInitializedReturn(void)
{
    int32_t path = orvik_StringNew("levelscontent-desktop-.staticbundle");
    orvik_UAssetManagement_LoadBundle(path);
    orvik_ReleaseObject(path);
    int32_t name = orvik_StringNew("levelscontent");
    int32_t ending = orvik_StringNew(".txt");
    int32_t listed = orvik_UAssetManagement_ListAssetArchiveContent(name, ending);
    orvik_ReleaseObject(name);
    orvik_ReleaseObject(ending);
    printf("standin: start-up goes on; level content texts: %s\n", standin_host_text(listed));
    fflush(stdout);
}
