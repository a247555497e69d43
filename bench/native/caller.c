/* Loops of calls into entries, made from native code as the library makes them: each call crosses into the
 * host once, and nothing of the benchmark's own runtime sits between two calls. */

typedef float (*read_entry)(int);
typedef int (*make_entry)(float, float, float);
typedef void (*release_entry)(int);

float bench_reads(read_entry read, int handle, int calls)
{
    float sum = 0;
    for (int i = 0; i < calls; i++)
        sum += read(handle);
    return sum;
}

/* Two calls a round: a make and the release of what it made. */
void bench_makes_and_releases(make_entry make, release_entry release, int calls)
{
    for (int i = 0; i < calls; i++)
        release(make(1, 2, 3));
}
