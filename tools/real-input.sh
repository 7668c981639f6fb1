#!/usr/bin/env bash
# Plays level 1 through a real window with real X input events: xdotool on its own Xvfb display.
# usage: tools/real-input.sh BIN OUT
set -euo pipefail
bin=$(realpath "$1")
out=$2
mkdir -p "$out"
xvfb-run -a -s "-screen 0 1280x1024x24" python3 "$(dirname "$0")/real_input.py" "$bin" "$out"
