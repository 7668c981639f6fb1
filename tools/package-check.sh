#!/usr/bin/env bash
# Checks a player archive the way a player meets it: unpacked into an empty folder and run there with a bare
# environment (no SDK, no DOTNET_* settings): --version, a headless autoplay run of a few levels, and a window run
# under Xvfb whose screenshot must be a drawn frame and whose console must hold no ALSA lines and no markup. The
# archive's top folder holds the ./Buzzcut launcher, the README and the desktop entry only, the game's files sit in
# game/, and nothing a player never sees travels with them: no symbols, no API docs, no translated library messages.
# Usage: tools/package-check.sh ARCHIVE.tar.gz OUT_DIR
set -euo pipefail
archive=$(realpath "$1")
out=$(mkdir -p "$2" && realpath "$2")
cd "$(dirname "$0")/.."
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' src/app/Buzzcut.csproj)

place="$out/unpacked"
rm -rf "$place" && mkdir -p "$place"
tar -xzf "$archive" -C "$place"
game=$(echo "$place"/Buzzcut-*)
[ -x "$game/Buzzcut" ] || { echo "package: no executable Buzzcut launcher in $archive"; exit 1; }
[ -x "$game/game/Buzzcut" ] || { echo "package: no executable game/Buzzcut in $archive"; exit 1; }
top=$(cd "$game" && LC_ALL=C ls -A | tr '\n' ' ')
[ "$top" = "Buzzcut README.txt buzzcut.desktop game install-desktop-entry.sh " ] \
  || { echo "package: the top folder holds '$top', not just the launcher, the README, the desktop entry and game/"; exit 1; }
# The gallery scenes stay: the player's README lists --scene.
for f in game/libraylib.so game/Buzzcut.Demos.dll game/content/icon/buzzcut.png game/content/stages.json \
  game/content/fonts/DejaVuSans.ttf game/content/fonts/DejaVuSans-Bold.ttf; do
  [ -e "$game/$f" ] || { echo "package: $f missing from $archive"; exit 1; }
done
grep -q -- "--scene" "$game/README.txt" || { echo "package: the demos assembly travels but the README lists no --scene"; exit 1; }
if find "$game" -name '*.pdb' | grep -q .; then echo "package: $archive carries debug symbols"; exit 1; fi
if find "$game" -name '*.xml' | grep -q .; then echo "package: $archive carries API-doc .xml files"; find "$game" -name '*.xml'; exit 1; fi
if find "$game" -name '*.resources.dll' | grep -q .; then echo "package: $archive carries satellite resource assemblies"; find "$game" -name '*.resources.dll'; exit 1; fi
bare=(env -i PATH=/usr/bin:/bin HOME="$out/home")

echo "ci: package: --version, and the runtime comes from the game's own folder"
got=$("${bare[@]}" LD_DEBUG=files LD_DEBUG_OUTPUT="$out/ld" "$game/Buzzcut" --version)
[ "$got" = "Buzzcut $version" ] || { echo "package: --version said '$got', the project says $version"; exit 1; }
grep -h "file=.*libcoreclr.so" "$out"/ld.* | grep -q "file=$game/game/libcoreclr.so" \
  || { echo "package: the runtime was not loaded from $game/game"; exit 1; }
rm -f "$out"/ld.*

echo "ci: package: headless autoplay, 4 levels"
"${bare[@]}" "$game/Buzzcut" --headless --autoplay --levels 4 --seed 1 --data-dir "$out/play" --report "$out/play.json" \
  >"$out/play.log" 2>&1 || { cat "$out/play.log"; exit 1; }

echo "ci: package: a gallery scene (its own assembly, loaded only for --scene)"
"${bare[@]}" "$game/Buzzcut" --headless --scene ui-gallery --frames 30 --data-dir "$out/gallery" >"$out/gallery.log" 2>&1 \
  || { cat "$out/gallery.log"; exit 1; }

echo "ci: package: window under Xvfb"
"${bare[@]}" tools/in-xvfb.sh "$game/Buzzcut" --autoplay --seed 1 --frames 240 \
  --data-dir "$out/win" --screenshot "$out/package-game.png@200" --report "$out/win.json" >"$out/win.log" 2>&1 \
  || { cat "$out/win.log"; exit 1; }
python3 tools/check_png.py "$out/package-game.png"

echo "ci: package: bad content in a window stops with exit code 3 and one line"
cp -r "$game/game/content" "$out/broken"
echo '{"stages": 5}' > "$out/broken/stages.json"
set +e
"${bare[@]}" tools/in-xvfb.sh "$game/Buzzcut" --content "$out/broken" --frames 30 \
  --data-dir "$out/broken-data" >"$out/broken.log" 2>&1
code=$?
set -e
[ $code -eq 3 ] || { cat "$out/broken.log"; echo "package: bad content exited $code, not 3"; exit 1; }
grep -qx "Buzzcut: bad content in stages.json: stages: must be a list" "$out/broken.log" \
  || { cat "$out/broken.log"; echo "package: bad content was not named"; exit 1; }
if grep -E "ALSA lib|<color|</?b>" "$out/win.log" "$out/play.log"; then echo "package: the console shows noise or markup"; exit 1; fi

python3 - "$version" "$out/play.json" "$out/win.json" <<'PY'
import json, sys
version, play, win = sys.argv[1], json.load(open(sys.argv[2])), json.load(open(sys.argv[3]))
assert play["levels_played"] == 4, play["levels_played"]
for name, r in (("headless", play), ("window", win)):
    assert r["version"] == version, (name, r["version"])
    assert r["exceptions"] == 0 and r["errors_logged"] == 0, (name, r)
assert win["frames"] == 240, win["frames"]
print("ci: package:", play["levels_won"], "of 4 levels won headless; window first frame", win["first_frame_ms"], "ms")
PY
