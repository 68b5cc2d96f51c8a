#!/usr/bin/env bash
# Builds everything, checks the format and runs the tests. Arguments go to "dotnet test".
set -eo pipefail
source "$(dirname "$0")/scripts/setup.sh"
cd "$root"

install_missing "${drawing_packages[@]}" "${window_packages[@]}" xvfb xdotool
dotnet build -c Release
dotnet format whitespace --folder --verify-no-changes --exclude '**/obj/' '**/bin/'
# A test that hangs ends the run with its name, rather than keep it waiting until it is killed from outside.
env "${game_environment[@]}" dotnet test -c Release --no-build --blame-hang-timeout 5m --blame-hang-dump-type none "$@"
