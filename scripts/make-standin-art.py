#!/usr/bin/env python3
"""Draws the stand-in's pixel art: a tile sheet of 16 x 16 tiles, a walking player, two other actors and a
light. Each image is written as .rgba: width and height as little-endian 32-bit numbers, then RGBA bytes,
top row first."""
import math
import os
import random
import struct

OUT = os.path.join(os.path.dirname(__file__), "..", "standin", "assets", "art")


class Image:
    def __init__(self, w, h):
        self.w, self.h = w, h
        self.px = [(0, 0, 0, 0)] * (w * h)

    def put(self, x, y, c):
        if 0 <= x < self.w and 0 <= y < self.h:
            self.px[y * self.w + x] = c if len(c) == 4 else c + (255,)

    def rect(self, x, y, w, h, c):
        for j in range(h):
            for i in range(w):
                self.put(x + i, y + j, c)

    def save(self, name):
        with open(os.path.join(OUT, name), "wb") as f:
            f.write(struct.pack("<II", self.w, self.h))
            f.write(bytes(v for p in self.px for v in p))


def shade(c, k):
    return tuple(max(0, min(255, int(v * k))) for v in c[:3])


def tiles():
    # Tile columns: 0 grass, 1 grass with flowers, 2 path, 3 water, 4 tree top, 5 tree trunk, 6 stone, 7 heart.
    rng = random.Random(7)
    sheet = Image(128, 16)
    grass = (86, 160, 72)
    for t in (0, 1, 4, 5):
        for y in range(16):
            for x in range(16):
                sheet.put(t * 16 + x, y, shade(grass, 0.9 + 0.2 * rng.random()))
    for _ in range(5):
        x, y = rng.randrange(2, 14), rng.randrange(2, 14)
        colour = rng.choice([(250, 236, 120), (240, 130, 170), (255, 255, 255)])
        sheet.put(16 + x, y, colour)
        sheet.put(16 + x + 1, y, shade(colour, 0.8))
    for y in range(16):
        for x in range(16):
            sheet.put(32 + x, y, shade((196, 164, 112), 0.9 + 0.15 * rng.random()))
    for y in range(16):
        for x in range(16):
            wave = 0.85 + 0.15 * math.sin((x + y * 0.5) * 0.8)
            sheet.put(48 + x, y, shade((58, 120, 200), wave))
    for x in (3, 10):
        sheet.rect(48 + x, 5 + x % 3, 3, 1, (170, 210, 250))
    for y in range(16):
        for x in range(16):
            d = math.hypot(x - 7.5, y - 8.5)
            if d < 7.5:
                sheet.put(64 + x, y, shade((40, 120, 56), 1.15 - d / 14 + 0.1 * rng.random()))
    sheet.rect(80 + 6, 0, 4, 12, (110, 76, 44))
    sheet.rect(80 + 7, 0, 1, 12, (140, 100, 60))
    for y in range(16):
        for x in range(16):
            sheet.put(96 + x, y, shade((140, 140, 150), 0.85 + 0.2 * rng.random()))
    heart = ["..XX.XX..", ".XXXXXXX.", ".XXXXXXX.", "..XXXXX..", "...XXX...", "....X...."]
    for j, row in enumerate(heart):
        for i, ch in enumerate(row):
            if ch == "X":
                sheet.put(112 + 3 + i, 5 + j, (230, 60, 70))
    sheet.save("tiles.rgba")


def figure(img, ox, frame, body, hair, skin=(240, 200, 160)):
    """One 16 x 24 walking figure; frame 0 to 3 swings the legs."""
    img.rect(ox + 5, 2, 6, 6, skin)
    img.rect(ox + 5, 1, 6, 2, hair)
    img.put(ox + 6, 5, (40, 40, 60))
    img.put(ox + 9, 5, (40, 40, 60))
    img.rect(ox + 4, 8, 8, 8, body)
    img.rect(ox + 4, 8, 8, 1, shade(body, 1.2))
    swing = [0, 2, 0, -2][frame]
    img.rect(ox + 5, 16, 2, 6 + min(0, swing), (60, 60, 90))
    img.rect(ox + 9, 16, 2, 6 - max(0, swing), (60, 60, 90))
    img.rect(ox + 4 + max(0, swing) // 2, 22 + min(0, swing) // 2, 3, 2, (50, 36, 30))
    img.rect(ox + 9, 22 - max(0, swing) // 2, 3, 2, (50, 36, 30))
    img.rect(ox + 2, 9 + abs(swing) // 2, 2, 6, skin)
    img.rect(ox + 12, 9 + abs(swing) // 2, 2, 6, skin)


def actors():
    player = Image(64, 24)
    for f in range(4):
        figure(player, f * 16, f, (220, 80, 60), (90, 50, 30))
    player.save("player.rgba")
    others = Image(64, 24)
    for f in range(2):
        figure(others, f * 16, f * 2 % 4, (70, 110, 200), (230, 210, 90))
        figure(others, 32 + f * 16, f * 2 % 4, (150, 90, 170), (40, 30, 30), (200, 150, 110))
    others.save("actors.rgba")


def light():
    img = Image(64, 64)
    for y in range(64):
        for x in range(64):
            d = math.hypot(x - 31.5, y - 31.5) / 32
            a = max(0.0, 1 - d) ** 1.5
            img.put(x, y, (255, 236, 190, int(255 * a)))
    img.save("light.rgba")


os.makedirs(OUT, exist_ok=True)
tiles()
actors()
light()
