#!/usr/bin/env bash
# Runs a command on a fresh virtual display (xvfb-run -a, 1280x1024x24) and exits with the command's own code.
# xvfb-run's own trouble after the command ended (on a loaded machine it now and then fails to clean up its
# temporary folder and exits 5) is not the command's result, so it does not replace it.
#   tools/in-xvfb.sh COMMAND [ARGS...]
set -uo pipefail
code_file=$(mktemp)
trap 'rm -f "$code_file"' EXIT
xvfb-run -a -s "-screen 0 1280x1024x24" sh -c '"$@"; echo $? > "$0"' "$code_file" "$@"
rc=$?
code=$(cat "$code_file" 2>/dev/null)
[ -n "$code" ] && exit "$code"
exit "$rc"
