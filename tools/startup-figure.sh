#!/usr/bin/env bash
# Start-up figure: milliseconds from launching the game to the end of its first drawn (splash) frame, in a window
# under one Xvfb, median of RUNS launches each, for the published Linux build and for `dotnet run` (warm: built
# beforehand, so only its build check runs). The first frame's time comes from the report's first_frame_unix_ms.
# The published build is launched alternately with a plain Raylib-cs hello window (the bench's hello-window case,
# published the same way: self-contained, ReadyToRun), and the ratio of the two medians is printed with both peaks.
# Usage: tools/startup-figure.sh [RUNS]     (needs artifacts/Buzzcut-*-linux-x64.tar.gz: tools/publish.sh linux-x64)
set -euo pipefail
cd "$(dirname "$0")/.."

if [ "${1:-}" = "--inside" ]; then
  runs=$2 game=$3 work=$4 hello=$5
  measure() { # label command...
    local label=$1; shift
    local figures=()
    for ((i = 0; i < runs; i++)); do
      rm -f "$work/r.json"
      local t0
      t0=$(date +%s%3N)
      "$@" --frames 1 --data-dir "$work/data" --report "$work/r.json" >/dev/null 2>&1
      figures+=("$(python3 -c 'import json,sys; r=json.load(open(sys.argv[1])); print(r["first_frame_unix_ms"] - int(sys.argv[2]), r["first_frame_ms"])' "$work/r.json" "$t0")")
    done
    printf '%s\n' "${figures[@]}" | python3 -c '
import statistics, sys
label = sys.argv[1]
rows = [tuple(float(v) for v in line.split()) for line in sys.stdin if line.strip()]
launch = sorted(r[0] for r in rows)
own = sorted(r[1] for r in rows)
print(f"{label}: launch to first frame median {statistics.median(launch):.0f} ms (min {launch[0]:.0f}, max {launch[-1]:.0f});"
      f" game process start to first frame median {statistics.median(own):.0f} ms")' "$label"
  }
  # The published build against the hello window, launched alternately so both see the same spell of the machine.
  pairs=()
  for ((i = 0; i < runs; i++)); do
    rm -f "$work/r.json"
    t0=$(date +%s%3N)
    "$game" --frames 1 --data-dir "$work/data" --report "$work/r.json" >/dev/null 2>&1
    g=$(python3 -c 'import json,sys; r=json.load(open(sys.argv[1])); print(r["first_frame_unix_ms"] - int(sys.argv[2]), r["peak_working_set_mb"])' "$work/r.json" "$t0")
    t0=$(date +%s%3N)
    h=$("$hello" hello-window | python3 -c 'import sys; v=dict(l.split() for l in sys.stdin if l.startswith(("first_frame_unix_ms", "peak_mb"))); print(int(v["first_frame_unix_ms"]) - int(sys.argv[1]), v["peak_mb"])' "$t0")
    pairs+=("$g $h")
  done
  printf '%s\n' "${pairs[@]}" | python3 -c '
import statistics, sys
rows = [tuple(float(v) for v in line.split()) for line in sys.stdin if line.strip()]
g = statistics.median(r[0] for r in rows); h = statistics.median(r[2] for r in rows)
print(f"published build against a plain Raylib-cs hello window (alternated): first frame median {g:.0f} / {h:.0f} ms = {g / h:.2f}x;"
      f" peak working set at the first frame {statistics.median(r[1] for r in rows):.0f} / {statistics.median(r[3] for r in rows):.0f} MB")'
  measure "published build" "$game"
  measure "dotnet run" dotnet run --project src/app -c Release --
  exit 0
fi

runs=${1:-10}
archive=$(ls artifacts/Buzzcut-*-linux-x64.tar.gz 2>/dev/null | tail -1)
[ -n "$archive" ] || { echo "startup: no Linux archive; run tools/publish.sh linux-x64 first"; exit 1; }
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
tar -xzf "$archive" -C "$work"
game=$(echo "$work"/Buzzcut-*/Buzzcut)
dotnet build src/app -c Release -v q -nologo >/dev/null
dotnet publish bench/Buzzcut.Bench -c Release -r linux-x64 --self-contained -p:PublishReadyToRun=true -o "$work/hello" -v q -nologo >/dev/null
echo "startup: $runs launches each, $(basename "$archive") against dotnet run and a plain Raylib-cs hello window"
xvfb-run -a -s "-screen 0 1280x1024x24" "$0" --inside "$runs" "$game" "$work" "$work/hello/Buzzcut.Bench"
