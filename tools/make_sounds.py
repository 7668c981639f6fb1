#!/usr/bin/env python3
"""Synthesises the game's sounds into content/audio/ (22050 Hz, mono, 16-bit PCM).

Run from the repository root: python3 tools/make_sounds.py
The output is deterministic (fixed random seed), so re-running gives identical files.
"""
import math
import os
import random
import struct
import wave

RATE = 22050
OUT = os.path.join(os.path.dirname(__file__), "..", "content", "audio")
rng = random.Random(20240611)


def buffer(seconds):
    return [0.0] * int(RATE * seconds)


def note_hz(semitones_from_a4):
    return 440.0 * 2.0 ** (semitones_from_a4 / 12.0)


def add_tone(buf, start, dur, freq, amp, attack=0.005, release=0.05, harmonics=((1, 1.0),), wrap=False, slide_to=None):
    """Adds an enveloped additive tone; with wrap, samples past the end continue at the start (seamless loops)."""
    n = int(dur * RATE)
    s0 = int(start * RATE)
    phase = 0.0
    for i in range(n):
        t = i / RATE
        f = freq if slide_to is None else freq + (slide_to - freq) * (i / n)
        phase += 2.0 * math.pi * f / RATE
        env = min(1.0, t / attack) if attack > 0 else 1.0
        tail = dur - t
        if tail < release:
            env *= max(0.0, tail / release)
        v = sum(a * math.sin(phase * k) for k, a in harmonics)
        idx = s0 + i
        if wrap:
            idx %= len(buf)
        elif idx >= len(buf):
            break
        buf[idx] += amp * env * v


def add_noise(buf, start, dur, amp, decay, highpass=0.0, wrap=False):
    """Adds exponentially decaying noise; highpass (0..1) removes the low part by differencing."""
    n = int(dur * RATE)
    s0 = int(start * RATE)
    prev = 0.0
    for i in range(n):
        t = i / RATE
        raw = rng.uniform(-1.0, 1.0)
        v = raw - highpass * prev
        prev = raw
        idx = s0 + i
        if wrap:
            idx %= len(buf)
        elif idx >= len(buf):
            break
        buf[idx] += amp * math.exp(-t / decay) * v


def normalise(buf, peak):
    top = max(abs(x) for x in buf) or 1.0
    return [x * peak / top for x in buf]


def fade_edges(buf, seconds=0.003):
    n = min(len(buf) // 2, int(seconds * RATE))
    for i in range(n):
        k = i / n
        buf[i] *= k
        buf[-1 - i] *= k
    return buf


def write(name, buf):
    path = os.path.normpath(os.path.join(OUT, name))
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", max(-32767, min(32767, int(round(x * 32767))))) for x in buf))
    print(f"{path}: {len(buf) / RATE:.2f} s, {os.path.getsize(path)} bytes")


def snip():
    # Two quick bright clicks with a short buzz between them: clippers taking a tuft of hair.
    b = buffer(0.14)
    add_noise(b, 0.0, 0.03, 0.9, 0.006, highpass=0.95)
    add_tone(b, 0.0, 0.11, 180.0, 0.25, attack=0.002, release=0.04, harmonics=((1, 1.0), (2, 0.5), (3, 0.35), (5, 0.2)))
    add_noise(b, 0.07, 0.05, 0.7, 0.008, highpass=0.95)
    return fade_edges(normalise(b, 0.6))


def hit():
    # A low sine dropping in pitch with a burst of dull noise: bumping into an obstacle.
    b = buffer(0.3)
    add_tone(b, 0.0, 0.28, 140.0, 1.0, attack=0.002, release=0.2, slide_to=45.0, harmonics=((1, 1.0), (2, 0.25)))
    add_noise(b, 0.0, 0.08, 0.5, 0.02, highpass=0.2)
    return fade_edges(normalise(b, 0.8))


def win():
    # A rising major arpeggio ending on a held octave: level complete.
    b = buffer(1.1)
    bright = ((1, 1.0), (2, 0.3), (3, 0.15))
    steps = [3, 7, 10, 15]  # C5 E5 G5 C6 (semitones from A4)
    for i, s in enumerate(steps):
        held = i == len(steps) - 1
        add_tone(b, i * 0.11, 0.6 if held else 0.16, note_hz(s), 0.5, release=0.35 if held else 0.06, harmonics=bright)
    add_tone(b, 0.33, 0.7, note_hz(10), 0.25, release=0.4, harmonics=bright)
    return fade_edges(normalise(b, 0.7))


def lose():
    # Three falling notes, the last one sliding down: the tool is thrown off the stage.
    b = buffer(1.0)
    soft = ((1, 1.0), (2, 0.2), (3, 0.1))
    add_tone(b, 0.0, 0.2, note_hz(-2), 0.5, release=0.06, harmonics=soft)
    add_tone(b, 0.2, 0.2, note_hz(-5), 0.5, release=0.06, harmonics=soft)
    add_tone(b, 0.4, 0.55, note_hz(-9), 0.5, release=0.3, harmonics=soft, slide_to=note_hz(-14))
    return fade_edges(normalise(b, 0.65))


def tap():
    # A short soft blip for buttons.
    b = buffer(0.06)
    add_tone(b, 0.0, 0.06, 1250.0, 1.0, attack=0.001, release=0.05, harmonics=((1, 1.0), (2, 0.15)))
    return fade_edges(normalise(b, 0.5), 0.001)


def music_loop():
    # 4 bars at 120 bpm (exactly 8 s): C, Am, F, G pads, a bass on each beat and soft off-beat ticks.
    # Tails that run past the end wrap to the start, so the loop has no seam.
    b = buffer(8.0)
    beat = 0.5
    chords = [[3, 7, 10], [0, 3, 7], [-4, 0, 3], [-2, 2, 5]]
    roots = [-21, -24, -28, -26]
    pad = ((1, 1.0), (2, 0.12))
    for bar, (chord, root) in enumerate(zip(chords, roots)):
        t0 = bar * 4 * beat
        for s in chord:
            add_tone(b, t0, 4 * beat + 0.3, note_hz(s - 12), 0.12, attack=0.25, release=0.6, harmonics=pad, wrap=True)
        for k in range(4):
            add_tone(b, t0 + k * beat, 0.4, note_hz(root), 0.3, attack=0.01, release=0.3, harmonics=((1, 1.0), (2, 0.3)), wrap=True)
            add_noise(b, t0 + k * beat + beat / 2, 0.05, 0.06, 0.012, highpass=0.9, wrap=True)
        # A small melody note on beat 3 of each bar.
        add_tone(b, t0 + 2 * beat, 0.45, note_hz(chord[-1]), 0.1, attack=0.01, release=0.3, harmonics=((1, 1.0), (3, 0.1)), wrap=True)
    return normalise(b, 0.35)


if __name__ == "__main__":
    os.makedirs(OUT, exist_ok=True)
    write("sfx_snip.wav", snip())
    write("sfx_hit.wav", hit())
    write("sfx_win.wav", win())
    write("sfx_lose.wav", lose())
    write("sfx_tap.wav", tap())
    write("music_loop.wav", music_loop())
