#!/usr/bin/env bash
# Builds what a player downloads: per platform, a self-contained ReadyToRun build of the game (no .NET needed on
# the player's machine) with its content, raylib's native library, a README for players and, on Linux, a desktop
# entry, packed as one archive under artifacts/ (.zip for Windows, .tar.gz for Linux and macOS, where the game is
# an application bundle). On Linux the game's files sit in a "game" folder under a small ./Buzzcut launcher, so the
# launcher, the README and the desktop entry are all a player sees at the top. No API docs, no translated library
# messages (the project leaves both out of a publish). The debug symbols go into a second archive beside it,
# named ...-symbols.
# Usage: tools/publish.sh [RID...]      default: linux-x64 win-x64 osx-x64 osx-arm64
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
version=$(dotnet msbuild src/app/Buzzcut.csproj -getProperty:Version -nologo | tr -d "\r")
[ -n "$version" ] || { echo "publish: no Version in src/app/Buzzcut.csproj"; exit 1; }
identifier=com.seed2498881d.buzzcut

player_readme() { # rid -> README.txt text for that platform
  local text
  text=$(<packaging/README.txt)
  local platform start data
  case $1 in
    linux-*)
      platform="Linux ($1)"
      start="Unpack the archive anywhere and run ./Buzzcut in its folder.
To add Buzzcut to your applications menu, run ./install-desktop-entry.sh once
(./install-desktop-entry.sh --remove takes it out again).
The game needs an X11 or XWayland display with OpenGL 3.3 (on Debian or Ubuntu: libgl1-mesa-dri
and libglx-mesa0). Without a sound device it plays silently."
      data="~/.local/share/Buzzcut (or \$XDG_DATA_HOME/Buzzcut)" ;;
    win-*)
      platform="Windows ($1)"
      start="Unpack the archive anywhere and double-click Buzzcut.exe in its folder.
Windows may warn that the program is from an unknown publisher: choose \"More info\", then \"Run anyway\"."
      data="%LOCALAPPDATA%\\Buzzcut (for example C:\\Users\\you\\AppData\\Local\\Buzzcut)" ;;
    osx-*)
      platform="macOS ($1)"
      start="Unpack the archive and move Buzzcut.app to Applications (or anywhere), then open it.
The build is not signed by Apple: the first time, right-click Buzzcut.app and choose Open, then Open again.
If macOS still refuses, run in Terminal: xattr -dr com.apple.quarantine /path/to/Buzzcut.app
Command-line options: /path/to/Buzzcut.app/Contents/MacOS/Buzzcut --help"
      data="~/Library/Application Support/Buzzcut" ;;
  esac
  text=${text//@VERSION@/$version}
  text=${text//@PLATFORM@/$platform}
  text=${text//@START@/$start}
  text=${text//@DATA@/$data}
  printf '%s\n' "$text"
}

fonts=""
font_license=/usr/share/doc/fonts-dejavu-core/copyright
for dir in /usr/share/fonts/truetype/dejavu /usr/share/fonts/dejavu /usr/local/share/fonts/dejavu "$HOME/Library/Fonts"; do
  if [ -f "$dir/DejaVuSans.ttf" ] && [ -f "$dir/DejaVuSans-Bold.ttf" ]; then fonts=$dir; break; fi
done
[ -n "$fonts" ] || echo "publish: DejaVu Sans not found (Debian: fonts-dejavu-core); the packages will draw text with raylib's built-in font where the player's system has no DejaVu Sans"

rm -rf artifacts/stage
for rid in "${rids[@]}"; do
  case $rid in
    linux-x64|linux-arm64|win-x64|win-arm64|osx-x64|osx-arm64) ;;
    *) echo "publish: unsupported platform '$rid'"; exit 2 ;;
  esac
  name="Buzzcut-$version-$rid"
  stage="artifacts/stage/$name"
  bin=$stage
  [[ $rid == linux-* ]] && bin="$stage/game"
  [[ $rid == osx-* ]] && bin="$stage/Buzzcut.app/Contents/MacOS"
  mkdir -p "$bin"
  echo "publish: $rid"
  extra=()
  # A double-clicked Windows game opens no console window beside it.
  [[ $rid == win-* ]] && extra=(-p:WindowsGui=true)
  dotnet publish src/app -c Release -r "$rid" --self-contained -p:PublishReadyToRun=true ${extra[@]+"${extra[@]}"} \
    -o "$bin" -nologo -v q
  [ -d "$bin/content" ] || { echo "publish: $rid build has no content folder"; exit 1; }
  # Symbols are for crash reports, not for players: they travel in an archive of their own beside the game's.
  symbols="artifacts/stage/$name-symbols"
  mkdir -p "$symbols"
  find "$bin" -name '*.pdb' -exec mv -t "$symbols" {} +
  # The UI's typeface travels with the game: Windows and macOS have no DejaVu Sans, some Linux systems neither.
  if [ -n "$fonts" ]; then
    mkdir -p "$bin/content/fonts"
    cp "$fonts/DejaVuSans.ttf" "$fonts/DejaVuSans-Bold.ttf" "$bin/content/fonts/"
    [ -f "$font_license" ] && cp "$font_license" "$bin/content/fonts/LICENSE-DejaVu.txt"
  fi
  player_readme "$rid" > "$stage/README.txt"
  execs=()
  case $rid in
    linux-*)
      cp packaging/buzzcut.desktop "$stage/buzzcut.desktop"
      cp packaging/install-desktop-entry.sh "$stage/install-desktop-entry.sh"
      cp packaging/launcher.sh "$stage/Buzzcut"
      execs=(Buzzcut game/Buzzcut install-desktop-entry.sh)
      archive="artifacts/$name.tar.gz" ;;
    win-*)
      archive="artifacts/$name.zip" ;;
    osx-*)
      mkdir -p "$stage/Buzzcut.app/Contents/Resources"
      plist=$(<packaging/Info.plist)
      plist=${plist//@VERSION@/$version}
      plist=${plist//@IDENTIFIER@/$identifier}
      printf '%s\n' "$plist" > "$stage/Buzzcut.app/Contents/Info.plist"
      cp packaging/buzzcut.icns "$stage/Buzzcut.app/Contents/Resources/buzzcut.icns"
      execs=(Buzzcut.app/Contents/MacOS/Buzzcut)
      archive="artifacts/$name.tar.gz" ;;
  esac
  dotnet run tools/package.cs -- "$stage" "$archive" ${execs[@]+"${execs[@]}"}
  dotnet run tools/package.cs -- "$symbols" "${archive/$name/$name-symbols}"
done
rm -rf artifacts/stage
ls -l artifacts/
