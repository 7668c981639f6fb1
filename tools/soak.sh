#!/usr/bin/env bash
# Soak: a long headless autoplay run where the bot plays carelessly on a seeded quarter of the levels, so it
# wins and loses. Fails on any exception or logged error, a hair pool larger than the largest stage, page
# element pools that grow after their first round trip, or a live managed heap that grows.
# usage: tools/soak.sh BIN LEVELS [OUT_DIR]
set -euo pipefail
bin=$1
levels=$2
out=${3:-$(mktemp -d)}
mkdir -p "$out"
rm -rf "$out/soak-data"

echo "soak: $levels levels"
"$bin" --headless --autoplay --careless 0.25 --levels "$levels" --seed 1 --data-dir "$out/soak-data" --report "$out/soak.json" \
  >"$out/soak.log" 2>&1 || { tail -n 40 "$out/soak.log"; echo "soak: the run failed"; exit 1; }
python3 - "$out/soak.json" "$levels" <<'PY'
import json, sys
r, levels = json.load(open(sys.argv[1])), int(sys.argv[2])
def check(ok, what):
    if not ok:
        print("soak: FAILED:", what)
        sys.exit(1)
check(r["levels_played"] == levels, f"played {r['levels_played']} of {levels} levels")
check(r["levels_won"] > 0 and r["levels_lost"] > 0, f"want wins and losses, got {r['levels_won']} / {r['levels_lost']}")
check(r["exceptions"] == 0 and r["errors_logged"] == 0, f"{r['exceptions']} exceptions, {r['errors_logged']} errors logged")
check(r["hair_pool_count"] == r["largest_stage_hairs"], f"hair pool made {r['hair_pool_count']}, largest stage has {r['largest_stage_hairs']}")
ui, heap = r["ui_pool_sizes"], r["managed_bytes"]
check(ui["first"] is not None, "never saw every stage played and a level both won and lost")
check(ui["first"]["created"] == ui["last"]["created"] and ui["first"]["elements"] == ui["last"]["elements"],
      f"page element pools grew: {ui['first']} -> {ui['last']}")
first, last = heap["first"]["bytes"], heap["last"]["bytes"]
# Flat: the same stage in play later holds at most 2% (plus 1 MiB of noise) more live memory.
check(last <= first * 1.02 + (1 << 20), f"managed heap grew from {first} to {last} bytes")
mib = 1 << 20
print(f"soak: {levels} levels, {r['levels_won']} won, {r['levels_lost']} lost; hair pool {r['hair_pool_count']}; "
      f"ui pools {ui['last']['created']} made, {ui['last']['elements']} elements; "
      f"heap {first / mib:.1f} MiB at level {heap['first']['level']} -> {last / mib:.1f} MiB at level {heap['last']['level']} "
      f"(peak {heap['peak'] / mib:.1f}); gen2 {r['gc_gen2']}; mean {r['mean_frame_ms']} ms, p99 {r['p99_frame_ms']} ms")
PY
