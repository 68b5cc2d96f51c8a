#!/usr/bin/env bash
# Builds the game and starts it. Arguments go to the game.
set -eo pipefail
source "$(dirname "$0")/scripts/setup.sh"

install_missing "${drawing_packages[@]}" "${window_packages[@]}"
echo "Building 烬堡…" >&2
game=$(build src/Cinderkeep.Desktop)
exec env "${game_environment[@]}" dotnet "$game" "$@"
