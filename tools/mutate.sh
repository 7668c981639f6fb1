#!/usr/bin/env bash
# Plants faults in one area of the code with dotnet-stryker and reports which ones no test catches.
#
#   tools/mutate.sh AREA [GLOB]
#
# AREA is a library (utility, ads, native-bridge, app-framework, ui-pages, data-collections) or one folder of the
# game: game/FOLDER or screens/FOLDER (for example game/Session, screens/Pages). GLOB narrows the planting to some
# files inside the area (default: all of it, for example 'Controller/ViewController*.cs').
#
# The engine keeps its state per process, so every test project runs its tests one at a time; the game's project
# is therefore mutated one folder at a time, each against the test folders that exercise it (the process-level
# tests under Reliability and the galleries start the game as a child process or only draw, and are left out).
# Stryker runs only the tests that cover each planted fault. Reports (JSON and HTML) go to
# artifacts/mutation/AREA; CONCURRENCY (default 2) sets how many test processes run side by side.
set -euo pipefail

if [[ $# -lt 1 ]]; then
  echo "usage: $0 AREA [GLOB]" >&2
  exit 2
fi
area=${1%/}
glob=${2:-}
root=$(cd "$(dirname "$0")/.." && pwd)

# The test folders that exercise a folder of the game: the rules' scene tests for all, plus the folder's own.
game_filter() {
  local own=""
  case "$1" in
    Content | Feel | Obstacles | Reporting) own="|FullyQualifiedName~Game.Tests.$1" ;;
    Hair | Triggers) own="|FullyQualifiedName~Game.Tests.Effects" ;;
  esac
  echo "FullyQualifiedName~Game.Tests.Rules$own"
}

filter=""
case "$area" in
  utility) tests=Utility.Tests project=Brisko.Utility.csproj dir=src/utility ;;
  data-collections) tests=Utility.Tests project=OrvikDataEditor.csproj dir=src/data-collections ;;
  ads) tests=Services.Tests project=Brisko.Ads.csproj dir=src/ads filter="FullyQualifiedName~Services.Tests.Ads" ;;
  native-bridge) tests=Services.Tests project=BriskoAPIs.csproj dir=src/native-bridge filter="FullyQualifiedName~Services.Tests.Native" ;;
  app-framework) tests=AppFramework.Tests project=BriskoGames.Ludexa.csproj dir=src/app-framework ;;
  ui-pages) tests=UiPages.Tests project=BriskoGames.Vistelle.csproj dir=src/ui-pages ;;
  game/*) tests=Game.Tests project=Buzzcut.Game.csproj dir=src/$area filter=$(game_filter "${area#game/}") ;;
  screens/*)
    tests=Game.Tests project=Buzzcut.Screens.csproj dir=src/$area
    filter="FullyQualifiedName~Game.Tests.Screens|FullyQualifiedName~Game.Tests.Widgets|FullyQualifiedName~Game.Tests.Effects|FullyQualifiedName~Game.Tests.Rules"
    ;;
  *)
    echo "unknown area: $area" >&2
    exit 2
    ;;
esac
if [[ ! -d "$root/$dir" ]]; then
  echo "no folder $dir" >&2
  exit 2
fi

mutate="**/$dir/**/*.cs"
[[ -n "$glob" ]] && mutate="**/$dir/$glob"
out="$root/artifacts/mutation/${area//\//-}"
args=(-p "$project" -c "${CONCURRENCY:-2}" -m "$mutate" -r Json -r Html -r ClearText -O "$out" --skip-version-check)
[[ -n "$filter" ]] && args+=(--test-case-filter "$filter")

cd "$root"
dotnet tool restore >/dev/null
cd "tests/$tests"
dotnet stryker "${args[@]}"
