#!/bin/sh
# Starts Buzzcut. The game's own files live in the "game" folder beside this launcher; options pass through.
here=$(dirname "$(readlink -f "$0")")
exec "$here/game/Buzzcut" "$@"
