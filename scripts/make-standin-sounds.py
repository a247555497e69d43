#!/usr/bin/env python3
"""Makes the stand-in's sounds: a footstep (WAV) and a short looping tune (MP3, encoded by ffmpeg)."""
import math
import os
import random
import struct
import subprocess
import sys
import tempfile
import wave

RATE = 22050
HERE = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "standin", "assets")


def write_wav(path, samples, rate=RATE):
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(rate)
        w.writeframes(b"".join(struct.pack("<h", max(-32767, min(32767, int(s * 32767)))) for s in samples))


def footstep():
    """A thud and a scuff: low sine knock plus noise, both fading fast."""
    rng = random.Random(12)
    out, low = [], 0.0
    for i in range(int(RATE * 0.16)):
        t = i / RATE
        knock = math.sin(2 * math.pi * (95 - 200 * t) * t) * math.exp(-t * 38)
        low += 0.25 * (rng.uniform(-1, 1) - low)
        scuff = low * math.exp(-t * 22) * 0.8
        out.append(0.7 * knock + scuff)
    return out


def tune():
    """Four bars in A minor, a plucked lead over a soft bass; the end leads back into the start."""
    lead = [69, 72, 76, 72, 74, 71, 67, 71, 69, 72, 76, 79, 77, 74, 71, 68]
    bass = [45, 45, 43, 43, 41, 41, 40, 40]
    beat = 0.25
    length = int(RATE * beat * len(lead))
    out = [0.0] * length
    for n, note in enumerate(lead):
        f = 440 * 2 ** ((note - 69) / 12)
        start = int(n * beat * RATE)
        for i in range(int(beat * RATE)):
            t = i / RATE
            env = min(1.0, t * 200) * math.exp(-t * 6)
            out[start + i] += 0.35 * env * (math.sin(2 * math.pi * f * t) + 0.3 * math.sin(4 * math.pi * f * t))
    for n, note in enumerate(bass):
        f = 440 * 2 ** ((note - 69) / 12)
        start = int(n * 2 * beat * RATE)
        for i in range(int(2 * beat * RATE)):
            t = i / RATE
            env = min(1.0, t * 50) * min(1.0, (2 * beat - t) * 50)
            out[start + i] += 0.25 * env * math.sin(2 * math.pi * f * t)
    return out


def main():
    os.makedirs(HERE, exist_ok=True)
    write_wav(os.path.join(HERE, "step.wav"), footstep())
    with tempfile.TemporaryDirectory() as folder:
        raw = os.path.join(folder, "tune.wav")
        write_wav(raw, tune())
        subprocess.run(["ffmpeg", "-nostdin", "-loglevel", "error", "-y", "-i", raw, "-c:a", "libmp3lame", "-b:a", "48k",
                        "-map_metadata", "-1", os.path.join(HERE, "tune.mp3")], check=True)
    return 0


if __name__ == "__main__":
    sys.exit(main())
