#!/usr/bin/env bash
# The "new game" template as a game developer takes it: installed from its package into an isolated template
# store, a game made from it in an empty folder, restored with an empty NuGet cache (so only the packages it
# carries serve our libraries), then run headless with its bot until games have been played.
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
