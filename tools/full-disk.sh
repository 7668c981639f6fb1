#!/usr/bin/env bash
# A full disk: the game's data folder on a 64 KiB tmpfs, filled up. The game must play on (exit 0, every level
# played), stop its log with one console warning, keep the last good settings file and warn once that progress
# is not saved. Needs root for the mount; anyone else gets a clear skip.
# Usage: tools/full-disk.sh BIN
set -euo pipefail
bin=$1
if [ "$(id -u)" -ne 0 ]; then
  echo "full-disk: skipped: mounting a small tmpfs needs root"
  exit 0
fi
work=$(mktemp -d)
disk="$work/disk"
mkdir -p "$disk"
mount -t tmpfs -o size=64k tmpfs "$disk"
trap 'umount "$disk" 2>/dev/null || true; rm -rf "$work"' EXIT

# play NAME LEVELS SEED LABEL: one run on the disk; it must end with exit 0 and have played every level.
play() {
  local name=$1 levels=$2 seed=$3 label=$4 code
  set +e
  "$bin" --headless --autoplay --levels "$levels" --seed "$seed" --data-dir "$disk" --report "$work/$name.json" >"$work/$name.log" 2>&1
  code=$?
  set -e
  [ $code -eq 0 ] || { cat "$work/$name.log"; echo "full-disk: $label: exit code $code"; exit 1; }
  python3 - "$label" "$levels" "$work/$name.json" "$disk/prefs.json" <<'PY'
import json, sys
label, levels, report, prefs = sys.argv[1], int(sys.argv[2]), sys.argv[3], sys.argv[4]
r = json.load(open(report))
assert r["levels_played"] == levels, (label, r["levels_played"])
assert r["exceptions"] == 0, (label, r)
level = json.load(open(prefs))["Level"]
print(f"full-disk: {label}: {levels} levels played, {r['levels_won']} won, stored Level {level}")
PY
}

# warnings NAME TEXT MIN MAX: how often a warning may appear in a run's output.
warnings() {
  local n
  n=$(grep -c "$2" "$work/$1.log" || true)
  [ "$n" -ge "$3" ] && [ "$n" -le "$4" ] || { cat "$work/$1.log"; echo "full-disk: '$2' appeared $n times in $1 (want $3 to $4)"; exit 1; }
}

# 1. A first run saves progress while there is room.
play first 2 1 "room to spare"
good=$(cat "$disk/prefs.json")

# 2. The disk is full from the start: nothing can be written, the last good file stays.
dd if=/dev/zero of="$disk/filler" bs=1k count=128 2>/dev/null || true
play full 5 2 "full from the start"
[ "$(cat "$disk/prefs.json")" = "$good" ] || { echo "full-disk: the last good settings file changed"; exit 1; }
warnings full 'the last saved file is kept' 1 1
warnings full 'log file .* cannot be written' 0 1

# 3. The disk fills during play: a few KiB free, the log takes them, saves start failing mid-run.
rm -f "$disk/filler"
free_kib=$(( $(df -k --output=avail "$disk" | tail -1) - 12 ))
dd if=/dev/zero of="$disk/filler" bs=1k count="$free_kib" 2>/dev/null || true
play fills 20 3 "fills during play"
# Which of the two meets the full disk first depends on where the last free page goes; each says so at most once.
warnings fills 'log file .* cannot be written' 0 1
warnings fills 'the last saved file is kept' 0 1
warnings fills 'log file .* cannot be written\|the last saved file is kept' 1 2
echo "full-disk: passed"
