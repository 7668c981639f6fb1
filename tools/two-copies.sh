#!/usr/bin/env bash
# Two copies on one data folder: while a first copy plays, later copies started on the same folder must each say
# so and exit with code 5 without touching it; the first copy's stored level only ever goes up and its run ends
# cleanly. Usage: tools/two-copies.sh BIN [TRIES=10]
set -euo pipefail
bin=$1
tries=${2:-10}
work=$(mktemp -d)
trap 'kill "$first" 2>/dev/null || true; rm -rf "$work"' EXIT
data="$work/data"

"$bin" --headless --autoplay --levels 40 --seed 5 --data-dir "$data" --report "$work/first.json" >"$work/first.log" 2>&1 &
first=$!
for _ in $(seq 1 100); do [ -e "$data/prefs.json" ] && break; sleep 0.05; done

refused=0
last=0
for i in $(seq 1 "$tries"); do
  kill -0 "$first" 2>/dev/null || break
  set +e
  "$bin" --headless --autoplay --levels 1 --frames 2000 --data-dir "$data" >"$work/second.log" 2>&1
  code=$?
  set -e
  if [ $code -ne 5 ] || ! grep -q "another copy of the game is running" "$work/second.log"; then
    cat "$work/second.log"; echo "two-copies: try $i: the second copy exited $code instead of refusing the folder"; exit 1
  fi
  refused=$((refused + 1))
  level=$(python3 -c 'import json,sys; print(json.load(open(sys.argv[1])).get("Level", 0))' "$data/prefs.json")
  [ "$level" -ge "$last" ] || { echo "two-copies: stored level went back from $last to $level"; exit 1; }
  last=$level
done
wait "$first" || { cat "$work/first.log"; echo "two-copies: the first copy failed"; exit 1; }
first=""
python3 - "$work/first.json" "$data/prefs.json" "$refused" <<'PY'
import json, sys
r, prefs, refused = json.load(open(sys.argv[1])), json.load(open(sys.argv[2])), int(sys.argv[3])
assert r["levels_played"] == 40 and r["exceptions"] == 0, r
assert prefs["Level"] == r["levels_won"], (prefs, r["levels_won"])
assert refused > 0, "no second copy ran while the first was playing"
print(f"two-copies: {refused} second copies refused while the first played 40 levels; stored Level {prefs['Level']}")
PY
ls "$data" | grep -q '\.tmp$' && { echo "two-copies: temporary files left: $(ls "$data")"; exit 1; }
echo "two-copies: passed"
