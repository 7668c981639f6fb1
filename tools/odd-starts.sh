#!/usr/bin/env bash
# Starts and stops the environment gets wrong: a first start with HOME unset as an unprivileged user whose home
# does not exist (plays in a temporary folder and says which, once), SIGTERM during play (one log line, the report
# written, exit 143), a folder at the lock's name (set aside with one warning; the lock still keeps a second
# copy out), a link planted at the lock's name again and again while copies start (the file it names is never
# written), a read-only lock file (still keeps a second copy out), a 2048-pixel window icon (scaled, the window
# opens) and a picture that unpacks far past its declared size (exit 3 naming it). Run as root, the other user is
# uid 65534; as anyone else it is this user, with HOME naming a folder that does not exist, since becoming another
# user needs root. Usage: tools/odd-starts.sh BIN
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

# The other user of the checks below: uid 65534 under root, else this user.
if [ "$(id -u)" -eq 0 ]; then
  other=(setpriv --reuid=65534 --regid=65534 --clear-groups)
else
  other=()
fi
content=$(dirname "$bin")/content

# 4. A link planted at the lock's name, again and again, by whoever may write the data folder.
data="$work/race"
mkdir -p "$data" "$work/victim"
echo "the player's own file" >"$work/victim/own.txt"
chmod 755 "$work/victim"
[ ${#other[@]} -gt 0 ] && chown 65534:65534 "$data"
"${other[@]}" bash -c 'while :; do ln -sfn "$1" "$2/buzzcut.lock" 2>/dev/null; done' _ "$work/victim/own.txt" "$data" &
planter=$!
pids+=("$planter")
for i in $(seq 1 12); do
  "$bin" --headless --frames 5 --data-dir "$data" >"$work/race.out" 2>&1
  code=$?
  # Refusing a name that never stands still is sound; following the link is not.
  [ $code -eq 0 ] || { [ $code -eq 1 ] && grep -q "lock file .* keeps changing" "$work/race.out"; } \
    || { kill "$planter"; cat "$work/race.out"; fail "a start during the link race exited $code"; }
done
kill "$planter"
wait "$planter" 2>/dev/null
[ "$(cat "$work/victim/own.txt")" = "the player's own file" ] || fail "the lock wrote through a planted link: $(head -c 80 "$work/victim/own.txt")"
echo "odd-starts: 12 starts while a link was planted at the lock's name left the file it named untouched"

# 5. A read-only lock file: it must still keep a second copy out.
data="$work/readonly"
mkdir -p "$data"
[ ${#other[@]} -gt 0 ] && chown 65534:65534 "$data"
"${other[@]}" bash -c 'echo 1 >"$1/buzzcut.lock" && chmod 444 "$1/buzzcut.lock"' _ "$data"
if ! "${other[@]}" test -x "$bin"; then
  echo "odd-starts: SKIPPED the read-only lock: the other user cannot reach $bin"
else
  "${other[@]}" env HOME="$work" "$bin" --headless --autoplay --frames 100000000 --data-dir "$data" >"$work/ro.out" 2>&1 &
  game=$!
  pids+=("$game")
  wait_for_line "$data/buzzcut.log" "Started. Level 1" || { cat "$work/ro.out"; fail "the copy on a read-only lock never started a level"; }
  "${other[@]}" env HOME="$work" "$bin" --headless --frames 5 --data-dir "$data" >"$work/ro2.out" 2>&1
  code=$?
  [ $code -eq 5 ] || { cat "$work/ro2.out"; fail "a second copy beside a read-only lock exited $code instead of 5"; }
  kill -TERM "$game"
  wait "$game"
  echo "odd-starts: a read-only lock file kept a second copy out"
fi

# 5b. Another user's folder at the lock's name in a shared sticky folder: it can be neither used nor moved, so the
# run stops naming it (exit 1) instead of claiming a copy that does not exist (exit 5).
if [ ${#other[@]} -gt 0 ] && "${other[@]}" test -x "$bin"; then
  data="$work/sticky"
  mkdir -p "$data/buzzcut.lock"
  chmod 1777 "$data"
  "${other[@]}" env HOME="$work" "$bin" --headless --frames 5 --data-dir "$data" >"$work/sticky.out" 2>&1
  code=$?
  [ $code -eq 1 ] && grep -q "lock file $data/buzzcut.lock is not a regular file and this user may not move it" "$work/sticky.out" \
    || { cat "$work/sticky.out"; fail "another user's folder at the lock's name in a sticky folder exited $code without naming it"; }
  echo "odd-starts: another user's folder at the lock's name in a sticky folder: exit 1 naming it"
fi

# 6. A 2048-pixel window icon: scaled down for the window system, the window opens and plays.
if command -v xvfb-run >/dev/null 2>&1; then
  big="$work/big-icon"
  cp -r "$content" "$big"
  python3 - "$big/icon/buzzcut.png" <<'PY'
import struct, sys, zlib
def chunk(kind, body): return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body))
w = h = 2048
across = bytearray(v for x in range(w) for v in (x * 255 // w, 0, 128, 255))
rows = bytearray()
for y in range(h):
    across[1::4] = bytes([y * 255 // h]) * w
    rows += b"\0" + across
png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, 6, 0, 0, 0)) + chunk(b"IDAT", zlib.compress(rows)) + chunk(b"IEND", b"")
open(sys.argv[1], "wb").write(png)
PY
  timeout 120 "$(dirname "$0")/in-xvfb.sh" "$bin" --content "$big" --data-dir "$work/icon-data" --frames 60 >"$work/icon.out" 2>&1
  code=$?
  [ $code -eq 0 ] || { cat "$work/icon.out"; fail "a 2048-pixel icon: the window run exited $code"; }
  echo "odd-starts: a 2048-pixel icon: the window opened and ran its frames"
else
  echo "odd-starts: SKIPPED the 2048-pixel icon: no xvfb-run"
fi

# 7. A picture that unpacks far past its declared size (1 x 1 in its header, 200 MB of pixel data).
bomb="$work/bomb"
cp -r "$content" "$bomb"
python3 - "$bomb/ui/star.png" <<'PY'
import struct, sys, zlib
def chunk(kind, body): return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body))
z = zlib.compressobj(9)
data = b"".join(z.compress(bytes(1 << 20)) for _ in range(200)) + z.flush()
png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", 1, 1, 8, 6, 0, 0, 0)) + chunk(b"IDAT", data) + chunk(b"IEND", b"")
open(sys.argv[1], "wb").write(png)
PY
start=$(date +%s)
timeout 60 "$bin" --headless --frames 5 --content "$bomb" --data-dir "$work/bomb-data" >"$work/bomb.out" 2>&1
code=$?
[ $code -eq 3 ] || { cat "$work/bomb.out"; fail "a picture unpacking past its size exited $code instead of 3"; }
grep -q "bad content in ui/star.png" "$work/bomb.out" || { cat "$work/bomb.out"; fail "the unpacking picture was not named"; }
echo "odd-starts: a picture unpacking to 200 MB from a 1x1 header: exit 3 naming it, in $(( $(date +%s) - start )) s"
