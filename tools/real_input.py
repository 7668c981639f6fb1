#!/usr/bin/env python3
"""Plays level 1 of the game in a real window with real X input events (xdotool), as a player would.

Run inside an X display (tools/real-input.sh starts Xvfb). It holds the mouse and drags along level 1's hair
patches, taps on the result with one quick click, closes the interstitial with Space, rolls the tool with the
arrow keys in level 2, pauses with Escape and quits from the pause menu (answering its question). Then it checks
the run report: hairs were shaved and level 1 won, the tap went on, and the keys rolled the tool to both limits.
Last, at 360x640, 540x960 and 1280x720, one held drag from the middle to the right edge, back and on to the left
edge must roll the tool to the full 40 degrees each way.

usage: real_input.py BIN OUT
"""
import json
import os
import subprocess
import sys
import time

SPEED = 7.0          # units per second (content/design.json)
# A drag rolls 0.1 degree per pixel of a 1080-pixel-wide screen, so a window W pixels wide rolls a degree every
# W / 108 pixels; dragging right rolls negative.
DEGREES_PER_PIXEL_AT_1080 = 0.1
# Level 1 ("First Trim"): the roll to hold at each distance along the track, (z, degrees), linear in between.
PATH = [(0, 0), (31, 0), (38, -14), (49, -14), (58, -6), (80, -6), (85, 14), (93, 14), (102, 0), (214, 0)]


def xdo(*args):
    subprocess.run(["xdotool", *map(str, args)], check=True)


def wait_for(predicate, seconds, what):
    end = time.time() + seconds
    while time.time() < end:
        if predicate():
            return
        time.sleep(0.05)
    sys.exit(f"real-input: timed out waiting for {what}")


def window_geometry():
    win = subprocess.run(["xdotool", "search", "--sync", "--name", "^Buzzcut$"], check=True,
                         capture_output=True, text=True, timeout=60).stdout.split()[0]
    geo = dict(line.split("=") for line in subprocess.run(["xdotool", "getwindowgeometry", "--shell", win],
                                                          check=True, capture_output=True, text=True).stdout.split())
    return tuple(int(geo[k]) for k in ("X", "Y", "WIDTH", "HEIGHT"))


def quit_from_menu(x0, y0, width, height):
    """Escape opens the pause menu; Quit asks first, and its QUIT answer ends the run."""
    xdo("key", "Escape")
    time.sleep(0.5)
    # The menu's canvas fits the whole 1080x1920 layout into the window: Quit sits 450 units below the middle,
    # the question's QUIT 150 units left of it and 120 below.
    scale = min(width / 1080, height / 1920)
    cx, cy = x0 + width // 2, y0 + height // 2
    xdo("mousemove", cx, cy + round(450 * scale), "click", 1)
    time.sleep(0.5)
    xdo("mousemove", cx - round(150 * scale), cy + round(120 * scale), "click", 1)


def full_roll_at(bin_path, out, size):
    """One held drag from the middle to the right edge, back and on to the left edge; the report's roll must reach 40."""
    tag = size.replace("x", "-")
    data = os.path.join(out, "roll-" + tag)
    report = os.path.join(out, "roll-" + tag + ".json")
    log_path = os.path.join(data, "buzzcut.log")
    with open(os.path.join(out, "roll-" + tag + ".log"), "w") as console:
        game = subprocess.Popen([bin_path, "--data-dir", data, "--report", report, "--size", size,
                                 "--frames", "9000", "--seed", "1"], stdout=console, stderr=subprocess.STDOUT)
    try:
        x0, y0, width, height = window_geometry()
        cx, cy = x0 + width // 2, y0 + height * 3 // 4

        def started():
            try:
                with open(log_path, encoding="utf-8", errors="replace") as f:
                    return "[ Analytics ] Started. Level 1" in f.read()
            except FileNotFoundError:
                return False

        wait_for(started, 90, f"level 1 to start at {size}")
        time.sleep(0.3)
        xdo("mousemove", cx, cy, "mousedown", 1)
        stops = [cx, x0 + width - 1, cx, x0]
        for a, b in zip(stops, stops[1:]):
            for step in range(1, 9):
                xdo("mousemove", round(a + (b - a) * step / 8), cy)
                time.sleep(0.03)
            time.sleep(0.3)
        xdo("mouseup", 1)
        quit_from_menu(x0, y0, width, height)
        game.wait(timeout=30)
    except BaseException:
        game.kill()
        raise
    if game.returncode != 0:
        sys.exit(f"real-input: the game at {size} exited with {game.returncode}")
    inp = json.load(open(report))["input"]
    print(f"real-input: {size}: a drag from the middle to each edge rolled {inp['roll_min']}..{inp['roll_max']}")
    assert inp["roll_min"] <= -39.9 and inp["roll_max"] >= 39.9, (size, inp)


