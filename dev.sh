#!/usr/bin/env bash
# Runs a development tool. With no arguments it lists them.
set -eo pipefail
source "$(dirname "$0")/scripts/setup.sh"

install_missing "${drawing_packages[@]}"
if [ "$1" = bench ] && [ "$(uname)" = Linux ] && [ -z "$DISPLAY$WAYLAND_DISPLAY" ]; then
  install_missing "${window_packages[@]}" xvfb xauth
  SDL_AUDIO_DRIVER=${SDL_AUDIO_DRIVER:-dummy} exec xvfb-run --auto-servernum --server-args="-screen 0 1920x1080x24" "$0" "$@"
fi
tools=$(build tools/Cinderkeep.Tools)
env "${game_environment[@]}" dotnet "$tools" "$@"
