#!/bin/sh
# Adds Buzzcut to your applications menu: installs the icon and a copy of buzzcut.desktop that points at this folder.
# Run it again after moving the folder; remove it with: ./install-desktop-entry.sh --remove
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/buzzcut.desktop"
icon="$data/icons/hicolor/256x256/apps/buzzcut.png"
if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry" "$icon"
  echo "Removed Buzzcut from the applications menu."
  exit 0
fi
mkdir -p "$data/applications" "$(dirname "$icon")"
cp "$here/game/content/icon/buzzcut.png" "$icon"
# Exec takes a quoted path when the folder name has spaces.
sed -e "s|^Exec=.*|Exec=\"$here/Buzzcut\"|" -e "s|^Icon=.*|Icon=$icon|" -e "/^Type=/a Path=$here" \
  "$here/buzzcut.desktop" > "$entry"
chmod 644 "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
echo "Buzzcut is in your applications menu ($entry)."
