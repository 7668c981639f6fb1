#!/usr/bin/env bash
# Starts and stops the environment gets wrong: a first start with HOME unset as an unprivileged user whose home
# does not exist (plays in a temporary folder and says which, once), SIGTERM during play (one log line, the report
# written, exit 143) and a folder at the lock's name (set aside with one warning; the lock still keeps a second
# copy out). Run as root, the first check becomes uid 65534; as anyone else it runs as that user with HOME naming
# a folder that does not exist, since becoming another user needs root. Usage: tools/odd-starts.sh BIN
set -uo pipefail
bin=$(readlink -f "$1")
work=$(mktemp -d)
pids=()
trap 'for p in "${pids[@]}"; do kill "$p" 2>/dev/null; done; rm -rf "$work"' EXIT
fail() { echo "odd-starts: $*"; exit 1; }
wait_for_line() { # FILE TEXT: up to two minutes
  for _ in $(seq 1 1200); do grep -q "$2" "$1" 2>/dev/null && return 0; sleep 0.1; done
  return 1
}

# 1. No home folder.
tmp="$work/tmp"
mkdir -p "$tmp"
chmod 755 "$work"
chmod 1777 "$tmp"
if [ "$(id -u)" -eq 0 ]; then
  run_as=(setpriv --reuid=65534 --regid=65534 --clear-groups env -u HOME -u XDG_DATA_HOME TMPDIR="$tmp")
  who="uid 65534 with HOME unset"
else
  run_as=(env -u XDG_DATA_HOME HOME=/nonexistent/buzzcut-odd-starts TMPDIR="$tmp")
  who="$(id -un) with HOME naming a folder that does not exist"
  echo "odd-starts: not root, so no other user: the first start runs as $who"
fi
if ! "${run_as[@]}" test -x "$bin"; then
  echo "odd-starts: SKIPPED the first start as $who: that user cannot reach $bin"
else
  "${run_as[@]}" "$bin" --headless --autoplay --levels 1 --frames 20000 >"$work/home.out" 2>&1
  code=$?
  [ $code -eq 0 ] || { cat "$work/home.out"; fail "a first start as $who exited $code"; }
  grep -q "Unhandled exception" "$work/home.out" && { cat "$work/home.out"; fail "a first start as $who crashed"; }
  [ "$(grep -c "No usable data folder" "$work/home.out")" -eq 1 ] || { cat "$work/home.out"; fail "a first start as $who did not warn once about its data folder"; }
  used=$(find "$tmp" -name prefs.json -path '*/Buzzcut/*' | head -1)
  [ -n "$used" ] || { cat "$work/home.out"; fail "a first start as $who stored nothing in the temporary folder"; }
  grep -qF "$(dirname "$used")" "$work/home.out" || fail "the warning does not name the folder used, $(dirname "$used")"
  echo "odd-starts: a first start as $who played in $(dirname "$used") and said so"
fi

# 2. SIGTERM during play.
data="$work/term"
"$bin" --headless --autoplay --frames 100000000 --data-dir "$data" --report "$work/term.json" >"$work/term.out" 2>&1 &
game=$!
pids+=("$game")
wait_for_line "$data/buzzcut.log" "Started. Level 2" || { cat "$work/term.out"; fail "the SIGTERM run never reached its second level"; }
kill -TERM "$game"
wait "$game"
code=$?
[ $code -eq 143 ] || { cat "$work/term.out"; fail "SIGTERM during play exited $code instead of 143"; }
grep -qx "Buzzcut: the run stopped: SIGTERM received" "$work/term.out" || { cat "$work/term.out"; fail "SIGTERM gave no line saying so"; }
[ "$(grep -c "Stopped by SIGTERM" "$data/buzzcut.log")" -eq 1 ] || fail "SIGTERM did not log one line"
python3 - "$work/term.json" "$data/prefs.json" <<'PY' || fail "SIGTERM: no report or settings"
import json, sys
r, prefs = json.load(open(sys.argv[1])), json.load(open(sys.argv[2]))
assert r["levels_played"] >= 1 and prefs.get("Level", 0) >= 1, (r["levels_played"], prefs)
PY
echo "odd-starts: SIGTERM during play: exit 143, one log line, report and settings written"

# 3. A folder at the lock's name.
data="$work/lock"
mkdir -p "$data/buzzcut.lock/inside"
"$bin" --headless --autoplay --frames 100000000 --data-dir "$data" >"$work/lock.out" 2>&1 &
game=$!
pids+=("$game")
wait_for_line "$data/buzzcut.log" "Started. Level 1" || { cat "$work/lock.out"; fail "the copy on a folder lock never started a level"; }
[ "$(grep -c "not a regular file" "$work/lock.out")" -eq 1 ] || { cat "$work/lock.out"; fail "the folder at the lock's name was not reported once"; }
[ -f "$data/buzzcut.lock" ] && ls -d "$data"/buzzcut.lock.not-a-file-*/inside >/dev/null 2>&1 \
  || fail "the folder at the lock's name was not set aside for a lock file"
"$bin" --headless --frames 5 --data-dir "$data" >"$work/lock2.out" 2>&1
code=$?
[ $code -eq 5 ] || { cat "$work/lock2.out"; fail "a second copy on the folder exited $code instead of 5"; }
kill -TERM "$game"
wait "$game"
echo "odd-starts: a folder at the lock's name was set aside and the lock kept a second copy out"
