/* What the stand-in's parts share. */
#ifndef STANDIN_H
#define STANDIN_H

#include <stdint.h>

/* The host text behind a handle, valid until the next call; the handle is given back. */
const char* standin_host_text(int32_t handle);

/* One frame of the stand-in's sound: from frame 30 the tune, and a footstep every 24 frames. */
void standin_sound_frame(int64_t frame);

/* The bytes of a file of the sample content, to be freed by the caller; NULL when it cannot be read. */
unsigned char* standin_read_file(const char* name, long* size);

/* One frame of the tile world: the scene drawn through the host's 2D renderer. */
void standin_world_frame(int64_t frame);

/* One frame of the settings panel: built on frame 2 through the widget entries, then each widget moved once. */
void standin_settings_frame(int64_t frame);

/* One frame of the 3D village; 1 while the player is inside it, when the tile world is not drawn. */
int standin_village_frame(int64_t frame);

#endif
