#!/usr/bin/env bash
# The "new game" templates as a game developer takes them: installed from their package into an isolated template
# store, a game made from each in an empty folder, restored with an empty NuGet cache (so only the packages they
# carry serve our libraries), then run headless with its bot until games have been played. Each answers --help
# with its usage line and exit code 0, and keeps the console quiet (nothing on standard error on a clean run).
# Then, with a fresh home and no --data-dir, the small one must save under the platform's data folder (never in
# the folder it was started from), and SIGTERM must end it as a quit does (exit 143).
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

[ -s "$out/run.err" ] && { echo "template: the console was not quiet:" >&2; head -5 "$out/run.err" >&2; exit 1; }
grep -q . "$out/data/tapgame.log" || { echo "template: no log file" >&2; exit 1; }
help=$(cd "$out/TapGame" && dotnet run --no-build -- --help) || { echo "template: --help did not exit 0" >&2; exit 1; }
case "$help" in "usage: TapGame "*) ;; *) echo "template: --help printed: $help" >&2; exit 1 ;; esac

# The fully wired template: start page, HUD, pause, game over with retry, switches, paced interstitial.
(cd "$out" && dotnet new --debug:custom-hive "$hive" brisko-game-full -o FullGame >>"$out/new.log")
line=$(cd "$out/FullGame" && timeout 300 dotnet run -- --headless --frames 3000 --autoplay --data-dir "$out/full-data" 2>"$out/full-run.err" | tail -1)
echo "template: $line"
case "$line" in
  "FullGame: 3000 frames, "*" games, best "*" interstitials, 0 errors") ;;
  *) echo "template: unexpected summary of the full template (see $out/full-run.err)" >&2; exit 1 ;;
esac
games=$(echo "$line" | sed -n 's/.*frames, \([0-9]*\) games.*/\1/p')
ads=$(echo "$line" | sed -n 's/.*, \([0-9]*\) interstitials.*/\1/p')
[ "$games" -ge 3 ] || { echo "template: the full template played only $games games in 3000 frames" >&2; exit 1; }
[ "$ads" -eq $((games / 2)) ] || { echo "template: $ads interstitials after $games games (one every second game)" >&2; exit 1; }
grep -q '"Best"' "$out/full-data/prefs.json" || { echo "template: the full template did not store its best score" >&2; exit 1; }
[ -s "$out/full-run.err" ] && { echo "template: the full template's console was not quiet:" >&2; head -5 "$out/full-run.err" >&2; exit 1; }
help=$(cd "$out/FullGame" && dotnet run --no-build -- --help) || { echo "template: the full template's --help did not exit 0" >&2; exit 1; }
case "$help" in "usage: FullGame "*) ;; *) echo "template: the full template's --help printed: $help" >&2; exit 1 ;; esac

# In a window the bot's taps go through the window host's pointer: a game is played only if they press PLAY.
line=$(cd "$out/FullGame" && timeout 300 "$OLDPWD/tools/in-xvfb.sh" dotnet run --no-build -- --frames 700 --autoplay \
  --data-dir "$out/window-data" --screenshot "$out/full-window.png@200" 2>"$out/window-run.err" | tail -1)
echo "template: in a window: $line"
case "$line" in
  "FullGame: 700 frames, 1 games, "*", 0 errors") ;;
  *) echo "template: the bot played no game in a window (see $out/window-run.err)" >&2; exit 1 ;;
esac
python3 tools/check_png.py "$out/full-window.png"
