/* Enumerations that cross the block, at their underlying width. */
enum Blend
{
    Blend_Off = 0,
    Blend_Add = 1,
    Blend_Multiply = 200,
};

/* Functions that a native engine library exports; the host looks each up by name on first use. */
ORVIK_EXPORT int32_t LampChanged(const char* name, int32_t nameSize, const uint8_t* data, int32_t dataSize, int32_t on, uint8_t blend);

/* Every built entry: part, slot, entry name, what it does, result type, parameters. */
#ifndef ORVIK_ENTRY
#define ORVIK_ENTRY(part, slot, entry, name, result, parameters)
#define ORVIK_ENTRY_DEFAULTED
#endif
ORVIK_ENTRY(3, 0, G100, Lamp_Brightness, float, (int32_t self, int16_t level, double scale))
ORVIK_ENTRY(3, 1, G101, Lamp_Label, int32_t, (int32_t self, uint8_t mark, uint64_t id))
ORVIK_ENTRY(3, 2, G102, Lamp_SetBlend, void, (int32_t self, uint8_t blend, int32_t on))
ORVIK_ENTRY(3, 3, G103, Lamp_Fill, int32_t, (uint8_t* bytes, void* size, uint32_t count))
ORVIK_ENTRY(3, 4, G104, Lamp_Mark, int32_t, (uint8_t* tag, void* glow))
#ifdef ORVIK_ENTRY_DEFAULTED
#undef ORVIK_ENTRY
#undef ORVIK_ENTRY_DEFAULTED
#endif

/* Typed callers: orvik_<name>(...) calls the entry through its slot in orvik_block. */
#ifndef ORVIK_NO_CALLERS
static inline float orvik_Lamp_Brightness(int32_t self, int16_t level, double scale) { return ((float (*)(int32_t, int16_t, double))orvik_slot(3, 0))(self, level, scale); }
static inline int32_t orvik_Lamp_Label(int32_t self, uint8_t mark, uint64_t id) { return ((int32_t (*)(int32_t, uint8_t, uint64_t))orvik_slot(3, 1))(self, mark, id); }
static inline void orvik_Lamp_SetBlend(int32_t self, uint8_t blend, int32_t on) { ((void (*)(int32_t, uint8_t, int32_t))orvik_slot(3, 2))(self, blend, on); }
static inline int32_t orvik_Lamp_Fill(uint8_t* bytes, void* size, uint32_t count) { return ((int32_t (*)(uint8_t*, void*, uint32_t))orvik_slot(3, 3))(bytes, size, count); }
static inline int32_t orvik_Lamp_Mark(uint8_t* tag, void* glow) { return ((int32_t (*)(uint8_t*, void*))orvik_slot(3, 4))(tag, glow); }
#endif

#endif
