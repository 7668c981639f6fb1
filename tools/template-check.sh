#!/usr/bin/env bash
# The "new game" template as a game developer takes it: installed from its package into an isolated template
# store, a game made from it in an empty folder, restored with an empty NuGet cache (so only the packages it
# carries serve our libraries), then run headless with its bot until games have been played; then, with a fresh
# home and no --data-dir, it must save under the platform's data folder (never in the folder it was started from),
# and SIGTERM must end it as a quit does (exit 143).
#   tools/template-check.sh OUT        (after tools/pack.sh)
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:?usage: tools/template-check.sh OUT}
package=$(ls artifacts/packages/Brisko.Templates.*.nupkg 2>/dev/null | head -1)
[ -n "$package" ] || { echo "template: run tools/pack.sh first" >&2; exit 1; }
rm -rf "$out"
mkdir -p "$out"
hive="$out/hive"
export NUGET_PACKAGES="$out/nuget"
dotnet new --debug:custom-hive "$hive" install "$PWD/$package" >"$out/install.log"
(cd "$out" && dotnet new --debug:custom-hive "$hive" brisko-game -o TapGame >"$out/new.log")
line=$(cd "$out/TapGame" && timeout 300 dotnet run -- --headless --frames 1500 --autoplay --data-dir "$out/data" 2>"$out/run.err" | tail -1)
echo "template: $line"
case "$line" in
  "TapGame: 1500 frames, "*" games, best "*", 0 errors") ;;
  *) echo "template: unexpected summary (see $out/run.err)" >&2; exit 1 ;;
esac
games=$(echo "$line" | sed -n 's/.*frames, \([0-9]*\) games.*/\1/p')
[ "$games" -ge 2 ] || { echo "template: only $games games in 1500 frames" >&2; exit 1; }
grep -q '"Best"' "$out/data/prefs.json" || { echo "template: the best score was not stored" >&2; exit 1; }

# A fresh home (no ~/.local/share yet) and no --data-dir: the platform's folder is made, never ./TapGame.
game="$out/TapGame/bin/Debug/net10.0/TapGame"
home="$out/fresh-home"
mkdir -p "$home"
(cd "$out/TapGame" && env -u XDG_DATA_HOME HOME="$home" timeout 120 "$game" --headless --frames 1500 --autoplay >"$out/home.log" 2>&1) \
  || { cat "$out/home.log" >&2; echo "template: the run on a fresh home failed" >&2; exit 1; }
[ -f "$home/.local/share/TapGame/prefs.json" ] || { find "$out/TapGame" -name prefs.json >&2; echo "template: a fresh home's run did not save in $home/.local/share/TapGame" >&2; exit 1; }
if find "$out/TapGame" -name prefs.json | grep -q .; then echo "template: saved into the folder it was started from" >&2; exit 1; fi
# SIGTERM: the run quits at its next frame with the shell's code.
env -u XDG_DATA_HOME HOME="$home" "$game" --headless --frames 100000000 >"$out/term.log" 2>&1 &
pid=$!
sleep 3
kill -TERM "$pid"
code=0
wait "$pid" || code=$?
[ "$code" -eq 143 ] || { cat "$out/term.log" >&2; echo "template: SIGTERM ended the run with $code instead of 143" >&2; exit 1; }
echo "template: a fresh home saves in ~/.local/share/TapGame; SIGTERM exits 143"
