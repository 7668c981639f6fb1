#!/usr/bin/env bash
# Plants faults in one area of the code with dotnet-stryker and reports which ones no test catches.
#
#   tools/mutate.sh AREA [GLOB]
#
# AREA is a library (utility, ads, native-bridge, app-framework, ui-pages, data-collections, kit), the whole of the
# game's screens (screens), or one folder of the game: game/FOLDER or screens/FOLDER (for example game/Session,
# screens/Pages). GLOB narrows the planting to some files inside the area (default: all of it, for example
# 'Controller/ViewController*.cs').
#
# Each area runs against every test project that reaches its code: a library's own tests and, where the game
# leans on it, the game's (the page framework through the game's pages, ads through the kit's ad set-up). The
# game's tests run without the folders that start the game as a child process (Reliability: a planted fault never
# reaches that process) or that only draw (Galleries). Stryker runs only the tests that cover each planted fault.
# Reports (JSON and HTML) go to artifacts/mutation/AREA; CONCURRENCY (default 2) sets how many test processes run
# side by side.
set -euo pipefail

if [[ $# -lt 1 ]]; then
  echo "usage: $0 AREA [GLOB]" >&2
  exit 2
fi
area=${1%/}
glob=${2:-}
root=$(cd "$(dirname "$0")/.." && pwd)

# Every test of the game's project that runs in-process: scenes, pages, widgets, feel, content, obstacles, effects.
game_tests="FullyQualifiedName~Game.Tests&FullyQualifiedName!~Game.Tests.Reliability&FullyQualifiedName!~Game.Tests.Galleries"

case "$area" in
  utility) tests=(Utility.Tests) project=Brisko.Utility.csproj dir=src/utility filter="FullyQualifiedName~Utility.Tests" ;;
  data-collections) tests=(Utility.Tests) project=OrvikDataEditor.csproj dir=src/data-collections filter="FullyQualifiedName~Utility.Tests" ;;
  ads)
    tests=(Services.Tests Kit.Tests) project=Brisko.Ads.csproj dir=src/ads
    filter="FullyQualifiedName~Services.Tests.Ads|FullyQualifiedName~Kit.Tests"
    ;;
  native-bridge) tests=(Services.Tests) project=BriskoAPIs.csproj dir=src/native-bridge filter="FullyQualifiedName~Services.Tests.Native" ;;
  app-framework) tests=(AppFramework.Tests) project=BriskoGames.Ludexa.csproj dir=src/app-framework filter="FullyQualifiedName~AppFramework.Tests" ;;
  ui-pages)
    tests=(UiPages.Tests Game.Tests) project=BriskoGames.Vistelle.csproj dir=src/ui-pages
    filter="FullyQualifiedName~UiPages.Tests|($game_tests)"
    ;;
  kit)
    tests=(Kit.Tests Game.Tests) project=Brisko.Kit.csproj dir=src/kit
    filter="FullyQualifiedName~Kit.Tests|($game_tests)"
    ;;
  game/*) tests=(Game.Tests) project=Buzzcut.Game.csproj dir=src/$area filter=$game_tests ;;
  screens | screens/*) tests=(Game.Tests) project=Buzzcut.Screens.csproj dir=src/$area filter=$game_tests ;;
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
args=(-p "$project" -c "${CONCURRENCY:-2}" -m "$mutate" -r Json -r Html -r ClearText -O "$out" --skip-version-check
  --test-case-filter "$filter")
for t in "${tests[@]}"; do args+=(-tp "$root/tests/$t/$t.csproj"); done

cd "$root"
dotnet tool restore >/dev/null
# With more than one test project stryker runs from the project under test.
cd "$root/$(dirname "$(find "$root/src" -name "$project" -not -path '*/bin/*' | head -1 | sed "s|^$root/||")")"
dotnet stryker "${args[@]}"