def roll_at(z):
    for (z0, a0), (z1, a1) in zip(PATH, PATH[1:]):
        if z0 <= z <= z1:
            return a0 + (a1 - a0) * (z - z0) / (z1 - z0)
    return 0.0


def main():
    bin_path, out = sys.argv[1], sys.argv[2]
    os.makedirs(out, exist_ok=True)
    data = os.path.join(out, "data")
    report = os.path.join(out, "report.json")
    log_path = os.path.join(data, "buzzcut.log")

    def log_has(text):
        try:
            with open(log_path, encoding="utf-8", errors="replace") as f:
                return text in f.read()
        except FileNotFoundError:
            return False

    with open(os.path.join(out, "console.log"), "w") as console:
        game = subprocess.Popen([bin_path, "--data-dir", data, "--report", report, "--size", "540x960",
                                 "--frames", "9000", "--seed", "1"], stdout=console, stderr=subprocess.STDOUT)
    try:
        x0, y0, width, height = window_geometry()
        cx, cy = x0 + width // 2, y0 + height * 3 // 4
        px_per_degree = width / (DEGREES_PER_PIXEL_AT_1080 * 1080)

        wait_for(lambda: log_has("[ Analytics ] Started. Level 1"), 90, "level 1 to start")
        start = time.time()
        xdo("mousemove", cx, cy, "mousedown", 1)
        print("real-input: level 1 started; dragging along the hair patches")
        while not (log_has("[ Analytics ] Complete. Level 1") or log_has("[ Analytics ] Failed. Level 1")):
            z = (time.time() - start) * SPEED
            if z > 214:
                sys.exit("real-input: level 1 did not end")
            xdo("mousemove", round(cx - roll_at(z) * px_per_degree), cy)
            time.sleep(0.04)
        xdo("mouseup", 1)

        # The result overlay: one quick click (press and release inside one frame) must go on.
        time.sleep(3.0)
        xdo("mousemove", cx, cy, "click", 1)
        print("real-input: tapped the result")
        # The interstitial that follows closes with Space once its countdown is over.
        end = time.time() + 40
        while not log_has("[ Analytics ] Started. Level 2"):
            if time.time() > end:
                sys.exit("real-input: level 2 did not start after the tap (result tap or ad close lost)")
            xdo("key", "space")
            time.sleep(0.5)
        print("real-input: level 2 started; rolling with the arrow keys")
        time.sleep(0.5)
        xdo("keydown", "Right")
        time.sleep(1.0)
        xdo("keyup", "Right", "keydown", "Left")
        time.sleep(1.5)
        xdo("keyup", "Left")
        # Quit from the pause menu ends the run, which writes the report.
        quit_from_menu(x0, y0, width, height)
        game.wait(timeout=30)
    except BaseException:
        game.kill()
        raise

    if game.returncode != 0:
        sys.exit(f"real-input: the game exited with {game.returncode}")
    r = json.load(open(report))
    level = r["levels"][0]
    inp = r["input"]
    print(f"real-input: level 1 won={level['won']} hairs={level['hairs']}/{level['max_hairs']} stars={level['stars']}; "
          f"taps on={inp['results_continued']}; presses={inp['pointer_presses']} keys={inp['key_presses']}; "
          f"roll {inp['roll_min']}..{inp['roll_max']}")
    assert level["won"], level
    assert level["hairs"] > level["max_hairs"] // 3, level
    assert inp["results_continued"] >= 1, inp
    assert inp["roll_min"] <= -39 and inp["roll_max"] >= 39, inp
    assert r["exceptions"] == 0 and r["errors_logged"] == 0, r
    print("real-input: drag, tap, ad close, arrow keys and pause menu all reached the game")
    for size in ("360x640", "540x960", "1280x720"):
        full_roll_at(bin_path, out, size)
    print("real-input: a drag from the middle to either edge reached the full roll at every window size")


if __name__ == "__main__":
    main()
