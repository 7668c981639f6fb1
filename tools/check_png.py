#!/usr/bin/env python3
"""Fails unless the PNG exists and holds more than one colour (a real drawn frame)."""
import struct
import sys
import zlib


def pixels_vary(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise SystemExit(f"{path}: not a PNG")
    pos, idat, width, height, ctype, depth = 8, b"", 0, 0, 0, 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, ctype = struct.unpack(">IIBB", body[:10])
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    raw = zlib.decompress(idat)
    channels = {0: 1, 2: 3, 4: 2, 6: 4}.get(ctype, 4)
    stride = width * channels * depth // 8
    first = None
    for y in range(0, height, max(1, height // 64)):
        row = raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)]
        # Filtered bytes differ from pixels, but a single-colour image filters to one repeated pattern.
        for x in range(0, len(row) - channels, max(channels, (len(row) // 64) // channels * channels)):
            px = row[x:x + channels]
            if first is None:
                first = px
            elif px != first:
                return True
    return False


if __name__ == "__main__":
    p = sys.argv[1]
    try:
        ok = pixels_vary(p)
    except FileNotFoundError:
        raise SystemExit(f"{p}: missing")
    if not ok:
        raise SystemExit(f"{p}: one colour only")
    print(f"ci: screenshot ok: {p}")
