#!/usr/bin/env python3
"""Plays level 1 of the game in a real window with real X input events (xdotool), as a player would.

Run inside an X display (tools/real-input.sh starts Xvfb). It holds the mouse and drags along level 1's hair
patches, taps on the result with one quick click, closes the interstitial with Space, rolls the tool with the
arrow keys in level 2, pauses with Escape and quits from the pause menu. Then it checks the run report: hairs
were shaved and level 1 won, the tap went on, and the keys rolled the tool to both limits.

usage: real_input.py BIN OUT
"""
import json
import os
import subprocess
import sys
import time

SPEED = 7.0          # units per second (content/design.json)
PX_PER_DEGREE = 10.0  # a drag of 10 px rolls one degree; dragging right rolls negative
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
        win = subprocess.run(["xdotool", "search", "--sync", "--name", "^Buzzcut$"], check=True,
                             capture_output=True, text=True, timeout=60).stdout.split()[0]
        geo = dict(line.split("=") for line in subprocess.run(["xdotool", "getwindowgeometry", "--shell", win],
                                                              check=True, capture_output=True, text=True).stdout.split())
        x0, y0, width, height = (int(geo[k]) for k in ("X", "Y", "WIDTH", "HEIGHT"))
        cx, cy = x0 + width // 2, y0 + height * 3 // 4

        wait_for(lambda: log_has("[ Analytics ] Started. Level 1"), 90, "level 1 to start")
        start = time.time()
        xdo("mousemove", cx, cy, "mousedown", 1)
        print("real-input: level 1 started; dragging along the hair patches")
        while not (log_has("[ Analytics ] Complete. Level 1") or log_has("[ Analytics ] Failed. Level 1")):
            z = (time.time() - start) * SPEED
            if z > 214:
                sys.exit("real-input: level 1 did not end")
            xdo("mousemove", round(cx - roll_at(z) * PX_PER_DEGREE), cy)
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
        # Escape opens the pause menu; its Quit button ends the run, which writes the report.
        xdo("key", "Escape")
        time.sleep(0.5)
        # The menu's canvas fits the whole 1080x1920 layout into the window; Quit sits 330 units below the middle.
        scale = min(width / 1080, height / 1920)
        xdo("mousemove", x0 + width // 2, y0 + height // 2 + round(330 * scale), "click", 1)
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


if __name__ == "__main__":
    main()
