#!/usr/bin/env bash
# Runs a development tool. With no arguments it lists them.
set -eo pipefail
source "$(dirname "$0")/scripts/setup.sh"

install_missing "${drawing_packages[@]}"
build_and_run tools/Cinderkeep.Tools "$@"
