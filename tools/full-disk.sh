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

check() { # label levels report
  python3 - "$@" "$disk/prefs.json" <<'PY'
import json, sys
label, levels, report, prefs = sys.argv[1], int(sys.argv[2]), sys.argv[3], sys.argv[4]
r = json.load(open(report))
assert r["levels_played"] == levels, (label, r["levels_played"])
assert r["exceptions"] == 0, (label, r)
level = json.load(open(prefs))["Level"]
print(f"full-disk: {label}: {levels} levels played, {r['levels_won']} won, stored Level {level}")
PY
}

# 1. A first run saves progress while there is room.
"$bin" --headless --autoplay --levels 2 --seed 1 --data-dir "$disk" --report "$work/first.json" >/dev/null 2>&1
good=$(cat "$disk/prefs.json")

# 2. The disk is full from the start: nothing can be written, the last good file stays.
dd if=/dev/zero of="$disk/filler" bs=1k count=128 2>/dev/null || true
set +e
"$bin" --headless --autoplay --levels 5 --seed 2 --data-dir "$disk" --report "$work/full.json" >"$work/full.log" 2>&1
code=$?
set -e
[ $code -eq 0 ] || { cat "$work/full.log"; echo "full-disk: exit code $code on a full disk"; exit 1; }
check "full from the start" 5 "$work/full.json"
[ "$(cat "$disk/prefs.json")" = "$good" ] || { echo "full-disk: the last good settings file changed"; exit 1; }
[ "$(grep -c 'the last saved file is kept' "$work/full.log")" -eq 1 ] || { cat "$work/full.log"; echo "full-disk: expected one settings warning"; exit 1; }
[ "$(grep -c 'log file .* cannot be written' "$work/full.log")" -le 1 ] || { cat "$work/full.log"; echo "full-disk: more than one log warning"; exit 1; }

# 3. The disk fills during play: a few KiB free, the log takes them, saves start failing mid-run.
rm -f "$disk/filler"
free_kib=$(( $(df -k --output=avail "$disk" | tail -1) - 12 ))
dd if=/dev/zero of="$disk/filler" bs=1k count="$free_kib" 2>/dev/null || true
set +e
"$bin" --headless --autoplay --levels 20 --seed 3 --data-dir "$disk" --report "$work/fills.json" >"$work/fills.log" 2>&1
code=$?
set -e
[ $code -eq 0 ] || { cat "$work/fills.log"; echo "full-disk: exit code $code when the disk filled during play"; exit 1; }
check "fills during play" 20 "$work/fills.json"
[ "$(grep -c 'log file .* cannot be written' "$work/fills.log")" -eq 1 ] || { cat "$work/fills.log"; echo "full-disk: expected one log warning"; exit 1; }
[ "$(grep -c 'the last saved file is kept' "$work/fills.log")" -le 1 ] || { cat "$work/fills.log"; echo "full-disk: more than one settings warning"; exit 1; }
echo "full-disk: passed"
