#!/usr/bin/env bash
# Long frames: headless autoplay where every frame lasts 0.25 s, 0.33 s or 1 s (the engine caps a step at 1/3 s).
# Each run must finish its levels by itself, well inside the frame limit. Usage: tools/long-frames.sh BIN
set -euo pipefail
bin=$1
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
for dt in 0.25 0.33 1; do
  "$bin" --headless --autoplay --levels 3 --seed 4 --fixed-dt "$dt" --frames 3000 --data-dir "$out/$dt" --report "$out/$dt.json" >"$out/$dt.log" 2>&1 || { cat "$out/$dt.log"; exit 1; }
  python3 - "$out/$dt.json" "$dt" <<'PY'
import json, sys
r, dt = json.load(open(sys.argv[1])), sys.argv[2]
assert r["levels_played"] == 3, f"--fixed-dt {dt}: {r['levels_played']} of 3 levels in {r['frames']} frames"
assert r["exceptions"] == 0 and r["errors_logged"] == 0, r
print(f"long-frames: --fixed-dt {dt}: 3 levels ({r['levels_won']} won) in {r['frames']} frames")
PY
done
