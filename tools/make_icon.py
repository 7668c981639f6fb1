#!/usr/bin/env python3
"""Draws the game's icon: a friendly head with a fresh stripe shaved through its hair by the clipper.

Run from the repository root: python3 tools/make_icon.py
Writes content/icon/buzzcut.png (256 px: window icon and desktop entry), packaging/buzzcut.ico (Windows executable)
and packaging/buzzcut.icns (macOS application). The shapes are signed distances with one pixel of smoothing, so every size is
drawn from the same description and the output is identical on every run.
"""
import math
import os
import struct
import zlib

ROOT = os.path.join(os.path.dirname(__file__), "..")

SKY = (0xFF, 0xB5, 0x5C)
SUN = (0xFF, 0xD2, 0x7A)
SKIN = (0xF6, 0xC7, 0xA1)
HAIR = (0x5B, 0x3A, 0x29)
INK = (0x1E, 0x24, 0x47)
PINK = (0xFF, 0x4F, 0x9A)
BLADE = (0xE8, 0xEA, 0xF2)
MOUTH = (0xC0, 0x50, 0x4D)


def rounded_box(px, py, cx, cy, hw, hh, r):
    qx = abs(px - cx) - hw + r
    qy = abs(py - cy) - hh + r
    return math.hypot(max(qx, 0.0), max(qy, 0.0)) + min(max(qx, qy), 0.0) - r


def circle(px, py, cx, cy, r):
    return math.hypot(px - cx, py - cy) - r


def hair(px, py):
    # The top of the head, above a line across the forehead.
    return max(circle(px, py, 128, 150, 94), py - 132)


# Layers bottom to top, in a 256-unit square: (distance function, colour).
LAYERS = [
    (lambda x, y: rounded_box(x, y, 128, 128, 124, 124, 52), SKY),
    (lambda x, y: circle(x, y, 128, 118, 100), SUN),
    (lambda x, y: circle(x, y, 128, 150, 90), SKIN),
    (hair, HAIR),
    (lambda x, y: max(rounded_box(x, y, 128, 100, 17, 48, 10), hair(x, y)), SKIN),
    (lambda x, y: circle(x, y, 98, 170, 10), INK),
    (lambda x, y: circle(x, y, 158, 170, 10), INK),
    (lambda x, y: rounded_box(x, y, 128, 204, 22, 6, 6), MOUTH),
    (lambda x, y: rounded_box(x, y, 128, 40, 34, 24, 12), PINK),
    (lambda x, y: rounded_box(x, y, 128, 66, 30, 5, 3), BLADE),
]


def render(size):
    scale = 256.0 / size
    rows = []
    for j in range(size):
        row = bytearray()
        for i in range(size):
            x, y = (i + 0.5) * scale, (j + 0.5) * scale
            r = g = b = a = 0.0
            for shape, colour in LAYERS:
                cover = min(max(0.5 - shape(x, y) / scale, 0.0), 1.0)
                if cover <= 0.0:
                    continue
                # Straight-alpha "over" blending.
                out_a = cover + a * (1.0 - cover)
                r = (colour[0] * cover + r * a * (1.0 - cover)) / out_a
                g = (colour[1] * cover + g * a * (1.0 - cover)) / out_a
                b = (colour[2] * cover + b * a * (1.0 - cover)) / out_a
                a = out_a
            row += bytes((round(r), round(g), round(b), round(a * 255)))
        rows.append(bytes(row))
    return rows


def png(rows):
    size = len(rows)
    raw = b"".join(b"\x00" + row for row in rows)

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

    header = struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")


def ico(images):
    """A Windows icon whose entries are PNG images (read by every Windows since Vista)."""
    out = struct.pack("<HHH", 0, 1, len(images))
    offset = 6 + 16 * len(images)
    body = b""
    for size, data in images:
        out += struct.pack("<BBBBHHII", size % 256, size % 256, 0, 0, 1, 32, len(data), offset)
        offset += len(data)
        body += data
    return out + body


def icns(images):
    """A macOS icon file with PNG entries: ic07 128 px, ic08 256 px."""
    kinds = {128: b"ic07", 256: b"ic08"}
    body = b"".join(kinds[size] + struct.pack(">I", 8 + len(data)) + data for size, data in images if size in kinds)
    return b"icns" + struct.pack(">I", 8 + len(body)) + body


def write(path, data):
    path = os.path.join(ROOT, path)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(data)
    print("wrote", os.path.normpath(path), len(data), "bytes")


def main():
    images = {size: png(render(size)) for size in (16, 32, 48, 128, 256)}
    write("content/icon/buzzcut.png", images[256])
    write("packaging/buzzcut.ico", ico([(s, images[s]) for s in (16, 32, 48, 256)]))
    write("packaging/buzzcut.icns", icns([(s, images[s]) for s in (128, 256)]))


if __name__ == "__main__":
    main()
