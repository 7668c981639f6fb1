#!/usr/bin/env bash
# Smoke runs of the built executable: headless play with a report, a restart that continues at the stored
# level, bad input exit codes, and window runs under Xvfb whose screenshots must not be one colour.
set -euo pipefail
bin=$1
out=$2

echo "ci: headless autoplay, 12 levels"
"$bin" --headless --autoplay --levels 12 --seed 1 --data-dir "$out/play" --report "$out/play.json"
python3 - "$out/play.json" <<'PY'
import json, sys
r = json.load(open(sys.argv[1]))
assert r["levels_played"] == 12, r["levels_played"]
assert r["levels_won"] >= 9, r["levels_won"]
assert r["exceptions"] == 0 and r["errors_logged"] == 0, r
print("ci: 12 levels:", r["levels_won"], "won; mean", r["mean_frame_ms"], "ms; p99", r["p99_frame_ms"], "ms")
PY

echo "ci: restart continues at the stored level"
"$bin" --headless --autoplay --levels 1 --seed 2 --data-dir "$out/play" --report "$out/again.json"
python3 - "$out/again.json" "$out/play.json" <<'PY'
import json, sys
again, first = json.load(open(sys.argv[1])), json.load(open(sys.argv[2]))
expected = sum(1 for l in first["levels"] if l["won"])
assert again["levels"][0]["level"] == expected, (again["levels"][0], expected)
print("ci: restart played level index", expected)
PY

echo "ci: bad options and bad content"
set +e
"$bin" --frames nope >/dev/null 2>&1; [ $? -eq 2 ] || { echo "ci: bad option did not exit 2"; exit 1; }
# A window asked for where no display answers ends with a sentence naming the way out, not a crash.
for display in "" ":77"; do
  said=$(DISPLAY="$display" WAYLAND_DISPLAY="" timeout 60 "$bin" --frames 10 --data-dir "$out/no-display" 2>&1); code=$?
  [ $code -eq 1 ] && grep -q -- "--headless, or under xvfb-run" <<<"$said" \
    || { echo "ci: no display '$display': exit $code, said: $said"; exit 1; }
done
set -e

echo "ci: windowed autoplay, 2 levels through an interstitial, must end by itself"
# In a window a person has to close full-screen ads; the bot must do it the same way, or the run never ends.
timeout 300 "$(dirname "$0")/in-xvfb.sh" "$bin" --autoplay --levels 2 --seed 1 --data-dir "$out/win-ads" \
  --report "$out/win-ads.json" >"$out/win-ads.out" 2>&1 \
  || { echo "ci: windowed autoplay did not end by itself"; tail -20 "$out/win-ads.out"; tail -20 "$out/win-ads/buzzcut.log"; exit 1; }
python3 - "$out/win-ads.json" "$out/win-ads/buzzcut.log" <<'PY'
import json, sys
r = json.load(open(sys.argv[1]))
log = open(sys.argv[2]).read()
assert r["levels_played"] == 2, r["levels_played"]
assert r["exceptions"] == 0 and r["errors_logged"] == 0, r
assert log.count("InterstitialAdOpenedEvent") >= 1 and log.count("InterstitialAdClosedEvent") >= 1, "no interstitial shown and closed"
assert "InterstitialAdClickedEvent" not in log, "the bot clicked the ad"
print("ci: windowed run closed", log.count("InterstitialAdClosedEvent"), "interstitial(s) in", r["frames"], "frames")
# What the player sees of the hair, read from the drawn frames: a carpet over the reachable scalp ahead of the tool.
# A whole carpet reads 0.99 or more; one drawn with holes (a shader placing its strands wrong read 0.88) fails.
cover = r["play"]["carpet_cover_median"]
assert cover is not None and cover >= 0.95, f"the carpet covers {cover} of the scalp ahead in the window, not 0.95 or more"
print("ci: carpet cover ahead of the tool in the window", cover)
PY

shot() { # name frames shots...
  local name=$1 frames=$2; shift 2
  local args=()
  for s in "$@"; do args+=(--screenshot "$out/$name-$s.png@$s"); done
  "$(dirname "$0")/in-xvfb.sh" "$bin" --data-dir "$out/win-$name" --frames "$frames" "${args[@]}" "${EXTRA[@]}" >"$out/$name.log" 2>&1 \
    || { cat "$out/$name.log"; exit 1; }
  for s in "$@"; do python3 tools/check_png.py "$out/$name-$s.png"; done
}

EXTRA=(--autoplay --seed 1)
shot game 700 30 450 660
EXTRA=(--scene ui-gallery)
shot gallery 60 50
EXTRA=(--scene widget-gallery)
shot widgets 410 150 400
EXTRA=(--scene ui-gallery-services)
shot services 760 60 150 270 500 720
EXTRA=(--scene page-flow)
shot pageflow 600 60 180 280 420 540
EXTRA=(--scene engine-demo)
shot demo 60 50
EXTRA=(--scene stage-gallery)
shot stages 40 30
echo "ci: screenshots in $out"
