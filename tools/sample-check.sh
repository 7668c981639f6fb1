#!/usr/bin/env bash
# The second game in samples/ built from the packed libraries alone (tools/pack.sh first), run headless by its bot
# for a fixed number of frames with its report checked, and once in a window under Xvfb for a screenshot.
#   tools/sample-check.sh OUT
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:?usage: tools/sample-check.sh OUT}
mkdir -p "$out"
ls artifacts/packages/Brisko.Engine.*.nupkg >/dev/null 2>&1 || { echo "sample: run tools/pack.sh first" >&2; exit 1; }
# A package cache of its own: a cached copy of a package re-packed at the same version would hide the new one.
export NUGET_PACKAGES="$PWD/artifacts/sample-nuget"
rm -rf "$NUGET_PACKAGES" samples/JumpBox/bin samples/JumpBox/obj
dotnet build samples/JumpBox -c Release -nologo -v q
if grep -q '"path": *"[^"]*/src/' samples/JumpBox/obj/project.assets.json; then
  echo "sample: restored a library by project reference" >&2
  exit 1
fi
# The sample is code for others to copy: it keeps the repository's style too.
dotnet format samples/JumpBox/JumpBox.csproj --verify-no-changes
bin=samples/JumpBox/bin/Release/net10.0/JumpBox

# Headless: the bot jumps three boxes a game and lets the fourth hit.
timeout 300 "$bin" --headless --frames 3000 --autoplay 3 --data-dir "$out/headless" --report "$out/headless.json" >"$out/headless.log" 2>&1
python3 - "$out/headless.json" <<'PY'
import json, sys
r = json.load(open(sys.argv[1]))
games = r["games_played"]
problems = []
if r["frames"] != 3000: problems.append(f"frames {r['frames']}")
if games < 3: problems.append(f"only {games} games")
if any(s != 3 for s in r["scores"]): problems.append(f"scores {r['scores']}")
if r["best_score"] != 3: problems.append(f"best {r['best_score']}")
if r["interstitials"] != games // 2: problems.append(f"{r['interstitials']} interstitials after {games} games")
if r["errors_logged"] or r["exceptions"]: problems.append(f"{r['errors_logged']} errors, {r['exceptions']} exceptions")
if problems: sys.exit("sample: " + "; ".join(problems))
print(f"sample: headless {games} games, scores {r['scores']}, best {r['best_score']}, {r['interstitials']} interstitials")
PY
# The best score is stored: a second run on the same folder shows it from the start.
grep -q '"Best": *3' "$out/headless/prefs.json" || { echo "sample: best score not stored" >&2; exit 1; }

# In a window: the play page over the scene, mid-game.
timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" "$bin" --frames 340 --autoplay 3 --data-dir "$out/window" \
  --report "$out/window.json" --screenshot "$out/window-play.png@330" >"$out/window.log" 2>&1
python3 tools/check_png.py "$out/window-play.png"
echo "sample: window screenshot $out/window-play.png"
