#!/usr/bin/env bash
# Endings under a broken terminal or a display that goes away. With standard error closed (2>&-) or full
# (2>/dev/full) a bad option still exits 2, bad content 3, a held data folder 5 and SIGTERM 143 with its report;
# --help and --version with standard output closed exit 0 without an unhandled exception; a leading bracketed
# argument is a bad option (2). In a window on a private Xvfb: a killed X server ends the run with exit 1, our
# closing line, its log line and the report; a frozen one (SIGSTOP) still lets one SIGTERM end the run (143, with
# the report) within 15 s. Usage: tools/broken-output.sh BIN
set -uo pipefail
bin=$(readlink -f "$1")
work=$(mktemp -d)
pids=()
xvfb=""
cleanup() {
  for p in "${pids[@]}"; do kill -9 "$p" 2>/dev/null; done
  if [ -n "$xvfb" ]; then kill -CONT "$xvfb" 2>/dev/null; kill -9 "$xvfb" 2>/dev/null; wait "$xvfb" 2>/dev/null; fi
  rm -rf "$work"
}
trap cleanup EXIT
fail() { echo "broken-output: $*"; exit 1; }
wait_for_line() { # FILE TEXT: up to two minutes
  for _ in $(seq 1 1200); do grep -q "$2" "$1" 2>/dev/null && return 0; sleep 0.1; done
  return 1
}
expect() { # CODE WHAT: the last command's exit code must be CODE
  local got=$1 want=$2 what=$3
  [ "$got" -eq "$want" ] || fail "$what exited $got instead of $want"
}

cp -r "$(dirname "$bin")/content" "$work/bad-content"
echo '{' >"$work/bad-content/themes.json"

# A copy that holds a data folder for the busy-folder case.
"$bin" --headless --autoplay --frames 100000000 --data-dir "$work/held" >/dev/null 2>&1 &
holder=$!
pids+=("$holder")
wait_for_line "$work/held/buzzcut.log" "Started. Level 1" || fail "the copy holding the data folder never started"

for redirect in closed full; do
  run() { if [ $redirect = closed ]; then "$@" 2>&- >"$work/out"; else "$@" 2>/dev/full >"$work/out"; fi; }
  run "$bin" --headless --frames 5 --data-dir "$work/d-$redirect" --bogus; expect $? 2 "a bad option with standard error $redirect"
  run "$bin" --headless --frames 5 --data-dir "$work/d-$redirect" --content "$work/bad-content"; expect $? 3 "bad content with standard error $redirect"
  run "$bin" --headless --frames 5 --data-dir "$work/held"; expect $? 5 "a held data folder with standard error $redirect"
  grep -q "Unhandled exception" "$work/out" && fail "a run with standard error $redirect crashed"
  data="$work/term-$redirect"
  if [ $redirect = closed ]; then
    "$bin" --headless --autoplay --data-dir "$data" --report "$data.json" 2>&- >/dev/null &
  else
    "$bin" --headless --autoplay --data-dir "$data" --report "$data.json" 2>/dev/full >/dev/null &
  fi
  game=$!
  pids+=("$game")
  wait_for_line "$data/buzzcut.log" "Started. Level 2" || fail "the SIGTERM run with standard error $redirect never reached its second level"
  kill -TERM "$game"
  wait "$game"; expect $? 143 "SIGTERM with standard error $redirect"
  python3 -c 'import json,sys; assert json.load(open(sys.argv[1]))["levels_played"] >= 1' "$data.json" \
    || fail "SIGTERM with standard error $redirect wrote no report"
  echo "broken-output: standard error $redirect: bad option 2, bad content 3, held folder 5, SIGTERM 143 with its report"
done
kill "$holder"

for option in --help --version; do
  "$bin" $option >&- 2>"$work/err"; expect $? 0 "$option with standard output closed"
  [ -s "$work/err" ] && { cat "$work/err"; fail "$option with standard output closed wrote to standard error"; }
done
"$bin" '[diagram]' >/dev/null 2>"$work/err"; expect $? 2 "a leading [diagram]"
"$bin" '[env:X=1]' --headless --frames 3 >/dev/null 2>"$work/err"; expect $? 2 "a leading [env:X=1]"
echo "broken-output: --help and --version with standard output closed exit 0; a leading [directive] exits 2"

# A display of our own, at a number nobody holds (Xvfb's lock file settles a race).
if ! command -v Xvfb >/dev/null 2>&1; then
  echo "broken-output: SKIPPED the display checks: no Xvfb"
  exit 0
fi
start_display() {
  for n in $(seq 0 40); do
    number=$(( 400 + ($$ + n * 37) % 500 ))
    [ -e "/tmp/.X$number-lock" ] && continue
    Xvfb ":$number" -screen 0 800x1024x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb=$!
    for _ in $(seq 1 100); do [ -e "/tmp/.X11-unix/X$number" ] && break; kill -0 "$xvfb" 2>/dev/null || break; sleep 0.1; done
    if [ -e "/tmp/.X11-unix/X$number" ] && kill -0 "$xvfb" 2>/dev/null; then display=":$number"; return 0; fi
    kill -9 "$xvfb" 2>/dev/null; wait "$xvfb" 2>/dev/null; xvfb=""
  done
  return 1
}

start_display || fail "could not start an Xvfb server"
data="$work/x-killed"
DISPLAY=$display "$bin" --autoplay --data-dir "$data" --report "$data.json" >"$work/x-killed.out" 2>&1 &
game=$!
pids+=("$game")
wait_for_line "$data/buzzcut.log" "Started. Level 1" || { cat "$work/x-killed.out"; fail "the window run never started"; }
sleep 1
kill -9 "$xvfb"; wait "$xvfb" 2>/dev/null; xvfb=""
wait "$game"; expect $? 1 "a run whose X server was killed"
grep -qx "Buzzcut: the run stopped: the connection to the display was lost" "$work/x-killed.out" \
  || { cat "$work/x-killed.out"; fail "a killed X server gave no closing line of ours"; }
grep -q "The connection to the display was lost" "$data/buzzcut.log" || fail "a killed X server left no log line"
python3 -c 'import json,sys; assert json.load(open(sys.argv[1]))["frames"] > 0' "$data.json" || fail "a killed X server left no report"
echo "broken-output: a killed X server ends the run with exit 1, its closing line, log line and report"

start_display || fail "could not start a second Xvfb server"
data="$work/x-frozen"
DISPLAY=$display "$bin" --autoplay --data-dir "$data" --report "$data.json" >"$work/x-frozen.out" 2>&1 &
game=$!
pids+=("$game")
wait_for_line "$data/buzzcut.log" "Started. Level 1" || { cat "$work/x-frozen.out"; fail "the second window run never started"; }
sleep 1
kill -STOP "$xvfb"
sleep 0.5
kill -TERM "$game"
for _ in $(seq 1 150); do kill -0 "$game" 2>/dev/null || break; sleep 0.1; done
kill -0 "$game" 2>/dev/null && fail "one SIGTERM did not end a run on a frozen display within 15 s"
wait "$game"; expect $? 143 "SIGTERM on a frozen display"
python3 -c 'import json,sys; assert json.load(open(sys.argv[1]))["frames"] > 0' "$data.json" || fail "SIGTERM on a frozen display wrote no report"
echo "broken-output: one SIGTERM ends a run on a frozen X server (143, with its report)"
echo "broken-output: all checks passed"
