#!/usr/bin/env bash
# Headless smoke run with a report, then window runs under Xvfb with screenshots that must not be one colour.
set -euo pipefail
bin=$1
out=$2

"$bin" --headless --frames 300 --data-dir "$out/headless" --report "$out/report.json"
python3 - "$out/report.json" <<'PY'
import json, sys
r = json.load(open(sys.argv[1]))
assert r["frames"] >= 300, r
assert r["exceptions"] == 0, r
assert r["errors_logged"] == 0, r
print("ci: headless report ok:", {k: r[k] for k in ("frames", "mean_frame_ms", "p99_frame_ms")})
PY

shot() { # name args...
  local name=$1; shift
  local png="$out/$name.png"
  xvfb-run -a -s "-screen 0 1280x1024x24" "$bin" --data-dir "$out/win-$name" "$@" --screenshot "$png@${SHOT_FRAME:-90}" --frames "${SHOT_FRAMES:-120}"
  python3 tools/check_png.py "$png"
}

shot window
