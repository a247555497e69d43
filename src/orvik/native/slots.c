/* Opens the entry block's slots (slots.S): each cell is set to its slot's first-call function, and the host's
 * function that gives an entry's address is kept for those to ask. */
#include <stddef.h>

extern void *orvik_slot_cells[];
extern void *orvik_slot_resolver;
extern char orvik_slot_entries[];
extern char orvik_slot_firsts[];

/* Gives the address of slot 0's function (slot k's lies 8k bytes further on), or NULL where the host counts a
 * number of slots other than this library's. The host opens the slots once, before any call through them. */
__attribute__((visibility("default"))) void *orvik_slots_open(void *resolver, int count)
{
    if (count != ORVIK_SLOT_COUNT || resolver == NULL)
        return NULL;
    orvik_slot_resolver = resolver;
    for (int k = 0; k < ORVIK_SLOT_COUNT; k++)
        orvik_slot_cells[k] = orvik_slot_firsts + 8 * (size_t)k;
    return orvik_slot_entries;
}

/* Puts slot k back to its first call, as opening left it (for checks of that call); 0 for a slot outside the block
 * or slots not yet open. */
__attribute__((visibility("default"))) int orvik_slot_reset(int k)
{
    if (k < 0 || k >= ORVIK_SLOT_COUNT || orvik_slot_resolver == NULL)
        return 0;
    orvik_slot_cells[k] = orvik_slot_firsts + 8 * (size_t)k;
    return 1;
}
