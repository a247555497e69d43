/*
 * The stand-in's sound: a short tune that loops as streamed MP3 music, and footsteps, a WAV effect played
 * every 24 frames and panned left and right in turn. Both files lie in the sample content. Nothing starts in
 * the first half second: the host plays no sound in its first tenth of a second.
 */
#include "orvik_entries.h"
#include "standin.h"

#include <stdio.h>

static int32_t player;
static int32_t step;

static int32_t sound_from(const char* name)
{
    int32_t file = orvik_StringNew(name);
    int32_t sound = orvik_TSoundEffect_New(file);
    orvik_ReleaseObject(file);
    return sound;
}

void standin_sound_frame(int64_t frame)
{
    if (frame < 30)
        return;
    if (player == 0)
    {
        player = orvik_TSoundPlayer_New();
        int32_t tune = orvik_StringNew("tune.mp3");
        orvik_TSoundPlayer_PlayMusic(player, tune, 1, 40);
        orvik_ReleaseObject(tune);
        step = sound_from("step.wav");
        orvik_TSoundEffect_Load(step);
        orvik_TSoundEffect_SetVolume(step, 80);
        printf("standin: music %s, footsteps %s\n", orvik_TSoundPlayer_IsMusicPlaying(player) ? "playing" : "silent",
               orvik_TSoundEffect_GetLoaded(step) ? "loaded" : "missing");
        fflush(stdout);
    }
    if (frame % 24 == 0)
    {
        orvik_TSoundEffect_SetPan(step, (frame / 24) % 2 ? 30 : -30);
        orvik_TSoundEffect_Play(step, 0);
    }
}
