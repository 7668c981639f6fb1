#!/usr/bin/env bash
# Headless allocation check for CI: plays a few hundred frames of autoplay and fails when steady play allocates.
#
#   tools/alloc-check.sh BIN [FRAMES]
#
# BIN is the built executable (src/app/bin/Release/net10.0/Buzzcut). Steady play is the report's "play" block:
# frames inside a level after its start-up, result screens and level starts excluded. The check fails when
#   - steady play allocates more than MAX_BYTES (default 64) bytes per frame on average, or
#   - more than MAX_SHARE (default 6) percent of its frames allocate at all, or
#   - a generation 1 or 2 collection happens during steady play.
# The frame itself (engine loop, physics, UI, particles, the bot) allocates nothing, and neither do the effects
# started by events once they have run once: flying bits and text pops reuse their coroutine handles, sounds their
# voices, small particle effects hold their storage from the level's start. What is left on the first level (about
# 27 B a frame in 3.5 % of its frames, 60 B in 10 % before) is first use: the physics grid's cells as the tool reaches new ground, a
# label's text laid out anew, a bit's first flight, continuous emitters growing to their high-water mark. A
# per-frame leak (a closure, LINQ, a copied list) allocates on every frame and trips the share at once.
# MAX_BYTES=0 MAX_SHARE=0 is the strict check.
set -euo pipefail

if [[ $# -lt 1 ]]; then
  echo "usage: $0 BIN [FRAMES]" >&2
  exit 2
fi
bin=$1
frames=${2:-900}
max_bytes=${MAX_BYTES:-64}
max_share=${MAX_SHARE:-6}

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

"$bin" --headless --autoplay --seed 1 --frames "$frames" --data-dir "$work/data" --report "$work/report.json" >"$work/out.txt" 2>&1 || {
  echo "alloc-check: the run failed" >&2
  cat "$work/out.txt" >&2
  exit 1
}

python3 - "$work/report.json" "$max_bytes" "$max_share" <<'PY'
import json, sys
report = json.load(open(sys.argv[1]))
max_bytes, max_share = float(sys.argv[2]), float(sys.argv[3])
play = report.get("play") or {}
frames = play.get("frames") or 0
per_frame = play.get("alloc_bytes_per_frame")
allocating = play.get("allocating_frames") or 0
gc1, gc2 = play.get("gc_gen1", 0), play.get("gc_gen2", 0)
if frames == 0 or per_frame is None:
    print("alloc-check: FAIL: no frames of steady play in the report")
    sys.exit(1)
share = 100.0 * allocating / frames
print(f"alloc-check: {frames} frames of steady play, {per_frame} B/frame, "
      f"{allocating} allocating frames ({share:.1f} %), gen1/gen2 collections {gc1}/{gc2}, "
      f"max frame {play.get('max_frame_alloc_bytes')} B")
failed = []
if per_frame > max_bytes: failed.append(f"{per_frame} B/frame > {max_bytes}")
if share > max_share: failed.append(f"{share:.1f} % allocating frames > {max_share} %")
if gc1 or gc2: failed.append("generation 1/2 collections during play")
if failed:
    print("alloc-check: FAIL: " + "; ".join(failed))
    sys.exit(1)
print("alloc-check: ok")
PY
